#version 330 core
// Meshes in world space. Every face is flat and of one colour, so its light is the same at all three
// corners: it is worked out here once a corner instead of once a pixel, and the pixel adds only the
// sun's shadow. Variants: UNLIT (glows, particles, sky: the colour as authored), TEXTURED (art painted
// over the vertex colours, whose light is then taken apart from the colour), UNSHADOWED (lit, no shadow).

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 uModel;
uniform mat3 uNormalMatrix;
uniform mat4 uViewProjection;
uniform mat4 uShadowMatrix;
uniform float uShadowNormalOffset;
uniform vec4 uTint;
uniform vec2 uTextureOffset;
uniform vec3 uToSun;
uniform vec3 uSunColor;
uniform vec3 uSkyFill;
uniform vec3 uGroundFill;

out vec4 vColor;          // as authored (sRGB); lit and untextured, only its alpha is read
out vec3 vFill;           // the sky and ground light on the face, times its linear colour when untextured
out vec3 vSun;            // the sun's light on the face where nothing shades it, likewise
out vec4 vShadowPosition;
out vec2 vUv;

vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vColor = aColor * uTint;
    vUv = aUv + uTextureOffset;
    gl_Position = uViewProjection * world;
#ifdef UNLIT
    vFill = vec3(0.0);
    vSun = vec3(0.0);
    vShadowPosition = vec4(0.0, 0.0, 2.0, 1.0);
#else
    vec3 n = normalize(uNormalMatrix * aNormal);
    // A little hemisphere light: the sky's colour from above, warm bounce off the ground from below.
    vFill = mix(uGroundFill, uSkyFill, n.y * 0.5 + 0.5);
    vSun = uSunColor * max(dot(n, uToSun), 0.0);
#ifndef TEXTURED
    vec3 albedo = toLinear(vColor.rgb);
    vFill *= albedo;
    vSun *= albedo;
#endif
#ifdef UNSHADOWED
    vShadowPosition = vec4(0.0, 0.0, 2.0, 1.0);
#else
    // Looking the shadow up a little off the surface keeps flat faces free of self-shadow stripes.
    vShadowPosition = uShadowMatrix * vec4(world.xyz + n * uShadowNormalOffset, 1.0);
#endif
#endif
}
