using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Tarnwick;

/// <summary>
/// The kitchen camera: snaps to its start pose, glides to the start, game or finish pose when the game asks, and shakes
/// after a successful cut. Every change kills what was running, so the last request wins.
/// </summary>
public sealed class CameraMain : Base
{
    private const float ShakeSeconds = 0.4f;
    private const float ShakeStrength = 0.1f;
    private const int ShakeVibrato = 14;
    private const float ShakeRandomness = 45f;

    public CameraState startState = new();
    public CameraState gameState = new();
    public CameraState finishState = new();

    private Camera? camera;

    protected override void OnCreated()
    {
        camera = GetComponent<Camera>();
        ChangeStateInstantly(startState);
        Vostrel.Events.PreReset += OnPreReset;
        Vostrel.Events.CameraStart += OnPreReset;
        Vostrel.Events.CameraGame += OnGameStart;
        Vostrel.Events.CameraGameFinish += OnGameFinish;
        Vostrel.Events.SuccessfulSlice += OnSuccessfulCut;
    }

    protected override void OnDestroyed()
    {
        Vostrel.Events.PreReset -= OnPreReset;
        Vostrel.Events.CameraStart -= OnPreReset;
        Vostrel.Events.CameraGame -= OnGameStart;
        Vostrel.Events.CameraGameFinish -= OnGameFinish;
        Vostrel.Events.SuccessfulSlice -= OnSuccessfulCut;
    }

    public void ChangeStateInstantly(CameraState state)
    {
        KillSequences(false);
        Transform.LocalPosition = state.position;
        Transform.LocalEulerAngles = state.rotation;
        if (camera != null)
            camera.FieldOfView = state.fov;
    }

    public void ChangeState(CameraState state)
    {
        KillSequences(false);
        Sequence(MoveLocal(state.position, state.duration).SetEase(state.ease));
        Sequence(RotateLocal(state.rotation, state.duration).SetEase(state.ease));
        if (camera != null)
            Sequence(camera.FieldOfViewTo(state.fov, state.duration).SetEase(state.ease));
    }

    public void OnPreReset() => ChangeState(startState);

    public void OnGameStart() => ChangeState(gameState);

    public void OnGameFinish() => ChangeState(finishState);

    /// <param name="left">Share of the first piece, in percent; not used.</param>
    /// <param name="right">Share of the second piece, in percent; not used.</param>
    public void OnSuccessfulCut(int left, int right) =>
        Sequence(Transform.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true));
}
