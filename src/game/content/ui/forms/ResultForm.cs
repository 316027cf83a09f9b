namespace Kest;

/// <summary>The end of a workshop level: OK leaves the world, Replay asks first.</summary>
public sealed partial class ResultForm : UGuiForm
{
    [Serialized] private List<SceneObject> m_Stars = [];

    /// <summary>Stays visible while the confirmation lies over it.</summary>
    public override void OnPause() { }
}
