#version 330
in vec3 v_worldPosition;
in vec3 v_normal;
in vec4 v_color;
in vec2 v_uv;
in vec4 v_lightSpace;

uniform vec4 u_color;
uniform sampler2D u_mainTexture;
#ifdef WOOD
uniform sampler2D _PaintTex;     // colour and decals painted on
#endif
#ifdef FLICKER
uniform float u_time;
uniform float _AlphaScale;       // the slot's breathing, driven by its tween
#endif
uniform float u_scorch;          // 0 fresh; 2 burnt black

out vec4 o_color;

#include "lighting.glsl"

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
    // Burnt food chars towards a warm black, and a charred crust has lost its shine.
    base = mix(base, vec3(0.008, 0.005, 0.004), clamp(u_scorch * 0.5, 0.0, 0.985));
    vec3 n = facingNormal();
    vec3 lit = shade(base, n, 1.0 - clamp(u_scorch * 0.5, 0.0, 1.0));
#ifdef FLICKER
    // A waiting slot glows from within and at its rim, breathing gently.
    float breath = 0.5 + 0.5 * sin(u_time * 5.0);
    lit += base * (0.3 + 0.2 * breath) + u_rimColor * rimAt(n) * 0.8;
    alpha *= _AlphaScale;
#endif
    o_color = vec4(toScreen(lit), alpha);
}
