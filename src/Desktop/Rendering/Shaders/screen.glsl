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

// A picture with its edges smoothed: the direction of an edge comes from the brightness of the four texels on the
// diagonals around a pixel, and the picture is blurred along it. Where a file's "// smooths edges:" line lists a pass,
// that pass honours SMOOTH_EDGES: the renderer then asks it to smooth the picture that it draws, instead of spending
// a pass of its own on that. The picture has the size of what is drawn, so the texels are read as they are, which
// costs less than filtered reads; the pixel itself and the four beside it add little to where a stair of an edge
// runs, which the diagonals already cross.
vec4 smoothed(sampler2D picture, vec2 at) {
    ivec2 size = textureSize(picture, 0);
    vec2 texel = 1.0 / vec2(size);
    ivec2 centre = ivec2(at * vec2(size));
    ivec2 last = size - 1;
    float belowLeft = luma(texelFetch(picture, clamp(centre + ivec2(-1, -1), ivec2(0), last), 0).rgb);
    float belowRight = luma(texelFetch(picture, clamp(centre + ivec2(1, -1), ivec2(0), last), 0).rgb);
    float aboveLeft = luma(texelFetch(picture, clamp(centre + ivec2(-1, 1), ivec2(0), last), 0).rgb);
    float aboveRight = luma(texelFetch(picture, clamp(centre + ivec2(1, 1), ivec2(0), last), 0).rgb);
    vec2 along = 0.5 * vec2(aboveLeft + aboveRight - belowLeft - belowRight,
        belowLeft + aboveLeft - belowRight - aboveRight);
    vec2 steepness = abs(along);
    along = clamp(along / (min(steepness.x, steepness.y) * 2.0 + 0.06), -1.4, 1.4) * texel;
    return 0.5 * (textureLod(picture, at - along, 0.0) + textureLod(picture, at + along, 0.0));
}

// The distance in front of the camera, as a share of its far plane's. A picture at half the depth's size has each
// texel's middle on the corner of four depth texels, where a read takes whichever one the position's last bit rounds
// to, so that two reads of one spot may take a near and a far depth. A quarter of a depth texel on, the read takes
// the one the device takes most often, always; from a picture of the depth's own size, still its own.
float sceneDepth(vec2 at) {
    vec2 depthTexel = 1.0 / vec2(textureSize(_CameraDepthTexture, 0));
    float stored = textureLod(_CameraDepthTexture, at + 0.25 * depthTexel, 0.0).r;
    return uDepthRange.x / (uDepthRange.y - stored * (uDepthRange.y - uDepthRange.x));
}
#endif
