// The vertex stage of everything that covers the view with one triangle, at the far plane.
#include "common.glsl"

between vec2 uv;

#ifdef VERTEX
#ifdef SKY
uniform mat4 uClipToWorld;
out vec3 sight;
#endif

void main() {
    uv = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(uv * 2.0 - 1.0, 1, 1);
#ifdef SKY
    sight = (uClipToWorld * gl_Position).xyz;
#endif
}
#else
uniform sampler2D _CameraDepthTexture;
uniform vec4 uDepthRange; // near, far

vec4 source(vec2 at) { return textureLod(_MainTex, at, 0.0); }

// The mean of four samples that many texels away on the diagonals.
vec4 fourTaps(float texels) {
    vec4 offset = uTexel.xyxy * vec4(-1, -1, 1, 1) * texels;
    return 0.25 * (source(uv + offset.xy) + source(uv + offset.zy) + source(uv + offset.xw) + source(uv + offset.zw));
}

// The distance in front of the camera, as a share of its far plane's.
float sceneDepth(vec2 at) {
    float stored = textureLod(_CameraDepthTexture, at, 0.0).r;
    return uDepthRange.x / (uDepthRange.y - stored * (uDepthRange.y - uDepthRange.x));
}
#endif
