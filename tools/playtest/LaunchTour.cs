using System.Collections;

namespace Quillmere.Playtest;

/// <summary>
/// Starts through the launcher, or with a resource server on the framework path, and looks at each screen it passes:
/// the launch form (with the update's progress when a server offers one), the loading screen and the menu it ends in.
/// </summary>
internal static class LaunchTour
{
    /// <summary>Through the launcher's screens to the menu, or without the launcher straight to the menu.</summary>
    public static IEnumerator Run(Player p, bool launcher)
    {
        if (launcher)
        {
            // The update's progress when the server offers one; else the launch form as the launcher leaves it.
            yield return p.UntilInRealTime(() => Player.Find<Kest.LaunchUIForm>() is { ProgressShown: true, Progress: > 0f }
                || Player.Find<Kest.LaunchDialogController>() != null || Kest.UILauncher.Instance.UIGameObject != null,
                "the launch form");
            // A server that fails is answered "not now", and the game starts with what it has.
            if (Player.Find<Kest.LaunchDialogController>() is { } dialog)
            {
                yield return p.See("dialog");
                if (dialog.CancleBtnObj?.GetComponent<Button>() is { } no)
                    yield return p.Tap(no);
            }
            else
            {
                // A download on this machine's loopback is over in a few frames, so the picture is taken at once.
                yield return p.See("launch", settle: 1);
            }
            yield return p.UntilInRealTime(() => Player.Find<Kest.GameLaunch>() is { HasStartedGame: true }, "the loading screen");
            yield return p.See("loading", settle: 1);
        }
        else
        {
            yield return p.UntilInRealTime(() => Player.Find<Kest.UpdateResourceForm>() != null || Player.Find<Kest.MenuForm>() != null
                || Kest.StartupNotice.Shown != null, "the update or the menu");
            if (Kest.StartupNotice.Shown == null && Player.Find<Kest.UpdateResourceForm>() != null)
            {
                yield return p.See("update", settle: 1);
                yield return p.UntilInRealTime(() => Player.Find<Kest.MenuForm>() != null || Kest.StartupNotice.Shown != null, "the menu");
            }
            if (Kest.StartupNotice.Shown is { } notice)
            {
                yield return p.See("notice");
                p.Fail("the start stopped: " + notice);
                yield break;
            }
        }
        yield return p.UntilInRealTime(() => Player.Find<Kest.MenuForm>() != null, "the menu");
        yield return p.Frames(30);
        yield return p.See("menu");
    }
}
