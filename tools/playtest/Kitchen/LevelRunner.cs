using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays a kitchen level from the menu by pointer: taps its card, starts it, plays each step with the player for that
/// kind of step, finishes, goes back to the menu and checks that the level is marked finished. What each step came to
/// is read from the kitchen as it plays.
/// </summary>
internal static class LevelRunner
{
    public static IEnumerator Run(Player p, int level, PlayStyle style)
    {
        yield return p.Until(() => Card(level) != null, $"the card of level {level} on the menu");
        yield return ScrollIntoView(p, Card(level)!);
        yield return p.Tap(Card(level)!);
        yield return p.Until(() => Player.Find<CookStartUI>() != null, "the kitchen's start panel");
        yield return p.See($"level{level}-start");
        CookSystem kitchen = p.Require<CookSystem>("kitchen");
        p.Watch(() => Note(p, kitchen));
        p.Watch(PictureEachStep(p, kitchen, level));
        yield return p.Press(p.Require<CookStartUI>("start panel"), "Card/Go", "the start panel");

        for (int index = 0; index < kitchen.m_States.Count; index++)
        {
            int at = index;
            yield return p.Until(() => kitchen.StateIndex == at || Player.Find<FinishUI>() != null, $"step {at + 1}");
            if (kitchen.CurrentState is not { } step || kitchen.StateIndex != at)
                throw p.Stop($"the kitchen finished before step {at + 1}");
            Func<Player, PlayStyle, IEnumerator> play = PlayerFor(step) ?? throw p.Stop($"no player knows a step like {step.SceneObject.Name}");
            yield return play(p, style);
            yield return p.Until(() => kitchen.StateIndex != at || Player.Find<FinishUI>() != null, $"the end of step {at + 1}");
        }

        yield return p.Until(() => Player.Find<FinishUI>() != null, "the finish panel");
        yield return p.See($"level{level}-finish");
        yield return p.Press(p.Require<FinishUI>("finish panel"), "Card/Done", "the finish panel");
        yield return p.Until(() => Player.Find<MenuForm>() != null && Card(level) != null, "the menu after the kitchen");
        p.BackAtMenu = Card(level)!.Level!.IsFinished && Preferences.GetInt("LevelFinishInfo_" + level) == 1;
        if (!p.BackAtMenu)
            p.Fail($"level {level} is not marked finished on the menu");
        yield return p.See("menu-after-kitchen");
        if (style == PlayStyle.Perfect)
            CheckPerfect(p);
    }

    /// <summary>The player for a kind of step, as the kitchen reports it; none for a kind nobody plays yet.</summary>
    private static Func<Player, PlayStyle, IEnumerator>? PlayerFor(CookBaseState step) => step switch
    {
        CookSliceState => SlicingPlayer.Play,
        CookBakeState => BakingPlayer.Play,
        MakeCakerState => CakePlayer.Play,
        CakeDecorateState => DecoratePlayer.Play,
        _ => null,
    };

    private static LevelSelectItem? Card(int level) => Player.Find<LevelSelectItem>(i => i.Level?.Id == level);

    /// <summary>Drags the shelf until the card stands well inside it: the last row may still touch the edge.</summary>
    private static IEnumerator ScrollIntoView(Player p, LevelSelectItem card)
    {
        ScrollRect shelf = p.Require<ScrollRect>("shelf of levels");
        for (int tries = 0; tries < 8; tries++)
        {
            Rect view = InterfaceSystem.ScreenRect(shelf.RectTransform!);
            Rect seen = InterfaceSystem.ScreenRect(card.RectTransform!);
            float margin = seen.Height / 4;
            if (seen.Center.Y >= view.Y + margin && seen.Center.Y <= view.Max.Y - margin)
                yield break;
            float reach = view.Height * 0.4f;
            float by = Math.Clamp(view.Center.Y - seen.Center.Y, -reach, reach);
            yield return p.Drag(view.Center - new Vector2(0, by / 2), view.Center + new Vector2(0, by / 2), 20);
            yield return p.Frames(40);
        }
        throw p.Stop("the shelf would not scroll to the card");
    }

    /// <summary>Keeps the current step's score, best and stars up to date; the score is reset only when the next step starts.</summary>
    private static void Note(Player p, CookSystem kitchen)
    {
        if (!EngineObject.Exists(kitchen) || kitchen.CurrentState is not { } step || kitchen.StateIndex < 0)
            return;
        CookScoreKind kind = step is CookBakeState ? CookScoreKind.Bake : CookScoreKind.Slice;
        var result = new StepResult
        {
            Name = step.SceneObject.Name,
            Score = kitchen.ScoreOf(kind),
            Best = kind == CookScoreKind.Bake ? kitchen.BakeTotalScore : kitchen.SliceTotalScore,
            Stars = kitchen.StarsOf(kind),
            Baking = kind == CookScoreKind.Bake,
        };
        while (p.Steps.Count <= kitchen.StateIndex)
            p.Steps.Add(result);
        p.Steps[kitchen.StateIndex] = result;
    }

    /// <summary>A picture of each step a little after it starts, once its panel and props have come on.</summary>
    private static Action PictureEachStep(Player p, CookSystem kitchen, int level)
    {
        const int Settle = 90;
        int step = -1, frames = 0;
        return () =>
        {
            if (!EngineObject.Exists(kitchen) || kitchen.StateIndex < 0)
                return;
            if (kitchen.StateIndex != step)
                (step, frames) = (kitchen.StateIndex, 0);
            if (++frames == Settle)
                p.Snap($"level{level}-step{step + 1}");
        };
    }

    /// <summary>A perfect play earns three stars in every step, and the best score wherever taps are judged one by one.</summary>
    private static void CheckPerfect(Player p)
    {
        foreach (StepResult step in p.Steps)
        {
            if (step.Stars < 3)
                p.Fail($"the perfect player earned {step.Stars} stars in {step.Name}");
            else if (step.Score != step.Best && !step.Baking)
                p.Fail($"the perfect player scored {step.Score} of {step.Best} in {step.Name}");
        }
    }
}
