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
    // Seven Gaussian taps a third of the radius apart: the copy is half size and filtered, so no gaps show.
    vec4 sum = texture(uSource, vUv);
    sum += (texture(uSource, vUv - uStep * (radius / 3.0)) + texture(uSource, vUv + uStep * (radius / 3.0))) * 0.7575;
    sum += (texture(uSource, vUv - uStep * (radius * 2.0 / 3.0)) + texture(uSource, vUv + uStep * (radius * 2.0 / 3.0))) * 0.3292;
    sum += (texture(uSource, vUv - uStep * radius) + texture(uSource, vUv + uStep * radius)) * 0.0821;
    fragColor = sum / 3.3376;
}
