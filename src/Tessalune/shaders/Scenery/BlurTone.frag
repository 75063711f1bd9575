// Makes a table for the board out of the blurred map: all is drawn toward the view's mean colour, which calms bright
// shapes and keeps the biome's hue, and then dimmed the more the brighter that colour is.
const vec3 Ink = vec3(0.05, 0.04, 0.14);
const float Calm = 0.45;

vec3 meanColor() {
    vec3 sum = vec3(0.0);
    for (int tap = 0; tap < 12; tap++) {
        sum += textureLod(u_Texture, (vec2(tap % 4, tap / 4) + 0.5) / vec2(4.0, 3.0), 0.0).rgb;
    }

    return sum / 12.0;
}

vec4 shade() {
    vec3 mean = meanColor();
    float light = dot(mean, vec3(0.3, 0.55, 0.15));
    vec3 color = mix(textureLod(u_Texture, v_Uv, 0.0).rgb, mean, Calm);

    // Dimming alone would turn pale colours to mud, so they are dyed in their own hue first.
    vec3 hue = mean / max(max(mean.r, mean.g), max(mean.b, 0.01));
    color *= mix(vec3(1.0), hue, 0.7 * light);

    vec2 fromMiddle = v_Local - 0.5;
    return vec4(mix(Ink, color, (1.12 - 0.72 * light) * (1.0 - 0.85 * dot(fromMiddle, fromMiddle))), 1.0);
}
