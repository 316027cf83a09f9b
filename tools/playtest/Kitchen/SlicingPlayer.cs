using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays one slicing step from its lane until the lane has used up all its markers. The perfect player taps as the
/// oldest marker comes within the PERFECT window before the ring, the idle one never taps, and the random one taps at
/// random moments and places on the board.
/// </summary>
internal static class SlicingPlayer
{
    // A press is judged before the lane moves again, so a marker this far before the line is graded where it stands,
    // well inside the 35 units of PERFECT.
    private const float PerfectReach = 30f;

    // The random player taps about three times a second.
    private const double RandomTapChance = 1 / 20.0;

    public static IEnumerator Play(Player p, PlayStyle style)
    {
        SliceOperate lane = p.Require<SliceOperate>("slicing lane");
        Touchpad pad = p.Require<Touchpad>("surface to tap on");
        yield return p.MoveTo(Player.Centre(pad));
        var chance = new Random(p.Seed);
        int taps = 0;
        while (!Over(lane))
        {
            bool tap = style switch
            {
                PlayStyle.Perfect => MarkerInReach(lane),
                PlayStyle.Random => chance.NextDouble() < RandomTapChance,
                _ => false,
            };
            if (!tap)
            {
                yield return null;
                continue;
            }
            if (style == PlayStyle.Random)
                yield return p.MoveTo(RandomPoint(chance, InterfaceSystem.ScreenRect(pad.RectTransform!)));
            // A press is judged in the frame it arrives, before the lane moves on.
            yield return p.Press();
            yield return p.Release();
            taps++;
            // Pictures of each food under the knife: the cucumber early on, the others as the lane goes on.
            if (taps is 6 or 30 or 50)
                p.Snap("slicing-" + taps);
        }
    }

    /// <summary>The lane has been put away, or has used up all its markers and stopped.</summary>
    private static bool Over(SliceOperate lane) =>
        !lane.IsActiveAndEnabled
        || (!lane.Lane.IsCanTracing && lane.Lane.RecoveCount >= CookSystem.Instance.TotalSliceRateItemCount);

    /// <summary>The oldest marker, in the lane's own units, has come within reach of the line but not passed it.</summary>
    private static bool MarkerInReach(SliceOperate lane)
    {
        CookSliceUIItem? first = lane.Lane.CurrentItems.FirstOrDefault();
        if (first == null || lane.m_Target == null || lane.m_Trace == null)
            return false;
        float line = lane.m_Trace.InverseTransformPoint(lane.m_Target.Position).X;
        float gap = line - first.Transform.LocalPosition.X;
        return gap is > 0 and <= PerfectReach;
    }

    private static Vector2 RandomPoint(Random chance, Rect area) =>
        new(area.X + (float)chance.NextDouble() * area.Width, area.Y + (float)chance.NextDouble() * area.Height);
}
