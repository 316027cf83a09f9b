/*
 * Tweens the target's scale to 0.8 on press and back to 1 on release, through one shared helper.
 */
using Quillmere.Engine.Motion;

namespace Vostrel.UI;

/// <summary>A button whose graphic shrinks a little while held.</summary>
public class ButtonScale : BaseButton
{
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.1f;

    public override void AnimatePress() => ScaleTargetTo(PressedScale);

    public override void AnimateUnpress() => ScaleTargetTo(1f);

    private void ScaleTargetTo(float scale)
    {
        // Otherwise a quick release could leave two tweens driving one scale.
        KillSequences(false);
        if (target != null)
            Sequence(target.Transform.ScaleTo(scale, PressSeconds));
    }
}
