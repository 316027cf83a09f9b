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
        yield return KitchenVisit.Begin(p, 1, "kitchen-start");
        yield return p.Until(() => Player.Find<SliceOperate>() != null, "the slicing lane");

        int taps = 0;
        bool shotLane = false;
        for (int frame = 0; frame < LaneFrames && Player.Find<FinishUI>() == null; frame++)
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
                    if (taps == 6 && !shotLane)
                    {
                        shotLane = true;
                        yield return p.See("kitchen-lane");
                    }
                    if (taps == 30)
                        yield return p.See("kitchen-carrot");
                    if (taps == 50)
                        yield return p.See("kitchen-tomato");
                    continue;
                }
            }
            yield return null;
        }
        yield return KitchenVisit.End(p, 1, "kitchen-finish");
        yield return p.See("menu-after-kitchen");
    }
}
