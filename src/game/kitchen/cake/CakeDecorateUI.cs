using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Kest;

/// <summary>
/// The decorating panel: grade pop-ups with the score and stars, the tutorial finger until the first press, and the
/// ring's place on the screen over its anchor on the cake.
/// </summary>
public sealed class CakeDecorateUI : Base, IUIBase, IPointerDownHandler, IPointerUpHandler
{
    public SliceResultController? m_ClickResultScore;
    public Text? m_ScoreTxt;
    public Transform? m_TextPoolParent;
    public List<SceneObject> m_starList = [];

    /// <summary>Hidden when the panel is shown.</summary>
    public Image? m_Target;

    public TweenAnimation? m_FingerTutorial;

    /// <summary>The canvas rectangle of the panel.</summary>
    public RectTransform? m_Parent;

    /// <summary>Moved over the current ring's anchor.</summary>
    public Transform? m_PutScalParent;

    /// <summary>Plays the grade's sound in the frame it is judged.</summary>
    public AudioSource? m_GradeSound;

    /// <summary>One sound per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public List<AudioClip> m_GradeClips = [];

    private (GUIEventID Id, Action<object?> Handler)[]? m_Handlers;
    private ResultPopups? m_Popups;
    private bool m_isEnd;

    public void Init()
    {
        m_isEnd = false;
        m_Target?.SceneObject.SetActive(false);
        if (m_Popups == null && m_ClickResultScore != null)
        {
            m_Popups = new ResultPopups(this, m_ClickResultScore, CookScoreKind.Slice)
            {
                StartPosition = new Vector3(400f, 295f, 0f),
                MoveSeconds = 0.7f,
                PoolParent = m_TextPoolParent,
                ScoreText = m_ScoreTxt,
                Stars = m_starList,
            };
        }
        m_Handlers ??=
        [
            (GUIEventID.PlayCakeDecorateResult, PlayResultHandler),
            (GUIEventID.PlayCakeDecorateTutorialAni, TutorialHandler),
            (GUIEventID.PlayCakeDecorateEnd, _ => m_isEnd = true),
            (GUIEventID.PlayCakeDecoratePutStepChangeScalePos, RingPlaceHandler),
        ];
        foreach ((GUIEventID id, Action<object?> handler) in m_Handlers)
            GUIEventDispatcher.Instance.RegisterEvent(id, handler);
    }

    public void Reset()
    {
        if (m_Handlers == null)
            return;
        foreach ((GUIEventID id, Action<object?> handler) in m_Handlers)
            GUIEventDispatcher.Instance.RemoveEvent(id, handler);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!m_isEnd)
            ShowTutorial(false);
    }

    public void OnPointerUp(PointerEventData data) { }

    public void BackToMain() => CookWorldManager.Instance.BackToBluePrint();

    /// <summary>Puts the ring's holder on the canvas where the world point appears on the screen.</summary>
    public void ScreenToUISpace(Vector3 world)
    {
        if (m_PutScalParent == null || m_Parent == null || Camera.Main is not { } camera)
            return;
        Vector3 screen = camera.WorldToScreenPoint(world);
        Vector3 local = m_Parent.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f)) with { Z = 0f };
        m_PutScalParent.Position = m_Parent.TransformPoint(local);
    }

    private void PlayResultHandler(object? payload)
    {
        if (payload is not ValueTuple<CookSliceResult, int>(var grade, var count))
            return;
        GradeSounds.Play(m_GradeSound, m_GradeClips, grade);
        m_Popups?.PlayItemResult(grade, count);
    }

    private void TutorialHandler(object? payload)
    {
        if (payload is 0)
            ShowTutorial(false);
        else if (payload is 1)
            ShowTutorial(true);
    }

    private void RingPlaceHandler(object? payload)
    {
        if (payload is Vector3 world)
            ScreenToUISpace(world);
    }

    private void ShowTutorial(bool on)
    {
        if (m_FingerTutorial == null)
            return;
        m_FingerTutorial.SceneObject.SetActive(on);
        if (on)
            m_FingerTutorial.Restart();
        else
            m_FingerTutorial.Kill();
    }
}
