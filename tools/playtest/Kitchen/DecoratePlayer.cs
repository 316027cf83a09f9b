using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the decorating step from when its panel shows until it ends: holds to pipe each rosette and lets go at
/// its full size, and presses as each ring closes on its spot; or only taps through; or holds and presses at random.
/// </summary>
internal static class DecoratePlayer
{
    private const int MostFrames = 60 * 120;

    /// <summary>A rosette is let go once it has grown this share of its full size.</summary>
    private const float FullEnough = 0.95f;

    // A ring is pressed while its size lies in this span of the spot's, well inside the best grade.
    private const float RingFrom = 1.0f;
    private const float RingTo = 1.4f;

    /// <summary>Frames after a grade at which a picture shows its pop-up grown.</summary>
    private const int PopupFrames = 24;

    public static IEnumerator Play(Player p, PlayStyle style)
    {
        yield return p.Until(() => Player.Find<CakeDecorateUI>() != null && Player.Find<CakeDecorateState>() != null,
            "the decorating panel");
        CakeDecorateState step = Player.Find<CakeDecorateState>()!;
        yield return p.MoveTo(Player.Centre(Player.Find<CakeDecorateUI>()!));
        var chance = new Random(p.Seed);
        int frames = 0;
        int done = 0;
        while (!step.IsEnded && frames < MostFrames)
        {
            if (!step.IsGoing || step.CurrentStep < 0)
            {
                frames++;
                yield return null;
                continue;
            }
            CakeDecorateStepData data = step.m_allSteps[step.CurrentStep];
            (int sub, int item) = (step.CurrentStep, step.CurrentItemIndex);
            if (data.Type == CakeDecorateStepData.BrushType)
                yield return Pipe(p, style, chance, data.objs[item].Transform, data.normalScale.Y, done);
            else
                yield return SetBerry(p, style, chance, data.PutStepDat?.UIScaleItem, data.normalScale.Y, done);
            done++;
            // The grade comes with the release; wait for the next item, the next sub-step or the end.
            for (int i = 0; i < Player.Patience && !step.IsEnded && (step.CurrentStep, step.CurrentItemIndex) == (sub, item); i++)
                yield return null;
            frames += 10;
        }
        if (!step.IsEnded)
        {
            p.Fail("the decorating step did not end");
            yield break;
        }
        CookSystem kitchen = CookSystem.Instance;
        if (style == PlayStyle.Perfect && (kitchen.SliceScore != kitchen.SliceTotalScore || kitchen.ComputerSliceStarCount() != 3))
            p.Fail($"perfect decorating scored {kitchen.SliceScore} of {kitchen.SliceTotalScore}");
    }

    /// <summary>Holds while the rosette grows and lets go when the style says.</summary>
    private static IEnumerator Pipe(Player p, PlayStyle style, Random chance, Transform rosette, float full, int done)
    {
        yield return p.Press();
        int hold = style switch
        {
            PlayStyle.Perfect => Player.Patience,
            PlayStyle.Random => chance.Next(5, 110),
            _ => 0,
        };
        for (int i = 0; i < hold; i++)
        {
            float grown = rosette.LocalScale.Y / full;
            if (style == PlayStyle.Perfect && grown >= FullEnough)
                break;
            if (done == 0 && i == 30)
                p.Snap("decorate-piping");
            yield return null;
        }
        yield return p.Release();
        if (done == 4)
            yield return SnapLater(p, "decorate-rosettes");
    }

    /// <summary>Presses as the ring closes on its spot, at once, or after a random wait.</summary>
    private static IEnumerator SetBerry(Player p, PlayStyle style, Random chance, Transform? ring, float spot, int done)
    {
        int wait = style == PlayStyle.Random ? chance.Next(0, 80) : 0;
        for (int i = 0; i < wait; i++)
            yield return null;
        for (int i = 0; style == PlayStyle.Perfect && ring != null && i < Player.Patience; i++)
        {
            float size = ring.LocalScale.Y / spot;
            if (size is >= RingFrom and <= RingTo)
                break;
            if (i == 8 && done == 9)
                p.Snap("decorate-ring");
            yield return null;
        }
        yield return p.Press();
        yield return p.Release();
        if (done == 11)
            yield return SnapLater(p, "decorate-berries");
    }

    private static IEnumerator SnapLater(Player p, string screen)
    {
        yield return p.Frames(PopupFrames);
        p.Snap(screen);
    }
}
