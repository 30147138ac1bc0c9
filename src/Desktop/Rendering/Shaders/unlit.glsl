// shader: Unlit
// shader: Effect/Alpha
// shader: Effect/Additive
// shader: Effect/Distortion
#include "surface.glsl"

between vec4 tint;

#ifdef VERTEX
uniform vec4 _Color, _TintColor;

void main() {
    place();
#ifdef UNLIT
    tint = premultiplied(aColor * uTint * _Color);
#else
    tint = premultiplied(aColor * uTint * 2.0 * _TintColor);
#endif
}
#else
uniform sampler2D uBehind;
uniform float _Strength;

void main() {
    vec4 color = tint * mainTexture();
#if !defined(OPAQUE) && (defined(SOFT_DOT) || defined(SOFT_BAND))
    vec2 offCenter = uv * 2.0 - 1.0;
#ifdef SOFT_BAND
    offCenter.x = 0.0;
#endif
    float soft = saturate(1.0 - dot(offCenter, offCenter));
    color *= soft * soft;
#ifdef ADDITIVE
    // A white-hot core.
    color.rgb += luma(color.rgb) * soft * soft * soft * soft;
#endif
#endif
#ifdef EFFECT_DISTORTION
    vec2 ripple = sin(uv.yx * 22.0 + uTime.x * 9.0) * (_Strength * color.a);
    float shown = saturate(color.a * 8.0);
    result = vec4(texture(uBehind, gl_FragCoord.xy * uTexel.xy + ripple).rgb, 1) * shown;
#else
    finish(color);
#endif
}
#endif
