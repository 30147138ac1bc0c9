// shader: Copy
#include "screen.glsl"

#ifdef FRAGMENT
void main() { result = source(uv); }
#endif
