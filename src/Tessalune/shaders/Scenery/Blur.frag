// Enlarges the small blurred picture, dithered so that its slow gradients show no bands.
vec4 shade() {
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    return vec4(textureLod(u_Texture, v_Uv, 0.0).rgb + dither / 160.0, 1.0) * v_Color;
}
