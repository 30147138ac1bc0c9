// shader: Hidden/PostEffects
// shader: Hidden/zorDoF
// Passes: 0 composite, 2 chromatic aberration, 3 and 4 lens curvature (precise, fast), 5 colour effects. The composite
// lays the aberration, the blur and the bloom, each drawn at the reduced size, over the working picture.
// smooths edges: 0
#include "screen.glsl"

#ifdef FRAGMENT
#include "lens.glsl"

uniform sampler2D _ChromAberrTex, _DOFTex, _COCTex, _BloomTex, _FilmGrainTex, _LensDirtTex;
uniform vec4 _FilmGrainChannel, _CloseTint, _FarTint, _FogTint;
uniform float _DirtIntensity, _SCurveIntensity, _FilmGrainIntensity, _FilmGrainTiling, _VignettingIntensity;
uniform float _ChromaticAberrationOffset, _CloseTintStrength, _FarTintStrength;
uniform float _DesaturateDarksStrength, _DesaturateFarObjsStrength, _FogStrength;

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

// The bloom, lit on the lens's dirt.
vec3 bloom() {
    vec3 light = texture(_BloomTex, uv).rgb;
#ifdef LENS_DIRT_ON
    light += light * texture(_LensDirtTex, uv).rgb * _DirtIntensity;
#endif
    return light;
}

// The blur, and in its alpha how much of it shows.
vec4 outOfFocus() {
    vec4 blur = texture(_DOFTex, uv); // its alpha is the confusion
    return vec4(blur.rgb, saturate(blur.a * 2.0));
}

vec3 composite(vec3 color) {
    float outwards = outwardsAt(uv);
#ifdef CHROMATIC_ABERRATION_ON
    color = mix(color, texture(_ChromAberrTex, uv).rgb, aberrationShare(outwards));
#endif
#ifdef DOF_ENABLED
    vec4 blur = outOfFocus();
    color = mix(color, blur.rgb, blur.a);
#endif
#ifdef BLOOM_ENABLED
    color += bloom();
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

void main() {
#if PASS == 2
    result = vec4(aberration(), 1);
#elif PASS == 3 || PASS == 4
    result = source(throughLens(uv, PASS == 3));
#elif PASS == 5
    result = source(uv);
    result.rgb = colorEffects(result.rgb, uv);
#else
#ifdef SMOOTH_EDGES
    result = smoothed(_MainTex, uv);
#else
    result = source(uv);
#endif
    result.rgb = composite(result.rgb);
#endif
}
#endif
