// A picture under the haze or shadow of its layer.
vec4 shade() {
    vec4 picture = texture(u_Texture, v_Uv);
    picture.rgb = mix(picture.rgb, _Wash.rgb * picture.a, _Wash.a);
    return picture * v_Color * min(_Alpha * _AlphaMultiplier, 1.0);
}
