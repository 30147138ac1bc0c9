// The separable blur of the depth of field: one way a pass, along `_SeparableBlurOffsets`, by a reach that each pixel
// gives. Its second way may be drawn by the pass that uses the blur.
uniform vec4 _SeparableBlurOffsets;

#if defined(BLUR_RADIUS_10)
const int RADIUS = 10;
#elif defined(BLUR_RADIUS_3)
const int RADIUS = 3;
#else
const int RADIUS = 5;
#endif

// Each sample but the middle one lies between two texels, and so takes both.
float tapDistance(int tap) { return min(float(tap) + 0.5, float(RADIUS)); }

float tapWeight(float away) { return exp(-1.5 * away * away / float(RADIUS * RADIUS)); }

vec2 blurStride(float reach) { return _SeparableBlurOffsets.xy * uTexel.xy * reach; }

// A picture of the source's size, blurred.
vec4 blurred(sampler2D picture, float reach) {
    vec4 sum = textureLod(picture, uv, 0.0) * 0.5;
    float total = 0.5;
    for (int i = 1; i <= RADIUS; i += 2) {
        vec2 offset = blurStride(reach) * tapDistance(i);
        sum += (textureLod(picture, uv - offset, 0.0) + textureLod(picture, uv + offset, 0.0)) * tapWeight(tapDistance(i));
        total += 2.0 * tapWeight(tapDistance(i));
    }
    return sum / total;
}
