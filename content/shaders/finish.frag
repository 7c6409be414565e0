#version 330 core
// The last step of the picture effects: copies to the target, darkens all but a few round holes
// when asked, and lays film grain over it.

in vec2 vUv;

uniform sampler2D uSource;
uniform float uGrain;          // 0 switches the grain off
uniform float uGrainResponse;  // how much bright parts are spared
uniform float uSeed;
uniform int uDarken;           // 0 switches the darkening off
uniform vec4 uDarkColor;
uniform float uDarkSoftEdge;   // pixels
uniform vec2 uAreaOrigin;      // where the hole coordinates start, in window pixels
uniform int uHoleCount;
uniform vec3 uHoles[16];       // centre x, y and radius, in pixels

out vec4 fragColor;

// An integer hash per pixel and frame: no pattern, no precision trouble on weak drivers.
float noise(vec2 pixel, float seed)
{
    uvec2 q = uvec2(pixel) + uvec2(uint(seed) * 7919u, uint(seed) * 104729u);
    uint h = (q.x * 1597334677u) ^ (q.y * 3812015801u);
    h = (h ^ (h >> 16u)) * 2246822519u;
    h ^= h >> 13u;
    return float(h) * (1.0 / 4294967295.0);
}

void main()
{
    vec4 c = texture(uSource, vUv);
    if (uDarken != 0)
    {
        vec2 p = gl_FragCoord.xy - uAreaOrigin;
        float dark = 1.0;
        for (int i = 0; i < uHoleCount; i++)
        {
            float d = distance(p, uHoles[i].xy) - uHoles[i].z;
            dark = min(dark, smoothstep(0.0, max(uDarkSoftEdge, 0.001), d));
        }
        c.rgb = mix(c.rgb, uDarkColor.rgb, uDarkColor.a * dark);
    }
    if (uGrain > 0.0)
    {
        float n = noise(gl_FragCoord.xy, uSeed) - 0.5;
        float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
        float amount = uGrain * mix(1.0, 1.0 - luma, uGrainResponse);
        c.rgb = clamp(c.rgb + n * amount, 0.0, 1.0);
    }
    fragColor = c;
}
