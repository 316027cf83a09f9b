using System.Collections;
using Kest;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Plays a workshop level from the menu through the pointer: turns each target on the lathe, sets every piece into
/// the diorama, looks around the finished diorama and finishes. The perfect player carves along the dashed line
/// and parts both ends off; the others only press what gets them on.
/// </summary>
internal static class WorkshopPlayer
{
    /// <summary>Units the finger moves per frame while the chisel cuts: under the chisel's own cutting speed.</summary>
    private const float CarveStep = 0.007f;

    /// <summary>Units the finger moves per frame while the chisel is in the air.</summary>
    private const float FreeStep = 0.08f;

    /// <summary>Seconds an entry of the item panel is held before it lifts.</summary>
    private const int HoldFrames = 20;

    /// <summary>What the last play did: pieces turned, pieces placed, and the level's targets.</summary>
    public static Dictionary<string, int> Counts { get; } = [];

    public static IEnumerator Play(Player p, PlayStyle style) => Play(p, style, 2);

    public static IEnumerator Play(Player p, PlayStyle style, int levelId)
    {
        Counts.Clear();
        Counts["crafted"] = 0;
        Counts["placed"] = 0;
        yield return p.Until(() => Player.Find<LevelSelectItem>(i => i.Level?.Id == levelId) != null, "the menu");
        // The shelf scrolls: bring the level's card into view first, as a player would.
        for (int i = 0; i < 12 && Player.Centre(Card(levelId)!).Y < Screen.Height * 0.25f; i++)
        {
            float x = Screen.Width / 2f;
            yield return p.Drag(new Vector2(x, Screen.Height * 0.3f), new Vector2(x, Screen.Height * 0.6f), 20);
            yield return p.Frames(40);
        }
        yield return p.Tap(Card(levelId)!);
        yield return p.Until(() => Form() is { ResultView.OperateState: >= 0 }, "the workshop form");
        yield return p.UntilSoundsDecoded();
        Counts["targets"] = GameWorldManager.Instance.CurrentLevelData?.MainTargets.Count ?? 0;
        yield return p.See("workshop-form");
        bool first = true;
        while (StateNow() == Kest.WorldState.NONE && Form()?.ResultView is { IsActiveAndEnabled: true, OperateState: 0 } result)
        {
            yield return p.Tap(Go(result)!);
            yield return Craft(p, style, first);
            first = false;
            yield return p.Until(() => GameWorldManager.Instance.WorldState != WorldState.NONE || Form()?.ResultView is { IsActiveAndEnabled: true },
                "the world after the lathe");
            if (GameWorldManager.Instance.WorldState == WorldState.NONE)
                yield return p.Frames(10);
        }
        if (StateNow() == Kest.WorldState.NONE && Form()?.ResultView is { IsActiveAndEnabled: true, OperateState: > 0 } build && Go(build) is { } go)
        {
            yield return p.See("workshop-build");
            yield return p.Tap(go);
        }
        if (GameWorldManager.Instance.WorldState == WorldState.Edit)
            yield return Place(p);
        yield return p.Until(() => GameWorldManager.Instance.WorldState == WorldState.Show, "the finished diorama");
        yield return p.Frames(90);
        yield return p.See("diorama");
        Vector2 middle = new(Screen.Width / 2f, Screen.Height * 0.6f);
        yield return p.Drag(middle, middle + new Vector2(Screen.Width * 0.3f, 0f), 30);
        yield return p.Wheel(middle, 2f);
        yield return p.Frames(60);
        yield return p.See("diorama-orbit");
        yield return p.Until(() => FinishButton() != null, "the finish button");
        yield return p.Tap(FinishButton()!);
        yield return p.Until(() => Player.Find<MenuForm>() != null, "the menu again");
        if (GameWorldManager.Instance.CachePlayerDataModule?.GetLevelDataById(levelId) is not { IsFinished: true })
            p.Fail("the finished level is not marked finished");
    }

    private static LevelSelectItem? Card(int levelId) => Player.Find<LevelSelectItem>(i => i.Level?.Id == levelId);

    private static WorldState StateNow() => GameWorldManager.Instance.WorldState;

    private static TuringEditForm? Form() => Player.Find<TuringEditForm>();

    private static Button? Go(TurningResultController result) => Player.ButtonAt(result, "Card/Go");

    private static Button? FinishButton() => Form() is { } form ? Player.ButtonAt(form, "End/Finish") : null;

    private static Button? Hud(string path) =>
        Player.Find<CanvasController>() is { } hud ? Player.ButtonAt(hud, path) : null;

    /// <summary>Turns one piece, from the lathe's first frame to the evaluation's end.</summary>
    private static IEnumerator Craft(Player p, PlayStyle style, bool look)
    {
        yield return p.Until(() => PlaySystem.Instance.GetState() is TurningState { Chisel: not null }, "a chisel on the lathe");
        yield return p.Frames(20);
        if (look)
            yield return p.See("lathe-pattern");
        if (style == PlayStyle.Perfect && PatternShape.Current is { } pattern)
            yield return Carve(p, pattern, look);
        yield return p.Until(() => Hud("Column/Next") is { Interactable: true }, "the next button");
        yield return p.Tap(Hud("Column/Next")!);
        yield return p.Until(() => GameWorldManager.Instance.Combine?.CombineState == WorldState.Turning, "the finished piece");
        Counts["crafted"]++;
        yield return p.Frames(40);
        if (!PieceInView())
            p.Fail("the finished piece stands outside the diorama's view");
        if (look)
            yield return p.See("finished-piece");
        yield return p.Until(() => Hud("Column/Next") is { Interactable: true }, "the next button after the evaluation");
        yield return p.Tap(Hud("Column/Next")!);
    }

    /// <summary>Whether the piece just turned, shown in the diorama, lies in front of its camera and on the screen.</summary>
    private static bool PieceInView()
    {
        if (GameWorldManager.Instance.CombineCamera is not { } camera || Player.Find<WorldStageItem>() is not { } piece)
            return true;
        Vector3 at = camera.WorldToScreenPoint(piece.Transform.Position);
        return at.Z > 0 && at.X >= 0 && at.X <= Screen.Width && at.Y >= 0 && at.Y <= Screen.Height;
    }

    /// <summary>
    /// Swaps to the pointed chisel, parts the left end off, follows the outline with the tip to the right, and parts
    /// the right end off.
    /// </summary>
    private static IEnumerator Carve(Player p, PatternShape pattern, bool look)
    {
        if (Player.Find<ChiselButtonGroup>() is { } group && group.Transform.Children.Count > 2)
        {
            yield return p.Tap(group.Transform.Children[2].SceneObject.GetComponent<Button>()!);
            yield return p.Frames(5);
        }
        if (PlaySystem.Instance.GetState() is not TurningState { Chisel: { } chisel } || PlaySystem.Instance.TurningCamera is not { } camera)
            yield break;
        Vector2[] outline = pattern.points;
        float axis = PlaySystem.Instance.Workpiece!.Transform.Position.Y;
        float depthOut = axis - 0.75f;
        Vector2 Screen(Vector3 world) => camera.WorldToScreenPoint(world).XY;
        Vector3 tip = chisel.Transform.Position;
        yield return p.Press(Screen(tip));
        var path = new List<Vector2>
        {
            new(outline[0].X - 0.05f, depthOut), new(outline[0].X - 0.05f, axis), new(outline[0].X, axis - outline[0].Y),
        };
        path.AddRange(outline.Select(q => new Vector2(q.X, axis - q.Y)));
        path.Add(new Vector2(outline[^1].X + 0.05f, axis));
        path.Add(new Vector2(outline[^1].X + 0.05f, depthOut));
        Vector2 at = new(tip.X, tip.Y);
        // Into place below the first part-off cut, then along the path, slowly wherever the tip is in the wood.
        var start = new Vector2(path[0].X, path[0].Y);
        foreach (Vector2 step in Steps(at, start, FreeStep))
            yield return p.MoveTo(Screen(new Vector3(step, 0f)));
        at = start;
        bool parted = false, carving = false;
        for (int i = 1; i < path.Count; i++)
        {
            foreach (Vector2 step in Steps(at, path[i], CarveStep))
            {
                yield return p.MoveTo(Screen(new Vector3(step, 0f)));
                if (!parted && Player.Find<TurningController>(c => c.SceneObject.Name == "DetachedSubject") != null)
                {
                    parted = true;
                    if (look)
                        yield return p.See("lathe-parted");
                }
                if (look && !carving && i == outline.Length / 2 + 3)
                {
                    carving = true;
                    yield return p.See("lathe-carving");
                }
            }
            at = path[i];
        }
        yield return p.Release();
        yield return p.Frames(30);
    }

    private static IEnumerable<Vector2> Steps(Vector2 from, Vector2 to, float size)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / size));
        for (int i = 1; i <= n; i++)
            yield return Vector2.Lerp(from, to, i / (float)n);
    }

    /// <summary>Drags each piece from the item panel onto the place that flickers, in the diorama's order.</summary>
    private static IEnumerator Place(Player p)
    {
        yield return p.Frames(40);
        GameWorldManager world = GameWorldManager.Instance;
        bool looked = false;
        while (world.WorldState == WorldState.Edit && world.Combine is { } combine && combine.FlickIndex >= 0)
        {
            CombineItemController slot = combine.Slots[combine.FlickIndex];
            if (Form()?.ItemPanel?.Entries.FirstOrDefault(e => e.SceneObject.ActiveSelf && e.SceneObject.Name == slot.Name) is not { } entry
                || world.CombineCamera is not { } camera)
            {
                p.Fail("no piece in the panel for the place " + slot.Name);
                yield break;
            }
            if (!looked)
                yield return p.See("build-flicker");
            yield return p.Press(Player.Centre(entry));
            yield return p.Frames(HoldFrames);
            // The lifted picture floats above the finger: aim the picture, not the finger, at the place.
            Vector2 target = camera.WorldToScreenPoint(slot.Transform.Position + new Vector3(0f, 0.6f, 0f)).XY;
            float lift = (TurningItemSelectPanel.LiftAboveFinger + 85f) * Screen.Height / 1280f;
            Vector2 from = Player.Centre(entry);
            Vector2 to = target - new Vector2(0f, lift);
            for (int i = 1; i <= 30; i++)
            {
                yield return p.MoveTo(Vector2.Lerp(from, to, i / 30f));
                if (!looked && i == 20)
                {
                    looked = true;
                    yield return p.See("placing");
                }
            }
            yield return p.Frames(3);
            yield return p.Release();
            yield return p.Frames(20);
            if (!slot.IsFlickering)
                Counts["placed"]++;
            else
            {
                p.Fail("the piece did not go onto " + slot.Name);
                yield break;
            }
        }
    }
}
