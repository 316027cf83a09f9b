namespace Kest;

/// <summary>The handler of one world state: what the world shows and hides when the state is entered and left.</summary>
public abstract class WorldOpeateState
{
    public abstract void Enter();

    public abstract void Exit();

    public virtual void Update() { }

    public virtual void Reset() { }

    protected static GameWorldManager World => GameWorldManager.Instance;
}

/// <summary>The finished diorama, orbited by the camera, with the form's end view.</summary>
public sealed class WorldShowState : WorldOpeateState
{
    public override void Enter()
    {
        World.ShowCombineContent();
        World.PlaySetem?.DisableCamera();
        World.HideTurnForm();
        World.Combine?.SwitchCobineState(WorldState.Show);
        World.PlaySetem?.DisableLight();
        if (World.IsShowFinishEffect)
            PoolManager.Instance.GetGameObject(GameObjType.ParticleSystem);
    }

    public override void Exit() { }
}

/// <summary>Placing the crafted goods into their slots, one at a time.</summary>
public sealed class WorldEditState : WorldOpeateState
{
    public override void Enter()
    {
        World.PlaySetem?.DisableCamera();
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Hide_OpreateUI, null);
        World.ShowTurnForm();
        World.TurningForm?.HideResult();
        World.TurningForm?.ShowWorldItemSelectPanel();
        World.ShowCombineContent();
        World.Combine?.SwitchCobineState(WorldState.Edit);
        World.PlaySetem?.DisableLight();
    }

    public override void Exit()
    {
        World.CurrentLevelData?.Finished();
        World.IsShowFinishEffect = true;
        World.HideTurnForm();
    }
}

/// <summary>Turning on the lathe, for the first main target not yet crafted.</summary>
public sealed class WorldTurningState : WorldOpeateState
{
    public override void Enter()
    {
        World.HideCombineContent();
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Show_OperateUI, null);
        if (World.CurrentLevelData is not { } level)
            return;
        int next = level.MainTargets.FirstOrDefault(id => !level.TargetIsFinished(id), -1);
        World.PlaySetem?.Enter(next);
    }

    public override void Exit() => World.PlaySetem?.End();
}
