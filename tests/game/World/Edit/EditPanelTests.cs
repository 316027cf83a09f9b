/*
 * Drives the edit panel that scales and turns a placed item, and the target panel that shows
 * stars, piece names, progress and a hint. The constructor builds a camera, a canvas with the
 * operate panel and its two sliders, and one shown item. Panel tests attach the item with Show,
 * set a slider, and then call the change handler by hand, since it is the handler's effect on the
 * item that they check. Target panel tests build their own objects and use the shared world only
 * for the level and goods data.
 */
using Kest;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World.Edit;

public sealed class EditPanelTests : WorldTest
{
    private readonly Canvas m_Canvas;
    private readonly WorldEditOperateController m_Panel;
    private readonly WorldStageItem m_Item;

    public EditPanelTests()
    {
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        // The eye keeps its default rotation, facing +Z, so the item placed at (10, 1, 10) is ten
        // units ahead and half a unit below eye height.
        eye.Transform.Position = new Vector3(10f, 1.5f, 0f);
        eye.AddComponent<Camera>();
        var canvasObject = new SceneObject("Canvas", rect: true);
        m_Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var panel = new SceneObject("Operate", rect: true);
        panel.Transform.SetParent(canvasObject.Transform, keepWorldPose: false);
        panel.RectTransform!.SizeDelta = new Vector2(300f, 200f);
        m_Panel = panel.AddComponent<WorldEditOperateController>();
        // The scale slider runs from -4 to 4 around a neutral 0, while the rotation slider holds a
        // share of a full turn from 0 to 1.
        m_Panel.m_ScaleSlider = Slider("Scale", panel, -4f, 4f);
        m_Panel.m_RotationSlider = Slider("Rotation", panel, 0f, 1f);

        var obj = new SceneObject("4001");
        obj.AddComponent<BoxCollider>();
        m_Item = obj.AddComponent<WorldStageItem>();
        m_Item.OnInit(null);
        m_Item.OnShow(new WorldStageItemData(4001, 7, 501) { Position = new Vector3(10f, 1f, 10f) });
        Frames(1);
    }

    private static Slider Slider(string name, SceneObject parent, float min, float max)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Slider slider = obj.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue) = (min, max);
        return slider;
    }

    /// <summary>
    /// Below zero a slider unit is worth 0.2 and above zero a whole 1: -1 gives 1 - 0.2 = 0.8, -4
    /// gives 0.2, and 4 gives 1 + 4 = 5. A value of 9 stops at the slider's maximum of 4 and so
    /// also gives 5.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0.2f)]
    [InlineData(-1f, 0.8f)]
    [InlineData(0f, 1f)]
    [InlineData(4f, 5f)]
    [InlineData(9f, 5f)]
    public void The_scale_slider_sets_a_share_of_the_source_scale_and_stops_at_its_ends(float value, float factor)
    {
        m_Panel.Show(m_Item, m_Canvas);
        m_Panel.m_ScaleSlider!.Value = value;
        m_Panel.ScaleSliderChangehandler();

        // Dividing by the source scale keeps the check independent of the size the item was shown
        // at.
        Assert.Equal(factor, m_Item.Transform.LocalScale.X / m_Item.SourceLocalScale.X, 4);
    }

    [Fact]
    public void A_panel_shown_on_a_shrunken_item_starts_where_its_scale_is_and_applies_nothing_while_detached()
    {
        m_Item.Transform.LocalScale = m_Item.SourceLocalScale * 0.6f;
        m_Panel.Show(m_Item, m_Canvas);
        // The start is read before Hide, because the slider is moved to 3 afterwards. That would
        // mean a factor of 4 if the handler still reached the item, but its scale must stay at
        // 0.6.
        float start = m_Panel.m_ScaleSlider!.Value;
        m_Panel.Hide();
        m_Panel.m_ScaleSlider.Value = 3f;
        m_Panel.ScaleSliderChangehandler();

        Assert.Equal(0.6f, WorldEditOperateController.ScaleFactor(start), 4);
        Assert.Equal(0.6f, m_Item.HadScale, 4);
        Assert.False(m_Panel.m_ScaleSlider.Interactable);
    }

    [Fact]
    public void A_quarter_turn_step_rounds_the_turn_on_from_the_items_yaw()
    {
        // 350 + 45 = 395 degrees, which wraps to 35, so the slider must read 35 / 360, about
        // 0.097, and not stop at its end of 1.
        m_Item.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        m_Panel.Show(m_Item, m_Canvas);

        m_Panel.RototeFix45Dregee();
        m_Panel.RotationSliderChangehandler();

        Assert.Equal(35f / 360f, m_Panel.m_RotationSlider!.Value, 4);
        Assert.Equal(35f, m_Item.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_panel_stays_inside_the_canvas_over_an_item_high_on_the_screen()
    {
        // The item now sits 7.5 units above the eye at a depth of 10, which pulls the panel
        // towards the canvas's top edge.
        m_Item.Transform.Position = new Vector3(10f, 9f, 10f);
        m_Panel.Show(m_Item, m_Canvas);

        Vector2 half = m_Canvas.RectTransform!.Size / 2f;
        Vector3 at = m_Panel.Transform.LocalPosition;

        // The panel is 300 by 200, so its centre must keep 100 from the top edge and 150 from
        // either side; the small allowance absorbs float rounding.
        Assert.True(at.Y + 100f <= half.Y + 1e-3f, $"{at} in {half}");
        Assert.True(MathF.Abs(at.X) <= half.X - 150f + 1e-3f, $"{at} in {half}");
    }

    /// <summary>
    /// Stars fill from the first one on, and a count above the three in the array, such as 7,
    /// lights them all without an index error.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(2, "110")]
    [InlineData(7, "111")]
    public void Stars_show_up_to_the_count(int count, string shown)
    {
        WorldEditTargetController target = new SceneObject("Target", rect: true).AddComponent<WorldEditTargetController>();
        target.m_Stars = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Star" + i, rect: true))];

        target.ShowStar(count);

        Assert.Equal(shown, string.Concat(target.m_Stars.Select(s => s.ActiveSelf ? '1' : '0')));
    }

    [Fact]
    public void The_target_panel_lists_the_levels_pieces_apart()
    {
        World.CurrentLevelId = 4;
        Text text = new SceneObject("Target", rect: true).AddComponent<Text>();
        WorldEditTargetController target = text.SceneObject.AddComponent<WorldEditTargetController>();
        target.m_TargetContent = text;

        target.Init();

        Assert.Equal(string.Join(", ", new[] { 501, 502 }.Select(id => Player.GetGoodsItem(id)!.Name)), text.Value);
        Assert.Contains(", ", text.Value);
    }

    [Fact]
    public void A_level_without_data_keeps_the_texts_and_still_pulses_the_hint_then_puts_it_away()
    {
        // Level 99 has no data, so Init must leave the text alone and still start the hint.
        World.CurrentLevelId = 99;
        var obj = new SceneObject("Target", rect: true);
        Text text = obj.AddComponent<Text>();
        text.Value = "as it was";
        var hint = new SceneObject("Hint", rect: true);
        hint.SetActive(false);
        WorldEditTargetController target = obj.AddComponent<WorldEditTargetController>();
        (target.m_TargetContent, target.m_Tutoril) = (text, hint.Transform);
        var bar = new SceneObject("Bar", rect: true);
        bar.RectTransform!.SizeDelta = new Vector2(10f, 24f);
        (target.m_Progress, target.m_ProgressLength) = (bar.RectTransform, 400f);

        target.Init();
        target.ShowProgress(0.25f);
        // The flag is kept now because the hint is inactive again by the time the checks run.
        bool pulsing = hint.ActiveSelf;
        Frames(15);
        float midway = hint.Transform.LocalScale.X;
        Frames(60 * 3);

        Assert.Equal("as it was", text.Value);
        Assert.True(pulsing);
        Assert.InRange(midway, 1.01f, 1.35f);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(Vector3.One, hint.Transform.LocalScale);
        // A quarter of the 400 length is a width of 100; the height of 24 must survive.
        Assert.Equal(new Vector2(100f, 24f), bar.RectTransform.SizeDelta);
    }
}
