uniform vec4 uAmbient;
uniform vec4 uSunDirections[2];
uniform vec4 uSunColors[2];
uniform vec4 uPointPlaces[4]; // w is 1 / range squared
uniform vec4 uPointColors[4];
uniform sampler2D uSurroundings;
uniform vec4 uReflection;

// Light wraps a little round the far side, so that facets in shade still differ.
float facing(vec3 normal, vec3 towardsLight) { return saturate(dot(normal, towardsLight) * 0.8 + 0.2); }

vec3 distantLight(vec3 normal) {
    vec3 light = uAmbient.rgb * (0.85 + 0.25 * normal.y + 0.08 * normal.x);
    light += uSunColors[0].rgb * facing(normal, uSunDirections[0].xyz);
#ifdef SECOND_SUN
    light += uSunColors[1].rgb * facing(normal, uSunDirections[1].xyz);
#endif
    return light;
}

vec3 nearLight(vec3 world, vec3 normal) {
    vec3 light = vec3(0);
#if POINT_LIGHTS > 0
    for (int i = 0; i < POINT_LIGHTS; i++) {
        vec3 way = uPointPlaces[i].xyz - world;
        float squared = dot(way, way) + 1e-4;
        float reach = saturate(1.0 - squared * uPointPlaces[i].w);
        light += uPointColors[i].rgb * (reach * reach * facing(normal, way * inversesqrt(squared)));
    }
#endif
    return light;
}

// Lit colours level off below white, which is left to what glows: only that should bloom.
vec3 levelled(vec3 color) {
    float peak = max(color.r, max(color.g, color.b));
    float excess = max(peak - 0.65, 0.0);
    return color * ((peak - excess + excess / (1.0 + excess * 3.2)) / max(peak, 1e-4));
}

vec3 surroundings(vec3 toEye, vec3 normal) {
    return textureLod(uSurroundings, panoramaUv(reflect(-toEye, normal)), 0.0).rgb * uReflection.x;
}
