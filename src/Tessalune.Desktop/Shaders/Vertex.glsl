#version 330 core
// The vertex stage of every shader. Its inputs' names and its .vert file, if it has one, are appended.

layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec2 a_Local;
layout(location = 3) in vec4 a_Color;
layout(location = 4) in vec4 a_Values0;
layout(location = 5) in vec4 a_Values1;
layout(location = 6) in vec4 a_Values2;

uniform mat4 u_ViewProjection;
uniform float u_Time;

out vec2 v_Uv;
out vec2 v_Local;
out vec3 v_World;
out vec4 v_Color;
flat out vec4 v_Values0, v_Values1, v_Values2;

vec3 displace(vec3 world, vec2 local);

void main() {
    v_Uv = a_Uv;
    v_Local = a_Local;
    v_Color = vec4(a_Color.rgb * a_Color.a, a_Color.a);
    v_Values0 = a_Values0;
    v_Values1 = a_Values1;
    v_Values2 = a_Values2;
    v_World = displace(a_Position, a_Local);
    gl_Position = u_ViewProjection * vec4(v_World, 1.0);
}
