// A disc laid in glazed hexagons. Darker tiles make its seas, and a glint crosses it once in each loop of _ProgressAnim.
const float TilesPerRadius = 6.5;
const vec2 Lattice = vec2(1.0, 1.7320508);
const vec3 Cream = vec3(1.0, 0.975, 0.89);
const vec3 Sea = vec3(0.74, 0.76, 1.0);
const vec3 Warmth = vec3(1.0, 0.96, 0.92);
const vec3 Grout = vec3(0.74, 0.68, 0.76);

float within(float inner, float outer, float value) {
    return 1.0 - smoothstep(inner, outer, value);
}

float sea(vec2 place, vec2 center, float radius) {
    return within(radius * 0.45, radius, distance(place, center));
}

vec4 shade() {
    vec2 place = v_Local * 2.0 - 1.0;
    float radius = length(place);
    float pixel = fwidth(place.x);

    // Of two staggered grids, the nearer centre is that of the hexagon.
    vec2 tiled = place * TilesPerRadius;
    vec2 first = tiled - Lattice * round(tiled / Lattice);
    vec2 second = tiled - Lattice * (floor(tiled / Lattice) + 0.5);
    vec2 inTile = dot(first, first) < dot(second, second) ? first : second;
    vec2 tile = round((tiled - inTile) / Lattice * 2.0);
    vec2 center = tile * Lattice * 0.5 / TilesPerRadius;
    float luck = fract(sin(dot(tile, vec2(12.9898, 78.233))) * 437.585);

    float seas = sea(center, vec2(-0.36, 0.34), 0.42) + 0.8 * sea(center, vec2(0.3, 0.5), 0.26)
        + 0.9 * sea(center, vec2(0.44, -0.12), 0.33) + 0.8 * sea(center, vec2(-0.34, -0.6), 0.27);
    vec3 glaze = mix(Cream, Sea, min(seas, 1.0) * 0.62 + luck * luck * 0.18);
    glaze = mix(glaze, vec3(1.0, 0.87, 0.6), step(luck, 0.06) * 0.5);
    float fromGlint = abs(dot(center, vec2(0.8, -0.6)) + luck * 0.3 - _ProgressAnim * 5.0 + 2.5);
    glaze += 0.045 * inTile.y + 0.1 * within(0.0, 0.3, fromGlint);

    // The rim is a ring of its own, with the same joint around it as the tiles have.
    float toJoint = (0.5 - max(abs(inTile.x), dot(abs(inTile), Lattice * 0.5))) / TilesPerRadius;
    float toRim = 0.962 - radius;
    toJoint = toRim < 0.0 ? -toRim : min(toJoint, toRim);
    glaze = toRim < 0.0 ? Cream : glaze * mix(vec3(1.0), Warmth, smoothstep(0.55, 1.35, distance(place, vec2(-0.25, 0.2))));
    glaze += 0.14 * within(0.008, 0.022, toJoint) * inTile.y * step(0.0, toRim);

    vec3 color = mix(mix(Grout, glaze, 0.35), glaze, smoothstep(0.004 - pixel * 0.5, 0.004 + pixel * 0.5, toJoint));
    return vec4(min(color, 1.0), 1.0) * within(1.0 - 1.5 * pixel, 1.0, radius);
}
