#version 330 core
// The fragment stage of every shader. Its inputs' names and its .frag file are appended.

uniform sampler2D u_Texture;
uniform float u_Time;

in vec2 v_Uv;
in vec2 v_Local;
in vec3 v_World;
in vec4 v_Color;
flat in vec4 v_Values0, v_Values1, v_Values2;

out vec4 o_Color;

vec4 shade();

void main() {
    o_Color = shade();
}
