#version 330
// Lit surfaces: painted wood and food, lit in linear light.
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_color;
layout(location = 3) in vec2 a_uv;

uniform mat4 u_model;
uniform mat4 u_normalMatrix;
uniform mat4 u_viewProjection;
uniform mat4 u_lightViewProjection;

out vec3 v_worldPosition;
out vec3 v_normal;
out vec4 v_color;
out vec2 v_uv;
out vec4 v_lightSpace;

void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_worldPosition = world.xyz;
    v_normal = normalize(mat3(u_normalMatrix) * a_normal);
    v_color = a_color;
    v_uv = a_uv;
    v_lightSpace = u_lightViewProjection * world;
    gl_Position = u_viewProjection * world;
}
