using Kest;
using Quillmere.Engine.Audio;
using Vostrel.Core;

/// <summary>
/// A judging panel over a timing lane: the lane's scene pieces, its pop-ups and grade sounds, and the panel
/// operations the steps call, each passed through to the lane. A panel says only how its lane differs.
/// </summary>
public abstract class TimingLanePanel : Base, IUIBase
{
    public Transform? m_Trace;
    public CookSliceUIItem? m_Template;
    public Transform? m_BornPoint;
    public Transform? m_Target;
    public Transform? m_itemPoolParent;
    public Text? m_ScoreTxt;
    public SliceResultController? m_ClickResultScore;
    public Transform? m_TextPoolParent;
    public List<SceneObject> m_starList = [];

    /// <summary>Plays the grade's sound in the frame of the tap.</summary>
    public AudioSource? m_GradeSound;

    /// <summary>One sound per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public List<AudioClip> m_GradeClips = [];

    private TimingLane? m_Lane;

    /// <summary>The lane's direction, grade bands, hide event, pop-up start and PERFECT window.</summary>
    public abstract LaneSettings LaneSettings { get; }

    /// <summary>The lane's markers, counts and streak; made from the panel's fields when first needed.</summary>
    public TimingLane Lane => m_Lane ??= CreateLane();

    /// <summary>The line past which an unhit marker is dropped; the target line when not set.</summary>
    protected virtual Transform? DropLine => null;

    /// <summary>What a hit marker does beyond its grade.</summary>
    protected virtual Action<CookSliceUIItem>? Hit => null;

    private TimingLane CreateLane()
    {
        LaneSettings settings = LaneSettings;
        return new TimingLane(settings)
        {
            Trace = m_Trace,
            Template = m_Template,
            BornPoint = m_BornPoint,
            Target = m_Target,
            DropLine = DropLine,
            ItemPoolParent = m_itemPoolParent,
            Popups = m_ClickResultScore == null ? null : new ResultPopups(this, m_ClickResultScore, CookScoreKind.Slice)
            {
                StartPosition = settings.PopupStart,
                PoolParent = m_TextPoolParent,
                ScoreText = m_ScoreTxt,
                Stars = m_starList,
            },
            GradeSound = m_GradeSound,
            GradeClips = m_GradeClips,
            Hit = Hit,
        };
    }

    public void Init() => Lane.Init();

    public void Reset() => Lane.Reset();

    public void SliceBegin() => Lane.SliceBegin();

    public void SliceEnd() => Lane.SliceEnd();

    public void ProductSliceItem(int itemId) => Lane.ProductSliceItem(itemId);

    public void PointDown() => Lane.PointDown();

    public CookSliceResult ComputerResult(CookSliceUIItem item) => Lane.ComputerResult(item);

    public void PlayItemResult(CookSliceResult result, int sequenceCount) => Lane.PlayItemResult(result, sequenceCount);

    public void ShowStar() => Lane.ShowStar();

    public void End() => Lane.End();

    public CookSliceUIItem GetItemFromPool() => Lane.GetItemFromPool();

    public void ReturnToPool(CookSliceUIItem item) => Lane.ReturnToPool(item);

    public SliceResultController? GetResultFromPool() => Lane.Popups?.GetResultFromPool();

    public void ReturnResutlToPool(SliceResultController item) => Lane.Popups?.ReturnResutlToPool(item);

    public void SliceUIItemDestoryCallBack(CookSliceUIItem? item) => Lane.SliceUIItemDestoryCallBack(item);

    // After the animation phase, where timelines step: the lane then shows where its timeline's time has come to.
    protected override void OnLateFrame() => Lane.Tick(Time.DeltaTime);
}
