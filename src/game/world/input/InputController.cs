namespace Kest;

/// <summary>
/// Turns the pointer (the main button or the first touch) into smoothed control values that any component may read:
/// a horizontal steering percent, a free two-axis offset and a simple press-to-release drag. Positions are smoothed
/// over the last three samples.
/// </summary>
public sealed partial class InputController : Component
{
    private const int Samples = 3;
    public const float DEFAULT_NORMALIZE_SPEED = 2f;
    public const float DEFAULT_SENSITIVITY = 1.2f;

    private static readonly PerRun<Shared> s_Shared = new(() => new Shared());

    public static float InputPercent { get => s_Shared.Value.InputPercent; set => s_Shared.Value.InputPercent = value; }

    public static float InputDeltaMovement { get => s_Shared.Value.InputDeltaMovement; set => s_Shared.Value.InputDeltaMovement = value; }

    public static bool IfInputEnable { get => s_Shared.Value.IfInputEnable; set => s_Shared.Value.IfInputEnable = value; }

    public static bool IfInputPause { get => s_Shared.Value.IfInputPause; set => s_Shared.Value.IfInputPause = value; }

    /// <summary>Movement below which the offset is not pulled back.</summary>
    public static float InputMargin => 0.001f;

    /// <summary>Offset, in pixels, at or below which the offset snaps to 0.</summary>
    public static float OffsetMargin => 1f;

    /// <summary>Tenths of the screen's width a second at which the offset is pulled back.</summary>
    public static float NormalizeSpeed { get => s_Shared.Value.NormalizeSpeed; set => s_Shared.Value.NormalizeSpeed = value; }

    public static float Sensitivity { get => s_Shared.Value.Sensitivity; set => s_Shared.Value.Sensitivity = value; }

    /// <summary>The controller created last.</summary>
    public static InputController? instance { get => s_Shared.Value.Instance; private set => s_Shared.Value.Instance = value; }

    public static Vector2 FreeOffset { get => s_Shared.Value.FreeOffset; set => s_Shared.Value.FreeOffset = value; }

    private float screenWidth;
    private float screenHeight;
    private float inputOffset;
    private float inputPosition;
    private float offsetNormalize;
    private FloatBuffer? lastPosition;
    public float MoveRangeX = 0.005f;
    public float MoveRangeY = 0.005f;
    public float MoveLimitX = 0.5f;
    public float MoveLimitY = 0.5f;
    private Vector2 freeBeginPos;
    private Vector2 freeCurPos;
    private FloatBuffer? freeLastPosX;
    private FloatBuffer? freeLastPosY;
    private DragState dragState;
    private Vector2 beginDragPos;
    private Vector2 endDragPos;
    private bool ifUpdateDrag;

    public enum DragState
    {
        None = 0,
        DragDown = 1,
        DragUp = 2,
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void OnStarted()
    {
        lastPosition = new FloatBuffer(Samples);
        freeLastPosX = new FloatBuffer(Samples);
        freeLastPosY = new FloatBuffer(Samples);
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
    }

    /// <summary>
    /// Where the pointer is: the mouse while it lies within two screens of the screen, else the first touch within
    /// the same bounds, else the origin.
    /// </summary>
    public Vector3 InputPosition
    {
        get
        {
            if (Within(Pointer.Position))
                return new Vector3(Pointer.Position, 0f);
            if (Pointer.TouchCount > 0 && Within(Pointer.Touches[0].Position))
                return new Vector3(Pointer.Touches[0].Position, 0f);
            return Vector3.Zero;
        }
    }

    private bool Within(Vector2 p) =>
        p.X >= -2f * screenWidth && p.X <= 2f * screenWidth && p.Y >= -2f * screenHeight && p.Y <= 2f * screenHeight;

    public void Reset()
    {
        InputPercent = 0f;
        FreeOffset = Vector2.Zero;
        ResetInputParam(DEFAULT_NORMALIZE_SPEED, DEFAULT_SENSITIVITY);
        ResetInternal();
        IfInputEnable = true;
        IfInputPause = false;
    }

    public static void ResetInputParam(float normSpeed, float sens) => (NormalizeSpeed, Sensitivity) = (normSpeed, sens);

    public void EnableInput(bool ifEnable)
    {
        if (ifEnable)
        {
            InputPercent = 0f;
            ResetInternal();
        }
        IfInputEnable = ifEnable;
    }

    public void PauseInput(bool ifPause)
    {
        if (!ifPause)
        {
            InputPercent = 0f;
            ResetInternal();
        }
        IfInputPause = ifPause;
    }

    public static bool IfEnableInput() => IfInputEnable;

    public static bool IfPauseInput() => IfInputPause;

    private void ResetInternal()
    {
        inputOffset = 0f;
        inputPosition = screenWidth / 2f;
        lastPosition?.Clear();
        freeLastPosX?.Clear();
        freeLastPosY?.Clear();
    }

    private sealed class Shared
    {
        public float InputPercent;
        public float InputDeltaMovement;
        public bool IfInputEnable = true;
        public bool IfInputPause;
        public float NormalizeSpeed = DEFAULT_NORMALIZE_SPEED;
        public float Sensitivity = DEFAULT_SENSITIVITY;
        public InputController? Instance;
        public Vector2 FreeOffset;
    }
}
