namespace Kest;

/// <summary>Turns its object under a dragging finger, about the axis across the drag as the camera sees it.</summary>
public sealed class RotationTest : Component
{
    /// <summary>Degrees per pixel of drag.</summary>
    public float magnitude = 0.2f;

    public Camera? camera;

    protected override void OnStarted() => camera = Camera.Main;

    protected override void OnFrame()
    {
        if (camera == null || !TouchUtility.Enabled || TouchUtility.TouchCount == 0)
            return;
        Touch touch = TouchUtility.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved)
            return;
        Vector2 d = touch.DeltaPosition;
        Vector2 n = d.Normalized;
        Transform view = camera.Transform;
        Vector3 axis = Vector3.Cross(view.Up * n.Y + view.Right * n.X, view.Forward);
        Transform.Rotation = Rotations.AngleAxis(d.Length() * magnitude, axis) * Transform.Rotation;
    }
}
