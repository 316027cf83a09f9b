using Kest;
using Quillmere.Engine.Audio;
using Vostrel.Core;

/// <summary>
/// The judging panel of the slicing step: a horizontal lane scrolling to the right towards its target line, where
/// each tap is graded, scored, shown as a pop-up and heard; the step ends after its last marker.
/// </summary>
public sealed class SliceOperate : Base, IUIBase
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

    /// <summary>The lane's markers, counts and streak; made from the panel's fields when first needed.</summary>
    public TimingLane Lane => m_Lane ??= new TimingLane(LaneSettings.Slice)
    {
        Trace = m_Trace,
        Template = m_Template,
        BornPoint = m_BornPoint,
        Target = m_Target,
        ItemPoolParent = m_itemPoolParent,
        Popups = m_ClickResultScore == null ? null : new ResultPopups(this, m_ClickResultScore, CookScoreKind.Slice)
        {
            StartPosition = LaneSettings.Slice.PopupStart,
            PoolParent = m_TextPoolParent,
            ScoreText = m_ScoreTxt,
            Stars = m_starList,
        },
        GradeSound = m_GradeSound,
        GradeClips = m_GradeClips,
    };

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

    protected override void OnFrame() => Lane.Tick(Time.DeltaTime);
}
