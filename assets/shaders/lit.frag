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
#ifdef WOOD
uniform sampler2D _PaintTex;     // colour and decals painted on
#endif
#ifdef FLICKER
uniform float u_time;
uniform float _AlphaScale;       // the slot's breathing, driven by its tween
#endif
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

#ifdef WOOD
// A cheap value noise, enough to break up the grain.
float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
float noise(vec2 p)
{
    vec2 i = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}
#endif

void main()
{
    vec4 texel = texture(u_mainTexture, v_uv);
    vec3 base = toLinear(v_color.rgb * u_color.rgb * texel.rgb);
    float alpha = v_color.a * u_color.a * texel.a;
#ifdef WOOD
    // Fine grain along the piece under its colour, then what was painted on.
    float grain = noise(vec2(v_uv.x * 6.0, v_uv.y * 60.0) + v_worldPosition.xz * 4.0);
    base *= mix(0.88, 1.04, 0.5 + 0.5 * sin(v_uv.y * 70.0 + grain * 4.0));
    vec4 paint = texture(_PaintTex, v_uv);
    base = mix(base, toLinear(paint.rgb), paint.a);
#endif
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
#ifdef FLICKER
    // A waiting slot glows from within and at its rim, breathing gently.
    float breath = 0.5 + 0.5 * sin(u_time * 5.0);
    lit += base * (0.3 + 0.2 * breath) + u_rimColor * rim * 0.8;
    alpha *= _AlphaScale;
#endif
    // A gentle curve keeps bright paint from burning out.
    lit = lit / (1.0 + lit * 0.18);
    o_color = vec4(toDisplay(lit), alpha);
}
