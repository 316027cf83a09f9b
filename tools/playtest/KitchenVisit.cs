using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>The way into a kitchen level from its card and out again from its finish panel, by pointer.</summary>
internal static class KitchenVisit
{
    /// <summary>Taps the level's card, looks at its start panel and presses start.</summary>
    public static IEnumerator Begin(Player p, int level, string screen)
    {
        yield return p.Tap(Player.Find<LevelSelectItem>(i => i.Level?.Id == level)!);
        yield return p.Until(() => Player.Find<CookStartUI>() != null, "the kitchen's start panel");
        yield return p.See(screen);
        Button? go = Player.ButtonAt(Player.Find<CookStartUI>()!, "Card/Go");
        if (go == null)
        {
            p.Fail("the start panel has no start button");
            yield break;
        }
        yield return p.Tap(go);
    }

    /// <summary>Waits for the finish panel, looks at it, presses its button and checks the level is marked finished.</summary>
    public static IEnumerator End(Player p, int level, string screen)
    {
        yield return p.Until(() => Player.Find<FinishUI>() != null, "the finish panel");
        yield return p.See(screen);
        Button? done = Player.ButtonAt(Player.Find<FinishUI>()!, "Card/Done");
        if (done == null)
        {
            p.Fail("the finish panel has no button");
            yield break;
        }
        yield return p.Tap(done);
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null,
            "the menu after the kitchen");
        if (Preferences.GetInt("LevelFinishInfo_" + level) != 1)
            p.Fail("the finished kitchen level is not marked finished");
    }
}
