using Quillmere.Engine.Audio;
using Vostrel.Core;

namespace Kest;

/// <summary>
/// The bake gauge: a needle that a pull drags left and a held finger pushes right, judged every half second against
/// a PERFECT zone and a wider GREAT zone for ten seconds, or until three misses in a row burn the food.
/// </summary>
public sealed class BakeOperateUI : Base, IUIBase
{
    /// <summary>Seconds at the start of a run in which the needle drifts left at a steady speed, unpushed.</summary>
    private const float SettleSeconds = 0.5f;

    private const float SettleSpeed = -100f;

    /// <summary>Push while the needle still moves left, so that a press turns it quickly.</summary>
    private const float TurnPush = 500f;

    private const float PushShare = 0.9f;

    /// <summary>Pull share outside the GREAT zone.</summary>
    private const float OuterPull = 0.5f;

    private const float PotSeconds = 5f;

    private const int BurnMisses = 3;

    /// <summary>Seconds over which a burnt stew's tune dies away.</summary>
    private const float TuneFadeSeconds = 0.6f;

    // Positions and distances in the needle's local units, speeds per second, accelerations per second squared.
    public Transform? m_Target;
    public float m_Min_X = -274f;
    public float m_Max_X = 280f;
    public float m_Perfect_Left_X = -64f;
    public float m_Perfect_Right_X = 64f;
    public float m_Greate_Left_X = -170f;
    public float m_Greate_Right_X = 170f;
    public float m_InitSpeed = -200f;
    public float m_InitAccesSpeed = -20f;
    public float m_InitPointAccesSpeed = 80f;
    public SliceResultController? m_ClickResultScore;
    public Text? m_ScoreTxt;
    public Transform? m_TextPoolParent;
    public List<SceneObject> m_starList = [];

    /// <summary>Plays each judgement's grade, so the half-second beat of the gauge is heard.</summary>
    public AudioSource? m_GradeSound;

    /// <summary>One sound per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public List<AudioClip> m_GradeClips = [];

    /// <summary>
    /// The simmer's tune at two beats a second: it starts with each run, so that every judgement falls on one of its
    /// beats, and its closing chord rings on the last one; a burnt stew fades it at once.
    /// </summary>
    public AudioSource? m_Tune;

    private readonly GradeKeeper m_Keeper = new(CookScoreKind.Bake);
    private readonly StepEnding m_Ending = new(GUIEventID.HideBakeOperateUI);
    private ResultPopups? m_Popups;
    private bool m_isGoing;
    private float m_LastTime;
    private float m_StepTime;
    private float m_CurrentSpeed;
    private float m_CurrentAccesSpeed;
    private Vector3 m_TargetPos;
    private Vector3 m_TargetInitPos;
    private bool m_HadPlayAniation;

    public bool IsGoing => m_isGoing;

    public void Init()
    {
        m_CurrentSpeed = m_InitSpeed;
        m_CurrentAccesSpeed = m_InitAccesSpeed;
        m_TargetPos = m_TargetInitPos = m_Target?.LocalPosition ?? Vector3.Zero;
        m_isGoing = true;
        m_Keeper.Clear();
        m_Ending.Rearm();
        m_LastTime = 0f;
        m_Tune?.Stop();
        m_Tune?.Play();
        // The judging clock keeps what was left over from an earlier run.
        if (m_Popups == null && m_ClickResultScore != null)
        {
            m_Popups = new ResultPopups(this, m_ClickResultScore, CookScoreKind.Bake)
            {
                PoolParent = m_TextPoolParent,
                ScoreText = m_ScoreTxt,
                Stars = m_starList,
            };
        }
    }

    public void Reset()
    {
        m_HadPlayAniation = false;
        m_isGoing = false;
    }

    /// <summary>The grade of the needle where it stands; only the right GREAT border is exclusive.</summary>
    public CookSliceResult ComputerScore()
    {
        float x = m_TargetPos.X;
        if (x >= m_Perfect_Left_X && x <= m_Perfect_Right_X)
            return CookSliceResult.PERFECT;
        if (x < m_Greate_Left_X || x >= m_Greate_Right_X)
            return CookSliceResult.MISS;
        return CookSliceResult.GREAT;
    }

    public void ShowStar() => StarRow.Show(m_starList, CookSystem.Instance.ComputerBakeStarCount());

    public void End() => m_Ending.End();

    protected override void OnFrame()
    {
        if (!m_isGoing)
            return;
        float dt = Time.DeltaTime;
        m_LastTime += dt;
        MoveNeedle(dt);
        bool ended = false;
        m_StepTime += dt;
        if (m_StepTime >= CookSystem.CookBakeStep)
            ended = Judge();
        if (m_LastTime >= PotSeconds && !m_HadPlayAniation)
        {
            m_HadPlayAniation = true;
            Vostrel.Events.PlayBakeAnimation.Call();
        }
        if (m_LastTime >= CookSystem.CookBakeTotalTime && !ended)
        {
            m_isGoing = false;
            End();
        }
    }

    private void MoveNeedle(float dt)
    {
        float p = m_CurrentSpeed, a = m_CurrentAccesSpeed;
        if (m_LastTime < SettleSeconds)
        {
            p = SettleSpeed;
            a = 0f;
        }
        if (Pointer.IsDown(0) && Pointer.TouchCount == 1)
            a += m_CurrentSpeed < 0f ? TurnPush : m_InitPointAccesSpeed * PushShare;
        float q = p + a * dt;
        m_CurrentSpeed = q;
        float x = m_TargetPos.X + dt * (p + q) / 2f;
        if (x > m_Max_X)
        {
            x = m_Max_X;
            m_CurrentSpeed = 0f;
        }
        if (x < m_Min_X)
        {
            x = m_Min_X;
            m_CurrentSpeed = 0f;
        }
        m_TargetPos.X = x;
        if (m_Target != null)
            m_Target.LocalPosition = m_TargetPos;
        // The pull weakens towards the edges of the GREAT zone, and is halved beyond them.
        bool inGreat = x > m_Greate_Left_X && x < m_Greate_Right_X;
        float share = inGreat ? 1f - MathF.Abs(x - m_TargetInitPos.X) / MathF.Abs(m_Greate_Left_X) : OuterPull;
        m_CurrentAccesSpeed = m_InitAccesSpeed * share;
    }

    /// <returns>Whether the food burnt and the run ended.</returns>
    private bool Judge()
    {
        GradeJudgement judged = m_Keeper.Judge(ComputerScore());
        GradeSounds.Play(m_GradeSound, m_GradeClips, judged.Grade);
        m_Popups?.PlayItemResult(judged.Grade, judged.Count);
        // The overshoot past the half second is dropped.
        m_StepTime = 0f;
        if (m_Keeper.CountOf(CookSliceResult.MISS) < BurnMisses)
            return false;
        Vostrel.Events.BakeBad.Call();
        m_Tune?.FadeOut(TuneFadeSeconds);
        m_isGoing = false;
        End();
        return true;
    }
}
