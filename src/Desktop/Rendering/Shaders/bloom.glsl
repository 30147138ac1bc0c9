// shader: Hidden/Image Effects/Cinematic/Bloom
// Passes: 0 and 1 prefilter, 2 to 4 downsample, 5 and 6 upsample, 7 and 8 combine, 9 the bloom alone, 10 the prefilter
// and the first downsample in one, 11 and 12 the smallest downsample and the first upsample in one. 1 and 3 work against
// flicker; 6, 8 and 12 are the high-quality forms.
// smooths edges: 7 8
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _BaseTex;
uniform vec4 _Curve, _BloomTint;
uniform vec4 _WorkingSize; // the prefiltered picture's width and height, which pass 10 reduces without drawing it
uniform float _Threshold, _PrefilterOffs, _SampleScale, _Intensity;

// The picture holds nothing above white, so what passes the threshold is stretched to make up for it.
const float GAIN = 0.5;

vec3 middleOf(vec3 a, vec3 b, vec3 c) { return a + b + c - min(min(a, b), c) - max(max(a, b), c); }

vec3 bright(vec2 at) {
    at += uTexel.xy * _PrefilterOffs;
    vec3 color = source(at).rgb;
#if PASS == 1
    color = middleOf(color, source(at - vec2(uTexel.x, 0)).rgb, source(at + vec2(uTexel.x, 0)).rgb);
    color = middleOf(color, source(at - vec2(0, uTexel.y)).rgb, source(at + vec2(0, uTexel.y)).rgb);
#endif
    color *= color;
    float peak = max(color.r, max(color.g, color.b));
    float knee = clamp(peak - _Curve.x, 0.0, _Curve.y);
    float kept = max(_Curve.z * knee * knee, peak - _Threshold) / max(peak, 1e-4);
    return color * (kept * GAIN / max(1.0 - _Threshold, 0.1));
}

#if PASS == 10
// A texel of the prefiltered picture, as pass 0 draws it, the edge's texels standing beyond it.
vec3 prefiltered(ivec2 texel) {
    vec2 size = _WorkingSize.xy;
    return bright((vec2(clamp(texel, ivec2(0), ivec2(size) - 1)) + 0.5) / size);
}

// A filtered read of the prefiltered picture.
vec3 prefilteredAt(vec2 at) {
    vec2 place = at * _WorkingSize.xy - 0.5;
    ivec2 low = ivec2(floor(place));
    vec2 share = place - floor(place);
    return mix(
        mix(prefiltered(low), prefiltered(low + ivec2(1, 0)), share.x),
        mix(prefiltered(low + ivec2(0, 1)), prefiltered(low + ivec2(1, 1)), share.x),
        share.y);
}

// What pass 2 makes of the prefiltered picture, which so need not be drawn and read back.
vec3 reducedBright() {
    vec4 offset = vec4(-1, -1, 1, 1) / _WorkingSize.xyxy;
    return 0.25 * (prefilteredAt(uv + offset.xy) + prefilteredAt(uv + offset.zy) + prefilteredAt(uv + offset.xw)
        + prefilteredAt(uv + offset.zw));
}
#endif

#if PASS == 11 || PASS == 12
// The level below the source, half its size in whole texels, which pass 4 would draw and this pass reads without it:
// a software device makes the drawing thread wait for each picture that a pass reads.
vec2 belowSize() { return vec2(textureSize(_MainTex, 0) / 2); }

// Along one axis, for two filtered reads of the level below that many of its texels on either side of the pixel, each
// counting half: the weights of the five corners of its texels from the first one on. Pass 4 makes a texel of the
// four filtered reads of the source a texel of the source from its middle, which lie on its corners where the source
// is twice its size, and where the source has a texel more, off them by a texel of the source over twice the level's
// size in texels; so each texel that a read takes, the edge's standing beyond it, is the mean of two corners.
float corners(float at, float texels, float size, out float weights[5]) {
    float first = clamp(floor(at * size - texels - 0.5), 0.0, size - 1.0);
    for (int corner = 0; corner < 5; corner++)
        weights[corner] = 0.0;
    for (int side = 0; side < 2; side++) {
        float place = at * size + (side == 0 ? -texels : texels) - 0.5;
        float low = floor(place);
        float share = place - low;
        for (int next = 0; next < 2; next++) {
            float corner = clamp(low + float(next), 0.0, size - 1.0) - first;
            float weight = 0.25 * (next == 0 ? 1.0 - share : share);
            for (int each = 0; each < 5; each++)
                weights[each] += float(corner == float(each) || corner + 1.0 == float(each)) * weight;
        }
    }
    return first;
}

// The mean of the four filtered reads of the level below that many of its texels away on the diagonals: what reading
// it as pass 5 does takes 25 reads of the source.
vec3 levelTaps(float texels) {
    vec2 size = belowSize();
    float across[5], up[5];
    vec2 first = vec2(corners(uv.x, texels, size.x, across), corners(uv.y, texels, size.y, up));
    vec3 sum = vec3(0);
    for (int row = 0; row < 5; row++)
        for (int column = 0; column < 5; column++)
            sum += across[column] * up[row] * source((first + vec2(column, row)) / size).rgb;
    return sum;
}

// A filtered read of the level below at the pixel.
vec3 levelHere() { return levelTaps(0.0); }
#else
// The mean of four reads of the source, the level that is spread, that many of its texels away on the diagonals.
vec3 levelTaps(float texels) { return fourTaps(texels).rgb; }

vec3 levelHere() { return source(uv).rgb; }
#endif

// Lone bright texels count for less.
vec3 steadyDownsample() {
    vec4 sum = vec4(0);
    for (int i = 0; i < 4; i++) {
        vec3 color = source(uv + uTexel.xy * (vec2(i & 1, i >> 1) * 2.0 - 1.0)).rgb;
        sum += vec4(color, 1) / (luma(color) + 1.0);
    }
    return sum.rgb / sum.a;
}

vec3 spread() {
#if PASS == 6 || PASS == 8 || PASS == 12
    return mix(levelTaps(_SampleScale), levelHere(), 0.33);
#elif PASS == 7
    // At the screen's size one sample is all that is worth its time.
    return source(uv).rgb;
#else
    return levelTaps(_SampleScale * 0.5);
#endif
}

void main() {
#if PASS <= 1
    result = vec4(bright(uv), 1);
#elif PASS == 10
    result = vec4(reducedBright(), 1);
#elif PASS == 3
    result = vec4(steadyDownsample(), 1);
#elif PASS <= 4
    result = fourTaps(1.0);
#elif PASS <= 6 || PASS >= 11
    result = vec4(texture(_BaseTex, uv).rgb * 0.5 + spread() * 0.8, 1);
#elif PASS <= 8
#ifdef SMOOTH_EDGES
    result = smoothed(_BaseTex, uv) + vec4(spread() * (_Intensity * 2.0), 0);
#else
    result = texture(_BaseTex, uv) + vec4(spread() * (_Intensity * 2.0), 0);
#endif
#else
    result = vec4(spread() * _BloomTint.rgb * _Intensity, 1);
#endif
}
#endif
