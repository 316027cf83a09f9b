/*
 * Reads, sets and tweens colour and opacity through whichever component the object carries. The
 * fade methods fall back to a CanvasGroup when Painted finds nothing, while the colour methods go
 * through PaintedOrFail and have no fallback. Components are looked up on each call, and an object
 * with no fitting one gets a NotImplementedException.
 */
using Quillmere.Engine.Motion;

namespace Vostrel.Core;

// Colour belongs to the object's image, else to its text; a canvas group can only fade.
public partial class Base
{
    public virtual Tween Fade(float endValue, float duration) =>
        Painted() is { } g ? g.FadeTo(endValue, duration)
        : GetComponent<CanvasGroup>() is { } group ? group.FadeTo(endValue, duration)
        : throw new NotImplementedException();

    public virtual Tween Color(Color endValue, float duration) => PaintedOrFail().ColorTo(endValue, duration);

    public virtual float GetFade() =>
        Painted() is { } g ? g.Color.A
        : GetComponent<CanvasGroup>() is { } group ? group.Alpha
        : throw new NotImplementedException();

    public virtual void SetFade(float fade)
    {
        if (Painted() is { } g)
            g.Color = g.Color.WithAlpha(fade);
        else if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = fade;
        else
            throw new NotImplementedException();
    }

    public virtual Color GetColor() => PaintedOrFail().Color;

    public virtual void SetColor(Color color) => PaintedOrFail().Color = color;

    /// <summary>
    /// An object carrying both is served by its Image, and the Text is left untouched.
    /// </summary>
    private Graphic? Painted() => (Graphic?)GetComponent<Image>() ?? GetComponent<Text>();

    private Graphic PaintedOrFail() => Painted() ?? throw new NotImplementedException();
}
