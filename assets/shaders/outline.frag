#version 330
in vec2 v_uv;

uniform int u_pass;
uniform sampler2D u_source;
uniform sampler2D _idRT;
uniform vec4 _ObjectId;
uniform vec4 _BlurDirection;
uniform vec4 _OutlineColor1;

out vec4 o_color;

void main()
{
    if (u_pass <= 1)
    {
        // Each chosen group writes its id in red and its coverage in green.
        o_color = vec4(_ObjectId.x, 1.0, 0.0, 1.0);
        return;
    }
    vec2 texel = 1.0 / vec2(textureSize(u_source, 0));
    if (u_pass == 3)
    {
        o_color = texture(u_source, v_uv);
        return;
    }
    if (u_pass == 2)
    {
        // A nine-tap blur along one axis.
        vec2 step = _BlurDirection.xy * texel;
        vec4 sum = texture(u_source, v_uv) * 0.2270270270;
        sum += (texture(u_source, v_uv + step * 1.3846153846) + texture(u_source, v_uv - step * 1.3846153846)) * 0.3162162162;
        sum += (texture(u_source, v_uv + step * 3.2307692308) + texture(u_source, v_uv - step * 3.2307692308)) * 0.0702702703;
        o_color = sum;
        return;
    }
    // Pass 4: the blurred ids reach a little beyond each object; outside the object that halo is the outline.
    float halo = texture(u_source, v_uv).g;
    float inside = texture(_idRT, v_uv).g;
    float edge = clamp((halo - inside) * 2.5, 0.0, 1.0);
    o_color = vec4(_OutlineColor1.rgb, edge);
}
