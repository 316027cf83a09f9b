namespace Kest;

/// <summary>
/// Starts a workshop level's world from its scene: names the level to the world as the scene is created, so the
/// lathe finds its chisels, and opens the workshop form, whose opening starts the world.
/// </summary>
public sealed class WorkshopLevelEntry : Component
{
    [Serialized] private int m_LevelId;

    public int LevelId => m_LevelId;

    protected override void OnCreated() => GameWorldManager.Instance.CurrentLevelId = m_LevelId;

    protected override void OnStarted() => GameEntry.UI.OpenUIForm(UIFormId.TurinEditForm);
}
