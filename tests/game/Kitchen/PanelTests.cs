/*
 * Checks how the kitchen's interface follows the game: panels shown and hidden through
 * GUIEventDispatcher, the fade to the next step, the ending of a step, the score pop-ups and the
 * finish stars. The tests build a kitchen with MakeKitchen, then either attach a CookUIController
 * and raise events with Notify or drive one class directly. Panels from MakePanel and handlers
 * from Listen write to the shared Journal, whose order is then compared. Frames moves time on,
 * sixty frames to the second.
 */
using Kest;
using Tarnwick.UI;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class PanelTests : KitchenFixture
{
    private static void Notify(GUIEventID id) => GUIEventDispatcher.Instance.NotifyEvent(id, null);

    /// <summary>
    /// The controller is also stored in the system, because CookSystem.Reset reaches the panels
    /// through m_UIController and leaves that field null afterwards.
    /// </summary>
    private CookUIController MakeController(CookSystem system)
    {
        CookUIController controller = new SceneObject("Panels").AddComponent<CookUIController>();
        controller.m_SliceOperateUI = MakePanel("Lane");
        controller.m_FinishUI = MakePanel("Finish");
        system.m_UIController = controller;
        return controller;
    }

    [Fact]
    public void A_panel_is_shown_before_its_init_and_hidden_before_its_reset_even_twice()
    {
        CookUIController controller = MakeController(MakeKitchen(1));
        controller.Init();

        Notify(GUIEventID.ShowSliceOperateUI);
        Notify(GUIEventID.HideSliceOperateUI);
        // The second hide finds the panel already inactive and still resets it, which is why the
        // journal ends with two equal lines.
        Notify(GUIEventID.HideSliceOperateUI);

        Assert.Equal(["Lane init, active True", "Lane reset, active False", "Lane reset, active False"], Journal);
    }

    [Fact]
    public void Clearing_the_controller_resets_its_panels_and_leaves_no_handler()
    {
        CookSystem system = MakeKitchen(1);
        CookUIController controller = MakeController(system);
        system.Begin();

        system.Reset();

        // The finish panel is reset before the lanes.
        Assert.Equal(["Finish reset, active False", "Lane reset, active False"], Journal);
        // Steps through the enum by value, so an id numbered outside these two ends would not be
        // checked.
        for (var id = GUIEventID.ShowStartUI; id <= GUIEventID.HideCakeDecorateUI; id++)
            Assert.False(GUIEventDispatcher.Instance.IsRegistered(id), id.ToString());
        Assert.Null(controller.m_SliceOperateUI);
        Assert.Null(system.m_UIController);
    }

    [Fact]
    public void The_kitchen_scene_going_clears_every_interface_handler()
    {
        Scene level = SceneSet.Create("Kitchen level");
        MakeController(MakeKitchen(1)).Init();
        // The test registers this handler itself, so its removal shows that the scene's unloading
        // empties the dispatcher and not just the controller's own registrations.
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.StartLevel, _ => { });

        SceneSet.Unload(level);

        Assert.False(GUIEventDispatcher.Instance.IsRegistered(GUIEventID.StartLevel));
    }

    [Fact]
    public void The_next_step_fade_moves_the_kitchen_on_once_after_nine_tenths_of_a_second()
    {
        // With three steps, a wrong second advance would show as index 2 instead of being hidden
        // by the end of the kitchen.
        CookSystem system = MakeKitchen(3);
        CookUIController controller = MakeController(system);
        var fade = new SceneObject("Fade", rect: true) { Layer = Layers.NameToLayer("UI") };
        NextStepUI next = fade.AddComponent<NextStepUI>();
        next.background = new SceneObject("Background", rect: true).AddComponent<Vostrel.Core.Base>();
        next.background.SceneObject.AddComponent<Image>();
        controller.m_NextStepUI = next;
        controller.Init();
        system.Enter();

        Notify(GUIEventID.ShowNextStepUI);
        // Raised again while the fade is running: the repeat must neither restart the wait nor
        // queue another advance.
        Notify(GUIEventID.ShowNextStepUI);
        // 0.9 s is 54 frames, so the step is unchanged after 50 and has moved on after 60. The 120
        // frames at the end give a second advance time to appear.
        Frames(50);
        Assert.Equal(0, system.StateIndex);
        Frames(10);

        Assert.Equal(1, system.StateIndex);
        Assert.False(fade.ActiveSelf);
        Frames(120);
        Assert.Equal(1, system.StateIndex);
    }

    /// <summary>
    /// With two steps the next-step event comes within the call, so no frames are needed. With one
    /// step nothing is raised at first, and the finish follows after 2 s, which is 120 frames and
    /// so inside the 130 given.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "ShowNextStepUI,HideSliceOperateUI")]
    [InlineData(1, 0, "")]
    [InlineData(1, 130, "ShowFinishUI,HideSliceOperateUI")]
    public void A_step_ends_once_with_the_next_step_at_once_or_the_finish_two_seconds_after_the_last(
        int steps, int frames, string events)
    {
        CookSystem system = MakeKitchen(steps);
        system.Enter();
        // Drops whatever entering the step wrote, so that the comparison sees just the events
        // raised by the ending.
        Journal.Clear();
        foreach (GUIEventID id in new[] { GUIEventID.ShowNextStepUI, GUIEventID.ShowFinishUI, GUIEventID.HideSliceOperateUI })
            Listen(id);
        var ending = new StepEnding(GUIEventID.HideSliceOperateUI);
        int stops = 0;

        // Three markers try to end the same step. The callback runs for the first alone, and it
        // runs at once, even in the case where the finish event is still waiting.
        for (int marker = 0; marker < 3; marker++)
            ending.End(() => stops++);
        Frames(frames);

        Assert.Equal(events, string.Join(",", Journal));
        Assert.Equal(1, stops);
        Assert.True(ending.HasEnded);
    }

    [Fact]
    public void A_pop_up_lands_then_the_score_and_stars_catch_up_and_it_is_pooled_again()
    {
        CookSystem system = MakeKitchen(1);
        // The best score for four items is 285, the total against which the stars are measured.
        system.SliceTotalScore = CookScore.BestScore(4);
        var panel = new SceneObject("Lane", rect: true);
        SliceResultController template = MakePopupTemplate();
        var score = new SceneObject("Score", rect: true).AddComponent<Text>();
        List<SceneObject> stars = [new("Star1"), new("Star2"), new("Star3")];
        var popups = new ResultPopups(panel.AddComponent<Vostrel.Core.Base>(), template, CookScoreKind.Slice)
        {
            ScoreText = score,
            Stars = stars,
        };
        var keeper = new GradeKeeper(CookScoreKind.Slice);

        GradeJudgement judged = keeper.Judge(CookSliceResult.PERFECT);
        // The pop-up receives the grade and the run but no points; the score it later shows is the
        // total that the keeper added to the system.
        popups.PlayItemResult(judged.Grade, judged.Count);
        judged = keeper.Judge(CookSliceResult.PERFECT);
        popups.PlayItemResult(judged.Grade, judged.Count);
        Frames(20);
        Assert.Equal("", score.Value);
        Frames(6);

        // The first PERFECT gives 60 and the repeated one 75. The text is still empty after 20
        // frames and holds the sum after 26.
        Assert.Equal("135", score.Value);
        // 135 of 285 is more than 0.4 of the best.
        Assert.Equal([true, true, false], stars.Select(s => s.ActiveSelf));
        Assert.Equal(2, popups.Idle);
        SliceResultController reused = popups.GetResultFromPool();
        reused.SetData(2, CookSliceResult.GREAT);
        Assert.Equal("2", reused.m_Number!.Value);
        // The pictures are indexed by grade in the order Miss, Good, Great, Perfect, so GREAT
        // lights index 2 and turns the others off.
        Assert.Equal([false, false, true, false], reused.m_ResultList.Select(o => o.ActiveSelf));
        reused.SetData(1, CookSliceResult.MISS);
        Assert.False(reused.m_xObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(CookScoreKind.Slice, 210, 3)]
    [InlineData(CookScoreKind.Bake, 100, 1)]
    public void The_finish_panel_shows_the_stars_and_score_of_the_last_steps_kind_when_it_shows(CookScoreKind kind, int score,
        int stars)
    {
        CookSystem system = MakeKitchen(1);
        // Both kinds get the same total but different scores, so reading the wrong kind would
        // change the result: 210 / 285 is about 0.74 and earns three stars, 100 / 285 about 0.35
        // and earns one.
        system.SliceTotalScore = system.BakeTotalScore = CookScore.BestScore(4);
        system.SliceScore = 210;
        system.BakeScore = 100;
        var card = new SceneObject("Card", rect: true);
        // Kept inactive until its fields are filled, because the panel reads the scores when it
        // becomes active.
        card.SetActive(false);
        FinishStars finish = card.AddComponent<FinishStars>();
        finish.m_Kind = kind;
        finish.m_starList = [new("Star1"), new("Star2"), new("Star3")];
        finish.m_ScoreTxt = new SceneObject("Score", rect: true).AddComponent<Text>();

        card.SetActive(true);

        Assert.Equal(stars, finish.m_starList.Count(s => s.ActiveSelf));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), finish.m_ScoreTxt.Value);
    }

    private static SliceResultController MakePopupTemplate()
    {
        var root = new SceneObject("Popup", rect: true);
        SliceResultController popup = root.AddComponent<SliceResultController>();
        popup.m_Number = new SceneObject("Number", rect: true).AddComponent<Text>();
        popup.m_xObj = new SceneObject("Times", rect: true);
        popup.m_Number.Transform.SetParent(root.Transform);
        popup.m_xObj.Transform.SetParent(root.Transform);
        // The order of these words must match the grades' indices, since m_ResultList is looked up
        // by position.
        foreach (string word in new[] { "Miss", "Good", "Great", "Perfect" })
        {
            var picture = new SceneObject(word, rect: true);
            picture.Transform.SetParent(root.Transform);
            popup.m_ResultList.Add(picture);
        }
        root.SetActive(false);
        return popup;
    }
}
