namespace Kest;

/// <summary>
/// Drags the chisel after one finger in the plane z = 0: fast while free, slowly while it cuts, never with its outline's
/// top more than a hair above the turning axis while the outside is cut.
/// </summary>
public sealed class TouchDragChisel : Component
{
    /// <summary>How far from the chisel, in units, a touch may begin and still take hold of it.</summary>
    public const float GrabRadius = 1.5f;

    /// <summary>Units per frame while free.</summary>
    public const float FreeSpeed = 1.2f;

    /// <summary>Units per frame while cutting.</summary>
    public const float CuttingSpeed = 0.008f;

    public float dragRadius = 0.1f;
    public float maxDragSpeedNormal = 0.25f;
    public float maxDragSpeedContact = 0.08f;
    public float clampPositionY = float.MaxValue;

    private bool touched;
    private Camera? mainCamera;
    private float mainCameraZPos;
    private Vector2 previousTouchPoint;
    private float maxDragSpeed;

    /// <summary>The distance the chisel may move in one frame now.</summary>
    public float MaxDragSpeed => maxDragSpeed;

    public bool Touched => touched;

    public void OnChiselContactBegin() => maxDragSpeed = maxDragSpeedContact;

    public void OnChiselContactEnd() => maxDragSpeed = maxDragSpeedNormal;

    protected override void OnStarted()
    {
        dragRadius = GrabRadius;
        maxDragSpeedNormal = FreeSpeed;
        maxDragSpeedContact = CuttingSpeed;
        mainCamera = LatheHost.TurningCamera;
        mainCameraZPos = mainCamera?.Transform.Position.Z ?? 0f;
    }

    protected override void OnFrame()
    {
        if (!LatheHost.TouchEnabled || Pointer.TouchCount == 0 || mainCamera == null)
            return;
        Touch touch = Pointer.Touches[0];
        Vector3 world = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position, -mainCameraZPos));
        Drag(touch.Phase, new Vector2(world.X, world.Y), touch.FingerId);
    }

    /// <summary>One frame of a finger at <paramref name="point"/>, already in the plane of the lathe.</summary>
    public void Drag(TouchPhase phase, Vector2 point, int fingerId = 0)
    {
        if (phase == TouchPhase.Began)
        {
            if (LatheHost.TouchedUI(fingerId))
            {
                touched = false;
                return;
            }
            Vector3 position = Transform.Position;
            touched = Vector3.DistanceSquared(new Vector3(point, 0f), position) < dragRadius * dragRadius;
            if (touched)
                previousTouchPoint = point;
            return;
        }
        if (!touched || phase is not (TouchPhase.Moved or TouchPhase.Ended))
            return;
        Vector2 delta = MathExtension.LimitLength(point - previousTouchPoint, maxDragSpeed);
        if (delta != Vector2.Zero)
        {
            // The whole cross-section, cut in the inner pass, lies on both sides of the axis.
            float ceiling = LatheHost.CurrentStep == TurningStep.Turing_In ? float.MaxValue : clampPositionY;
            Vector3 local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(local.X + delta.X, MathF.Min(local.Y + delta.Y, ceiling), local.Z);
            // The finger's real point, even when the move was shortened: the rest of a fast move is lost.
            previousTouchPoint = point;
        }
        if (phase == TouchPhase.Ended)
            touched = false;
    }
}
