#version 330
in vec4 v_clip;
in vec3 v_viewPosition;
in vec3 v_viewNormal;

uniform sampler2D _MainTex;    // the paint so far, texel for texel the size of the target
uniform sampler2D _BrushTex;   // the stamp
uniform vec4 _BrushUVRect;     // the stamp on the screen: left, bottom, width, height as shares of the screen
uniform vec4 _BrushUVClamp;    // the part of it on the screen: left, bottom, right, top
uniform vec4 _BrushColor;

out vec4 o_color;

void main()
{
    vec4 paint = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
    vec2 screen = v_clip.xy / v_clip.w * 0.5 + 0.5;
    bool under = v_clip.w > 0.0 && all(greaterThanEqual(screen, _BrushUVClamp.xy)) && all(lessThanEqual(screen, _BrushUVClamp.zw));
    // The camera looks along +z of its own space: only the side of the piece turned towards it takes paint, not
    // the far side that lies under the same pixels.
    bool facing = dot(v_viewNormal, -v_viewPosition) > 0.0;
    if (!under || !facing)
    {
        o_color = paint;
        return;
    }
    vec4 stamp = texture(_BrushTex, (screen - _BrushUVRect.xy) / _BrushUVRect.zw);
    float a = stamp.a * _BrushColor.a;
    float alpha = a + paint.a * (1.0 - a);
    vec3 rgb = alpha > 0.0 ? (stamp.rgb * _BrushColor.rgb * a + paint.rgb * paint.a * (1.0 - a)) / alpha : paint.rgb;
    o_color = vec4(rgb, alpha);
}
