#version 330
in vec3 v_worldPosition;
in vec3 v_normal;
in vec4 v_color;
in vec2 v_uv;
in vec4 v_lightSpace;

uniform vec4 u_color;
uniform sampler2D u_mainTexture;
uniform vec3 u_freshWood;        // display colour of the wood under the bark
uniform vec3 u_bark;             // display colour of the bark
uniform sampler2D _PaintTex;     // colour and decals painted on, in the piece's texture layout

out vec4 o_color;

#include "lighting.glsl"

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
    o_color = vec4(toScreen(shade(base, facingNormal(), 1.0)), u_color.a);
}
