using Kest;
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Tarnwick.UI;

/// <summary>The fade between two steps: it darkens, clears, hides itself and moves the kitchen on to the next step.</summary>
public sealed class NextStepUI : Base, IUIBase
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>The image whose transparency is animated.</summary>
    public Base? background;

    public void Init()
    {
        if (background == null)
            return;
        background.KillSequences(false);
        background.SetFade(0f);
        background.Sequence(
            background.Fade(1f, FadeInSeconds).SetEase(Ease.InSine),
            background.Fade(0f, FadeOutSeconds).SetEase(Ease.InSine),
            background.OnFinish(NextStepHandler));
    }

    public void Reset() { }

    public void NextStepHandler()
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.HideNextStepUI, null);
        CookSystem.Instance.SwitchNextState();
    }
}
