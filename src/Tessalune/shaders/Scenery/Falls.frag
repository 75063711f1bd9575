// Ribbons of water with streaks of foam. _BackgroundOffset is a seed and the fall's size in units.
const float RibbonsPerUnit = 6.0;
const float Tau = 6.2831853;

vec4 shade() {
    vec2 place = v_Local * _BackgroundOffset.zw;
    float across = place.x * RibbonsPerUnit + 0.15 * sin(place.y * 1.7 - _ProgressAnim * 2.0 * Tau);
    float luck = fract(sin(floor(across) * 12.9898 + _BackgroundOffset.x * 78.233) * 437.585);

    // The root stretches the streaks as the water gathers speed. Whole turns per loop hide the loop's seam.
    float along = fract(sqrt(place.y + 0.2) * 1.3 - _ProgressAnim * (2.0 + floor(luck * 2.0)) + luck * 7.0);
    float width = 0.34 * sin(0.5 * Tau * min(along * 1.6, 1.0));
    float streak = smoothstep(0.0, 0.12, width - abs(fract(across) - 0.5));

    float foam = max(0.75 * streak + 0.2 * luck, 0.7 - 0.7 * smoothstep(0.0, 0.3, place.y));
    float waver = 0.02 * (1.0 + sin(place.y * 3.0 - _ProgressAnim * 4.0 * Tau));
    float edge = min(place.x, _BackgroundOffset.z - place.x) - waver;
    return mix(v_Color, v_Color.aaaa, foam) * smoothstep(0.0, 0.025, min(edge, place.y));
}
