/*
 * Tints the target graphic on press and back on release, both through TintTo, which replaces
 * whatever sequence the button is playing.
 */
using Quillmere.Engine.Motion;

namespace Vostrel.UI;

/// <summary>A button whose graphic turns to a pressed colour while held.</summary>
public class ButtonColor : BaseButton
{
    private const float PressSeconds = 0.2f;

    public Color pressedColor = Quillmere.Engine.Maths.Color.White;
    public Color normalColor = Quillmere.Engine.Maths.Color.White;

    /// <summary>
    /// The target's own colour at creation overrides any normalColor set before.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (target != null)
            normalColor = target.Color;
    }

    public override void AnimatePress() => TintTo(pressedColor);

    public override void AnimateUnpress() => TintTo(normalColor);

    private void TintTo(Color color)
    {
        // Killed without completing, so a quick release tints back from the colour reached so far.
        KillSequences(false);
        if (target != null)
            Sequence(target.ColorTo(color, PressSeconds));
    }
}
