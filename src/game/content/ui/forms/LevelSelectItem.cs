/*
 * Fills one menu button from a LevelData and answers its click. Init has to come first, because it
 * stores the level that ClickItem and Level read, and starts the sprite load whose callback paints
 * both flag images. MenuForm calls Clear just before it destroys the button.
 */
namespace Kest;

/// <summary>One level's button on the menu: its picture, its name, and whether it is locked or finished.</summary>
public sealed class LevelSelectItem : Component
{
    [Serialized] private SceneObject? m_LockFlag;
    [Serialized] private Image? m_FinishFlag;
    [Serialized] private Image? m_UnFinishFlag;
    [Serialized] private Text? m_LevelName;

    private LevelData? m_LevelData;
    private readonly LoadedSprites m_loadedAsserts = new();

    public LevelData? Level => m_LevelData;

    public void Init(LevelData level)
    {
        m_LevelData = level;
        m_LockFlag?.SetActive(!level.IsUnLocked);
        m_loadedAsserts.Load(AssetUtility.GetLevelSelectAsset(level.Id), sprite =>
        {
            // Both flags get the same sprite, whichever is showing; only their active state tells
            // finished from unfinished.
            foreach (Image? image in new[] { m_FinishFlag, m_UnFinishFlag })
            {
                if (image == null)
                    continue;
                image.Sprite = sprite;
                image.Color = Color.White;
            }
        });
        m_FinishFlag?.SceneObject.SetActive(level.IsFinished);
        m_UnFinishFlag?.SceneObject.SetActive(!level.IsFinished);
        if (m_LevelName != null)
            m_LevelName.Value = LanguageManager.Instance.GetInfoByID(level.NameId);
    }

    public void ClickItem()
    {
        // The pattern also fails on null, so a click before Init does nothing, just like one on a
        // locked level.
        if (m_LevelData is not { IsUnLocked: true })
            return;
        if (GameEntry.Procedure?.CurrentProcedure is ProcedureMenu menu)
            menu.StartGame(m_LevelData.Id);
        GameEntry.UI.CloseUIForm(UIFormId.MenuForm);
    }

    public void Clear() => m_loadedAsserts.Clear();
}
