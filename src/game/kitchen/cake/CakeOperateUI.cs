using Kest;
using Quillmere.Engine.Audio;
using Vostrel.Core;

/// <summary>
/// The judging panel of the cake-making step: a vertical lane scrolling down towards its target line; each hit
/// reveals the cake piece of the marker's number, and a marker that passes the lower board unhit leaves it hidden.
/// </summary>
public sealed class CakeOperateUI : Base, IUIBase
{
    /// <summary>Scrolls down, with wider bands than the slicing lane, and pops its grades up higher.</summary>
    public static readonly LaneSettings Settings =
        new(-Vector3.UnitY, new GradeBands(50f, 80f, 95f), GUIEventID.HideCakeOperateUI, new Vector3(400f, 295f, 0f));

    public Transform? m_Trace;
    public CookSliceUIItem? m_Template;
    public Transform? m_BornPoint;

    /// <summary>The line below which an unhit marker is dropped.</summary>
    public Transform? m_RightBoard;

    public Transform? m_Target;
    public Text? m_ScoreTxt;
    public SliceResultController? m_ClickResultScore;
    public Transform? m_TextPoolParent;
    public Transform? m_itemPoolParent;
    public List<SceneObject> m_starList = [];

    /// <summary>Plays the grade's sound in the frame of the tap.</summary>
    public AudioSource? m_GradeSound;

    /// <summary>One sound per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public List<AudioClip> m_GradeClips = [];

    private TimingLane? m_Lane;

    /// <summary>The lane's markers, counts and streak; made from the panel's fields when first needed.</summary>
    public TimingLane Lane => m_Lane ??= new TimingLane(Settings)
    {
        Trace = m_Trace,
        Template = m_Template,
        BornPoint = m_BornPoint,
        Target = m_Target,
        DropLine = m_RightBoard,
        ItemPoolParent = m_itemPoolParent,
        Popups = m_ClickResultScore == null ? null : new ResultPopups(this, m_ClickResultScore, CookScoreKind.Slice)
        {
            StartPosition = Settings.PopupStart,
            PoolParent = m_TextPoolParent,
            ScoreText = m_ScoreTxt,
            Stars = m_starList,
        },
        GradeSound = m_GradeSound,
        GradeClips = m_GradeClips,
        Hit = static item => Vostrel.Events.ShowItem.Call(item.Id),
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
