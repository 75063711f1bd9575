// The picture is grey. This grey comes out as the colour itself; lighter is white gloss, darker a more saturated shade.
const float NEUTRAL = 0.75;

vec4 shade() {
    vec4 texel = texture(u_Texture, v_Uv);
    float grey = texel.r / max(texel.a, 0.001);
    vec3 color = v_Color.rgb / max(v_Color.a, 0.001) * _Color.rgb * _Brightness;

    float light = min(grey / NEUTRAL, 1.0);
    float gloss = clamp((grey - NEUTRAL) / (1.0 - NEUTRAL), 0.0, 1.0);
    vec3 shaded = color * mix(color * color, vec3(1.0), light) * light;
    return vec4(mix(shaded, vec3(1.0), gloss), 1.0) * texel.a * v_Color.a * _Color.a * _Alpha;
}
