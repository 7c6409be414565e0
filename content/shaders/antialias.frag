#version 330 core
// Edge smoothing in screen space: find the direction of a luma edge and blend along it.

in vec2 vUv;

uniform sampler2D uSource;
uniform vec2 uTexel;

out vec4 fragColor;

const float ReduceMin = 1.0 / 128.0;
const float ReduceMul = 1.0 / 8.0;
const float SpanMax = 8.0;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec4 centre = texture(uSource, vUv);
    float lumaNW = luma(texture(uSource, vUv + vec2(-1.0, 1.0) * uTexel).rgb);
    float lumaNE = luma(texture(uSource, vUv + vec2(1.0, 1.0) * uTexel).rgb);
    float lumaSW = luma(texture(uSource, vUv + vec2(-1.0, -1.0) * uTexel).rgb);
    float lumaSE = luma(texture(uSource, vUv + vec2(1.0, -1.0) * uTexel).rgb);
    float lumaM = luma(centre.rgb);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(0.03, lumaMax * 0.1))
    {
        fragColor = centre;
        return;
    }

    vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * uTexel;

    vec4 near = 0.5 * (texture(uSource, vUv + dir * (1.0 / 3.0 - 0.5)) + texture(uSource, vUv + dir * (2.0 / 3.0 - 0.5)));
    vec4 wide = near * 0.5 + 0.25 * (texture(uSource, vUv - dir * 0.5) + texture(uSource, vUv + dir * 0.5));
    float lumaWide = luma(wide.rgb);
    fragColor = (lumaWide < lumaMin || lumaWide > lumaMax) ? near : wide;
}
