// shader: SmoothEdges
// Finds the direction of an edge from the brightness of four corners, and blurs along it.
#include "screen.glsl"

#ifdef FRAGMENT
void main() {
    vec4 offset = uTexel.xyxy * vec4(-0.5, -0.5, 0.5, 0.5);
    float lowLeft = luma(source(uv + offset.xy).rgb), lowRight = luma(source(uv + offset.zy).rgb);
    float highLeft = luma(source(uv + offset.xw).rgb), highRight = luma(source(uv + offset.zw).rgb);
    vec2 along = vec2(highLeft + highRight - lowLeft - lowRight, lowLeft + highLeft - lowRight - highRight);
    vec2 steepness = abs(along);
    along = clamp(along / (min(steepness.x, steepness.y) * 2.0 + 0.06), -1.4, 1.4) * uTexel.xy;
    result = 0.5 * (source(uv - along) + source(uv + along));
}
#endif
