// shader: Widget
// shader: Widget/DisplayBoard
// shader: Widget/GradientText
#include "surface.glsl"

between vec4 tint;
#ifdef GREYED
between float grey;
#endif

#ifdef VERTEX
uniform vec4 _TintColor, _TopColor, _BottomColor;
uniform float _TopColorPower, _BottomColorPower;

void main() {
    place();
    vec4 color = aColor * uTint * 2.0 * _TintColor;
#ifdef WIDGET_GRADIENT_TEXT
    bool isTopCorner = ((gl_VertexID + 1) & 2) != 0;
    color.rgb *= isTopCorner ? _TopColor.rgb * _TopColorPower : _BottomColor.rgb * _BottomColorPower;
#endif
    tint = premultiplied(color);
#ifdef GREYED
    grey = aGrey;
#endif
}
#else
uniform sampler2D _FilmGrainTex;
uniform vec4 _GlowColor;
uniform float _BadTVSpeed, _BadTVDistortion2, _LightPower, _GlowColorPower;

// A screen with a bad signal: rows slip sideways, under scan lines and grain.
vec4 displayBoard() {
    float time = uTime.y * (1.0 + _BadTVSpeed);
    float slip = (valueNoise(vec2(uv.y * 60.0, time * 6.0)) - 0.5) * _BadTVDistortion2 * 0.001;
    vec4 color = texture(_MainTex, uv + vec2(slip, 0));
    float lines = 0.95 + 0.05 * sin(gl_FragCoord.y * 2.1 + time * 4.0);
    float grain = 0.85 + 0.15 * texture(_FilmGrainTex, uv * 2.0).r;
    return vec4(color.rgb * (lines * grain * _LightPower), color.a);
}

void main() {
#ifdef WIDGET_DISPLAY_BOARD
    vec4 color = tint * displayBoard();
#else
    vec4 color = tint * mainTexture();
#endif
#ifdef WIDGET_GRADIENT_TEXT
    float cover = mainTexture().a;
    color.rgb += _GlowColor.rgb * (_GlowColorPower * tint.a * 2.0 * cover * (1.0 - cover));
#endif
#ifdef GREYED
    color.rgb = mix(color.rgb, vec3(luma(color.rgb)), grey);
#endif
    finish(color);
}
#endif
