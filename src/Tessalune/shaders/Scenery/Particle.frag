vec4 shade() {
    return texture(u_Texture, v_Uv) * vec4(_Color.rgb, 1.0) * (_Color.a * _Alpha);
}
