namespace Kest;

/// <summary>Places a unit quad in front of the main camera, scaled so that it fills the view exactly.</summary>
public sealed class BackgroundFitCamera : Component
{
    public float distanceToCamera = 40f;

    protected override void OnStarted()
    {
        if (Camera.Main is not { } camera)
            return;
        float d = distanceToCamera;
        float h = MathF.Tan(camera.FieldOfView * 0.5f * Scalar.DegToRad);
        Transform.Position = camera.Transform.LocalPosition + camera.Transform.Forward * d;
        Transform.LocalScale = new Vector3(2f * d * h * camera.Aspect, 2f * d * h, 1f);
    }
}
