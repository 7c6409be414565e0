#version 330 core
// Vertex colours lit by one warm sun, cool ambient light and a soft sky-to-ground fill, the light
// added up in linear space (the face's light arrives from the vertex shader). A software rasteriser
// pays for every instruction here once per pixel of every triangle, so the variants (UNLIT,
// TEXTURED, UNSHADOWED for meshes no shadow can reach) are built apart instead of switched by uniforms.

in vec4 vColor;
in vec3 vFill;
in vec3 vSun;
in vec4 vShadowPosition;
in vec2 vUv;

uniform sampler2D uTexture;
uniform float uShadowStrength;   // 0 for meshes that take no shadow
uniform sampler2DShadow uShadowMap;
uniform vec2 uShadowTexel;

out vec4 fragColor;

vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }

// x^(1/2.2) from four square roots, within a fiftieth of a display step over [0, 1] and rising past it:
// the same picture as pow, at a fraction of its cost on a software rasteriser.
vec3 toDisplay(vec3 c)
{
    vec3 s1 = sqrt(max(c, vec3(0.0)));
    vec3 s2 = sqrt(s1);
    vec3 s3 = sqrt(s2);
    vec3 s4 = sqrt(s3);
    return -0.020563245 * c + 0.825328429 * s1 + 0.332357785 * s2 - 0.207032834 * s3 + 0.069825532 * s4;
}

float sunVisibility()
{
    vec3 p = vShadowPosition.xyz / vShadowPosition.w * 0.5 + 0.5;
    float reference = p.z - 0.0008;
    // Four 2×2 hardware-filtered comparisons on a rotated square, a texel and seven eighths out: seen
    // across any edge they sit at four different distances, so the shade steps down in quarters over
    // the same width as a 3×3 grid would, and a software rasteriser pays for four lookups, not nine.
    vec2 a = uShadowTexel * vec2(0.625, 1.875);
    vec2 b = uShadowTexel * vec2(1.875, -0.625);
    float lit = texture(uShadowMap, vec3(p.xy + a, reference))
        + texture(uShadowMap, vec3(p.xy - a, reference))
        + texture(uShadowMap, vec3(p.xy + b, reference))
        + texture(uShadowMap, vec3(p.xy - b, reference));
    bool outside = p.z >= 1.0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0;
    return outside ? 1.0 : lit * 0.25;
}

// Keeps the sunny tops from clipping to white while leaving the shade untouched.
vec3 shoulder(vec3 c)
{
    vec3 over = max(c - 0.7, vec3(0.0));
    return min(c, vec3(0.7)) + over / (1.0 + over * 1.5);
}

void main()
{
#ifdef TEXTURED
    // Art, when the mesh has some, is painted over the vertex colours.
    vec4 base = vColor * texture(uTexture, vUv);
#else
    vec4 base = vColor;
#endif
#ifdef UNLIT
    fragColor = base;
#else
#ifdef UNSHADOWED
    float visible = 1.0;
#else
    float visible = mix(1.0, sunVisibility(), uShadowStrength);
#endif
#ifdef TEXTURED
    vec3 light = toLinear(base.rgb) * (vFill + vSun * visible);
#else
    vec3 light = vFill + vSun * visible;
#endif
    fragColor = vec4(toDisplay(shoulder(light)), base.a);
#endif
}
