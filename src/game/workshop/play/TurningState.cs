using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The lathe state in which the player cuts the spinning workpiece: it spins the piece, shows the target's outer
/// reference mesh beside it and puts the chosen chisel on the lathe.
/// </summary>
public sealed class TurningState : PlayState
{
    /// <summary>Degrees per second about the workpiece's own x axis while its outside is cut.</summary>
    public const float SpinSpeed = 1200f;

    /// <summary>Seconds of the quarter turn before the cross-section is cut.</summary>
    public const float RotateSeconds = 0.3f;

    private readonly SceneObject targetGo;
    private SceneObject? chiselGo;
    private readonly SceneObject? targetProjGo;
    private readonly SceneObject? patternProjGo_1;
    private readonly SceneObject? patternProjGo_2;
    private readonly Transform targetTransform;
    private readonly Transform? chiselSpawnTransform;
    private TurningController? m_TargetTurning;
    private TurningChisel? m_TurningChisel;
    private TurningStep m_CurrentStep = TurningStep.Turing_Out;
    private readonly Func<TurningStep?> m_StepSource;

    public TurningState(PlaySystem system, SceneObject target, Transform? chiselSpawn, SceneObject? targetProjection,
        SceneObject? patternProjection1, SceneObject? patternProjection2) : base(system)
    {
        targetGo = target;
        targetTransform = target.Transform;
        chiselSpawnTransform = chiselSpawn;
        targetProjGo = targetProjection;
        patternProjGo_1 = patternProjection1;
        patternProjGo_2 = patternProjection2;
        m_StepSource = () => m_CurrentStep;
    }

    public TurningStep CurrentStep => m_CurrentStep;

    /// <summary>The chisel now on the lathe; none until one is chosen.</summary>
    public SceneObject? Chisel => EngineObject.Exists(chiselGo) ? chiselGo : null;

    public TurningChisel? ChiselCutter => m_TurningChisel;

    private Vector3 SpawnPosition => chiselSpawnTransform?.Position ?? Vector3.Zero;

    public override void Enter()
    {
        targetProjGo?.SetActive(false);
        patternProjGo_1?.SetActive(true);
        patternProjGo_2?.SetActive(false);
        if (patternProjGo_2 != null && targetProjGo != null)
        {
            patternProjGo_2.Transform.Position = targetProjGo.Transform.Position;
            patternProjGo_2.Transform.LocalScale = targetProjGo.Transform.LocalScale;
        }
        m_TargetTurning = targetGo.GetComponent<TurningController>();
        LatheHost.StepSource = m_StepSource;
        if (PatternShape.Current is { } pattern && patternProjGo_1 != null)
            ShowPattern(patternProjGo_1, pattern.m_Out, pattern.m_OutRotate, pattern);
        else if (PatternShape.Current == null)
            Logger.LogError("There is no pattern for goods {0}.", system.CurrentItemId);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.EnterTurning, null);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Show_UIButton, null);
    }

    public override void Update()
    {
        if (m_CurrentStep == TurningStep.Turing_Out)
            targetTransform.Rotate(new Vector3(SpinSpeed * Time.DeltaTime, 0f, 0f));
        else if (m_CurrentStep == TurningStep.Turing_In)
            targetTransform.Rotation = Quaternion.Identity;
    }

    public override void Exit()
    {
        EngineObject.Destroy(chiselGo);
        chiselGo = null;
        m_TurningChisel = null;
        targetProjGo?.SetActive(false);
        patternProjGo_1?.SetActive(false);
        patternProjGo_2?.SetActive(false);
        m_CurrentStep = TurningStep.Turing_Out;
        if (LatheHost.StepSource == m_StepSource)
            LatheHost.StepSource = null;
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ExitTurning, null);
    }

    public override void Reset()
    {
        bool wasInner = m_CurrentStep != TurningStep.Turing_Out;
        m_CurrentStep = TurningStep.Turing_Out;
        m_TurningChisel?.ChangePosition(SpawnPosition);
        m_TargetTurning?.ResetState();
        if (!wasInner)
            return;
        // Back to the outside: the chisel hidden for the quarter turn returns, and the outer reference beside it.
        Chisel?.SetActive(true);
        if (PatternShape.Current is { } pattern && patternProjGo_1 != null)
        {
            patternProjGo_1.Transform.Position = targetTransform.Position;
            ShowPattern(patternProjGo_1, pattern.m_Out, pattern.m_OutRotate, pattern);
        }
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Show_TurngTools, null);
    }

    /// <summary>Puts the template's chisel on the lathe where the current one stands, unless it is already there.</summary>
    public void ReplaceChisel(Template template)
    {
        if (Chisel is { } current && current.Name == template.Name)
            return;
        Vector3 position = Chisel?.Transform.Position ?? SpawnPosition;
        EngineObject.Destroy(chiselGo);
        SceneObject made = template.Instantiate();
        // Named after its template, so that choosing the same chisel again keeps it.
        made.Name = template.Name;
        made.Transform.Position = position;
        made.Transform.Rotation = Quaternion.Identity;
        chiselGo = made;
        m_TurningChisel = made.GetComponent<TurningChisel>();
        if (m_TurningChisel != null)
            m_TurningChisel.Subject = m_TargetTurning;
    }

    public bool IsEnd() => m_CurrentStep > TurningStep.Turing_In;

    public void NextStep()
    {
        switch (m_CurrentStep)
        {
            case TurningStep.Turing_Out:
            case TurningStep.Turing_In:
                m_CurrentStep = TurningStep.Turing_Count;
                break;
            case TurningStep.Turing_Rotate:
                TurningIn();
                m_CurrentStep = TurningStep.Turing_In;
                break;
        }
    }

    /// <summary>The inner pass from the outside: the quarter turn, then the cross-section once the turn is done.</summary>
    public void BeginInnerTurning()
    {
        m_CurrentStep = TurningStep.Turing_Rotate;
        TuringRotate(() =>
        {
            if (m_CurrentStep == TurningStep.Turing_Rotate)
                NextStep();
        });
    }

    /// <summary>Turns the workpiece a quarter turn for cutting its cross-section, with the tools hidden meanwhile.</summary>
    public void TuringRotate(Action? whenTurned = null)
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Hide_TurngTools, null);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.UI_Button_Disable, null);
        Chisel?.SetActive(false);
        targetTransform.LocalRotateTo(new Vector3(0f, 0f, 90f), RotateSeconds)
            .OnComplete(() =>
            {
                GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.UI_Button_Enable, null);
                whenTurned?.Invoke();
            });
        if (patternProjGo_1 != null)
        {
            patternProjGo_1.Transform.LocalPosition = Vector3.Zero;
            patternProjGo_1.Transform.LocalRotateTo(new Vector3(0f, 0f, 90f), RotateSeconds);
        }
    }

    public void TurningIn()
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Show_TurngTools, null);
        if (Chisel is { } chisel)
        {
            chisel.SetActive(true);
            chisel.Transform.Position = SpawnPosition;
        }
        m_TargetTurning?.ChangeToInnerState();
        if (PatternShape.Current is { } pattern && patternProjGo_1 != null)
        {
            if (patternProjGo_1.GetComponent<MeshRenderer>() is { } renderer)
                renderer.Mesh = pattern.m_In;
            patternProjGo_1.Transform.LocalRotation = Rotations.Euler(pattern.m_InRotate);
        }
    }

    private static void ShowPattern(SceneObject projection, Mesh? mesh, Vector3 euler, PatternShape pattern)
    {
        if (projection.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = mesh;
        projection.Transform.LocalRotation = Rotations.Euler(euler);
        projection.Transform.LocalScale = pattern.scale;
        projection.Transform.LocalPosition += pattern.offset;
    }
}
