// The blurred map as the board's table. The brighter a colour, the more it is dimmed, so that pale tiles stand out
// against the desert as they do against the sea floor.
const vec3 Ink = vec3(0.05, 0.04, 0.13);
const vec3 Dusk = vec3(1.0, 0.74, 0.7);

vec4 shade() {
    vec3 color = textureLod(u_Texture, v_Uv, 0.0).rgb;
    float light = dot(color, vec3(0.3, 0.55, 0.15));

    // Dimming alone would turn pale colours to mud, so they are deepened and warmed first.
    color *= mix(vec3(1.0), color / max(max(color.r, color.g), max(color.b, 0.01)), 0.55 * light);
    color *= mix(vec3(1.0), Dusk, light * color.r);

    vec2 fromMiddle = v_Local - 0.5;
    color = mix(Ink, color, 0.86 / (1.0 + 0.85 * light) * (1.0 - 0.8 * dot(fromMiddle, fromMiddle)));

    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    return vec4(color + dither / 255.0, 1.0) * v_Color;
}
