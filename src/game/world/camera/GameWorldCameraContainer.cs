/*
 * Holds the rig's settings and the state its gesture handlers and frame update share. Init builds
 * the pan, pinch and two-finger pan and reads the starting pose, but no gesture runs until
 * AddGensuture hands a state's list to the dispatcher. The handlers then write ideal angles, ideal
 * distances and velocities, and OnLateFrame turns these into movement of the orbiter and camera.
 * Reset takes the gestures down again, so Init must come first and must be repeated after a Reset.
 */
namespace Kest;

/// <summary>
/// Moves the world's camera under touch gestures. In Show and Turning it orbits the diorama and turns by itself
/// once left alone; in Edit a swipe turns the view by 45 degrees, a pinch zooms along the view and two fingers slide it.
/// </summary>
public sealed partial class GameWorldCameraContainer : Component
{
    /// <summary>
    /// Added to the ideal yaw once per late frame and not scaled by time, so 60 frames a second
    /// give 12 degrees a second.
    /// </summary>
    private const float AutoRotateDegreesPerFrame = 0.2f;
    private const float AutoRotateDelaySeconds = 2f;
    private const float PanThresholdUnits = 0.05f;

    [Serialized] private Camera? m_Camera;
    private VertoOutlineManager? m_OutLineManager;
    [Serialized] public Transform? Orbiter;
    [Serialized] private Transform? m_ZoomTarget;
    [Serialized] private Transform? m_RotateTarget;
    [Serialized] private SceneObject? m_Environment;

    [Serialized] public float ZoomSpeed = 5f;
    /// <summary>
    /// Share of moveVelocity kept after each edit frame: a slide of 1 goes on as 0.525, then about
    /// 0.276.
    /// </summary>
    [Serialized] public float OrbitInertia = 0.525f;
    /// <summary>
    /// These two bound the distance setters and ChangeToShow; a pinch clamps to its own constants
    /// instead.
    /// </summary>
    [Serialized] public float MinimumDistance = 20f;
    [Serialized] public float MaximumDistance = 80f;
    [Serialized] public float OrbitYSpeed = 30f;
    [Serialized] public float OrbitRotateMoveMinDistance = 30f;
    /// <summary>
    /// Negative, so the camera slides against the fingers and the scene appears to follow them.
    /// </summary>
    [Serialized] public float PanMoveSpeed = -40f;
    [Serialized] public float minYaw = -75f;
    [Serialized] public float maxYaw = 75f;
    [Serialized] public float minPitch = 5f;
    [Serialized] public float maxPitch = 60f;
    [Serialized] public bool clampYawAngle;
    [Serialized] public bool clampPitchAngle = true;
    [Serialized] public float yawSensitivity = 15f;
    [Serialized] public float pitchSensitivity = 15f;
    [Serialized] public bool smoothMotion = true;
    [Serialized] public float smoothZoomSpeed = 5f;
    [Serialized] public float smoothOrbitSpeed = 10f;
    [Serialized] public bool m_IsAutoRotate = true;

    public PanOperateState panState = PanOperateState.NONE;

    /// <summary>
    /// OnLateFrame moves nothing while this is false.
    /// </summary>
    private bool m_IsInited;
    private float m_CurrentYaw;
    /// <summary>
    /// The yaw that m_CurrentYaw eases towards; the pitch and distance pairs work the same way.
    /// </summary>
    private float m_IdleYaw;
    private float m_CurrentPitch;
    private float m_IdlePitch;
    private float m_ToTargetDistance;
    private float m_IdealDistance;
    private float m_InitToTargetDistance;
    private Vector3 m_initAnger;
    private Plane m_EditPlane;
    private float m_EditZoomDistance;
    private float m_EditZoomIdealDistance;
    private Vector3 m_EditZoomPos;
    /// <summary>
    /// Signed whole degrees, zeroed when a swipe begins. It may pass 45 although the view does not:
    /// at 40, a step of 7 stores 47 but turns only 5.
    /// </summary>
    private int hadRotateDregree_Y;
    private float m_RotateCarry;
    private float OrbitGentureMoveX;
    private bool isBeginRoate;
    /// <summary>
    /// Only X is used. It outlives the finger's release, so a turn once begun runs on to its 45
    /// degrees.
    /// </summary>
    private Vector2 panVelocity;
    private Vector3 moveVelocity;
    private bool panXY = true;
    private bool panXZ;
    private PanGesture? panGesture;
    private PinchGesture? scaleGesture;
    private PanGesture? tiltGesture;
    /// <summary>
    /// The lists share the same gesture objects, so OnPan has to look at the world state to tell an
    /// orbit from an edit swipe.
    /// </summary>
    private readonly Dictionary<WorldState, List<Gesture>> m_WorldStateGesture = [];
    private Material? outlineMaterial;
    /// <summary>
    /// Kept so that a new release can stop the running countdown; only the latest one counts.
    /// </summary>
    private Routine? m_CountDown;

    public Camera? Camera => m_Camera;

    public Vector3 OrbiterLastPos { get; private set; }

    public bool IsInited => m_IsInited;

    public float CurrentYaw => m_CurrentYaw;

    public float CurrentPitch => m_CurrentPitch;

    public float ToTargetDistance => m_ToTargetDistance;

    public float EditZoomDistance => m_EditZoomDistance;

    /// <summary>Degrees turned by the current edit swipe.</summary>
    public int HadRotateDegreeY => hadRotateDregree_Y;

    public Vector3 MoveVelocity => moveVelocity;

    /// <summary>Which plane the last two-finger pan slid the camera in.</summary>
    public (bool XY, bool XZ) PanPlane => (panXY, panXZ);

    public PanGesture? PanGesture => panGesture;

    public PinchGesture? ScaleGesture => scaleGesture;

    public PanGesture? TiltGesture => tiltGesture;

    public Material? OutlineMaterial => outlineMaterial;

    public float IdealYaw
    {
        get => m_IdleYaw;
        // Without the clamp, yaw grows past 360 as the orbit turns, and the smoothing relies on
        // that continuous value.
        set => m_IdleYaw = clampYawAngle ? ClampAngle(value, minYaw, maxYaw) : value;
    }

    public float IdealPitch
    {
        get => m_IdlePitch;
        set => m_IdlePitch = clampPitchAngle ? ClampAngle(value, minPitch, maxPitch) : value;
    }

    public float IdealDistance
    {
        get => m_IdealDistance;
        set => m_IdealDistance = Scalar.Clamp(value, MinimumDistance, MaximumDistance);
    }

    public float EditZoomIdealDistance
    {
        get => m_EditZoomIdealDistance;
        set => m_EditZoomIdealDistance = Scalar.Clamp(value, MinimumDistance, MaximumDistance);
    }

    /// <summary>Wraps an angle once into -360..360, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // One turn at most is removed: 400 becomes 40, while 800 becomes 440 and is then cut to
        // max. 350 stays 350 and is not read as -10.
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Scalar.Clamp(angle, min, max);
    }

    public void Init()
    {
        m_Camera ??= Camera.Main;
        if (m_Camera != null)
        {
            SceneObject cameraObject = m_Camera.SceneObject;
            VertoOutlineFX effect = cameraObject.GetComponent<VertoOutlineFX>() ?? cameraObject.AddComponent<VertoOutlineFX>();
            m_OutLineManager = cameraObject.GetComponent<VertoOutlineManager>() ?? cameraObject.AddComponent<VertoOutlineManager>();
            m_OutLineManager.Init(effect);
        }
        panGesture = new PanGesture { TouchCount = 1, ThresholdUnits = PanThresholdUnits };
        panGesture.StateUpdated += OnPan;
        scaleGesture = new PinchGesture { ZoomSpeed = ZoomSpeed };
        scaleGesture.StateUpdated += OnPinch;
        tiltGesture = new PanGesture { TouchCount = 2, ThresholdUnits = PanThresholdUnits };
        tiltGesture.StateUpdated += OnTilt;
        // Lets a one-finger pan and a pinch run together.
        panGesture.AllowSimultaneous(scaleGesture);

        m_WorldStateGesture.Clear();
        m_WorldStateGesture[WorldState.Edit] = [panGesture, scaleGesture, tiltGesture];
        m_WorldStateGesture[WorldState.Show] = [panGesture, scaleGesture];
        m_WorldStateGesture[WorldState.Turning] = [panGesture, scaleGesture];

        // The material outlives Reset, and the highlight methods add and remove this same one.
        if (outlineMaterial == null)
        {
            outlineMaterial = new Material("Custom/Outline");
            outlineMaterial.SetFloat("_Outline", 0.014f);
        }

        // The gestures exist by now, but m_IsInited stays false and the view does not move.
        if (Orbiter == null || m_ZoomTarget == null)
            return;
        OrbiterLastPos = Orbiter.Position;
        m_initAnger = Orbiter.EulerAngles;
        IdealYaw = m_initAnger.Y;
        m_CurrentYaw = m_initAnger.Y;
        // The setter may clamp while the current pitch keeps the starting value: a start at 70
        // with a limit of 60 eases down to 60.
        IdealPitch = m_initAnger.X;
        m_CurrentPitch = m_initAnger.X;
        m_ToTargetDistance = Vector3.Distance(Orbiter.Position, m_ZoomTarget.Position);
        m_InitToTargetDistance = m_ToTargetDistance;
        // Written past the setter, so a starting distance outside the limits is kept.
        m_IdealDistance = m_ToTargetDistance;
        MeasureEditZoom();
        m_IsInited = true;
        // Must follow MeasureEditZoom, or the edit view would ease towards an outdated distance.
        m_EditZoomIdealDistance = m_EditZoomDistance;
    }

    /// <summary>
    /// Covers only the gestures made by Init; tap, double tap, rotate and long press have their own
    /// destroy methods.
    /// </summary>
    public void Reset()
    {
        m_IsInited = false;
        Forget(ref panGesture, OnPan);
        Forget(ref scaleGesture, OnPinch);
        Forget(ref tiltGesture, OnTilt);
    }

    public void AddGensuture(WorldState state)
    {
        if (m_WorldStateGesture.TryGetValue(state, out List<Gesture>? gestures))
            gestures.ForEach(GestureDispatcher.Add);
    }

    /// <summary>
    /// Call this for the old state before adding the new one, because the states share the pan and
    /// the pinch.
    /// </summary>
    public void RemoveGensuture(WorldState state)
    {
        if (m_WorldStateGesture.TryGetValue(state, out List<Gesture>? gestures))
            gestures.ForEach(GestureDispatcher.Remove);
    }

    /// <summary>Back to the starting orbit, turning by itself.</summary>
    public void ChangeToShow()
    {
        ShowEnvironment();
        IdealYaw = m_initAnger.Y;
        // Current and ideal are set together so that the view jumps back instead of gliding.
        m_CurrentYaw = m_initAnger.Y;
        IdealPitch = m_initAnger.X;
        m_CurrentPitch = m_initAnger.X;
        m_ToTargetDistance = m_InitToTargetDistance;
        m_IdealDistance = Scalar.Clamp(m_InitToTargetDistance, MinimumDistance, MaximumDistance);
        m_IsAutoRotate = true;
    }

    public void ShowEnvironment() => m_Environment?.SetActive(true);

    public void HideEnvironment() => m_Environment?.SetActive(false);

    public void ClearLevel() => HideEnvironment();

    /// <summary>The plane through the zoom target facing the camera, and the target's depth along the view.</summary>
    private void MeasureEditZoom()
    {
        if (m_Camera == null || m_ZoomTarget == null)
            return;
        Transform camera = m_Camera.Transform;
        Vector3 normal = -camera.Forward;
        // The normal points back at the camera, so the camera's signed distance is the target's
        // depth. With the camera at z -10 looking along +Z and the target at z 20, D is 20 and the
        // distance 30; a target off to the side gives the same 30.
        m_EditPlane = new Plane(normal, -Vector3.Dot(normal, m_ZoomTarget.Position));
        m_EditZoomDistance = Plane.DotCoordinate(m_EditPlane, camera.Position);
        m_EditZoomPos = camera.Position + camera.Forward * m_EditZoomDistance;
    }

    /// <summary>
    /// Takes the field by reference so that it ends up null, which makes a second call harmless.
    /// The handler must be the method that was subscribed.
    /// </summary>
    private static void Forget<T>(ref T? gesture, Action<Gesture> handler) where T : Gesture
    {
        if (gesture == null)
            return;
        gesture.StateUpdated -= handler;
        GestureDispatcher.Remove(gesture);
        gesture = null;
    }
}
