// The light every lit surface shares: the key light with a soft shadow, a fill from the sky above and the ground
// below, a rim towards the camera and a highlight. Included by a fragment shader after its inputs.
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

vec3 toLinear(vec3 c) { return pow(c, vec3(2.2)); }
vec3 toDisplay(vec3 c) { return pow(c, vec3(1.0 / 2.2)); }

// A cheap value noise, enough to break up a grain.
float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
float noise(vec2 p)
{
    vec2 i = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}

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

// The surface's normal, turned to face the camera on a back face.
vec3 facingNormal() { return normalize(gl_FrontFacing ? v_normal : -v_normal); }

// How strongly the camera sees the surface's edge: 0 face on, 1 at a grazing angle.
float rimAt(vec3 n) { return pow(1.0 - max(dot(n, normalize(u_cameraPosition - v_worldPosition)), 0.0), 3.0); }

// A base colour in linear light, lit; `shine` scales the highlight (0 for a dull surface).
vec3 shade(vec3 base, vec3 n, float shine)
{
    vec3 toCamera = normalize(u_cameraPosition - v_worldPosition);
    float key = max(dot(n, -u_lightDirection), 0.0) * shadowAt(n);
    vec3 fill = mix(u_groundColor, u_skyColor, n.y * 0.5 + 0.5);
    vec3 halfway = normalize(-u_lightDirection + toCamera);
    float specular = pow(max(dot(n, halfway), 0.0), u_shininess) * key * 0.25 * shine;
    vec3 lit = base * (u_lightColor * key + fill) + u_rimColor * rimAt(n) * 0.6 + u_lightColor * specular;
    return lit + u_emission.rgb + base * u_emission.a;
}

// Linear light to the display's colour; a gentle curve keeps bright paint from burning out.
vec3 toScreen(vec3 lit) { return toDisplay(lit / (1.0 + lit * 0.18)); }
