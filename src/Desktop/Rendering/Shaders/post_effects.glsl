// shader: Hidden/PostEffects
// shader: Hidden/zorDoF
// Passes: 0 composite, 2 chromatic aberration, 3 and 4 lens curvature (precise, fast), 5 colour effects,
// 6 the reduction with the colour effects, 7 the soft layer. With COLOR_FX_LATE the composite draws the colour effects
// itself; with SOFT_LAYER it takes what the reduced picture gives from the soft layer alone, which with FINISHES_BLUR
// draws the second way of the blur itself. With SCENE_BLOOM the reduction and the composite add the camera's own bloom
// to the picture as they read it, in place of the bloom's last pass.
// smooths edges: 0
#include "screen.glsl"

#ifdef FRAGMENT
#include "lens.glsl"
#include "blur.glsl"

uniform sampler2D _ChromAberrTex, _DOFTex, _COCTex, _BloomLevelTex, _SoftTex, _FilmGrainTex, _LensDirtTex;
uniform sampler2D _SceneBloomTex;
uniform vec4 _FilmGrainChannel, _CloseTint, _FarTint, _FogTint, _BloomTint;
uniform float _DirtIntensity, _SCurveIntensity, _FilmGrainIntensity, _FilmGrainTiling, _VignettingIntensity;
uniform float _BloomIntensity, _BloomSampleScale, _SceneBloomIntensity;
uniform float _ChromaticAberrationOffset, _CloseTintStrength, _FarTintStrength;
uniform float _DesaturateDarksStrength, _DesaturateFarObjsStrength, _FogStrength;

// The camera's picture as its bloom's last pass would have stored it: the bloom added, and nothing above white. The
// bloom changes too slowly across a few texels to be read again for each.
vec3 bloomed(vec3 color, vec3 bloom) { return min(color + bloom, 1.0); }

vec3 sceneBloom() { return texture(_SceneBloomTex, uv).rgb * (_SceneBloomIntensity * 2.0); }

// How much of the aberrated picture shows: none in the middle, more towards the edges.
float aberrationShare(float outwards) { return saturate(outwards - 0.3); }

float outwardsAt(vec2 at) {
    vec2 offCenter = at * 2.0 - 1.0;
    return dot(offCenter, offCenter);
}

vec3 aberration() {
    vec2 shift = (uv - 0.5) * _ChromaticAberrationOffset * 0.008;
    return vec3(source(uv + shift).r, source(uv).g, source(uv - shift).b);
}

// The last level of the bloom spread over four taps, as its own last pass would draw it, and lit on the lens's dirt.
vec3 bloom() {
    vec4 offset = vec4(-1, -1, 1, 1) * (_BloomSampleScale * 0.5) / vec2(textureSize(_BloomLevelTex, 0)).xyxy;
    vec3 spread = 0.25 * (texture(_BloomLevelTex, uv + offset.xy) + texture(_BloomLevelTex, uv + offset.zy)
        + texture(_BloomLevelTex, uv + offset.xw) + texture(_BloomLevelTex, uv + offset.zw)).rgb;
    vec3 light = spread * _BloomTint.rgb * _BloomIntensity;
#ifdef LENS_DIRT_ON
    light += light * texture(_LensDirtTex, uv).rgb * _DirtIntensity;
#endif
    return light;
}

// The blur, and in its alpha how much of it shows.
vec4 outOfFocus() {
#ifdef FINISHES_BLUR
    float confusion = texture(_COCTex, uv).r;
    return vec4(blurred(_DOFTex, confusion).rgb, saturate(confusion * 2.0));
#else
    vec4 blur = texture(_DOFTex, uv); // its alpha is the confusion
    return vec4(blur.rgb, saturate(blur.a * 2.0));
#endif
}

// What the composite lays over the sharp picture from the reduced one, drawn at the reduced size: the aberration, the
// blur out of focus and the bloom. A sharp colour c becomes c * alpha + rgb, so the composite reads one texture for
// them all; the shares change so slowly across the picture that they may be filtered with the colours.
vec4 softLayer() {
    vec3 over = vec3(0);
    float sharp = 1.0;
#if defined(CHROMATIC_ABERRATION_ON) && !defined(PRECISE_ABERRATION)
    float aberrated = aberrationShare(outwardsAt(uv));
    over = aberration() * aberrated;
    sharp = 1.0 - aberrated;
#endif
#ifdef DOF_ENABLED
    vec4 blur = outOfFocus();
    over = mix(over, blur.rgb, blur.a);
    sharp *= 1.0 - blur.a;
#endif
#ifdef BLOOM_ENABLED
    over += bloom();
#endif
    return vec4(over, sharp);
}

vec3 composite(vec3 color) {
    float outwards = outwardsAt(uv);
#if defined(CHROMATIC_ABERRATION_ON) && defined(PRECISE_ABERRATION)
    color = mix(color, texture(_ChromAberrTex, uv).rgb, aberrationShare(outwards));
#endif
#ifdef SOFT_LAYER
    vec4 soft = texture(_SoftTex, uv);
    color = color * soft.a + soft.rgb;
#elif defined(DOF_ENABLED)
    // The depth-of-field filter of its own has no soft layer: it gives the blur alone.
    vec4 blur = outOfFocus();
    color = mix(color, blur.rgb, blur.a);
#endif
#ifdef HIGH_RANGE_ON
    color /= max(1.0, 0.5 + 0.5 * max(color.r, max(color.g, color.b)));
#endif
    color = mix(color, smoothstep(0.0, 1.0, color), _SCurveIntensity * 0.6);
#ifdef FILM_GRAIN_ON
    color *= 1.0 + (dot(texture(_FilmGrainTex, uv * _FilmGrainTiling), _FilmGrainChannel) - 0.5) * _FilmGrainIntensity * 0.5;
#endif
#ifdef VIGNETTING_ON
    color *= 1.0 - _VignettingIntensity * smoothstep(0.3, 2.2, outwards);
#endif
    return color;
}

vec3 colorEffects(vec3 color, vec2 at) {
    float depth = sceneDepth(at);
    float farness = saturate(depth * 2.5);
    float brightness = luma(color);
    float drained = _DesaturateDarksStrength * saturate(1.0 - brightness * 3.0) + _DesaturateFarObjsStrength * farness;
    color = mix(color, vec3(brightness), saturate(drained) * 0.6);
    vec3 tint = mix((_CloseTint.rgb - luma(_CloseTint.rgb)) * _CloseTintStrength, (_FarTint.rgb - luma(_FarTint.rgb)) * _FarTintStrength, farness);
    color += tint * brightness * 0.5;
    return mix(color, _FogTint.rgb, _FogStrength * depth * 0.25);
}

// What the four-sample reduction of a picture drawn with the colour effects would hold. Each sample takes those of
// its own depth, and is clamped as a picture's texels are.
vec4 reducedColorEffects() {
    vec4 offset = uTexel.xyxy * vec4(-1, -1, 1, 1);
    vec2 corners[4] = vec2[](offset.xy, offset.zy, offset.xw, offset.zw);
    vec4 sum = vec4(0);
#ifdef SCENE_BLOOM
    vec3 bloom = sceneBloom();
#endif
    for (int i = 0; i < 4; i++) {
        vec4 color = source(uv + corners[i]);
#ifdef SCENE_BLOOM
        color.rgb = bloomed(color.rgb, bloom);
#endif
        sum += vec4(clamp(colorEffects(color.rgb, uv + corners[i]), 0.0, 1.0), color.a);
    }
    return sum * 0.25;
}

void main() {
#if PASS == 2
    result = vec4(aberration(), 1);
#elif PASS == 3 || PASS == 4
    result = source(throughLens(uv, PASS == 3));
#elif PASS == 5
    result = source(uv);
    result.rgb = colorEffects(result.rgb, uv);
#elif PASS == 6
    result = reducedColorEffects();
#elif PASS == 7
    result = softLayer();
#else
#ifdef SMOOTH_EDGES
    result = smoothed(_MainTex, uv);
#else
    result = source(uv);
#endif
#ifdef SCENE_BLOOM
    result.rgb = bloomed(result.rgb, sceneBloom());
#endif
#ifdef COLOR_FX_LATE
    result.rgb = clamp(colorEffects(result.rgb, uv), 0.0, 1.0);
#endif
    result.rgb = composite(result.rgb);
#endif
}
#endif
