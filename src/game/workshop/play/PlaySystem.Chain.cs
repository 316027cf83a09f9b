namespace Kest;

public sealed partial class PlaySystem
{
    /// <summary>
    /// Advances the lathe play: a fresh turning state, then the evaluation, then back to the world; from colour
    /// painting on to the decals, and from the decals to the evaluation.
    /// </summary>
    public void CreateOrChangeToNextState()
    {
        switch (currentState)
        {
            case null:
                BeginTurning();
                break;
            case TurningState:
                SetState(new EvaluatingState(this, targetGo, patternProjGo_2, m_currentItemId));
                break;
            case ColorPaintingState:
                SetState(Fill(new DecalPaintingState(this)));
                break;
            case DecalPaintingState:
                SetState(new EvaluatingState(this, targetGo, patternProjGo_2, m_currentItemId));
                break;
            case EvaluatingState:
                ReturnToWorld();
                break;
        }
    }

    /// <summary>
    /// Puts the piece on the lathe into colour painting, with the decals and the evaluation to follow as the play
    /// advances. The turning, if it runs, ends first. False when the scene has no paint or painter for the piece.
    /// </summary>
    public bool BeginPainting()
    {
        if (targetGo?.GetComponent<PaintingController>() is not { } paint || painterGo?.GetComponent<Painter>() is not { } painter)
            return false;
        targetGo.SetActive(true);
        painterGo.SetActive(true);
        // Touches paint from the state's first frame: the brush must already know its piece and the lathe's view.
        painter.subject = paint;
        if (m_TuringCamera != null)
            painter.MainCamera = m_TuringCamera;
        SetState(Fill(new ColorPaintingState(this)));
        return true;
    }

    /// <summary>Turns the piece on the lathe a quarter turn and then cuts its whole cross-section; false unless turning runs.</summary>
    public bool BeginInnerTurning()
    {
        if (currentState is not TurningState turning || turning.CurrentStep != TurningStep.Turing_Out)
            return false;
        turning.BeginInnerTurning();
        return true;
    }

    private T Fill<T>(T state) where T : PaintingState
    {
        PaintingController? paint = targetGo?.GetComponent<PaintingController>();
        state.target = paint;
        state.painter = painterGo?.GetComponent<Painter>();
        state.targetTransform = paint?.Transform;
        return state;
    }

    private void BeginTurning()
    {
        EnableCamera();
        LevelManager.Instance.LoadItem(m_currentItemId, true);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.StartLevel, null);
        if (targetGo == null)
        {
            Logger.LogError("The lathe has no workpiece to turn.");
            return;
        }
        if (startValueCache?.targetSpawnTransform is { } spawn)
        {
            targetGo.Transform.Position = spawn.Position;
            targetGo.Transform.Rotation = spawn.Rotation;
        }
        targetGo.GetComponent<TurningController>()?.ResetState();
        targetGo.GetComponent<PaintingController>()?.ResetState();
        targetGo.SetActive(true);
        if (painterGo?.GetComponent<Painter>() is { } painter)
            painter.brushTexture = startValueCache?.painterTexture;
        if (patternProjGo_1 != null)
        {
            patternProjGo_1.Transform.Position = targetGo.Transform.Position;
            patternProjGo_1.Transform.Rotation = targetGo.Transform.Rotation;
        }
        SetState(new TurningState(this, targetGo, startValueCache?.chiselSpawnTransform, targetProjGo,
            patternProjGo_1, patternProjGo_2));
    }

    private void ReturnToWorld()
    {
        GameWorldManager world = GameWorldManager.Instance;
        EnableCamera();
        world.HideCombineContent();
        targetGo?.GetComponent<TurningController>()?.ResetState();
        if (world.CurrentLevelData is { } level && level.TargetsIsAllFinished())
        {
            world.ChangeState(level.MainTargets.Count > 1 ? WorldState.Edit : WorldState.Show);
        }
        else
        {
            world.ChangeState(WorldState.NONE);
            world.ShowTurnForm();
            world.TurningForm?.ShowResult();
        }
        SetState(null);
    }
}
