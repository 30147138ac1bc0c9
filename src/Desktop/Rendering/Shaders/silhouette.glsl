// shader: Silhouette
#include "surface.glsl"

#ifdef VERTEX
void main() { place(); }
#else
void main() { result = vec4(0, 0, 0, 1); }
#endif
