// shader: Hidden/PostEffects
// shader: Hidden/zorDoF
// Passes: 0 composite, 2 chromatic aberration, 3 and 4 lens curvature (precise, fast), 5 colour effects.
#include "screen.glsl"

#ifdef FRAGMENT
#include "lens.glsl"

uniform sampler2D _ChromAberrTex, _DOFTex, _COCTex, _BloomTex, _FilmGrainTex, _LensDirtTex;
uniform vec4 _FilmGrainChannel, _CloseTint, _FarTint, _FogTint;
uniform float _DirtIntensity, _SCurveIntensity, _FilmGrainIntensity, _FilmGrainTiling, _VignettingIntensity;
uniform float _ChromaticAberrationOffset, _CloseTintStrength, _FarTintStrength;
uniform float _DesaturateDarksStrength, _DesaturateFarObjsStrength, _FogStrength;

vec3 composite(vec3 color) {
    vec2 offCenter = uv * 2.0 - 1.0;
    float outwards = dot(offCenter, offCenter);
#ifdef CHROMATIC_ABERRATION_ON
    color = mix(color, texture(_ChromAberrTex, uv).rgb, saturate(outwards - 0.3));
#endif
#ifdef DOF_ENABLED
    vec4 blurred = texture(_DOFTex, uv); // its alpha is the confusion
    color = mix(color, blurred.rgb, saturate(blurred.a * 2.0));
#endif
#ifdef BLOOM_ENABLED
    vec3 bloom = texture(_BloomTex, uv).rgb;
#ifdef LENS_DIRT_ON
    bloom += bloom * texture(_LensDirtTex, uv).rgb * _DirtIntensity;
#endif
    color += bloom;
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

vec3 aberration() {
    vec2 shift = (uv - 0.5) * _ChromaticAberrationOffset * 0.008;
    return vec3(source(uv + shift).r, source(uv).g, source(uv - shift).b);
}

vec3 colorEffects(vec3 color) {
    float depth = sceneDepth(uv);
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
    result.rgb = colorEffects(result.rgb);
#else
    result = source(uv);
    result.rgb = composite(result.rgb);
#endif
}
#endif
