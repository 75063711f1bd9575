vec4 shade() {
    return texture(u_Texture, v_Uv) * v_Color;
}
