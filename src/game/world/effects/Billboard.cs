namespace Kest;

/// <summary>Turns its object to face a camera each time that camera is about to draw it.</summary>
public sealed class Billboard : Component, IWillRender
{
    /// <summary>Turns about the vertical only, so the object stays upright.</summary>
    public bool LockYAxis;

    /// <summary>The camera to face; the main camera when none is set.</summary>
    public Camera? OverrideTargetCamera;

    public void OnWillRender(Camera camera)
    {
        Camera? target = EngineObject.Exists(OverrideTargetCamera) ? OverrideTargetCamera : Camera.Main;
        if (target == null)
            return;
        if (LockYAxis)
        {
            Vector3 away = Transform.Position - target.Transform.Position;
            Transform.Rotation = Rotations.Look(new Vector3(away.X, 0f, away.Z));
            return;
        }
        Transform.LookAt(Transform.Position + target.Transform.Forward, target.Transform.Up);
    }
}
