vec4 shade() {
    return texture(u_Texture, v_Uv) * v_Color * vec4(_Color.rgb * _Brightness, 1.0) * _Color.a * _Alpha;
}
