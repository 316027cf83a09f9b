using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the baking gauge from the moment its panel is up until its run ends, by pointer alone, reading the needle
/// on the screen as a player would watch it.
/// </summary>
internal static class BakingPlayer
{
    /// <summary>Frames one push lasts; short enough to catch the needle before it leaves the PERFECT zone.</summary>
    private const int PushFrames = 5;

    /// <summary>Longest random hold and pause, in frames.</summary>
    private const int RandomFrames = 40;

    public static IEnumerator Play(Player p, PlayStyle style)
    {
        yield return p.Until(() => Player.Find<BakeOperateUI>() is { IsGoing: true }, "the baking gauge");
        BakeOperateUI gauge = Player.Find<BakeOperateUI>()!;
        Vector2 at = Player.Centre(gauge);
        Random chance = Chance.Fork();
        float last = Needle(gauge);
        while (IsRunning(gauge))
        {
            float x = Needle(gauge);
            switch (style)
            {
                // Push while the needle sinks on the cool side of the middle; the pull brings it back.
                case PlayStyle.Perfect when x < 0f && x <= last:
                    yield return p.Drag(at, at, PushFrames);
                    break;
                case PlayStyle.Random when chance.Next(2) == 0:
                    yield return p.Drag(at, at, chance.Next(1, RandomFrames));
                    break;
                case PlayStyle.Random:
                    yield return p.Frames(chance.Next(1, RandomFrames));
                    break;
                default:
                    yield return null;
                    break;
            }
            last = x;
        }
    }

    private static bool IsRunning(BakeOperateUI gauge) => EngineObject.Exists(gauge) && gauge.IsActiveAndEnabled && gauge.IsGoing;

    private static float Needle(BakeOperateUI gauge) => gauge.m_Target?.LocalPosition.X ?? 0f;
}
