// shader: Hidden/zorDepthofField
// Passes: 0 circle of confusion, 1 blur, 2 blur of the confusion, 3 view of the confusion, 4 bokeh,
// 5 the circle of confusion blurred, from the depth.
#include "screen.glsl"

#ifdef FRAGMENT
#include "lens.glsl"
#include "blur.glsl"

uniform sampler2D _COCTex;
uniform float _FocalDist, _FocalLength, _OneOverDepthScale, _BlurIntensity, _BokehThreshold, _BokehGain, _BokehBias;

#ifdef PRECISE_LENS
const bool EXACT_LENS = true;
#else
const bool EXACT_LENS = false;
#endif

// 0 within the focal length of the focal plane, and 1 at three times that.
float confusion(vec2 at) {
    at = _LensCurvatureBarrelPower > 0.0 ? throughLens(at, EXACT_LENS) : at;
    float offPlane = abs(sceneDepth(at) * _OneOverDepthScale - _FocalDist);
    return saturate((offPlane / max(abs(_FocalLength), 1e-6) - 1.0) * 0.5);
}

// As blurred() over a texture of the confusion, which it spares drawing first. A sample between two texels takes
// the confusion of both, as the texture would.
float blurredConfusion(float reach) {
    vec2 texel = normalize(_SeparableBlurOffsets.xy) * uTexel.xy;
    float sum = confusion(uv) * 0.5;
    float total = 0.5;
    for (int i = 1; i <= RADIUS; i += 2) {
        float texels = length(blurStride(reach) / uTexel.xy) * tapDistance(i);
        float share = fract(texels);
        vec2 nearer = texel * floor(texels);
        float before = mix(confusion(uv - nearer), confusion(uv - nearer - texel), share);
        float after = mix(confusion(uv + nearer), confusion(uv + nearer + texel), share);
        sum += (before + after) * tapWeight(tapDistance(i));
        total += 2.0 * tapWeight(tapDistance(i));
    }
    return sum / total;
}

// A spiral over a disc, in which bright spots and the rim count for more.
vec4 bokeh(float reach) {
    const int SAMPLES = 24;
    const float GOLDEN_ANGLE = 2.39996;
    vec2 size = uTexel.xy * (reach * _BlurIntensity * float(RADIUS));
    vec4 sum = vec4(0);
    float total = 0.0;
    for (int i = 0; i < SAMPLES; i++) {
        float away = sqrt((float(i) + 0.5) / float(SAMPLES));
        vec4 color = source(uv + vec2(cos(float(i) * GOLDEN_ANGLE), sin(float(i) * GOLDEN_ANGLE)) * away * size);
        float weight = mix(1.0, away, _BokehBias) * (1.0 + 8.0 * _BokehGain * max(luma(color.rgb) - _BokehThreshold, 0.0));
        sum += color * weight;
        total += weight;
    }
    return sum / total;
}

void main() {
#if PASS == 0
    result = vec4(confusion(uv));
#elif PASS == 1
    // The composite takes the blur's share from the alpha, which spares it a texture at full size.
    float share = texture(_COCTex, uv).r;
    result = vec4(blurred(_MainTex, share).rgb, share);
#elif PASS == 2
    result = blurred(_MainTex, 0.5);
#elif PASS == 3
    result = vec4(source(uv).rrr, 1);
#elif PASS == 5
    result = vec4(blurredConfusion(0.5));
#else
    float share = texture(_COCTex, uv).r;
    result = vec4(bokeh(share).rgb, share);
#endif
}
#endif
