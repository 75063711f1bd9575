// The long gradient behind everything, dithered so that its dark stretches show no bands.
vec4 shade() {
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    return vec4(v_Color.rgb + dither / 255.0, 1.0);
}
