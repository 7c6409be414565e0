#version 330 core
// The one full-size step of the picture effects: edge smoothing on the sharp picture, the tilt-shift
// blur laid over it from the half-size blurred copy, the darkening with its round holes and film grain.
// A software rasteriser runs every branch, so each switch is a variant built with defines: SMOOTH,
// MIX (the rows where sharp turns blurred), BLURRED (the rows wholly out of focus), DARKEN (with HOLES), GRAIN and
// OVERLAY (the UI laid on last, in place of a pass of its own); UI_ONLY draws the UI alone, where it is opaque.

in vec2 vUv;

uniform sampler2D uSource;
uniform sampler2D uBlurred;    // the half-size blurred picture, when the tilt-shift is on
uniform vec2 uTexel;           // one texel of the source
uniform vec2 uOrigin;          // where the source's first texel lands in the target, in pixels
uniform float uRadius;         // full blur radius in source texels
uniform float uFocusCenter;
uniform float uFocusHalfHeight;
uniform float uFalloff;
uniform float uGrain;
uniform float uGrainResponse;  // how much bright parts are spared
uniform float uSeed;
uniform vec4 uDarkColor;
uniform float uDarkSoftEdge;   // pixels
uniform vec2 uAreaOrigin;      // where the hole coordinates start, in window pixels
uniform vec3 uHoles[16];       // centre x, y and radius, in pixels; HOLES of them looked at
uniform sampler2D uOverlay;    // the UI, premultiplied, top row first, as large as the target area

out vec4 fragColor;

const float ReduceMin = 1.0 / 128.0;
const float ReduceMul = 1.0 / 8.0;
const float SpanMax = 8.0;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

// One whole texel, clamped to the edge as the filtered lookups are: a filtered lookup at a texel's
// centre gives the same colour, and a software rasteriser reads one texel here instead of four.
vec4 texel(ivec2 at)
{
    return texelFetch(uSource, clamp(at, ivec2(0), textureSize(uSource, 0) - 1), 0);
}

// Finds the direction of a luma edge and blends along it.
vec4 smoothed(vec2 uv)
{
    ivec2 at = ivec2(gl_FragCoord.xy - uOrigin);
    vec4 centre = texel(at);
    float lumaNW = luma(texel(at + ivec2(-1, 1)).rgb);
    float lumaNE = luma(texel(at + ivec2(1, 1)).rgb);
    float lumaSW = luma(texel(at + ivec2(-1, -1)).rgb);
    float lumaSE = luma(texel(at + ivec2(1, -1)).rgb);
    float lumaM = luma(centre.rgb);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(0.03, lumaMax * 0.1)) return centre;

    vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * uTexel;

    vec4 near = 0.5 * (texture(uSource, uv + dir * (1.0 / 3.0 - 0.5)) + texture(uSource, uv + dir * (2.0 / 3.0 - 0.5)));
    vec4 wide = near * 0.5 + 0.25 * (texture(uSource, uv - dir * 0.5) + texture(uSource, uv + dir * 0.5));
    float lumaWide = luma(wide.rgb);
    return (lumaWide < lumaMin || lumaWide > lumaMax) ? near : wide;
}

// How far from sharp a row is: 0 in the focus band, rising to 1 over the falloff.
float blurAmount(float y)
{
    float d = abs(y - uFocusCenter) - uFocusHalfHeight;
    if (d <= 0.0) return 0.0;
    if (uFalloff <= 0.0) return 1.0;
    return smoothstep(0.0, 1.0, d / uFalloff);
}

// An integer hash per pixel and frame: no pattern, no precision trouble on weak drivers.
float noise(vec2 pixel, float seed)
{
    uvec2 q = uvec2(pixel) + uvec2(uint(seed) * 7919u, uint(seed) * 104729u);
    uint h = (q.x * 1597334677u) ^ (q.y * 3812015801u);
    h = (h ^ (h >> 16u)) * 2246822519u;
    h ^= h >> 13u;
    return float(h) * (1.0 / 4294967295.0);
}

// The UI's texel over this pixel: the picture is as large as the target area, its rows top first.
vec4 uiTexel()
{
    ivec2 size = textureSize(uOverlay, 0);
    ivec2 at = ivec2(gl_FragCoord.xy - uOrigin);
    return texelFetch(uOverlay, ivec2(at.x, size.y - 1 - at.y), 0);
}

void main()
{
#ifdef UI_ONLY
    fragColor = uiTexel();
#else
#ifdef BLURRED
    vec4 c = texture(uBlurred, vUv);
#else
#ifdef SMOOTH
    vec4 c = smoothed(vUv);
#else
    vec4 c = texel(ivec2(gl_FragCoord.xy - uOrigin));
#endif
#ifdef MIX
    // Under half a texel of blur the picture stays sharp; from a texel and a half the blurred copy shows alone.
    c = mix(c, texture(uBlurred, vUv), smoothstep(0.5, 1.5, blurAmount(vUv.y) * uRadius));
#endif
#endif
#ifdef DARKEN
    vec2 p = gl_FragCoord.xy - uAreaOrigin;
    float dark = 1.0;
    // A fixed count, unrolled: the unused slots hold holes far off.
    for (int i = 0; i < HOLES; i++)
    {
        float d = distance(p, uHoles[i].xy) - uHoles[i].z;
        dark = min(dark, smoothstep(0.0, max(uDarkSoftEdge, 0.001), d));
    }
    c.rgb = mix(c.rgb, uDarkColor.rgb, uDarkColor.a * dark);
#endif
#ifdef GRAIN
    float n = noise(gl_FragCoord.xy, uSeed) - 0.5;
    float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    float amount = uGrain * mix(1.0, 1.0 - luma, uGrainResponse);
    c.rgb = clamp(c.rgb + n * amount, 0.0, 1.0);
#endif
#ifdef OVERLAY
    // Laid over the finished world as blending it on would: its own colour plus what it lets through.
    vec4 ui = uiTexel();
    c = ui + c * (1.0 - ui.a);
#endif
    fragColor = c;
#endif
}
