// shader: Effect/ScreenTint
// The mesh's UV square is stretched over the whole view.
#include "surface.glsl"

#ifdef VERTEX
void main() {
    uv = aUv;
    gl_Position = vec4(aUv * 2.0 - 1.0, 0, 1);
}
#else
uniform vec4 _TintColor;

void main() {
    vec2 offCenter = uv * 2.0 - 1.0;
    float edge = smoothstep(0.25, 1.7, dot(offCenter, offCenter));
    result = vec4(_TintColor.rgb, 1) * saturate(_TintColor.a * edge) * mainTexture();
}
#endif
