using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the first kitchen level from the menu by pointer: starts it, taps each marker as it reaches the ring,
/// finishes and comes back to the menu.
/// </summary>
internal static class KitchenTour
{
    // Frames for a whole lane: its tune lasts a little over a minute.
    private const int LaneFrames = 60 * 90;

    public static IEnumerator Run(Player p)
    {
        yield return p.Until(() => Player.Find<LevelSelectItem>(i => i.Level?.Id == 1) != null, "the menu");
        yield return p.Tap(Player.Find<LevelSelectItem>(i => i.Level?.Id == 1)!);
        yield return p.Until(() => Player.Find<CookStartUI>() != null, "the kitchen's start panel");
        yield return p.See("kitchen-start");
        Button? go = Player.ButtonAt(Player.Find<CookStartUI>()!, "Card/Go");
        if (go == null)
        {
            p.Fail("the start panel has no start button");
            yield break;
        }
        yield return p.Tap(go);
        yield return p.Until(() => Player.Find<SliceOperate>() != null, "the slicing lane");

        yield return SliceLane(p, new Dictionary<int, string> { [6] = "kitchen-lane", [30] = "kitchen-carrot", [50] = "kitchen-tomato" });
        yield return p.Until(() => Player.Find<FinishUI>() != null, "the finish panel");
        yield return p.See("kitchen-finish");
        Button? done = Player.ButtonAt(Player.Find<FinishUI>()!, "Card/Done");
        if (done == null)
        {
            p.Fail("the finish panel has no button");
            yield break;
        }
        yield return p.Tap(done);
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null,
            "the menu after the kitchen");
        if (Preferences.GetInt("LevelFinishInfo_1") != 1)
            p.Fail("the finished kitchen level is not marked finished");
        yield return p.See("menu-after-kitchen");
    }

    /// <summary>Taps each marker of the slicing lane as it enters the PERFECT window until the lane has gone, with a
    /// picture after the taps named.</summary>
    public static IEnumerator SliceLane(Player p, IReadOnlyDictionary<int, string> shots)
    {
        int taps = 0;
        for (int frame = 0; frame < LaneFrames && Player.Find<SliceOperate>() != null; frame++)
        {
            SliceOperate? lane = Player.Find<SliceOperate>();
            CookSliceUIItem? first = lane?.Lane.CurrentItems.FirstOrDefault();
            if (lane != null && first != null && lane.m_Target != null && lane.m_Trace != null)
            {
                // Tap as the marker enters the PERFECT window, in the lane's own units.
                float target = lane.m_Trace.InverseTransformPoint(lane.m_Target.Position).X;
                float gap = target - first.Transform.LocalPosition.X;
                if (gap is > 0 and < 30)
                {
                    yield return p.Tap(Player.Centre(Player.Find<Touchpad>()!));
                    taps++;
                    if (shots.TryGetValue(taps, out string? shot))
                        yield return p.See(shot);
                    continue;
                }
            }
            yield return null;
        }
    }
}
