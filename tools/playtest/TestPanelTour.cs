using System.Collections;
using Kest;
using Tarnwick;
using Tarnwick.UI;

namespace Quillmere.Playtest;

/// <summary>
/// Presses every button of the Lua test panel from the menu and works what each opens by pointer: its buttons,
/// drags and the way back.
/// </summary>
internal static class TestPanelTour
{
    public static IEnumerator Run(Player p)
    {
        yield return LaunchTour.Run(p, launcher: true);
        yield return p.Until(() => Player.Find<LevelSelectItem>(i => i.Level != null) != null, "the menu's cards");
        yield return p.See("test-panel");
        yield return Capture(p);
        yield return Widgets(p);
        yield return Cutout(p);
        yield return Outline(p);
        yield return Slicing(p);
        yield return Lathe(p);
        yield return Result(p);
        yield return LuaForm(p);
        yield return Editor(p);
    }

    /// <summary>
    /// The free-placement editor over a workshop diorama: a step's tab, a cell that shows its piece in the diorama,
    /// the floating panel's buttons that size and turn it, and the way back to the menu.
    /// </summary>
    private static IEnumerator Editor(Player p)
    {
        yield return Press(p, "Editor");
        yield return p.Until(() => Player.Find<WorldEditForm>() is { Available: true, m_ItemSelectPanel.Groups.Count: > 1 }, "the editor's steps");
        WorldEditForm form = Player.Find<WorldEditForm>()!;
        WorldItemSelectPanel picker = form.m_ItemSelectPanel!;
        if (form.m_Target is not { SceneObject.ActiveInHierarchy: true })
            p.Fail("the editor shows no targets");
        int step = picker.Groups.Keys.ElementAt(1);
        yield return p.Tap(picker.Groups[step]);
        yield return p.Until(() => picker.CurrentGroup == step, "the second step's tab");
        yield return p.Frames(10);
        WorldItemUIController? cell = picker.Cells[step].FirstOrDefault(c => c.SceneObject.ActiveInHierarchy);
        if (cell?.Data is not { } goods)
        {
            p.Fail("the second step has no goods to pick");
            yield break;
        }
        yield return p.Tap(cell);
        yield return p.Until(() => Player.Find<WorldStageItem>(i => i.StageItemData?.GoodsId == goods.Id) != null && form.HelpEditUIIsShow(),
            "the picked piece in the diorama");
        WorldStageItem item = Player.Find<WorldStageItem>(i => i.StageItemData?.GoodsId == goods.Id)!;
        float scale = item.HadScale, turn = item.CurrentRotateY;
        yield return p.Frames(10);
        yield return p.Press(form, "Editor/Operate/Scale/Bigger", "the test scene");
        yield return p.Until(() => item.HadScale > scale + 0.1f, "the piece grown");
        yield return p.Press(form, "Editor/Operate/Turn/On", "the test scene");
        yield return p.Until(() => MathF.Abs(item.CurrentRotateY - turn) > 1f, "the piece turned");
        yield return p.See("test-editor");
        yield return p.Press(form, "Back", "the test scene");
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<WorldEditForm>() == null, "the menu after the editor");
    }

    /// <summary>The form written in Lua, the credits: they roll while it is open, and its close button closes it.</summary>
    private static IEnumerator LuaForm(Player p)
    {
        yield return Press(p, "LuaForm");
        yield return p.Until(() => Player.Find<LuaUGUIForm>() is { Available: true }, "the form written in Lua");
        LuaUGUIForm form = Player.Find<LuaUGUIForm>()!;
        RectTransform credits = form.Transform.Find("Card/Window/Credits")!.RectTransform!;
        float start = credits.AnchoredPosition.Y;
        yield return p.Frames(60);
        if (credits.AnchoredPosition.Y <= start)
            p.Fail("the Lua form's credits do not roll");
        yield return p.See("test-lua-form");
        yield return p.Press(form, "Card/Close", "the test scene");
        yield return p.Until(() => Player.Find<LuaUGUIForm>() == null, "the Lua form closed");
    }

    /// <summary>The workshop's result form over the menu: Play again asks first, and OK closes it.</summary>
    private static IEnumerator Result(Player p)
    {
        yield return Press(p, "Result");
        yield return p.Until(() => Player.Find<ResultForm>() is { Available: true }, "the result form");
        ResultForm result = Player.Find<ResultForm>()!;
        yield return p.Frames(20);
        yield return p.See("test-result");
        yield return p.Press(result, "Card/Buttons/Replay", "the test scene");
        yield return p.Until(() => Player.Find<CommonAlertForm>() is { Available: true }, "the replay question");
        yield return p.See("test-replay-question");
        yield return p.Press(Player.Find<CommonAlertForm>()!, "Card/Common/Buttons/Cancel", "the test scene");
        yield return p.Until(() => Player.Find<CommonAlertForm>() == null, "the question gone");
        yield return p.Press(result, "Card/Buttons/Ok", "the test scene");
        yield return p.Until(() => Player.Find<ResultForm>() == null && Player.Find<MenuForm>() != null, "the menu under the result");
    }

    /// <summary>
    /// The lathe scene: a dragged stroke reaches the brush in the chosen colour, a tap stamps the chosen decal, and the
    /// piece goes on to turning its inside.
    /// </summary>
    private static IEnumerator Lathe(Player p)
    {
        yield return Open(p, "Lathe", "Test_Lathe");
        LatheDemo demo = Player.Find<LatheDemo>()!;
        PlaySystem play = PlaySystem.Instance;
        yield return p.Until(() => play.GetState() is TurningState, "the top turning on the lathe");
        Painter painter = play.PainterObject!.GetComponent<Painter>()!;
        Material brush = painter.uvSpaceMaterial!;
        Vector2 piece = play.TurningCamera!.WorldToScreenPoint(play.Workpiece!.Transform.Position).XY;

        yield return p.Press(demo, "Buttons/Paint", "the test scene");
        yield return p.Until(() => play.GetState() is ColorPaintingState && painter.Enabled, "the brush handed over");
        ColorPaintButtonGroup colours = Player.Find<ColorPaintButtonGroup>()!;
        yield return p.Tap(colours.Transform.Children[1].SceneObject.GetComponent<Button>()!);
        Color sky = colours.ButtonDatas[1].color;
        Vector4 before = brush.GetVector("_BrushUVRect");
        int skyBefore = PixelsLike(sky, piece.Y);
        yield return p.Drag(piece - new Vector2(Screen.Width * 0.15f, 0f), piece + new Vector2(Screen.Width * 0.15f, 0f), frames: 30);
        if (brush.GetVector("_BrushUVRect") == before || brush.GetColor("_BrushColor") != sky)
            p.Fail("a stroke over the piece did not paint it in the chosen colour");
        yield return p.Frames(2);
        // In a window the paint must show on the piece itself, across the middle of the screen.
        if (ScreenCapture.Reader != null && PixelsLike(sky, piece.Y) <= skyBefore + 200)
            p.Fail("the stroke's paint does not show on the piece");
        yield return p.See("test-lathe-paint");

        yield return p.Press(demo, "Buttons/Decals", "the test scene");
        yield return p.Until(() => play.GetState() is DecalPaintingState, "the decals");
        DecalPaintButtonGroup decals = Player.Find<DecalPaintButtonGroup>()!;
        yield return p.Tap(decals.Transform.Children[2].SceneObject.GetComponent<Button>()!);
        yield return p.Tap(piece + new Vector2(0f, Screen.Height * 0.02f));
        if (brush.GetTexture("_BrushTex") != decals.ButtonDatas[2].texture)
            p.Fail("a tap on the piece did not stamp the chosen decal");
        yield return p.See("test-lathe-decal");

        yield return p.Press(demo, "Buttons/Inside", "the test scene");
        yield return p.Until(() => play.GetState() is TurningState { CurrentStep: not TurningStep.Turing_Out }, "turning the inside");
        MeshRenderer look = play.Workpiece!.GetComponent<MeshRenderer>()!;
        yield return p.Until(() => look.Material == play.Workpiece.GetComponent<TurningController>()!.m_TuningInMaterial, "the cross-section in fresh wood");
        yield return p.See("test-lathe-inside");
        yield return Back(p);
    }

    /// <summary>
    /// How many pixels of the fifth of the drawn screen about <paramref name="row"/> (in screen pixels from the bottom)
    /// show nearly that colour; none without a window.
    /// </summary>
    private static int PixelsLike(Color colour, float row)
    {
        if (ScreenCapture.Read() is not { } frame)
            return 0;
        Color32 c = colour;
        int count = 0;
        int middle = (int)(row / Screen.Height * frame.Height);
        for (int y = Math.Max(middle - frame.Height / 10, 0); y < Math.Min(middle + frame.Height / 10, frame.Height); y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                Color32 q = frame.Pixels[y * frame.Width + x];
                if (Math.Abs(q.R - c.R) + Math.Abs(q.G - c.G) + Math.Abs(q.B - c.B) < 90)
                    count++;
            }
        }
        return count;
    }

    /// <summary>The outline scene: each piece outlined in turn, and the last one taken off again.</summary>
    private static IEnumerator Outline(Player p)
    {
        yield return Open(p, "Outline", "Test_Outline");
        OutlineDemo demo = Player.Find<OutlineDemo>()!;
        foreach ((string name, int index) in new[] { ("Top", 0), ("Pin", 1), ("Urn", 2) })
        {
            yield return p.Press(demo, "Buttons/" + name, "the test scene");
            yield return p.Until(() => demo.Current == index, "the outline round the " + name);
            yield return p.Frames(5);
            if (index == 1)
                yield return p.See("test-outline");
        }
        yield return p.Press(demo, "Buttons/Urn", "the test scene");
        yield return p.Until(() => demo.Current == -1, "the outline taken off");
        yield return Back(p);
    }

    /// <summary>
    /// The slicing scene: a release starts the level, a held drag slides the knife over the food and the release
    /// cuts it in two, until the level's foods are done and the next level begins.
    /// </summary>
    private static IEnumerator Slicing(Player p)
    {
        yield return Open(p, "Slicing", "Test_Slicing");
        SlicingDemo demo = Player.Find<SlicingDemo>()!;
        Cutter cutter = Player.Find<Cutter>()!;
        Transform knife = cutter.cutter!.Transform, food = cutter.objectToSlice!.Transform;
        Vector2 middle = new(Screen.Width / 2f, Screen.Height * 0.6f);
        yield return p.Tap(middle);
        int level = LevelsManager.GetLevel(), cuts = 0;
        while (demo.Finished == 0)
        {
            yield return p.Until(() => cutter.canCut || demo.Finished > 0, "the knife ready over a food");
            if (demo.Finished > 0)
                break;
            int progress = HPManager.currentProgress;
            float start = knife.LocalPosition.Z, aim = food.LocalPosition.Z;
            yield return p.Press(middle);
            Vector2 at = middle;
            for (int i = 0; i < 200 && MathF.Abs(knife.LocalPosition.Z - aim) > 0.02f; i++)
            {
                at.X += knife.LocalPosition.Z > aim ? 4f : -4f;
                yield return p.MoveTo(at);
            }
            if (MathF.Abs(start - aim) > 0.05f && MathF.Abs(knife.LocalPosition.Z - aim) > 0.05f)
                p.Fail("dragging did not slide the knife over the food");
            yield return p.Release();
            yield return p.Until(() => !cutter.objectToSlice!.ActiveSelf, "the food cut in two");
            yield return p.Until(() => HPManager.currentProgress > progress, "the progress after a cut");
            if (cuts++ == 0)
                yield return p.See("test-slicing", settle: 8);
        }
        if (cuts < 2)
            p.Fail("the level ended after " + cuts + " cuts");
        yield return p.Until(() => demo.m_Next!.ActiveSelf, "the next level offered");
        yield return p.Frames(20);
        yield return p.See("test-slicing-done");
        yield return p.Press(demo, "Next", "the test scene");
        yield return p.Until(() => LevelsManager.GetLevel() == level + 1 && !GameManager.isGameStarted, "the next level");
        yield return p.Tap(middle);
        yield return p.Until(() => cutter.canCut, "the next level's first food");
        yield return p.See("test-slicing-next");
        yield return Back(p);
    }

    /// <summary>The cut-out scene: a held drag across the board cuts a channel through it.</summary>
    private static IEnumerator Cutout(Player p)
    {
        yield return Open(p, "Cutouts", "Test_Cutout");
        MeshBool2d board = Player.Find<MeshBool2d>()!;
        int before = board.m_mesh!.Vertices.Length;
        Vector2 middle = new(Screen.Width / 2f, Screen.Height / 2f);
        yield return p.Drag(middle - new Vector2(150, 100), middle + new Vector2(150, 60), frames: 30);
        if (board.m_mesh.Vertices.Length <= before)
            p.Fail("holding the pointer over the board cut nothing out");
        yield return p.See("test-cutout");
        yield return Back(p);
    }

    /// <summary>The widgets scene: a swipe that the list ends on a card, and a tab.</summary>
    private static IEnumerator Widgets(Player p)
    {
        yield return Open(p, "Widgets", "Test_Widgets");
        WidgetsDemo demo = Player.Find<WidgetsDemo>()!;
        Vector2 list = Player.Centre(demo.m_List!);
        yield return p.Drag(list, list - new Vector2(260, 0));
        yield return p.Until(() => demo.m_List!.centeredObject != null && !demo.m_List.IsCentering, "the list stopping on a card");
        yield return p.Tap(Player.Centre(demo.m_Tabs!.m_tabNodes[1]!.RectTransform!));
        yield return p.Until(() => demo.m_Tabs.CurrentIndex == 1, "the second tab");
        Vector2 low = new(Screen.Width * 0.3f, Screen.Height * 0.75f);
        float before = demo.m_Dot!.AnchoredPosition.X;
        yield return p.Drag(low, low + new Vector2(Screen.Width * 0.4f, 0), frames: 20);
        if (demo.m_Dot.AnchoredPosition.X <= before)
            p.Fail("dragging to the right did not steer the dot to the right");
        yield return p.Frames(20);
        yield return p.See("test-widgets");
        yield return Back(p);
    }

    /// <summary>The pictures scene: a JPEG of the screen, a PNG of the model alone, and the model on its stage.</summary>
    private static IEnumerator Capture(Player p)
    {
        yield return Open(p, "Pictures", "Test_Capture");
        CaptureDemo demo = Player.Find<CaptureDemo>()!;
        yield return p.Press(demo, "Buttons/Screenshot", "the test scene");
        // Without a window there is no drawn screen to save, and the scene says so.
        string saved = ScreenCapture.Reader != null ? "Saved" : "The screen could not";
        yield return p.Until(() => demo.m_Status!.Value.StartsWith(saved, StringComparison.Ordinal), "the saved screen");
        yield return p.Press(demo, "Buttons/Render", "the test scene");
        yield return p.Until(() => demo.m_Status!.Value.StartsWith("Rendered", StringComparison.Ordinal), "the model's picture");
        yield return p.Press(demo, "Buttons/Stage", "the test scene");
        Vector2 stage = Player.Centre(demo.m_StageImage!);
        yield return p.Drag(stage, stage + new Vector2(120, 0));
        yield return p.Frames(10);
        yield return p.See("test-capture");
        yield return Back(p);
    }

    /// <summary>Presses the panel's button of that name, and waits for its scene.</summary>
    private static IEnumerator Open(Player p, string button, string scene)
    {
        yield return Press(p, button);
        yield return p.Until(() => Player.Find<TestSceneExit>() != null && Player.Find<MenuForm>() == null, "the scene " + scene);
        yield return p.Frames(30);
    }

    /// <summary>Presses a button of the panel, which shows once the menu stands alone again.</summary>
    private static IEnumerator Press(Player p, string button)
    {
        LuaTest panel = p.Require<LuaTest>("Lua test panel");
        yield return p.Until(() => Player.ButtonAt(panel, "LuaTestPanel/" + button) != null, "the test panel over the menu");
        yield return p.Press(panel, "LuaTestPanel/" + button, "the test panel");
    }

    private static IEnumerator Back(Player p)
    {
        yield return p.Press(p.Require<TestSceneExit>("way back from the test scene"), "Back", "the test scene");
        yield return p.Until(() => Player.Find<MenuForm>() != null && Player.Find<TestSceneExit>() == null, "the menu again");
    }
}
