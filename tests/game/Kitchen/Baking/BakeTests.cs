/*
 * Tests the oven step, in which a needle is judged every half second and three misses in a row
 * burn the food. MakeOven builds the step, its gauge and its panels, and records the raised events
 * in one list, so a test can check their order as well as their number. The finger is either
 * scripted or steered by the needle's own position. Frames count as sixtieths of a second, so 30
 * frames span one judgement.
 */
using Quillmere.Engine.Audio;
using Kest;
using Quillmere.Playtest;
using static Kest.CookSliceResult;

namespace Quillmere.Tests.Game.Kitchen.Baking;

public sealed class BakeTests : KitchenFixture
{
    private readonly ScriptedPointer m_Finger = new();
    private readonly List<string> m_Raised = [];
    private CookBakeState m_Step = null!;
    private BakeOperateUI m_Gauge = null!;
    private Transform m_Needle = null!;

    public BakeTests() => Pointer.Source = m_Finger;

    /// <summary>A kitchen whose steps are the oven and, when asked, one more after it.</summary>
    private CookSystem MakeOven(bool last = true)
    {
        CookSystem system = MakeKitchen(0);
        m_Step = new SceneObject("Oven").AddComponent<CookBakeState>();
        m_Step.m_BadEffects = new SceneObject("Smoke");
        m_Step.m_BadEffects.SetActive(false);
        m_Step.m_FoodsRender = new SceneObject("Food").AddComponent<MeshRenderer>();
        m_Step.m_FoodsRender.Material = new Material();
        system.m_States.Add(m_Step);
        if (!last)
            system.m_States.Add(new SceneObject("Next").AddComponent<RecordingStep>());
        var panels = new SceneObject("Panels").AddComponent<CookUIController>();
        m_Gauge = new SceneObject("Gauge", rect: true).AddComponent<BakeOperateUI>();
        m_Needle = new SceneObject("Needle", rect: true).Transform;
        m_Gauge.m_Target = m_Needle;
        m_Gauge.m_starList = [new("Star1"), new("Star2"), new("Star3")];
        m_Gauge.Deactivate();
        panels.m_BakeUI = m_Gauge;
        system.m_UIController = panels;
        // The steps and panels are in place before Begin. Entering is left to the tests, so they
        // can still move the needle or swap the pointer source first.
        system.Begin();
        foreach (GUIEventID id in new[] { GUIEventID.ShowNextStepUI, GUIEventID.ShowFinishUI, GUIEventID.HideBakeOperateUI })
            GUIEventDispatcher.Instance.RegisterEvent(id, _ => m_Raised.Add(id.ToString()));
        Vostrel.Events.BakeBad += () => m_Raised.Add("burnt at " + Time.TimeSinceStart.ToString("0.0"));
        Vostrel.Events.PlayBakeAnimation += () => m_Raised.Add("pot at " + Time.TimeSinceStart.ToString("0.0"));
        return system;
    }

    /// <summary>
    /// A grade that repeats the one before it earns 15 more. Left alone, PERFECT gives 60, the
    /// first GREAT 45 and the second 60; held, the first PERFECT gives 60, the next four 75 each,
    /// and GREAT drops back to 45.
    /// </summary>
    [Theory]
    // Left alone the needle drifts left through the zones to the end of the track and burns at the sixth judgement.
    [InlineData(false, 240, 60 + 45 + 60, "burnt at 3.0,ShowNextStepUI,HideBakeOperateUI")]
    // Held, it runs right: five PERFECT, one GREAT, then three misses at the right end, burnt before the pot steams.
    [InlineData(true, 330, 60 + 75 * 4 + 45, "burnt at 4.5,ShowNextStepUI,HideBakeOperateUI")]
    public void A_run_burns_after_three_misses_in_a_row(bool held, int frames, int score, string raised)
    {
        CookSystem system = MakeOven(last: false);
        system.Enter();
        if (held)
            m_Finger.Press();
        Frames(frames);

        Assert.Equal(score, system.BakeScore);
        // The best possible total covers the full ten seconds even when the run burns early:
        // twenty judgements at 75, less 15 for the first, make 1485.
        Assert.Equal(1485, system.BakeTotalScore);
        Assert.Equal(raised, string.Join(",", m_Raised));
    }

    [Fact]
    public void Each_judgement_of_the_gauge_sounds_its_grade_on_the_half_second()
    {
        CookSystem system = MakeOven(last: false);
        AudioClip[] clips = [.. Enumerable.Range(0, 4).Select(_ => new AudioClip(new float[8], 1, 8000))];
        m_Gauge.m_GradeSound = m_Gauge.SceneObject.AddComponent<AudioSource>();
        m_Gauge.m_GradeClips = [.. clips];
        system.Enter();

        // Left alone: PERFECT at 0.5 s, GREAT at 1.0 and 1.5 s, MISS from 2.0 s; each heard a quarter second later.
        var heard = new List<AudioClip?>();
        // A quarter second of offset places each reading midway between two judgements, so a small
        // drift in time cannot change which clip is read.
        Frames(15);
        for (int judgement = 0; judgement < 4; judgement++)
        {
            Frames(30);
            heard.Add(m_Gauge.m_GradeSound.Clip);
        }

        // The clips are indexed by grade: 3 is PERFECT, 2 is GREAT and 0 is MISS.
        Assert.Equal([clips[3], clips[2], clips[2], clips[0]], heard);
    }

    /// <summary>
    /// PERFECT includes both of its borders at 64. GREAT includes -170 but ends just before 170.
    /// </summary>
    [Theory]
    [InlineData(-64f, PERFECT)]
    [InlineData(64f, PERFECT)]
    [InlineData(-64.5f, GREAT)]
    [InlineData(-170f, GREAT)]
    [InlineData(169.9f, GREAT)]
    [InlineData(170f, MISS)]
    [InlineData(-170.1f, MISS)]
    [InlineData(0f, PERFECT)]
    public void Only_the_right_border_of_the_great_zone_is_exclusive(float x, CookSliceResult grade)
    {
        MakeOven();
        m_Needle.LocalPosition = new Vector3(x, 7f, 0f);
        m_Gauge.Init();

        Assert.Equal(grade, m_Gauge.ComputerScore());
    }

    [Fact]
    public void A_steered_run_lasts_ten_seconds_steams_once_and_ends_with_the_finish_two_seconds_later()
    {
        CookSystem system = MakeOven();
        Pointer.Source = new Steering(() => m_Needle.LocalPosition.X);
        m_Needle.LocalPosition = new Vector3(0f, 7f, 0f);
        system.Enter();

        // One frame more than ten seconds, so the gauge has already stopped while the finish is
        // still waiting.
        Frames(601);
        Assert.Equal("pot at 5.0,", string.Join(",", m_Raised) + ",");
        Assert.False(m_Gauge.IsGoing);
        Assert.Equal(7f, m_Needle.LocalPosition.Y);
        // Two seconds are 120 frames; the other five are slack.
        Frames(125);

        Assert.Equal("pot at 5.0,ShowFinishUI,HideBakeOperateUI", string.Join(",", m_Raised));
        Assert.False(m_Gauge.SceneObject.ActiveSelf);
        // Every judgement PERFECT; a run of uneven float frames may lose the twentieth.
        Assert.InRange(system.BakeScore, CookScore.BestScore(19), CookScore.BestScore(20));
        Assert.False(m_Step.m_BadEffects!.ActiveSelf);
    }

    [Fact]
    public void Burning_shows_the_smoke_and_darkens_only_this_food()
    {
        CookSystem system = MakeOven(last: false);
        // Taken before the step is entered, so it can be shown afterwards that the darkening went
        // to another material and left this one alone.
        Material shared = m_Step.m_FoodsRender!.Material!;
        system.Enter();
        Frames(200);

        Assert.True(m_Step.m_BadEffects!.ActiveSelf);
        Assert.Equal(2f, m_Step.m_FoodsRender.Material!.GetFloat(CookBakeState.PowerProperty));
        Assert.False(shared.HasProperty(CookBakeState.PowerProperty));
        system.SwitchNextState();
        // The test's own handler from MakeOven is the one subscriber allowed to remain; the step
        // must have removed its own when it was left.
        Assert.Empty(Vostrel.Events.BakeBad.subscribers.Skip(1));
        Assert.False(m_Step.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Twenty frames end before the first judgement, while 200 pass the burn at 3.0 seconds, frame
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(20, 2106)]
    [InlineData(200, 2183)]
    public void The_finish_title_says_so_when_the_food_burnt(int frames, int title)
    {
        CookSystem system = MakeOven();
        var panel = new SceneObject("Finish");
        panel.SetActive(false);
        CustomText text = panel.AddComponent<CustomText>();
        text.SetContent(2106);
        panel.AddComponent<FinishTitle>().m_BurntLanguageId = 2183;
        system.Enter();
        Frames(frames);

        // The panel is switched on only after the run, so the title has to be chosen from the
        // outcome at that moment.
        panel.SetActive(true);

        Assert.Equal(title, text.LanguageId);
    }

    [Fact]
    public void A_finish_that_comes_due_after_the_kitchen_has_gone_does_nothing()
    {
        // The scene is created before the kitchen, so unloading it takes the kitchen away while
        // its finish is still pending.
        Scene level = SceneSet.Create("Kitchen level");
        CookSystem system = MakeOven();
        system.Enter();
        Frames(200);
        Assert.Equal("burnt at 3.0", string.Join(",", m_Raised));

        SceneSet.Unload(level);
        // These 2.5 seconds outlast the wait for the finish, so a leftover callback would have
        // shown up in the list.
        Frames(150);

        Assert.Equal("burnt at 3.0", string.Join(",", m_Raised));
    }

    /// <summary>A finger that holds only while the needle moves left of the middle, and so keeps it near there.</summary>
    private sealed class Steering(Func<float> needle) : IPointerSource
    {
        private bool m_Down;
        private float m_Last;

        public void Drain(List<PointerEvent> into)
        {
            float x = needle();
            // Holding drives the needle right, so the finger lifts as soon as it turns back: at -1
            // and then -2 it holds, at -1.5 it lets go. A needle resting at exactly zero is not
            // held.
            bool down = x < 0f && x <= m_Last;
            m_Last = x;
            // Only a change is sent, so a long hold is one press and not one per frame.
            if (down != m_Down)
                into.Add(new PointerEvent(down ? PointerAction.Press : PointerAction.Release, Vector2.One));
            m_Down = down;
        }
    }
}
