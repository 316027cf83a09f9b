using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the cake lane from when it shows until it goes: taps as each marker crosses the line, not at all, or at
/// random moments.
/// </summary>
internal static class CakePlayer
{
    // The lane's tune lasts a little over a minute.
    private const int MostFrames = 60 * 90;

    /// <summary>Lane units a marker falls in one frame.</summary>
    private const float FallPerFrame = CookSystem.SliceTraceSpeed / 60f;

    /// <summary>On average one random tap in this many frames.</summary>
    private const int RandomTapFrames = 40;

    /// <summary>Frames after a tap at which a picture shows its pop-up grown.</summary>
    private const int PopupFrames = 24;

    public static IEnumerator Play(Player p, PlayStyle style)
    {
        yield return p.Until(() => Player.Find<CakeOperateUI>() != null, "the cake lane");
        Touchpad? pad = Player.Find<Touchpad>();
        if (pad == null)
        {
            p.Fail("the cake lane has nothing to tap on");
            yield break;
        }
        yield return p.MoveTo(Player.Centre(pad));
        var chance = new Random(p.Seed);
        int taps = 0;
        int snapAt = -1;
        string snapName = "";
        for (int frame = 0; frame < MostFrames && Player.Find<CakeOperateUI>() is { } lane; frame++)
        {
            if (frame == snapAt)
                p.Snap(snapName);
            bool tap = style switch
            {
                PlayStyle.Perfect => ReachesLineNow(lane),
                PlayStyle.Random => chance.Next(RandomTapFrames) == 0,
                _ => false,
            };
            if (!tap)
            {
                yield return null;
                continue;
            }
            // A press is judged in the frame it arrives, before the lane moves on.
            yield return p.Press();
            yield return p.Release();
            taps++;
            frame++;
            if (taps is 12 or 40 or 70)
                (snapAt, snapName) = (frame + PopupFrames, "cake-lane-" + taps);
        }
        if (Player.Find<CakeOperateUI>() != null)
        {
            p.Fail("the cake lane did not end");
            yield break;
        }
        CookSystem kitchen = CookSystem.Instance;
        if (style == PlayStyle.Perfect && (kitchen.SliceScore != kitchen.SliceTotalScore || kitchen.ComputerSliceStarCount() != 3))
            p.Fail($"a perfect cake lane scored {kitchen.SliceScore} of {kitchen.SliceTotalScore}");
    }

    /// <summary>Whether the oldest marker lies within half a frame's fall of the line.</summary>
    private static bool ReachesLineNow(CakeOperateUI lane)
    {
        CookSliceUIItem? oldest = lane.Lane.CurrentItems.FirstOrDefault();
        if (oldest == null || lane.m_Target == null || lane.m_Trace == null)
            return false;
        float above = oldest.Transform.LocalPosition.Y - lane.m_Trace.InverseTransformPoint(lane.m_Target.Position).Y;
        return above < FallPerFrame / 2f && above > -FallPerFrame;
    }
}
