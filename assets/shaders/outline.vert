#version 330
// The outline effect: its first passes draw chosen objects into an id texture; the others work on whole images.
layout(location = 0) in vec3 a_position;

uniform mat4 u_model;
uniform mat4 u_viewProjection;
uniform int u_blit;

out vec2 v_uv;

void main()
{
    if (u_blit == 1)
    {
        vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
        v_uv = corner;
        gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        return;
    }
    v_uv = vec2(0.0);
    gl_Position = u_viewProjection * u_model * vec4(a_position, 1.0);
}
