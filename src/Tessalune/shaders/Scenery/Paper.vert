// _Motion holds the reach of swaying, trailing, swimming and flapping. Each wave runs from the held end to the free one.
vec3 displace(vec3 world, vec2 local) {
    float beat = u_Time * _Pace + _Phase;
    float tail = 1.0 - local.x;
    world.x += _Motion.x * local.y * sin(beat - 4.0 * local.y)
        + _Motion.y * (1.0 - local.y) * sin(beat + 4.0 * local.y)
        + _Motion.w * (local.x - 0.5) * (sin(beat) - 1.0);
    world.y += _Motion.z * tail * tail * sin(beat - 4.0 * tail);
    return world;
}
