// A Gaussian blur along _Step.xy. The taps zigzag by _Step.zw, to cover a source that is finer than the target.
const int Reach = 6;
const float Sigma = 2.8;

vec4 shade() {
    vec4 sum = vec4(0.0);
    for (int tap = -Reach; tap <= Reach; tap++) {
        vec2 offset = _Step.xy * float(tap) + _Step.zw * ((tap & 1) == 0 ? 1.0 : -1.0);
        sum += vec4(textureLod(u_Texture, v_Uv + offset, 0.0).rgb, 1.0) * exp(-float(tap * tap) / (2.0 * Sigma * Sigma));
    }

    return sum / sum.a;
}
