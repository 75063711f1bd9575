// Sizes and turns a unit quad about its middle, and lets it stray on a current that is fixed to the map.
vec3 displace(vec3 world, vec2 local) {
    vec2 corner = local - 0.5;
    vec2 middle = world.xy - corner;
    vec2 onMap = middle - _WorldBaseline.xy;

    // No two particles are of one size, so it serves as a phase.
    float phase = _ScaleInScreen * 400.0;
    float turn = _Tumble * (u_Time + phase);
    middle += _Wander * sin(vec2(1.1, 0.8) * u_Time + 1.5 * onMap.yx + phase);
    return vec3(middle + mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * corner * _ScaleInScreen, world.z);
}
