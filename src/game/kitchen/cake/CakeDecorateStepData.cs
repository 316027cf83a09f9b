namespace Kest;

/// <summary>
/// One sub-step of decorating a cake: a brush step grows its items while the finger is held, a put step places
/// them when a shrinking ring is pressed at the right size.
/// </summary>
public sealed class CakeDecorateStepData
{
    public const int BrushType = 1;
    public const int PutType = 2;

    public int step;

    /// <summary>An item's size when done right; its Y is what the judging compares with.</summary>
    public Vector3 normalScale;

    /// <summary>The items in play order; a brush step adds the children of <see cref="parentObj"/>.</summary>
    public List<SceneObject> objs = [];

    /// <summary>World position where the brush starts each item.</summary>
    public Vector3 brushPos;

    public Vector3 brushScale = new(6f, 6f, 6f);
    public Transform? parentObj;

    // Axes on which items grow, or the ring shrinks.
    public bool ScaleX;
    public bool ScaleY = true;
    public bool ScaleZ;

    // Axes along which the brush moves; the first set one is used.
    public bool BrushMoveStep_X = true;
    public bool BrushMoveStep_Y;
    public bool BrushMoveStep_Z;

    public SceneObject? m_Help;
    public Color m_BrushColor = Color.White;
    public Vector3 CameraPos;
    public Vector3 CameraRoatate;
    public SceneObject? m_ShowItem;
    public int Type = BrushType;
    public CakeDecoratePutStepData? PutStepDat;

    /// <summary>Deactivated when the sub-step is left.</summary>
    public List<SceneObject> HideList = [];

    /// <summary>The turntable's Euler angles while the sub-step runs.</summary>
    public Vector3 m_ParentInitRotate;

    public OperateDiretion m_MoveDirection;
    public OperateDiretion m_RotationDirection;

    /// <summary>The vector with only the growth axes kept, the others 0.</summary>
    public Vector3 OnScaleAxes(Vector3 v) => new(ScaleX ? v.X : 0f, ScaleY ? v.Y : 0f, ScaleZ ? v.Z : 0f);

    /// <summary>The vector with the growth axes set to 0 and the others kept.</summary>
    public Vector3 OffScaleAxes(Vector3 v) => new(ScaleX ? 0f : v.X, ScaleY ? 0f : v.Y, ScaleZ ? 0f : v.Z);
}
