#version 330 core
// One direction of the tilt-shift blur into a half-size copy: sharp in a horizontal band, softer above and below it.
// Run once across (reading the full picture) and once down; the finish lays the copy over the sharp picture.

in vec2 vUv;

uniform sampler2D uSource;
uniform vec2 uStep;          // one texel along the blur direction
uniform float uRadius;       // full blur radius in texels
uniform float uFocusCenter;
uniform float uFocusHalfHeight;
uniform float uFalloff;

out vec4 fragColor;

float blurAmount(float y)
{
    float d = abs(y - uFocusCenter) - uFocusHalfHeight;
    if (d <= 0.0) return 0.0;
    if (uFalloff <= 0.0) return 1.0;
    return smoothstep(0.0, 1.0, d / uFalloff);
}

void main()
{
    float radius = blurAmount(vUv.y) * uRadius;
    if (radius < 0.5)
    {
        fragColor = texture(uSource, vUv);
        return;
    }
    vec4 sum = vec4(0.0);
    float weights = 0.0;
    for (int i = -6; i <= 6; i++)
    {
        float t = float(i) / 6.0;
        float w = exp(-2.5 * t * t);
        sum += texture(uSource, vUv + uStep * (t * radius)) * w;
        weights += w;
    }
    fragColor = sum / weights;
}
