#version 330 core
// Meshes in world space, with what the lighting and the sun's shadow need.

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

out vec3 vNormal;
out vec4 vColor;
out vec4 vShadowPosition;
out vec2 vUv;

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vNormal = normalize(uNormalMatrix * aNormal);
    vColor = aColor * uTint;
    vUv = aUv + uTextureOffset;
    // Looking the shadow up a little off the surface keeps flat faces free of self-shadow stripes.
    vShadowPosition = uShadowMatrix * vec4(world.xyz + vNormal * uShadowNormalOffset, 1.0);
    gl_Position = uViewProjection * world;
}
