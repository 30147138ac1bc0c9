// shader: Hidden/zorDoFTap
#include "screen.glsl"

#ifdef FRAGMENT
void main() { result = fourTaps(1.0); }
#endif
