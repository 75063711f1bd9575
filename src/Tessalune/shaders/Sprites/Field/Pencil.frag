// The lower value fills the left half and the greater the right, as seen on the screen however the sprite is turned.
vec4 shade() {
    bool isRight = dot(v_Local - 0.5, dFdx(v_Local)) > 0.0;
    vec4 place = isRight ? _UncertainTexture2 : _UncertainTexture1;
    vec4 fill = place.z > 0.0 ? textureLod(u_Texture, place.xy + v_Local * place.zw, 0.0) : vec4(0.0);
    return fill * texture(u_Texture, v_Uv).a * v_Color * _Alpha;
}
