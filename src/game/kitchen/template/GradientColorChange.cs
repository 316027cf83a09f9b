using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Tarnwick;

/// <summary>
/// Blends a background material's top and bottom colours from one gradient of the list to the next, for ever. The
/// material is shared, so its own colours are put back when the component goes.
/// </summary>
public sealed class GradientColorChange : Base
{
    public const string TopColorName = "_ColorTop";
    public const string BottomColorName = "_ColorBot";

    public Material? material;

    /// <summary>Seconds each change takes.</summary>
    public float changeColorSpeed = 4f;

    public Gradient[] colors = [];

    public int currentColorIndex;

    private Quillmere.Engine.Maths.Color cachedTopColor;
    private Quillmere.Engine.Maths.Color cachedBottomColor;

    public sealed class Gradient
    {
        public Quillmere.Engine.Maths.Color topColor;
        public Quillmere.Engine.Maths.Color botomColor;
    }

    protected override void OnCreated()
    {
        if (material == null)
            return;
        cachedTopColor = material.GetColor(TopColorName);
        cachedBottomColor = material.GetColor(BottomColorName);
        RunAnimation();
    }

    protected override void OnDestroyed()
    {
        if (material == null)
            return;
        material.SetColor(TopColorName, cachedTopColor);
        material.SetColor(BottomColorName, cachedBottomColor);
    }

    /// <summary>Starts the change from the current gradient to the next; with no gradients there is nothing to run.</summary>
    public void RunAnimation()
    {
        int n = colors.Length;
        if (material is not { } shared || n == 0)
            return;
        Gradient from = colors[currentColorIndex % n], to = colors[(currentColorIndex + 1) % n];
        Sequence(Tweens.To(() => 0f, t => shared.SetColor(TopColorName, Quillmere.Engine.Maths.Color.Lerp(from.topColor, to.topColor, t)), 1f, changeColorSpeed));
        Sequence(Tweens.To(() => 0f, t => shared.SetColor(BottomColorName, Quillmere.Engine.Maths.Color.Lerp(from.botomColor, to.botomColor, t)), 1f, changeColorSpeed),
            OnFinish(() =>
            {
                currentColorIndex++;
                RunAnimation();
            }));
    }
}
