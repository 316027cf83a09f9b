/*
 * Tests the decorating step, which mixes two kinds of work: piping, where an item grows while the
 * finger is held, and placing, where a shrinking ring is graded when pressed. Piping and Placing
 * build the data for one part each, MakeDecorating puts them into a kitchen, and a scripted finger
 * plays them. The constructor listens first, so judgements and finish events land in one list in
 * the order they are raised. Growth and shrinking advance in ticks of 0.05 seconds, three frames
 * each.
 */
using Kest;
using Quillmere.Engine.Audio;
using Quillmere.Playtest;
using static Kest.CookSliceResult;

namespace Quillmere.Tests.Game.Kitchen.Cake;

public sealed class DecorateTests : KitchenFixture
{
    private readonly ScriptedPointer m_Finger = new();
    private readonly List<string> m_Raised = [];
    private CakeDecorateState m_Step = null!;
    private RoateController m_Table = null!;
    private SceneObject m_Brush = null!;

    public DecorateTests()
    {
        Pointer.Source = m_Finger;
        // The payload is kept as its text, for example "(PERFECT, 1)", which the tests compare
        // directly.
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.PlayCakeDecorateResult, p => m_Raised.Add(p!.ToString()!));
        foreach (GUIEventID id in new[] { GUIEventID.ShowNextStepUI, GUIEventID.ShowFinishUI, GUIEventID.HideCakeDecorateUI })
            GUIEventDispatcher.Instance.RegisterEvent(id, _ => m_Raised.Add(id.ToString()));
    }

    private CookSystem MakeDecorating(params CakeDecorateStepData[] steps)
    {
        CookSystem system = MakeKitchen(0);
        m_Step = new SceneObject("Decorating").AddComponent<CakeDecorateState>();
        m_Table = new SceneObject("Table").AddComponent<RoateController>();
        m_Brush = new SceneObject("Brush");
        m_Step.m_RotateController = m_Table;
        m_Step.m_BrushObj = m_Brush;
        m_Step.m_allSteps = [.. steps];
        system.m_States.Add(m_Step);
        return system;
    }

    /// <summary>
    /// Only the parent is given here; the list of items is filled from its children once the step
    /// is entered, so tests read it after Enter. The full height is 1 and the width 2, so a growing
    /// height can be told from a fixed width.
    /// </summary>
    private static CakeDecorateStepData Piping(int items, OperateDiretion turn = OperateDiretion.Positive)
    {
        var parent = new SceneObject("Cream").Transform;
        for (int i = 0; i < items; i++)
        {
            var item = new SceneObject("Swirl" + i);
            item.Transform.SetParent(parent);
            item.SetActive(false);
        }
        return new CakeDecorateStepData { parentObj = parent, normalScale = new Vector3(2f, 1f, 2f), m_RotationDirection = turn };
    }

    /// <summary>
    /// Items are listed directly here, and each needs an anchor at the same index. The ring starts
    /// at the given scale and shrinks towards 0.5, so the start decides the grade of an early
    /// press.
    /// </summary>
    private static CakeDecorateStepData Placing(float ringScale, int items = 1)
    {
        var put = new CakeDecoratePutStepData
        {
            InitScale = new Vector3(ringScale),
            MinScale = new Vector3(0.5f),
            UIScaleItem = new SceneObject("Ring").Transform,
        };
        var data = new CakeDecorateStepData { Type = CakeDecorateStepData.PutType, normalScale = Vector3.One, PutStepDat = put };
        for (int i = 0; i < items; i++)
        {
            var cherry = new SceneObject("Cherry" + i);
            cherry.SetActive(false);
            data.objs.Add(cherry);
            put.UIPosition.Add(new SceneObject("Anchor" + i).Transform);
        }
        return data;
    }

    /// <summary>Holds for whole ticks of 0.05 s and lets go.</summary>
    private void Pipe(int ticks)
    {
        m_Finger.Press();
        Frames(ticks * 3);
        m_Finger.Release();
        // The release is seen only when a frame runs, so one more is needed for the judgement.
        Frames(1);
    }

    /// <summary>
    /// Each tick adds 0.05 to the height: 15 ticks give 0.75 for GOOD, 17 give 0.85 for GREAT and
    /// 20 the full 1 for PERFECT, while 10 stop at 0.5, a MISS.
    /// </summary>
    [Theory]
    [InlineData(10, "(MISS, 1)", 0.5f)]
    [InlineData(15, "(GOOD, 1)", 0.75f)]
    [InlineData(17, "(GREAT, 1)", 0.85f)]
    [InlineData(20, "(PERFECT, 1)", 1f)]
    [InlineData(0, "(MISS, 1)", 0f)]
    public void A_piped_item_grows_while_held_and_is_graded_by_its_height_on_release(int ticks, string judged, float height)
    {
        CakeDecorateStepData piping = Piping(2);
        MakeDecorating(piping).Enter();
        Frames(15);
        SceneObject first = piping.objs[0];

        if (ticks == 0)
        {
            // Both fall into one frame, so no tick passes. The item is still used up as a MISS,
            // but it never appears.
            m_Finger.Press();
            m_Finger.Release();
            Frames(1);
        }
        else
        {
            Pipe(ticks);
        }

        Assert.Equal([judged], m_Raised);
        Assert.Equal(height, first.Transform.LocalScale.Y, 3);
        Assert.Equal(2f, first.Transform.LocalScale.X);
        Assert.Equal(ticks > 0, first.ActiveSelf);
        Assert.Equal(1, m_Step.CurrentItemIndex);
    }

    /// <summary>
    /// The turn is a full circle divided by the items, 360 / 3 = 120, with its sign taken from the
    /// direction. A single item needs no turn.
    /// </summary>
    [Theory]
    [InlineData(1, OperateDiretion.Positive, 0f)]
    [InlineData(3, OperateDiretion.Positive, 120f)]
    [InlineData(3, OperateDiretion.Negative, -120f)]
    public void The_cake_turns_on_to_the_next_item_after_each_release_of_several(int items, OperateDiretion way, float turn)
    {
        // The placing part follows so that finishing the piping moves on to part 1 instead of
        // ending the step.
        MakeDecorating(Piping(items, way), Placing(1f)).Enter();
        Frames(15);

        for (int i = 0; i < items; i++)
        {
            // Read anew for each item, so every turn is measured by itself, including the one
            // after the last item.
            Quaternion before = m_Table.Transform.Rotation;
            Pipe(20);
            Frames(8);
            Quaternion expected = before * Rotations.Euler(new Vector3(0f, turn, 0f));
            // A quaternion and its negative are the same rotation, hence the absolute value; near
            // 1 means the two agree.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, m_Table.Transform.Rotation)) > 0.9999f, $"item {i}");
        }

        Assert.Equal(1, m_Step.CurrentStep);
        Assert.Equal(Enumerable.Range(1, items).Select(n => $"(PERFECT, {n})"), m_Raised);
    }

    [Theory]
    [InlineData(2.5f, "(GOOD, 1)", true)]
    [InlineData(2f, "(GREAT, 1)", true)]
    [InlineData(1f, "(PERFECT, 1)", true)]
    [InlineData(0.8f, "(MISS, 1)", false)]
    public void A_ring_is_graded_by_its_size_when_pressed_and_places_its_item_unless_missed(
        float size, string judged, bool placed)
    {
        CakeDecorateStepData placing = Placing(size);
        MakeDecorating(placing).Enter();

        Frames(1);
        m_Finger.Press();
        Frames(1);

        // Checked while the finger is still down: a ring is graded on the press, unlike piping.
        Assert.Equal([judged], m_Raised);
        Assert.Equal(placed, placing.objs[0].ActiveSelf);
        m_Finger.Release();
        Frames(1);
        // Holds for the MISS row too: a missed ring uses up its item, and this part has only one.
        Assert.True(m_Step.IsEnded);
    }

    [Fact]
    public void A_ring_that_shrinks_to_its_minimum_starts_again()
    {
        CakeDecorateStepData placing = Placing(1.5f);
        placing.ScaleX = true;
        MakeDecorating(placing).Enter();
        Transform ring = placing.PutStepDat!.UIScaleItem!;

        // From 1.5 to 0.5 takes twenty ticks of 0.05, at three frames each. Only x and y shrink
        // here; z keeps its start.
        Frames(3 * 20);
        Assert.Equal(0.5f, ring.LocalScale.X, 3);
        Assert.Equal(0.5f, ring.LocalScale.Y, 3);
        Assert.Equal(1.5f, ring.LocalScale.Z, 3);
        // Twenty float steps may stop just above the minimum, so one more step may come before the restart.
        Frames(6);

        Assert.Equal(1.5f, ring.LocalScale.X, 3);
        // The restart is not a judgement, so waiting costs the player nothing.
        Assert.Empty(m_Raised);
    }

    [Fact]
    public void Every_item_counts_once_in_the_total_however_often_the_step_is_entered()
    {
        CookSystem system = MakeDecorating(Piping(4), Placing(1f, items: 3));
        system.Enter();
        system.Reset();
        system.Enter();

        // Four piped and three placed items make seven: 60 for the first and 75 for each of the
        // other six, 510 in all.
        Assert.Equal(7 * 75 - 15, system.SliceTotalScore);
        Assert.Equal(7, system.TotalSliceRateItemCount);
        // Entering twice must not collect the children twice, or this would be eight.
        Assert.Equal(4, m_Step.m_allSteps[0].objs.Count);
        Assert.Equal(0, m_Step.CurrentStep);
    }

    [Fact]
    public void The_last_item_shows_the_spinning_cake_and_the_finish_two_seconds_later()
    {
        CookSystem system = MakeDecorating(Placing(1f));
        m_Step.m_ResultData = new CakeDecorateResultData { ShowList = [new SceneObject("Plate")] };
        m_Step.m_ResultData.ShowList[0].SetActive(false);
        system.Enter();
        Frames(1);

        m_Finger.Press();
        m_Finger.Release();
        Frames(1);
        // The step has ended and the cake already spins, but nothing has been raised; the finish
        // events wait for the two seconds below.
        Assert.Empty(m_Raised);
        Assert.True(m_Step.IsEnded);
        Assert.True(m_Table.m_CanRotate);
        Assert.Equal(30f, m_Table.m_RotateSpeed);
        Assert.False(m_Brush.ActiveSelf);
        Assert.True(m_Step.m_ResultData.ShowList[0].ActiveSelf);
        Frames(125);

        Assert.Equal(["ShowFinishUI", "HideCakeDecorateUI"], m_Raised);
    }

    [Fact]
    public void Delays_that_come_due_after_the_step_has_gone_do_nothing()
    {
        CookSystem system = MakeDecorating(Piping(1));
        var tutorial = new List<object?>();
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.PlayCakeDecorateTutorialAni, tutorial.Add);
        system.Enter();

        // Destroyed straight after entering, while its delayed actions are still pending. The five
        // seconds that follow give them time to come due.
        EngineObject.Destroy(m_Step.SceneObject);
        Frames(300);

        Assert.Equal([1], tutorial);
    }

    [Theory]
    [InlineData(20, PERFECT)]
    [InlineData(15, GOOD)]
    [InlineData(0, MISS)]
    public void A_piped_item_is_heard_and_shown_in_the_frame_it_is_let_go(int ticks, CookSliceResult grade)
    {
        CookSystem system = MakeDecorating(Piping(2));
        CakeDecorateUI panel = new SceneObject("Panel", rect: true).AddComponent<CakeDecorateUI>();
        panel.m_GradeSound = panel.SceneObject.AddComponent<AudioSource>();
        // Each clip lasts a full second, so it is still playing when the test looks a frame after
        // the release.
        AudioClip[] clips = [.. Enumerable.Range(0, 4).Select(_ => new AudioClip(new float[AudioMixer.SampleRate], 1, AudioMixer.SampleRate))];
        panel.m_GradeClips = [.. clips];
        var popup = new SceneObject("Popup", rect: true);
        panel.m_ClickResultScore = popup.AddComponent<SliceResultController>();
        popup.SetActive(false);
        // The sound source, clips and popup are assigned before the panel is initialised, and the
        // panel is ready before the step is entered.
        panel.Init();
        system.Enter();
        Frames(15);

        m_Finger.Press();
        // One frame beyond the whole ticks; for zero ticks the finger is down for a single frame,
        // too short for a tick, which stays a MISS.
        Frames(ticks * 3 + 1);
        m_Finger.Release();
        Frames(1);

        Assert.Same(clips[(int)grade], panel.m_GradeSound.Clip);
        Assert.True(panel.m_GradeSound.IsPlaying);
        // The popup was built outside the panel and switched off, so an active child must have
        // been put there by the panel, and exactly one is allowed.
        Assert.Single(panel.Transform.Children, c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<SliceResultController>() != null);
    }
}
