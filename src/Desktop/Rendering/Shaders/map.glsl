// shader: Map
// shader: Map/Mirror
// shader: Map/Flow
#include "surface.glsl"
#include "lights.glsl"

// On a faceted mesh what comes of a corner's normal, colour and finish holds for its face and is taken from the face's
// last corner; only what comes of the place alone is blended across the face.
#ifdef FACETED
#define faceWide flat
#else
#define faceWide
#endif

#if POINT_LIGHTS > 0 || defined(REFLECTION) || defined(MAP_MIRROR) || defined(MAP_FLOW) || defined(NEAR_LIGHTMAP)
#define PER_PIXEL
between vec3 world;
faceWide between vec3 normal;
faceWide between vec3 albedo;
#endif

faceWide between vec4 lit;
faceWide between vec3 glow;
// Where the place and the normal reach each pixel, what follows from them in a straight line is found there, not passed.
#if defined(LIGHTMAP) && !defined(PER_PIXEL)
between vec2 lightmapUv;
#ifdef FACETED
faceWide between vec2 lightmapShift; // what the face's normal adds to the place's
#endif
#endif
#ifdef SHADOW
#ifdef PER_PIXEL
faceWide between float shadowDarkness;
#else
between vec3 shadowPlace; // clip x, y and w
faceWide between float shadowDarkness;
#endif
#endif

uniform vec4 uLightmapArea;
uniform mat4 uShadowMatrix;

vec2 lightmapUvAt(vec3 world) { return (world.xz - uLightmapArea.xy) * uLightmapArea.zw; }
vec2 lightmapShiftBy(vec3 normal) { return normal.xz * 0.5 * uLightmapArea.zw; }
vec2 lightmapUvAt(vec3 world, vec3 normal) { return lightmapUvAt(world) + lightmapShiftBy(normal); }

#ifdef VERTEX
uniform vec4 _Color, _EndColor;
uniform float _EmissionPower;
uniform vec4 uShadowDirection; // w is the projector's power

void main() {
#ifndef PER_PIXEL
    vec3 world, normal, albedo;
#endif
    place(world, normal);
    vec4 base = premultiplied(aColor * _Color * uTint * vec4(2.0 * _EndColor.rgb, 1));
    albedo = base.rgb * (1.0 - aFinish.a);
    glow = base.rgb * (aFinish.a * 1.25 * _EmissionPower);
    lit = vec4(levelled(albedo * distantLight(normal)), base.a);
#if defined(LIGHTMAP) && !defined(PER_PIXEL)
#ifdef FACETED
    lightmapUv = lightmapUvAt(world);
    lightmapShift = lightmapShiftBy(normal);
#else
    lightmapUv = lightmapUvAt(world, normal);
#endif
#endif
#ifdef SHADOW
    shadowDarkness = saturate(0.4 * uShadowDirection.w) * saturate(-3.0 * dot(normal, uShadowDirection.xyz));
#ifndef PER_PIXEL
    shadowPlace = (uShadowMatrix * vec4(world, 1)).xyw;
#endif
#endif
}
#else
uniform float _Reflectivity, _PhaseLength;
uniform vec4 _FlowMapOffset, _AddViewDir;
uniform sampler2D _ReflectionTex, _FlowMap, uLightmapFar, uLightmapNear, uShadowMap;

#ifdef LIGHTMAP
vec3 bakedLight() {
#ifdef PER_PIXEL
    vec2 place = lightmapUvAt(world, normal);
#elif defined(FACETED)
    vec2 place = lightmapUv + lightmapShift;
#else
    vec2 place = lightmapUv;
#endif
    vec3 baked = texture(uLightmapFar, place).rgb;
#ifdef NEAR_LIGHTMAP
    float farness = saturate(dot(world - uEye.xyz, uEyeForward.xyz) / 15.0 - 1.0);
    baked = mix(texture(uLightmapNear, place).rgb, baked, farness);
#endif
    return 2.0 * baked;
}
#endif

#ifdef SHADOW
float unshadowed() {
#ifdef PER_PIXEL
    vec3 shadowPlace = (uShadowMatrix * vec4(world, 1)).xyw;
#endif
    vec2 clip = shadowPlace.xy / max(shadowPlace.z, 1e-4);
    float inside = saturate(8.0 * (1.0 - max(abs(clip.x), abs(clip.y))));
    // One filtered tap: its texels are about the size of the pixels it falls on, so the blend between four of them
    // already softens the edge.
    float cover = textureLod(uShadowMap, clip * 0.5 + 0.5, 0.0).a;
    return 1.0 - cover * inside * shadowDarkness;
}
#endif

#ifdef MAP_FLOW
vec4 flowing(vec2 at) {
#ifdef TEXTURED
    return texture(_MainTex, at);
#else
    return vec4(vec3(0.55 + 0.75 * valueNoise(at * 8.0)), 1);
#endif
}

// Two copies drift half a phase apart; each is faded out while it jumps back.
vec4 surfaceColor(inout vec3 bumped) {
    vec2 flow = (texture(_FlowMap, uv).rg * 2.0 - 1.0) * 0.15;
    float second = abs(_PhaseLength - _FlowMapOffset.x) / max(_PhaseLength, 1e-4);
    vec4 color = mix(flowing(uv - flow * _FlowMapOffset.x), flowing(uv - flow * _FlowMapOffset.y), saturate(second));
    bumped = normalize(bumped + vec3(1, 0, 1) * (luma(color.rgb) - 0.8) * 0.6);
    return color;
}
#endif

void main() {
    vec3 color = lit.rgb;
#ifdef LIGHTMAP
    color *= bakedLight();
#endif
#if POINT_LIGHTS > 0
    color += albedo * nearLight(world, normal);
#endif
#ifdef PER_PIXEL
    vec3 toEye = towardsEye(world);
    vec3 bumped = normal;
    float edge = 1.0 - saturate(dot(normal, toEye));
    float reflected = _Reflectivity * (0.6 + 0.9 * edge * edge);
#endif
#ifdef MAP_FLOW
    vec4 surface = surfaceColor(bumped);
#else
    vec4 surface = mainTexture();
#endif
    color = (color + glow) * surface.rgb;
#ifdef MAP_FLOW
    vec3 halfway = normalize(toEye + _AddViewDir.xyz + uSunDirections[0].xyz);
    color += uSunColors[0].rgb * (pow(saturate(dot(bumped, halfway)), 48.0) * 0.5);
#endif
#ifdef MAP_MIRROR
    vec4 mirrored = texture(_ReflectionTex, gl_FragCoord.xy * uTexel.xy);
    color = color * (1.0 - 0.5 * reflected) + mirrored.rgb * reflected;
#elif defined(REFLECTION)
    color += surroundings(toEye, bumped) * reflected;
#endif
#ifdef SHADOW
    color *= unshadowed();
#endif
    finish(vec4(color, lit.a * surface.a));
}
#endif
