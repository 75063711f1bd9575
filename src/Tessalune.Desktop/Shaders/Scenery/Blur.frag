// The blurred map as the board's table. The brighter a colour, the more it is dimmed, so that pale tiles stand out
// against the desert's noon as they do against the sea floor.
const vec3 Ink = vec3(0.06, 0.07, 0.17);

vec4 shade() {
    vec3 color = textureLod(u_Texture, v_Uv, 0.0).rgb;
    float light = dot(color, vec3(0.3, 0.55, 0.15));
    vec2 fromMiddle = v_Local - 0.5;
    color = mix(Ink, color, 0.92 / (1.0 + 1.25 * light) * (1.0 - 0.75 * dot(fromMiddle, fromMiddle)));

    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    return vec4(color + dither / 255.0, 1.0) * v_Color;
}
