/*
 * Walks one level through its panels in a fixed order: menu card, start panel, slicing lane, pot,
 * finish panel, menu. Each step first waits until the component it needs can be found, since the
 * tap before it is what brings that component up. The slicing and the pot are handed to
 * KitchenTour and BakingPlayer, and the chosen style then decides which result counts as right.
 */
using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the harvest stew from the menu by pointer: slices each food on the beat, minds the pot in the chosen
/// style, reads the finish panel's stars and comes back to the menu.
/// </summary>
internal static class StewTour
{
    private const int Level = 4;

    public static IEnumerator Run(Player p, PlayStyle bake)
    {
        yield return p.Until(() => Player.Find<LevelSelectItem>(i => i.Level?.Id == Level) != null, "the menu");
        LevelSelectItem card = Player.Find<LevelSelectItem>(i => i.Level?.Id == Level)!;
        // The shelf scrolls: bring the card into view first.
        Vector2 at = Player.Centre(card);
        Vector2 middle = Player.Centre(Player.Find<MenuForm>()!);
        // Only the height matters: a card at 700 with the middle at 360 is 340 away, so it is
        // dragged straight down to 360, while one within 200 stays put.
        if (MathF.Abs(at.Y - middle.Y) > 200f)
            yield return p.Drag(at, new Vector2(at.X, middle.Y), 30);
        yield return p.Frames(30);
        // The card is found again because the drag may have moved it, which leaves the earlier
        // position stale.
        yield return p.Tap(Player.Find<LevelSelectItem>(i => i.Level?.Id == Level)!);
        yield return p.Until(() => Player.Find<CookStartUI>() != null, "the stew's start panel");
        yield return p.See("stew-start");
        if (Player.ButtonAt(Player.Find<CookStartUI>()!, "Card/Go") is not { } go)
        {
            p.Fail("the start panel has no start button");
            yield break;
        }
        yield return p.Tap(go);
        yield return p.Until(() => Player.Find<SliceOperate>() != null, "the slicing lane");
        yield return KitchenTour.SliceLane(p, new Dictionary<int, string>
        {
            [8] = "stew-leek",
            [20] = "stew-leek-cut",
            [34] = "stew-mushroom",
            [50] = "stew-mushroom-cut",
            [64] = "stew-potato",
            [84] = "stew-potato-cut",
        });
        yield return p.Until(() => Player.Find<BakeOperateUI>() != null, "the pot");
        yield return BakingPlayer.Play(p, bake);
        yield return p.See(bake == PlayStyle.Idle ? "stew-burnt" : "stew-pot");
        yield return p.Until(() => Player.Find<FinishUI>() != null, "the finish panel");
        yield return p.See("stew-finish");
        // A star counts when its Fill image is active and enabled; a missing row gives zero, which
        // fails a perfect play but passes an idle one.
        int simmerStars = Player.Find<FinishUI>()!.Transform.Find("Card/Simmer Stars/Row")?.SceneObject
            .GetComponentsInChildren<Image>().Count(i => i.SceneObject.Name == "Fill" && i.IsActiveAndEnabled) ?? 0;
        if (bake == PlayStyle.Perfect && (simmerStars != 3 || CookSystem.Instance.BakeScore != CookSystem.Instance.BakeTotalScore))
            p.Fail($"a perfectly minded pot earned {simmerStars} stars and {CookSystem.Instance.BakeScore} points");
        // One star is still accepted for an idle pot, and styles other than these two have no
        // score check.
        if (bake == PlayStyle.Idle && simmerStars > 1)
            p.Fail($"a pot left alone earned {simmerStars} stars");
        if (Player.ButtonAt(Player.Find<FinishUI>()!, "Card/Done") is not { } done)
        {
            p.Fail("the finish panel has no button");
            yield break;
        }
        yield return p.Tap(done);
        // Waiting for a card with a level as well means the menu has filled its shelf, not merely
        // opened.
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null,
            "the menu after the stew");
        if (Preferences.GetInt("LevelFinishInfo_" + Level) != 1)
            p.Fail("the finished stew is not marked finished");
        yield return p.See("menu-after-stew");
    }
}
