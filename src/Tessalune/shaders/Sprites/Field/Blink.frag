const float HALF_WIDTH = 0.3;

// A soft band that starts and ends just outside the picture.
vec4 shade() {
    float middle = mix(-HALF_WIDTH, 1.0 + HALF_WIDTH, _AnimationProgress);
    float band = 1.0 - smoothstep(0.0, HALF_WIDTH, abs(v_Local.x - middle));
    return texture(u_Texture, v_Uv).a * v_Color * band * _Alpha;
}
