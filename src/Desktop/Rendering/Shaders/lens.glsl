uniform float _LensCurvatureBarrelPower, _LensCurvatureZoom;

// Where a barrel lens takes the picture from, for a place on the screen.
vec2 throughLens(vec2 at, bool exact) {
    vec2 offCenter = at * 2.0 - 1.0;
    float radius = max(length(offCenter * vec2(2.0 * uTexel.z / uTexel.w, 1)), 1e-4);
    float power = _LensCurvatureBarrelPower;
    float growth = exact ? pow(radius, power - 1.0) : mix(1.0, radius, saturate(power - 1.0));
    // The zoom is 1 over the corner's UV; measured from the centre, it brings the corner back exactly.
    return offCenter * growth / (2.0 / _LensCurvatureZoom - 1.0) * 0.5 + 0.5;
}
