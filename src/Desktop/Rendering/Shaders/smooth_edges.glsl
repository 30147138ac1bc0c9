// shader: SmoothEdges
#include "screen.glsl"

#ifdef FRAGMENT
void main() { result = smoothed(_MainTex, uv); }
#endif
