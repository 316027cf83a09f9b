#version 330
in vec3 v_worldPosition;
in vec3 v_normal;
in vec4 v_color;
in vec2 v_uv;
in vec4 v_lightSpace;

uniform vec4 u_color;
uniform sampler2D u_mainTexture;
uniform sampler2D u_shadowMap;
uniform int u_hasShadowMap;
uniform vec3 u_lightDirection;   // the way the key light travels
uniform vec3 u_lightColor;       // linear, intensity included
uniform vec3 u_skyColor;
uniform vec3 u_groundColor;
uniform vec3 u_rimColor;
uniform vec3 u_cameraPosition;
uniform vec4 u_emission;         // linear rgb, and how much of the base colour glows
uniform float u_shininess;
uniform float u_scorch;          // 0 fresh; 2 burnt black

out vec4 o_color;

vec3 toLinear(vec3 c) { return pow(c, vec3(2.2)); }
vec3 toDisplay(vec3 c) { return pow(c, vec3(1.0 / 2.2)); }

float shadowAt(vec3 n)
{
    if (u_hasShadowMap == 0)
        return 1.0;
    vec3 p = v_lightSpace.xyz / v_lightSpace.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
        return 1.0;
    float bias = max(0.0025 * (1.0 - dot(n, -u_lightDirection)), 0.0008);
    vec2 texel = 1.0 / vec2(textureSize(u_shadowMap, 0));
    float lit = 0.0;
    // A small blur keeps contact shadows soft.
    for (int x = -1; x <= 1; x++)
        for (int y = -1; y <= 1; y++)
            lit += p.z - bias > texture(u_shadowMap, p.xy + vec2(x, y) * texel * 1.5).r ? 0.0 : 1.0;
    return lit / 9.0;
}

void main()
{
    vec4 texel = texture(u_mainTexture, v_uv);
    vec3 base = toLinear(v_color.rgb * u_color.rgb * texel.rgb);
    float alpha = v_color.a * u_color.a * texel.a;
    // Burnt food chars towards a warm black.
    base = mix(base, vec3(0.008, 0.005, 0.004), clamp(u_scorch * 0.5, 0.0, 0.985));
    vec3 n = normalize(gl_FrontFacing ? v_normal : -v_normal);
    vec3 toCamera = normalize(u_cameraPosition - v_worldPosition);

    float key = max(dot(n, -u_lightDirection), 0.0) * shadowAt(n);
    vec3 fill = mix(u_groundColor, u_skyColor, n.y * 0.5 + 0.5);
    float rim = pow(1.0 - max(dot(n, toCamera), 0.0), 3.0);
    vec3 halfway = normalize(-u_lightDirection + toCamera);
    // A charred crust has lost its shine.
    float specular = pow(max(dot(n, halfway), 0.0), u_shininess) * key * 0.25 * (1.0 - clamp(u_scorch * 0.5, 0.0, 1.0));

    vec3 lit = base * (u_lightColor * key + fill) + u_rimColor * rim * 0.6 + u_lightColor * specular;
    lit += u_emission.rgb + base * u_emission.a;
    // A gentle curve keeps bright paint from burning out.
    lit = lit / (1.0 + lit * 0.18);
    o_color = vec4(toDisplay(lit), alpha);
}
