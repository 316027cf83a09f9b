namespace Kest;

/// <summary>The lathe of a workshop level scene: the world hands it the goods to craft and takes the view back.</summary>
public sealed partial class PlaySystem : Component
{
    [Serialized] private SceneObject? targetGo;
    [Serialized] private Camera? m_TuringCamera;
    [Serialized] private Light? m_TurningLight;
    private int m_currentItemId = -1;

    /// <summary>The goods being crafted; -1 until the lathe is first entered.</summary>
    public int CurrentItemId => m_currentItemId;

    protected override void OnCreated() => GameWorldManager.Instance.PlaySetem = this;

    /// <summary>Puts the workpiece on the lathe for the goods item.</summary>
    public void Enter(int itemId)
    {
        targetGo?.SetActive(true);
        m_currentItemId = itemId;
    }

    /// <summary>Takes the workpiece off the lathe.</summary>
    public void End() => targetGo?.SetActive(false);

    public void EnableCamera() => SetCamera(true);

    public void DisableCamera() => SetCamera(false);

    public void EnableLight() => m_TurningLight?.SceneObject.SetActive(true);

    public void DisableLight() => m_TurningLight?.SceneObject.SetActive(false);

    private void SetCamera(bool on)
    {
        if (m_TuringCamera != null)
            m_TuringCamera.Enabled = on;
    }
}
