#version 330
// The brush: draws a mesh into its own texture layout, each vertex at its texture coordinate, and carries along
// where the camera sees that point, so that the fragment can tell whether the brush lies over it.
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 3) in vec2 a_uv;

uniform mat4 _PMatrix;    // the camera's projection
uniform mat4 _MVMatrix;   // from the painted mesh's own space into the camera's

out vec4 v_clip;
out vec3 v_viewPosition;
out vec3 v_viewNormal;

void main()
{
    vec4 view = _MVMatrix * vec4(a_position, 1.0);
    v_viewPosition = view.xyz;
    v_viewNormal = mat3(_MVMatrix) * a_normal;
    v_clip = _PMatrix * view;
    gl_Position = vec4(a_uv * 2.0 - 1.0, 0.0, 1.0);
}
