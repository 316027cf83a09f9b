/*
 * Turns the object towards its target by a share of the remaining angle each frame, or all at once
 * through ResetLookAtTarget, and records both local positions after either turn.
 */
namespace Kest;

/// <summary>Turns its object smoothly to face a target.</summary>
public sealed class CameraLookAt : Component
{
    private static readonly PerRun<CameraLookAt?> s_Instance = new();

    [Serialized] public Transform? target;
    [Serialized] private float m_lookAtSlerpSpeed = 10f;

    public static CameraLookAt? Instance => s_Instance.Value;

    /// <summary>Where the target and the object stood, locally, at the last turn.</summary>
    public Vector3 lastTargetPos { get; private set; }

    public Vector3 lastCameraPos { get; private set; }

    public void ResetLookAtTarget()
    {
        if (target == null)
            return;
        Transform.Rotation = Rotations.Look(target.Position - Transform.Position);
        Record();
    }

    protected override void OnCreated() => s_Instance.Value = this;

    protected override void OnDestroyed()
    {
        // A newer instance may already have taken the slot, and destroying this one must not clear
        // it.
        if (s_Instance.Value == this)
            s_Instance.Value = null;
    }

    protected override void OnFrame()
    {
        if (target == null)
            return;
        Quaternion facing = Rotations.Look(target.Position - Transform.Position);
        // The share is clamped to 1: at speed 10 a frame of 0.02 s covers 0.2 of the turn, and one
        // of 0.1 s or more faces the target outright.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Scalar.Clamp01(Time.SmoothDeltaTime * m_lookAtSlerpSpeed));
        Record();
    }

    private void Record()
    {
        lastTargetPos = target!.LocalPosition;
        lastCameraPos = Transform.LocalPosition;
    }
}
