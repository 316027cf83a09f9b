namespace Kest;

/// <summary>The diorama of a workshop level, with its camera rig, switched for the world's states.</summary>
public sealed partial class TurningWorldContainer : Component
{
    [Serialized] private GameWorldCameraContainer? m_CameraController;
    private WorldState m_CombineState = WorldState.NONE;

    public GameWorldCameraContainer? CameraController => m_CameraController;

    /// <summary>The state the container shows.</summary>
    public WorldState CombineState => m_CombineState;

    protected override void OnCreated() => GameWorldManager.Instance.Combine = this;

    public void Init() => m_CameraController?.Init();

    /// <summary>Shows a world state: the camera rig drops the old state's gestures and takes up the new one's.</summary>
    public void SwitchCobineState(WorldState state)
    {
        if (state == m_CombineState)
            return;
        m_CameraController?.RemoveGensuture(m_CombineState);
        if (state != WorldState.NONE)
            m_CameraController?.AddGensuture(state);
        m_CombineState = state;
    }

    public void HideOperate()
    {
        m_CameraController?.StopAllRoutines();
        SwitchCobineState(WorldState.NONE);
    }

    public void Reset()
    {
        m_CombineState = WorldState.NONE;
        m_CameraController?.Reset();
    }
}
