// shader: TOLVAR_Actor
// shader: TOLVAR_Actor_Dissolve
// Faces are flat and small, so all light is worked out at the vertices; on a faceted mesh, at each face's last
// corner, for the whole face.
#include "surface.glsl"
#include "lights.glsl"

#ifdef FACETED
#define faceWide flat
#else
#define faceWide
#endif

faceWide between vec4 lit;
#ifdef TEXTURED
faceWide between vec3 sheen;
#endif
#ifdef DISSOLVING
between vec2 dissolvePlace;
#endif

#ifdef VERTEX
uniform vec4 _Color, _SubColor1, _SubColor2, _RimColor, _EmissionColor;
uniform float _RimSize, _RimPower, _LightPower, _EmissionPower, _Metallic;
uniform vec4 uProbe[9];

vec3 probeLight(vec3 n) {
    vec4 light = uProbe[0] + uProbe[1] * n.y + uProbe[2] * n.z + uProbe[3] * n.x
        + uProbe[4] * (n.x * n.y) + uProbe[5] * (n.y * n.z) + uProbe[6] * (3.0 * n.z * n.z - 1.0)
        + uProbe[7] * (n.x * n.z) + uProbe[8] * (n.x * n.x - n.y * n.y);
    return max(light.rgb, 0.0);
}

vec3 albedo() {
    float undyed = saturate(1.0 - aFinish.r - aFinish.g - aFinish.b);
    vec3 dye = _Color.rgb * (2.0 * undyed + aFinish.r) + _SubColor1.rgb * aFinish.g + _SubColor2.rgb * aFinish.b;
    return aColor.rgb * dye * uTint.rgb;
}

void main() {
    vec3 world, normal;
    place(world, normal);
    vec3 toEye = towardsEye(world);
    vec3 light = distantLight(normal) + nearLight(world, normal);
#ifdef PROBES
    light += probeLight(normal);
#endif
    vec3 base = albedo();
    vec3 color = mix(levelled(base * light) * _LightPower, base * (1.25 * _EmissionPower), aFinish.a);

    float edge = 1.0 - saturate(dot(normal, toEye));
    float rim = smoothstep(0.7 - _RimSize, 0.95, edge) * min(_RimSize * 10.0, 1.0) * (0.75 + 0.25 * normal.y);
    float glint = saturate(dot(normal, normalize(toEye + uSunDirections[0].xyz)));
    glint = glint / (24.0 - 23.0 * glint);
    vec3 shine = uSunColors[0].rgb * glint;
#ifdef REFLECTION
    shine += surroundings(toEye, normal) * (0.35 + 0.65 * edge);
#endif
    vec3 added = _RimColor.rgb * (rim * _RimPower) + shine * mix(base, vec3(1), 0.4) * _Metallic;
    added = added * _LightPower + _EmissionColor.rgb * _EmissionPower;

    float alpha = aColor.a * uTint.a;
#ifdef TEXTURED
    sheen = added * alpha;
#else
    color += added;
#endif
    lit = premultiplied(vec4(color, alpha));
#ifdef DISSOLVING
    dissolvePlace = (aRestPosition.xy + aRestPosition.zz * vec2(0.7, 0.3)) * 9.0;
#endif
}
#else
uniform vec4 _LineColor;
uniform float _DissolveValue, _LineWidth;

void main() {
    vec4 color = lit * mainTexture();
#ifdef TEXTURED
    color.rgb += sheen;
#endif
#ifdef DISSOLVING
    float left = _DissolveValue - valueNoise(dissolvePlace);
    if (left <= 0.0) discard;
    color.rgb = mix(_LineColor.rgb * 1.5, color.rgb, smoothstep(0.5, 1.0, left / max(_LineWidth, 1e-4)));
#endif
    finish(color);
}
#endif
