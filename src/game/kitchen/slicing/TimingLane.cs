using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Kest;

/// <summary>
/// A timing lane of the kitchen: markers spawn at a point, the lane's content scrolls them towards a target line, and
/// each tap grades the oldest marker by its distance from the line. A graded marker leaves; one that passes its drop
/// line unjudged is dropped ungraded. After as many used-up markers as the step has items, the step ends, once.
/// A lane whose markers a timeline sends runs on that timeline's clock, so that they stay on its music's beat however
/// long a frame lasts. The slicing and cake lanes are this one lane under their own panels.
/// </summary>
public sealed class TimingLane(LaneSettings settings)
{
    private const float PulseScale = 0.8f;
    private const float PulseSeconds = 0.05f;

    private readonly Queue<CookSliceUIItem> m_pool = new();
    private readonly Queue<CookSliceUIItem> m_CurrentItems = new();
    private readonly GradeKeeper m_Keeper = new(CookScoreKind.Slice);
    private readonly StepEnding m_Ending = new(settings.HideEvent);

    private Base? m_TargetBase;
    private Timeline? m_Clock;
    private double m_ClockRead;

    /// <summary>The content that scrolls; live markers are its children.</summary>
    public Transform? Trace { get; init; }

    public CookSliceUIItem? Template { get; init; }

    public Transform? BornPoint { get; init; }

    /// <summary>The line that taps are graded against.</summary>
    public Transform? Target { get; init; }

    /// <summary>The line past which an unjudged marker is dropped; the target line when none is given.</summary>
    public Transform? DropLine { get; init; }

    public Transform? ItemPoolParent { get; init; }

    public ResultPopups? Popups { get; init; }

    /// <summary>Plays the grade's sound the moment a tap is judged.</summary>
    public AudioSource? GradeSound { get; init; }

    /// <summary>One sound per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public IReadOnlyList<AudioClip?> GradeClips { get; init; } = [];

    /// <summary>Told of a marker hit with a grade better than MISS, before it leaves the lane.</summary>
    public Action<CookSliceUIItem>? Hit { get; init; }

    /// <summary>
    /// The timeline that sends the lane's markers. While it plays, or is paused, the content moves as far as its time
    /// does, and a marker it sends late stands as far on as it would had it come on time; when it is stopped, or
    /// there is none, the lane moves by game time.
    /// </summary>
    public Timeline? Clock
    {
        get => m_Clock;
        set
        {
            m_Clock = value;
            m_ClockRead = value?.PlayedSeconds ?? 0;
        }
    }

    public bool IsCanTracing { get; private set; }

    /// <summary>Markers spawned in this run; the newest marker's id.</summary>
    public int CurrentId { get; private set; }

    /// <summary>Markers used up, graded or dropped, in this run.</summary>
    public int RecoveCount { get; private set; }

    /// <summary>Live markers, oldest first.</summary>
    public IReadOnlyCollection<CookSliceUIItem> CurrentItems => m_CurrentItems;

    public int CountOf(CookSliceResult grade) => m_Keeper.CountOf(grade);

    /// <summary>Starts listening; called when the panel is shown.</summary>
    public void Init()
    {
        // The lane subscribes after the step that showed it, and later subscribers run first: a tap is graded
        // before the step reacts to it.
        Vostrel.Events.SlicUIBegin += SliceBegin;
        Vostrel.Events.GameStart += SliceBegin;
        Vostrel.Events.SlicUIEnd += SliceEnd;
        Vostrel.Events.ProductUISliceItem += ProductSliceItem;
        Vostrel.Events.PointerDown += PointDown;
        if (Target != null)
            m_TargetBase = Target.SceneObject.GetComponent<Base>() ?? Target.SceneObject.AddComponent<Base>();
        // What the clock played while the lane was put away is not the lane's to catch up.
        m_ClockRead = m_Clock?.PlayedSeconds ?? 0;
        m_Keeper.Clear();
        m_Ending.Rearm();
    }

    /// <summary>Stops listening and forgets the run's markers, which stay where they are; called when hidden.</summary>
    public void Reset()
    {
        Vostrel.Events.SlicUIBegin -= SliceBegin;
        Vostrel.Events.GameStart -= SliceBegin;
        Vostrel.Events.SlicUIEnd -= SliceEnd;
        Vostrel.Events.ProductUISliceItem -= ProductSliceItem;
        Vostrel.Events.PointerDown -= PointDown;
        RecoveCount = 0;
        CurrentId = 0;
        m_pool.Clear();
        m_CurrentItems.Clear();
    }

    public void SliceBegin() => IsCanTracing = true;

    public void SliceEnd() => IsCanTracing = false;

    /// <summary>
    /// Scrolls the lane, by its clock's movement since the last tick or else by <paramref name="deltaTime"/>, and drops
    /// the oldest marker once it has passed the drop line; at most one a frame.
    /// </summary>
    public void Tick(float deltaTime)
    {
        float seconds = ClockMoved() ?? deltaTime;
        if (!IsCanTracing || Trace == null)
            return;
        Trace.LocalPosition += settings.Direction * seconds * CookSystem.SliceTraceSpeed;
        if (!m_CurrentItems.TryPeek(out CookSliceUIItem? oldest) || (DropLine ?? Target) is not { } line)
            return;
        if (Along(oldest, line) > 0f)
            SliceUIItemDestoryCallBack(m_CurrentItems.Dequeue());
    }

    /// <summary>Spawns a marker at the spawn point, scrolling or not; the id passed in is not used.</summary>
    public void ProductSliceItem(int itemId)
    {
        if (Trace == null)
            return;
        CurrentId++;
        CookSliceUIItem item = GetItemFromPool();
        m_CurrentItems.Enqueue(item);
        item.Init(CurrentId, SliceUIItemDestoryCallBack);
        item.SceneObject.SetActive(true);
        Transform t = item.Transform;
        t.SetParent(Trace, keepWorldPose: true);
        // Placed once under the lane: a marker back from the pool would otherwise keep its old place on the lane.
        if (BornPoint != null)
            t.Position = BornPoint.Position;
        // A marker sent late stands where it would have had it come on time. The clock has already moved the whole
        // frame, which the lane scrolls at its next tick: that part is held back from it here.
        if (m_Clock is { Sending: { } signal } clock)
        {
            double offset = signal.Late - (clock.PlayedSeconds - m_ClockRead);
            t.LocalPosition += settings.Direction * (float)offset * CookSystem.SliceTraceSpeed;
        }
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        item.SceneObject.Name = "obj_" + CurrentId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Judges a tap against the oldest marker; nothing while the lane is stopped or empty.</summary>
    public void PointDown()
    {
        if (!IsCanTracing || !m_CurrentItems.TryPeek(out CookSliceUIItem? oldest))
            return;
        Pulse();
        CookSliceResult grade = ComputerResult(oldest);
        GradeSounds.Play(GradeSound, GradeClips, grade);
        if (grade != CookSliceResult.MISS)
        {
            m_CurrentItems.Dequeue();
            Hit?.Invoke(oldest);
            SliceUIItemDestoryCallBack(oldest);
        }
        GradeJudgement judged = m_Keeper.Judge(grade);
        PlayItemResult(grade, judged.Count);
    }

    public CookSliceResult ComputerResult(CookSliceUIItem item) =>
        Target == null ? CookSliceResult.MISS : settings.Bands.Grade(MathF.Abs(Along(item, Target)));

    public void PlayItemResult(CookSliceResult result, int sequenceCount) => Popups?.PlayItemResult(result, sequenceCount);

    public void ShowStar() => Popups?.ShowStar();

    /// <summary>Uses up a marker: back to the pool, counted, and the step ended after its last one.</summary>
    public void SliceUIItemDestoryCallBack(CookSliceUIItem? item)
    {
        if (!EngineObject.Exists(item))
            return;
        ReturnToPool(item);
        RecoveCount++;
        Vostrel.Events.SliceUIItemRecoce.Call();
        if (RecoveCount >= CookSystem.Instance.TotalSliceRateItemCount)
            End();
    }

    /// <summary>Stops the lane and the step's cutting, then moves on to the next step or the finish panel.</summary>
    public void End() => m_Ending.End(Vostrel.Events.SlicUIEnd.Call);

    public CookSliceUIItem GetItemFromPool()
    {
        if (m_pool.TryDequeue(out CookSliceUIItem? pooled) && EngineObject.Exists(pooled))
            return pooled;
        SceneObject copy = ObjectCloner.Clone(Template!.SceneObject, Trace);
        copy.SetActive(true);
        return copy.GetComponent<CookSliceUIItem>()!;
    }

    public void ReturnToPool(CookSliceUIItem item)
    {
        item.Transform.SetParent(ItemPoolParent, keepWorldPose: true);
        item.Clear();
        item.SceneObject.SetActive(false);
        m_pool.Enqueue(item);
    }

    /// <summary>Seconds the clock has played since it was last read; null when it is stopped and has not moved.</summary>
    private float? ClockMoved()
    {
        if (!EngineObject.Exists(m_Clock))
            return null;
        double played = m_Clock.PlayedSeconds;
        double moved = played - m_ClockRead;
        m_ClockRead = played;
        return moved > 0 || m_Clock.PlayState != TimelineState.Stopped ? (float)moved : null;
    }

    /// <summary>How far the marker has gone past the line, in the content's local units; negative before it.</summary>
    private float Along(CookSliceUIItem item, Transform line) =>
        Vector3.Dot(item.Transform.LocalPosition - Trace!.InverseTransformPoint(line.Position), settings.Direction);

    private void Pulse()
    {
        if (m_TargetBase == null)
            return;
        m_TargetBase.KillSequences(false);
        m_TargetBase.Sequence(m_TargetBase.Scale(PulseScale, PulseSeconds), m_TargetBase.Scale(1f, PulseSeconds));
    }
}
