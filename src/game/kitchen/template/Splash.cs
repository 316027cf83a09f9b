/*
 * RequestSplash shows the fade, whose end calls RequestReset, and PostReset hides it again. The
 * reset is thus asked for only after the fade-in has run.
 */
using Quillmere.Engine.Motion;
using Vostrel.Core;
using Vostrel.UI;

namespace Tarnwick.UI;

/// <summary>A full-screen fade: once it has covered the screen it asks for the template game to be reset.</summary>
public sealed class Splash : CanvasElement
{
    public Base? background;

    public override void Subscribe()
    {
        Vostrel.Events.RequestSplash += Show;
        Vostrel.Events.PostReset += Hide;
    }

    public override void Unsubscribe()
    {
        Vostrel.Events.RequestSplash -= Show;
        Vostrel.Events.PostReset -= Hide;
    }

    public override void OnStartShowing()
    {
        if (background == null)
            return;
        // Starts from clear, whatever fade an earlier showing left.
        background.SetFade(0f);
        background.Sequence(background.Fade(1f, 0.5f).SetEase(Ease.InSine), background.OnFinish(() => Vostrel.Events.RequestReset.Call()));
    }

    public override void OnStartHiding()
    {
        if (background == null)
            return;
        // Ends running sequences first, so that a fade-in cannot compete with the fade-out.
        background.KillSequences(false);
        background.Sequence(background.Fade(0f, 0.4f).SetEase(Ease.InSine));
    }
}
