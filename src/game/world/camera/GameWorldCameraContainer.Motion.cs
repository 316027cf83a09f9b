using System.Collections;

namespace Kest;

public sealed partial class GameWorldCameraContainer
{
    /// <summary>The turn of one edit swipe, in degrees; the view stops once the stored total passes this.</summary>
    private const int EditTurnDegrees = 45;

    /// <summary>The swipe velocity that a swipe past the start distance sets, either way.</summary>
    private const float EditSwipeVelocity = 5f;

    private const float PinchMinimumDistance = 20f;
    private const float PinchMaximumDistance = 80f;

    private static GameWorldManager World => GameWorldManager.Instance;

    protected override void OnLateFrame()
    {
        if (!m_IsInited || Orbiter == null || m_ZoomTarget == null)
            return;
        switch (World.WorldState)
        {
            case WorldState.Show:
            case WorldState.Turning:
                Orbit();
                break;
            case WorldState.Edit:
                EditView();
                break;
        }
    }

    private void Orbit()
    {
        if (m_IsAutoRotate)
            IdealYaw = m_IdleYaw + AutoRotateDegreesPerFrame;
        if (smoothMotion)
        {
            float dt = Time.DeltaTime;
            m_ToTargetDistance = Scalar.Lerp(m_ToTargetDistance, m_IdealDistance, dt * smoothZoomSpeed);
            // Yaw is unbounded while the orbit turns by itself, so it is not taken the short way round.
            m_CurrentYaw = Scalar.Lerp(m_CurrentYaw, m_IdleYaw, dt * smoothOrbitSpeed);
            m_CurrentPitch = m_CurrentPitch + Scalar.DeltaAngle(m_CurrentPitch, m_IdlePitch) * Scalar.Clamp01(dt * smoothOrbitSpeed);
        }
        else
        {
            m_ToTargetDistance = m_IdealDistance;
            m_CurrentYaw = m_IdleYaw;
            m_CurrentPitch = m_IdlePitch;
        }
        Orbiter!.Rotation = Rotations.Euler(m_CurrentPitch, m_CurrentYaw, 0f);
        Orbiter.Position = m_ZoomTarget!.Position - Orbiter.Forward * m_ToTargetDistance;
    }

    private void EditView()
    {
        if (scaleGesture != null)
            scaleGesture.ZoomSpeed = ZoomSpeed;
        OrbiterLastPos = Orbiter!.Position;
        m_EditZoomDistance = smoothMotion
            ? Scalar.Lerp(m_EditZoomDistance, m_EditZoomIdealDistance, Time.DeltaTime * smoothZoomSpeed)
            : m_EditZoomIdealDistance;
        Orbiter.Position = m_EditZoomPos - Orbiter.Forward * m_EditZoomDistance;
        UpdateOrbitRotate();
        if (m_Camera == null)
            return;
        Transform camera = m_Camera.Transform;
        camera.Position += moveVelocity;
        m_EditZoomPos = camera.Position + camera.Forward * m_EditZoomDistance;
        moveVelocity *= OrbitInertia;
    }

    /// <summary>One step of the edit view's turn about the pivot, in whole degrees; false when there is none to take.</summary>
    public bool UpdateOrbitRotate()
    {
        if (panVelocity.X == 0f || OrbitYSpeed == 0f || hadRotateDregree_Y < -(EditTurnDegrees - 1)
            || hadRotateDregree_Y > EditTurnDegrees - 1 || Orbiter == null || m_RotateTarget == null)
            return false;
        // Whole degrees are taken and the fraction is carried to the next frame: at a high frame rate every frame's
        // share is below one degree, and truncating it would never turn the view at all.
        m_RotateCarry += panVelocity.X * OrbitYSpeed * Time.DeltaTime;
        int step = (int)m_RotateCarry;
        m_RotateCarry -= step;
        int old = hadRotateDregree_Y;
        hadRotateDregree_Y = old + step;
        float angle = step;
        if (hadRotateDregree_Y > EditTurnDegrees)
            angle = EditTurnDegrees - old;
        else if (hadRotateDregree_Y < -EditTurnDegrees)
            angle = -EditTurnDegrees - old;
        Orbiter.RotateAround(m_RotateTarget.Position, Vector3.UnitY, angle);
        return true;
    }

    private void OnPan(Gesture gesture)
    {
        switch (World.WorldState)
        {
            case WorldState.Edit:
                EditPan(gesture);
                break;
            case WorldState.Show:
            case WorldState.Turning:
                OrbitPan(gesture);
                break;
        }
    }

    private void EditPan(Gesture gesture)
    {
        if (World.CombineIsGoing)
        {
            gesture.Reset();
            return;
        }
        switch (gesture.State)
        {
            case GestureState.Began:
                hadRotateDregree_Y = 0;
                m_RotateCarry = 0f;
                panState = PanOperateState.RatateCamera;
                OrbitGentureMoveX = 0f;
                isBeginRoate = false;
                panVelocity = Vector2.Zero;
                break;
            case GestureState.Executing when panState == PanOperateState.RatateCamera && !isBeginRoate:
                // The first 30 pixels fix the direction of the turn.
                OrbitGentureMoveX += gesture.Delta.X;
                if (OrbitGentureMoveX > OrbitRotateMoveMinDistance)
                    BeginTurn(EditSwipeVelocity);
                else if (OrbitGentureMoveX < -OrbitRotateMoveMinDistance)
                    BeginTurn(-EditSwipeVelocity);
                break;
            case GestureState.Ended:
                panState = PanOperateState.NONE;
                break;
        }
    }

    private void BeginTurn(float velocity)
    {
        panVelocity.X = velocity;
        isBeginRoate = true;
    }

    private void OrbitPan(Gesture gesture)
    {
        if (!IsMoveHoldingAutoRotation(gesture))
            return;
        IdealYaw = m_IdleYaw + gesture.DeltaUnits.X * yawSensitivity;
        IdealPitch = m_IdlePitch - gesture.DeltaUnits.Y * pitchSensitivity;
    }

    /// <summary>A gesture's start stops the orbit turning by itself and its end restarts the countdown; true for a move.</summary>
    private bool IsMoveHoldingAutoRotation(Gesture gesture)
    {
        if (gesture.State == GestureState.Began)
            m_IsAutoRotate = false;
        else if (gesture.State == GestureState.Ended)
            RestartAutoRotation();
        return gesture.State == GestureState.Executing;
    }

    private void OnPinch(Gesture gesture)
    {
        if (World.CombineIsGoing)
        {
            gesture.Reset();
            return;
        }
        if (!IsMoveHoldingAutoRotation(gesture))
            return;
        MeasureEditZoom();
        // Spreading the fingers (a multiplier above 1) brings the camera closer.
        float f = 2f - ((PinchGesture)gesture).ScaleMultiplier;
        m_IdealDistance = Scalar.Clamp(f * m_ToTargetDistance, PinchMinimumDistance, PinchMaximumDistance);
        m_EditZoomIdealDistance = Scalar.Clamp(f * m_EditZoomDistance, PinchMinimumDistance, PinchMaximumDistance);
    }

    private void OnTilt(Gesture gesture)
    {
        if (World.CombineIsGoing)
        {
            gesture.Reset();
            return;
        }
        if (gesture.State != GestureState.Executing || m_Camera == null)
            return;
        Vector3 euler = m_Camera.Transform.Rotation.EulerAngles;
        float scale = Time.DeltaTime * PanMoveSpeed;
        Vector2 moved = gesture.DeltaUnits;
        panXY = World.EditType == WorldEditType.PAN_XY;
        if (panXY)
        {
            Quaternion q = Rotations.Euler(0f, 0f, euler.Z);
            moveVelocity += q.Rotate(Vector3.UnitX) * moved.X * scale;
            moveVelocity += q.Rotate(Vector3.UnitY) * moved.Y * scale;
        }
        panXZ = World.EditType == WorldEditType.PAN_XZ;
        if (panXZ)
        {
            // The camera slides over the ground plane.
            Quaternion q = Rotations.Euler(0f, euler.Y, 0f);
            moveVelocity += q.Rotate(Vector3.UnitX) * moved.X * scale;
            moveVelocity += q.Rotate(Vector3.UnitZ) * moved.Y * scale;
        }
    }

    /// <summary>Turns the orbit on again two seconds of game time after the last release.</summary>
    private void RestartAutoRotation()
    {
        StopRoutine(m_CountDown);
        m_CountDown = IsActiveAndEnabled ? StartRoutine(CountDownAutoRotation()) : null;
    }

    private IEnumerator CountDownAutoRotation()
    {
        yield return Wait.Seconds(AutoRotateDelaySeconds);
        m_IsAutoRotate = true;
    }
}
