// What every shader shares. One file holds both stages; textures and results have premultiplied alpha.
#ifdef VERTEX
#define between out
#else
#define between in
out vec4 result;
#endif

uniform sampler2D _MainTex;
uniform vec4 uTexel; // 1 / width, 1 / height, width, height
uniform vec4 uTime; // scaled, unscaled

const float PI = 3.14159265;

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

float hash(vec3 p) {
    p = fract(p * 0.1031);
    p += dot(p, p.zyx + 31.32);
    return fract((p.x + p.y) * p.z);
}

float valueNoise(vec2 p) {
    vec2 cell = floor(p);
    vec2 t = smoothstep(0.0, 1.0, p - cell);
    return mix(
        mix(hash(cell.xyx), hash((cell + vec2(1, 0)).xyx), t.x),
        mix(hash((cell + vec2(0, 1)).xyx), hash((cell + 1.0).xyx), t.x),
        t.y);
}

vec2 panoramaUv(vec3 direction) {
    return vec2(atan(direction.x, direction.z) / (2.0 * PI) + 0.5, direction.y * 0.5 + 0.5);
}
