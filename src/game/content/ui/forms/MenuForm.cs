/*
 * Builds one LevelSelectItem per level by cloning a template under the content transform, and
 * keeps the copies in a dictionary by level id. OnOpen fills that dictionary and OnClose empties
 * it, so each opening after a close starts from nothing. Wiping the progress relies on this: it
 * changes the levels, then closes and reopens the form.
 */
namespace Kest;

/// <summary>
/// The menu: a shelf of level buttons, rebuilt each time it opens, and a button that wipes all progress.
/// </summary>
public sealed class MenuForm : UGuiForm
{
    [Serialized] private LevelSelectItem? m_Template;
    [Serialized] private Transform? m_Content;

    private readonly Dictionary<int, LevelSelectItem> m_AllLevels = new();

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_Template == null || m_Content == null
            || DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule) is not { } player)
            return;
        m_Template.SceneObject.SetActive(false);
        foreach (LevelData level in player.GetAllLevels())
        {
            // An id already on the shelf is skipped, so a repeated level gets no second button.
            if (m_AllLevels.ContainsKey(level.Id))
                continue;
            SceneObject copy = ObjectCloner.Clone(m_Template.SceneObject, m_Content);
            if (copy.GetComponent<LevelSelectItem>() is not { } item)
                continue;
            // The copy is filled and placed before it is switched on; the template itself stays
            // hidden.
            item.Init(level);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            m_AllLevels[level.Id] = item;
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        foreach (LevelSelectItem item in m_AllLevels.Values)
        {
            item.Clear();
            EngineObject.Destroy(item.SceneObject);
        }
        m_AllLevels.Clear();
    }

    /// <summary>Deletes every stored value of the game, unlocks every level and its first target again, and shows it.</summary>
    public void ClearDataBtnHandler()
    {
        // Wiping comes before unlocking, so anything the unlocking might store is not deleted
        // again.
        Preferences.DeleteAll();
        if (DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule) is { } player)
        {
            foreach (LevelData level in player.GetAllLevels())
            {
                level.UnLockLevel();
                if (level.MainTargets.Count > 0)
                    level.UnLockTarget(level.MainTargets[0]);
            }
        }
        // Buttons read the lock and finish state only in Init, so they must be rebuilt to show the
        // change.
        GameEntry.UI.CloseUIForm(UIFormId.MenuForm);
        GameEntry.UI.OpenUIForm(UIFormId.MenuForm);
    }
}
