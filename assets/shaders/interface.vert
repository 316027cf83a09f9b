#version 330
// Interface quads, given in screen pixels from the bottom left.
layout(location = 0) in vec2 a_position;
layout(location = 2) in vec4 a_color;
layout(location = 3) in vec2 a_uv;

uniform vec2 u_screenSize;

out vec4 v_color;
out vec2 v_uv;

void main()
{
    v_color = a_color;
    v_uv = a_uv;
    gl_Position = vec4(a_position / u_screenSize * 2.0 - 1.0, 0.0, 1.0);
}
