// shader: Sky
#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 _Tint, _TopColor, _HorizonColor, _BottomColor, _SunColor, _SunDirection, uFogColor;
uniform float _Stars;
in vec3 sight;

float stars(vec3 direction) {
    vec3 cell = floor(direction * 140.0);
    vec3 offCenter = direction * 140.0 - cell - 0.5;
    return saturate((hash(cell) - 0.975) * 60.0) * saturate(1.0 - dot(offCenter, offCenter) * 7.0);
}

void main() {
    vec3 direction = normalize(sight);
    float height = direction.y / (abs(direction.y) + 0.22) * 1.22;
    vec3 color = mix(_HorizonColor.rgb, height > 0.0 ? _TopColor.rgb : _BottomColor.rgb, abs(height));

    float offSun = 1.0 - dot(direction, normalize(_SunDirection.xyz));
    color += _SunColor.rgb * (0.012 / (offSun + 0.025) + saturate((0.0007 - offSun) * 6000.0));
    color += stars(direction) * _Stars * saturate(height * 1.6);
#ifdef TEXTURED
    vec4 painted = source(panoramaUv(direction));
    color = color * (1.0 - painted.a) + painted.rgb;
#endif
    color *= 2.0 * _Tint.rgb;
#ifdef FOG
    float haze = saturate(1.0 - abs(direction.y) * 7.0);
    color = mix(color, uFogColor.rgb, haze * haze);
#endif
    // Dithered against bands.
    result = vec4(color + fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) / 255.0, 1);
}
#endif
