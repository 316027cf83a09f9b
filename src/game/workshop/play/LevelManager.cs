using System.Globalization;

namespace Kest;

/// <summary>Loads the pattern of the goods item on the lathe, and the older per-level lathe progress.</summary>
public sealed class LevelManager : Component
{
    public const string ItemPatternPath = "Patterns/item_";
    public const string LevelPatternPath = "Patterns/";

    private static readonly PerRun<LevelManager?> s_Instance = new(() => null);

    public int maxLevelIndex = 10;
    private PlayerData? playerData;
    private bool needToReload = true;

    public static LevelManager Instance => SceneInstance.Get(s_Instance, "LevelManager");

    public PlayerData? PlayerData => playerData;

    public bool NeedToReload
    {
        get => needToReload;
        set => needToReload = value;
    }

    /// <summary>Makes the goods item's pattern current, when a reload is due or forced.</summary>
    public void LoadItem(int itemId, bool forceLoading)
    {
        if (!needToReload && !forceLoading)
            return;
        needToReload = false;
        PatternShape.Current = LoadPattern(ItemPatternPath + itemId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads the lathe progress file and makes the pattern of its level current, when a reload is due or forced.</summary>
    public void Load(bool forceLoading)
    {
        if (!needToReload && !forceLoading)
            return;
        needToReload = false;
        PlayerData.FilePath = Path.Combine(AssetBundleUtility.PersistentDataFolder, PlayerData.FileName);
        playerData = new PlayerData();
        playerData.Load();
        if (playerData.levelIndex > maxLevelIndex)
            playerData.levelIndex = 1;
        PatternShape.Current = LoadPattern(LevelPatternPath + playerData.levelIndex.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreated() => SceneInstance.Register(s_Instance, this);

    private static PatternShape? LoadPattern(string path) => DataAssets.LoadCopy<PatternShape>(path, p => p.Copy());
}
