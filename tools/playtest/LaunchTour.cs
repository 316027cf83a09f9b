using System.Collections;

namespace Quillmere.Playtest;

/// <summary>
/// Starts through the launcher, or with a resource server on the framework path, and looks at each screen it passes:
/// the launch form (with the update's progress when a server offers one), the loading screen and the menu it ends in.
/// </summary>
internal static class LaunchTour
{
    /// <summary>Downloads take real time while frames run as fast as they can, so the launcher gets many frames.</summary>
    private const int Patience = 4000;

    /// <summary>Through the launcher's screens to the menu, or without the launcher straight to the menu.</summary>
    public static IEnumerator Run(Player p, bool launcher)
    {
        if (launcher)
        {
            yield return Wait(p, () => Player.Find<Kest.LaunchUIForm>() is { } form && form.Title.Length > 0, "the launch form");
            yield return p.See("launch");
            yield return Wait(p, () => Kest.UILauncher.Instance.UIGameObject != null, "the loading screen");
            yield return p.See("loading");
        }
        yield return Wait(p, () => Player.Find<Kest.MenuForm>() != null, "the menu");
        yield return p.Frames(30);
        yield return p.See("menu");
    }

    private static IEnumerator Wait(Player p, Func<bool> condition, string what)
    {
        for (int i = 0; i < Patience && !condition(); i++)
        {
            if (i % 50 == 49)
                Thread.Sleep(1);
            yield return null;
        }
        if (!condition())
            p.Fail("never reached " + what);
    }
}
