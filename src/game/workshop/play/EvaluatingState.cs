using System.Collections;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The lathe state that closes a craft: it shows the crafted goods in the world, plays the hand-over, reports the
/// accuracy, and marks the goods crafted in the level's progress.
/// </summary>
public sealed class EvaluatingState(PlaySystem system, SceneObject? target, SceneObject? patternProjection, int itemId)
    : PlayState(system)
{
    public const string HandOverState = "PaintingToEvaluating";

    /// <summary>Accuracy at or below which the piece counts as not passed.</summary>
    public const float PassThreshold = 0.2f;

    /// <summary>Degrees per second about the workpiece's own x axis while the result is shown.</summary>
    public const float ShowSpinSpeed = 40f;

    /// <summary>The level whose one turned piece finishes and unlocks every main target.</summary>
    public const int WholeSetLevelId = 3;

    private readonly SceneObject? target = target;
    private readonly SceneObject? patternProjectionGo = patternProjection;
    private readonly int currentItemId = itemId;
    private bool rotateTarget;
    private int entityId = -1;

    public bool PlayerPassed { get; set; } = true;

    /// <summary>The world entity showing the crafted goods; at or below 0 when none is shown.</summary>
    public int EntityId => entityId;

    public override void Enter()
    {
        entityId = GameWorldManager.Instance.ShowTurnEntity(currentItemId);
        system.StartRoutine(Evaluate());
    }

    public override void Update()
    {
        if (rotateTarget && target != null)
            target.Transform.Rotate(new Vector3(ShowSpinSpeed * Time.DeltaTime, 0f, 0f));
    }

    public override void Exit()
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Hide_UIButton, null);
        Reset();
    }

    public override void Reset()
    {
        if (entityId > 0)
            GameWorldManager.Instance.HideEntity(entityId);
        entityId = -1;
    }

    // The routine belongs to the lathe play, not to the state: leaving the state lets it run to its end.
    private IEnumerator Evaluate()
    {
        GameWorldManager world = GameWorldManager.Instance;
        LevelData? level = world.CurrentLevelData;
        target?.SetActive(false);
        if (target?.GetComponent<AnimationControllerProxy>() is { } handOver)
        {
            handOver.SetEnabled(true);
            handOver.Play(HandOverState, out float seconds);
            yield return Wait.Seconds(seconds);
            handOver.SetEnabled(false);
            // The player may have left the world during the hand-over: its progress and views are gone or another's.
            if (level == null || world.CurrentLevelData != level)
                yield break;
        }
        float accuracy = AccuracyEvaluator.CalculateAccuracy();
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.StartEvaluating, accuracy);
        if (patternProjectionGo != null && target != null)
        {
            patternProjectionGo.SetActive(true);
            Vector3 at = target.Transform.LocalPosition;
            patternProjectionGo.Transform.LocalPosition = new Vector3(-at.X, at.Y, at.Z);
            patternProjectionGo.Transform.LocalRotation = target.Transform.LocalRotation;
            patternProjectionGo.Transform.LocalScale = target.Transform.LocalScale;
        }
        rotateTarget = true;
        if (accuracy > PassThreshold)
            GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.CanRestartOrGoNext, null);
        else
            PlayerPassed = false;
        world.TuringResutlShow();
        if (world.CurrentLevelId == WholeSetLevelId && level != null)
        {
            level.FinishAllTargets();
            level.UnlockAllTargets();
        }
        else
        {
            system.FinishCurrentTarget();
            system.UnLockNextTarget();
        }
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.CanRestartOrGoNext, null);
    }
}
