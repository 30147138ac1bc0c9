// Placing, fogging and clipping, for everything that has vertices.
#include "common.glsl"

uniform vec4 uEye; // w is 0 for an orthographic camera
uniform vec4 uEyeForward;
uniform vec4 uFogColor;
uniform vec4 uTint;
uniform vec4 uFogRange; // start, 1 / length, and depth from window depth for an orthographic camera: scale, offset

between vec2 uv;
#ifdef CLIPPED
between vec2 clipPlace;
#endif

vec3 towardsEye(vec3 world) { return uEye.w > 0.0 ? normalize(uEye.xyz - world) : -uEyeForward.xyz; }

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aFinish;
layout(location = 5) in float aGrey;
layout(location = 6) in vec3 aRestPosition;
#ifdef INSTANCED
// Each instance's model, row by row as the renderer keeps it, which is column by column here.
layout(location = 7) in vec4 aModel0;
layout(location = 8) in vec4 aModel1;
layout(location = 9) in vec4 aModel2;
layout(location = 10) in vec4 aModel3;
#define MODEL mat4(aModel0, aModel1, aModel2, aModel3)
#else
#define MODEL uModel
#endif

uniform mat4 uModel;
uniform mat4 uViewProjection;
uniform vec4 uUvTransform;

// A skin comes posed in the world, its model the identity.
void place(out vec3 world, out vec3 normal) {
    world = (MODEL * vec4(aPosition, 1)).xyz;
    mat3 axes = mat3(MODEL);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    normal = normalize(axes * (aNormal / max(squaredScale, 1e-12)));
    gl_Position = uViewProjection * vec4(world, 1);
    uv = aUv * uUvTransform.xy + uUvTransform.zw;
#ifdef CLIPPED
    clipPlace = world.xy;
#endif
}

void place() {
    vec3 world, normal;
    place(world, normal);
}

vec4 premultiplied(vec4 color) { return vec4(color.rgb, 1) * saturate(color.a); }
#else
uniform vec4 uClipRect;
uniform vec4 uClipSharpness;

#ifdef FOG
// The depth along the eye's forward, found from the pixel's own place rather than passed from every vertex.
float fogDepth() {
    float depth = uEye.w > 0.0 ? 1.0 / gl_FragCoord.w : gl_FragCoord.z * uFogRange.z + uFogRange.w;
    return (depth - uFogRange.x) * uFogRange.y;
}
#endif

vec4 mainTexture() {
#ifdef TEXTURED
    return texture(_MainTex, uv);
#else
    return vec4(1);
#endif
}

void finish(vec4 color) {
#ifdef ADDITIVE
    color.a = 0.0;
#elif defined(OPAQUE)
    color.a = 1.0;
#endif
#ifdef FOG
    color.rgb = mix(color.rgb, uFogColor.rgb * color.a, saturate(fogDepth()));
#endif
#ifdef CLIPPED
    vec2 inside = min(clipPlace - uClipRect.xy, uClipRect.zw - clipPlace) * uClipSharpness.xy;
    float shown = saturate(min(inside.x, inside.y));
    if (shown <= 0.0) discard;
#ifndef OPAQUE
    color *= shown;
#endif
#endif
    result = color;
}
#endif
