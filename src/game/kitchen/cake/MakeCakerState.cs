using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The cake-making step: while its timeline plays, markers run down the cake lane, and each hit marker reveals the
/// cake piece of its number on the turntable, which turns once round as the pieces come.
/// </summary>
public sealed class MakeCakerState : CookBaseState
{
    public Timeline? m_Director;

    /// <summary>The cake pieces in reveal order, hidden at the start.</summary>
    public List<SceneObject> m_StepItems_1 = [];

    public RoateController? m_RotateController;

    private readonly Dictionary<int, List<SceneObject>> m_allSteps = [];
    private int m_CurrentStep = -1;
    private List<SceneObject> m_CurrentStepItems = [];
    private int m_StepTotalItemCount = 1;
    private float m_StepTime = -1f;

    /// <summary>The seconds per piece that the timeline sent last; -1 before its first signal.</summary>
    public float StepTime => m_StepTime;

    public override void Enter()
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowCakeOperateUI, null);
        Vostrel.Events.SlicUIBegin.Call();
        m_Director?.Play();
        SceneObject.SetActive(true);
        m_allSteps.Clear();
        m_allSteps[0] = m_StepItems_1;
        Vostrel.Events.ShowItem += ShowItemHandler;
        Vostrel.Events.ProductUISliceItem += ProductSliceItem;
        Vostrel.Events.RoateSpeedChange += RotateSpeedChangeHandler;
        // A new entry counts the pieces afresh.
        m_CurrentStep = -1;
        ChangeStep(0);
        Vostrel.Events.CameraGame.Call();
        CookSystem system = CookSystem.Instance;
        system.SliceTotalScore = ComputerTotalScore();
        system.TotalSliceRateItemCount = m_StepTotalItemCount;
        system.SliceScore = 0;
    }

    public void ChangeStep(int step)
    {
        if (step == m_CurrentStep || !m_allSteps.TryGetValue(step, out List<SceneObject>? items))
            return;
        m_CurrentStepItems = items;
        m_CurrentStep = step;
        m_StepTotalItemCount = items.Count;
    }

    /// <summary>Stops listening; the step's object stays active and the turntable keeps turning.</summary>
    public override void Exit()
    {
        Vostrel.Events.ShowItem -= ShowItemHandler;
        Vostrel.Events.ProductUISliceItem -= ProductSliceItem;
        Vostrel.Events.RoateSpeedChange -= RotateSpeedChangeHandler;
    }

    public override void Tick() { }

    public override void Reset() { }

    public void ProductSliceItem(int id) { }

    public int ComputerTotalScore() => CookScore.BestScore(m_StepTotalItemCount);

    /// <summary>Reveals the piece of a hit marker's number, counted from 1.</summary>
    public void ShowItemHandler(int id)
    {
        if (id >= 1 && id - 1 < m_CurrentStepItems.Count)
            m_StepItems_1[id - 1].SetActive(true);
    }

    /// <summary>Sets the turntable to turn once round over the pieces, <paramref name="t"/> seconds each, and starts.</summary>
    public void RotateSpeedChangeHandler(float t)
    {
        m_StepTime = t;
        if (m_RotateController == null || t <= 0f)
            return;
        // The turn spans the gaps between the pieces; a cake of one piece turns once in t seconds.
        float gaps = MathF.Max(m_StepTotalItemCount - 1, 1);
        m_RotateController.m_RotateSpeed = 360f / gaps / t;
        m_RotateController.Begin();
    }
}
