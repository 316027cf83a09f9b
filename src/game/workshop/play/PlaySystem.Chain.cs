namespace Kest;

public sealed partial class PlaySystem
{
    /// <summary>Advances the lathe play: a fresh turning state, then the evaluation, then back to the world.</summary>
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
            case EvaluatingState:
                ReturnToWorld();
                break;
        }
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
        targetGo.SetActive(true);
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
