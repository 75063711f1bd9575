// Repeats one picture of an atlas, twice over and in opposite directions, so that the glints cross.
float glints(vec2 place) {
    vec2 margin = _TexelSizeAndMoveSpeed.xy;
    return textureLod(u_Texture, _WrappedTexCoords.xy + 0.5 * margin + fract(place) * (_WrappedTexCoords.zw - margin), 0.0).a;
}

vec4 shade() {
    vec2 slide = _TexelSizeAndMoveSpeed.zw;
    return v_Color * max(glints(v_Local + slide), 0.5 * glints(vec2(0.37 - v_Local.x + slide.x, 1.0 - v_Local.y)));
}
