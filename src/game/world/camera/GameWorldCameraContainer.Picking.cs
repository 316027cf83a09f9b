using Quillmere.Engine.Physics;

namespace Kest;

public sealed partial class GameWorldCameraContainer
{
    private const float PickDistance = 3000f;

    /// <summary>Every layer but 6, which holds the blocking colliders.</summary>
    private const int PickMask = ~(1 << 6);

    private TapGesture? tapGesture;
    private TapGesture? doubleTapGesture;
    private RotateGesture? rotateGesture;
    private LongPressGesture? longPressGesture;
    private SceneObject? m_SelectObj;
    private Vector3 m_LongDragPos;
    private Vector2 m_PanStartDelta;

    /// <summary>The selected object; its name is the entity id of a world item.</summary>
    public SceneObject? SelectObj
    {
        get => m_SelectObj;
        set => m_SelectObj = value;
    }

    /// <summary>What lies under the gesture's focus: a world item, or the parent object of whatever else the ray hits.</summary>
    public SceneObject? GestureIntersectsObject(Gesture gesture, int mode, out bool is2D)
    {
        is2D = false;
        if (m_Camera == null)
            return null;
        Ray ray = m_Camera.ScreenPointToRay(gesture.Focus);
        if (!Physics.Raycast(ray, out RaycastHit hit, PickDistance, PickMask) || hit.Collider is not { } collider)
            return null;
        if (collider.GetComponent<WorldStageItem>() != null)
            return collider.SceneObject;
        return hit.Transform?.Parent?.SceneObject;
    }

    /// <summary>A short tap, which waits until a double tap, when there is one, can no longer be.</summary>
    public void CreateTapGesture()
    {
        tapGesture = new TapGesture { MaximumDurationSeconds = 0.2f };
        if (doubleTapGesture != null)
            tapGesture.RequireFailureOf(doubleTapGesture);
        tapGesture.StateUpdated += OnTap;
    }

    public void DestroyTapGesture() => Forget(ref tapGesture, OnTap);

    public void CreateDoubleTapGesture()
    {
        doubleTapGesture = new TapGesture { NumberOfTapsRequired = 2 };
        doubleTapGesture.StateUpdated += OnDoubleTap;
        tapGesture?.RequireFailureOf(doubleTapGesture);
    }

    /// <summary>Failing it first lets a tap that waits on it go on.</summary>
    public void DestroyDoubleTapGesture()
    {
        doubleTapGesture?.Reset();
        Forget(ref doubleTapGesture, OnDoubleTap);
    }

    /// <summary>Two fingers turning turn the rig about its own upright.</summary>
    public void CreateRotateGesture()
    {
        rotateGesture = new RotateGesture();
        rotateGesture.StateUpdated += OnRotate;
        GestureDispatcher.Add(rotateGesture);
    }

    public void DestroyRotateGesture() => Forget(ref rotateGesture, OnRotate);

    public void CreateLongPressGesture()
    {
        longPressGesture = new LongPressGesture { MinimumDurationSeconds = 0.3f, TouchCount = 2 };
        longPressGesture.StateUpdated += OnLongPress;
        GestureDispatcher.Add(longPressGesture);
    }

    public void DestroyLongPressGesture() => Forget(ref longPressGesture, OnLongPress);

    public TapGesture? TapGesture => tapGesture;

    public TapGesture? DoubleTapGesture => doubleTapGesture;

    public RotateGesture? RotateGesture => rotateGesture;

    public LongPressGesture? LongPressGesture => longPressGesture;

    private void OnTap(Gesture gesture)
    {
        if (gesture.State != GestureState.Ended)
            return;
        SceneObject? picked = GestureIntersectsObject(gesture, 0, out bool is2D);
        if (is2D || picked == null || EntityOf(picked.Name) is not { StageItemData: { } data })
            return;
        if (CachePlayer()?.GetGoodsItem(data.GoodsId) is { Type: 1 })
            gesture.Reset();
    }

    // A double tap is recognised so that a single tap can wait for it; it does nothing of its own.
    private static void OnDoubleTap(Gesture gesture) { }

    private void OnRotate(Gesture gesture)
    {
        if (gesture.State == GestureState.Executing)
            Transform.Rotate(new Vector3(0f, ((RotateGesture)gesture).DeltaRotation, 0f));
    }

    private void OnLongPress(Gesture gesture)
    {
        Logger.LogError("LongPressGestureCallback:" + gesture.State);
        if (m_Camera == null)
            return;
        Transform camera = m_Camera.Transform;
        switch (gesture.State)
        {
            case GestureState.Began:
                if (GestureIntersectsObject(gesture, 0, out _) != null)
                    gesture.Reset();
                else
                    m_LongDragPos = camera.Position;
                break;
            case GestureState.Executing:
                float depth = Vector3.Dot(camera.Forward, Transform.Position - camera.Position);
                Vector3 moved = m_Camera.ScreenToWorldPoint(new Vector3(gesture.Distance, depth))
                    - m_Camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
                camera.Position = new Vector3(m_LongDragPos.X - moved.X, m_LongDragPos.Y - moved.Y, m_LongDragPos.Z);
                break;
        }
    }

    /// <summary>The world item whose entity id is the selected object's name, or null.</summary>
    public WorldStageItem? GetSelectEntity() => m_SelectObj == null ? null : EntityOf(m_SelectObj.Name);

    public void RotateSelectObj(float degreeY) =>
        m_SelectObj?.Transform.RotateAround(m_SelectObj.Transform.Position, Vector3.UnitY, degreeY);

    public void SetSelectObjRotationY(float rotationY)
    {
        if (m_SelectObj == null)
            return;
        Vector3 euler = m_SelectObj.Transform.EulerAngles;
        m_SelectObj.Transform.Rotation = Rotations.Euler(euler.X, rotationY, euler.Z);
    }

    /// <summary>How far along the ray it first meets the sphere: at least the smallest positive float, 0 for a miss.</summary>
    public static float IntersectRaySphere(Vector3 rayOrigin, Vector3 rayDir, Vector3 sphereCenter, float sphereRadius)
    {
        Vector3 o = rayOrigin - sphereCenter;
        float b = Vector3.Dot(o, rayDir);
        float disc = MathF.Max(b * b - (Vector3.Dot(o, o) - sphereRadius * sphereRadius), 0f);
        float s = MathF.Sqrt(disc);
        float near = MathF.Max(-b - s, 0f);
        float far = MathF.Max(s - b, 0f);
        return far - near > 0f ? MathF.Max(near, float.Epsilon) : 0f;
    }

    /// <summary>Whether the pan has gone far enough along one axis to drop the other's velocity.</summary>
    public bool PanGestureHasEnoughMovementOnOneAxis(ref float xVelocity, ref float yVelocity)
    {
        if (panGesture == null)
            return false;
        float ax = MathF.Abs(panGesture.DistanceUnits.X);
        float ay = MathF.Abs(panGesture.DistanceUnits.Y);
        if (ax <= panGesture.ThresholdUnits && ay <= panGesture.ThresholdUnits)
            return false;
        if (ax > 3f * ay)
        {
            yVelocity = 0f;
            return true;
        }
        if (ay > 3f * ax)
        {
            xVelocity = 0f;
            return true;
        }
        return false;
    }

    public void ReComputerPanDeltaPos(Vector2 deltay) => m_PanStartDelta += deltay;

    /// <summary>Formats a line for a debug readout that the rig does not show; the text is dropped.</summary>
    public static void DebugText(string text, params object?[] format) =>
        _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, format);

    /// <summary>The rig takes no part in collisions; a contact with another body changes nothing.</summary>
    public void CollisionWithOtherEnter()
    {
    }

    private static WorldStageItem? EntityOf(string name) =>
        int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)
            ? GameEntry.Entity.GetGameEntity(id) as WorldStageItem
            : null;

    private static PlayerDataModule? CachePlayer() =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);
}
