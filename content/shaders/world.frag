#version 330 core
// Vertex colours lit by one warm sun, cool ambient light and a soft sky-to-ground fill.
// Colours arrive as authored (sRGB); the light is added up in linear space.

in vec3 vNormal;
in vec4 vColor;
in vec4 vShadowPosition;
in vec2 vUv;

uniform int uLit;
uniform int uReceiveShadows;
uniform int uTextured;
uniform sampler2D uTexture;
uniform vec3 uToSun;
uniform vec3 uSunColor;
uniform vec3 uSkyFill;
uniform vec3 uGroundFill;
uniform float uShadowStrength;
uniform sampler2DShadow uShadowMap;
uniform vec2 uShadowTexel;

out vec4 fragColor;

vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
vec3 toDisplay(vec3 c) { return pow(max(c, vec3(0.0)), vec3(1.0 / 2.2)); }

float sunVisibility()
{
    vec3 p = vShadowPosition.xyz / vShadowPosition.w * 0.5 + 0.5;
    if (p.z >= 1.0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0) return 1.0;
    float reference = p.z - 0.0008;
    // 3×3 taps of 2×2 hardware-filtered comparisons, as wide as four by four would be: a soft edge
    // without a blur pass, and a software rasteriser pays for nine lookups, not sixteen.
    float lit = 0.0;
    for (int y = -1; y <= 1; y++)
    {
        for (int x = -1; x <= 1; x++)
        {
            vec2 offset = vec2(float(x), float(y)) * uShadowTexel * 1.875;
            lit += texture(uShadowMap, vec3(p.xy + offset, reference));
        }
    }
    return lit / 9.0;
}

// Keeps the sunny tops from clipping to white while leaving the shade untouched.
vec3 shoulder(vec3 c)
{
    vec3 over = max(c - 0.7, vec3(0.0));
    return min(c, vec3(0.7)) + over / (1.0 + over * 1.5);
}

void main()
{
    // Art, when the mesh has some, is painted over the vertex colours.
    vec4 base = uTextured != 0 ? vColor * texture(uTexture, vUv) : vColor;
    if (uLit == 0)
    {
        fragColor = base;
        return;
    }
    vec3 albedo = toLinear(base.rgb);
    vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float facing = max(dot(n, uToSun), 0.0);
    float visible = (uReceiveShadows != 0 && facing > 0.0) ? sunVisibility() : 1.0;
    visible = mix(1.0, visible, uShadowStrength);
    vec3 fill = mix(uGroundFill, uSkyFill, n.y * 0.5 + 0.5);
    vec3 light = fill + uSunColor * facing * visible;
    fragColor = vec4(toDisplay(shoulder(albedo * light)), base.a);
}
