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
uniform vec3 u_freshWood;        // display colour of the wood under the bark
uniform vec3 u_bark;             // display colour of the bark
uniform sampler2D _PaintTex;     // colour and decals painted on, in the piece's texture layout

// A cheap value noise, enough to break up the grain.
float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
float noise(vec2 p)
{
    vec2 i = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}

out vec4 o_color;

// The side of the piece lies in u 0.1 to 0.9 and v 0 to 0.8 of the paint. Its samples stay on the texels inside that
// band: else its ends, and the seam where the band closes round the piece, would take in the unpainted texels beyond.
vec2 sidePaintUv(vec2 uv)
{
    if (uv.y > 0.8)
        return uv;
    vec2 size = vec2(textureSize(_PaintTex, 0));
    vec2 low = (ceil(vec2(0.1, 0.0) * size - 0.5) + 0.5) / size;
    vec2 high = (floor(vec2(0.9, 0.8) * size - 0.5) + 0.5) / size;
    return clamp(uv, low, high);
}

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
    // The turned piece's vertex colours are data: red is the radius as a share of the blank, green the bark left.
    float radius = v_color.r;
    float barkLeft = v_color.g;
    float grain = noise(vec2(v_worldPosition.x * 3.0, radius * 40.0));
    float rings = 0.5 + 0.5 * sin(radius * 90.0 + grain * 3.0);
    vec3 fresh = toLinear(u_freshWood) * mix(0.86, 1.04, rings);
    vec3 bark = toLinear(u_bark) * mix(0.75, 1.1, noise(v_worldPosition.xz * 18.0 + vec2(radius * 30.0)));
    vec3 base = mix(fresh, bark, smoothstep(0.15, 0.85, barkLeft)) * toLinear(u_color.rgb);
    // Paint soaks in a little: the rings still show faintly through it.
    vec4 paint = texture(_PaintTex, sidePaintUv(v_uv));
    base = mix(base, toLinear(paint.rgb) * mix(0.93, 1.0, rings), paint.a);
    float alpha = u_color.a;
    vec3 n = normalize(gl_FrontFacing ? v_normal : -v_normal);
    vec3 toCamera = normalize(u_cameraPosition - v_worldPosition);

    float key = max(dot(n, -u_lightDirection), 0.0) * shadowAt(n);
    vec3 fill = mix(u_groundColor, u_skyColor, n.y * 0.5 + 0.5);
    float rim = pow(1.0 - max(dot(n, toCamera), 0.0), 3.0);
    vec3 halfway = normalize(-u_lightDirection + toCamera);
    float specular = pow(max(dot(n, halfway), 0.0), u_shininess) * key * 0.25;

    vec3 lit = base * (u_lightColor * key + fill) + u_rimColor * rim * 0.6 + u_lightColor * specular;
    lit += u_emission.rgb + base * u_emission.a;
    // A gentle curve keeps bright paint from burning out.
    lit = lit / (1.0 + lit * 0.18);
    o_color = vec4(toDisplay(lit), alpha);
}
