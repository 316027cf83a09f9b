#version 330
in float v_height;

uniform vec3 u_top;
uniform vec3 u_bottom;

out vec4 o_color;

void main()
{
    // Blend in linear light, with a soft curve so the middle reads warm rather than grey.
    vec3 top = pow(u_top, vec3(2.2));
    vec3 bottom = pow(u_bottom, vec3(2.2));
    float t = smoothstep(0.0, 1.0, v_height);
    o_color = vec4(pow(mix(bottom, top, t), vec3(1.0 / 2.2)), 1.0);
}
