using System.Globalization;
using System.Text.Json;
using TableTool;

namespace Kest;

/// <summary>
/// One level at run time: its configuration row, its targets and groups, its progress in the preference store,
/// and the layout of the goods placed in its world. Progress is written the moment it changes.
/// </summary>
public sealed class LevelData
{
    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    private readonly Levels_config? m_config;
    private readonly List<int> m_mainTargets = [];
    private readonly List<int> m_subTargets = [];
    private readonly Dictionary<int, List<int>> m_Groups = new();
    private LevelWorldInfo m_WorldInfo = new();

    public LevelData(int metaId)
    {
        Id = metaId;
        m_config = GameEntry.DataTable?.GetDataTable<Levels_config>()?.GetDataRow(metaId);
        if (m_config == null)
            return;
        NameId = m_config.Name;
        foreach (string part in (m_config.MainTarget ?? "").Split('_'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                m_mainTargets.Add(id);
        }
        // Every start opens the first target again, so it need not reach the disk at once.
        if (m_mainTargets.Count > 0)
            Preferences.SetInt(GetLocakKey(Constant.Common.LevelTargetUnlockKey, m_mainTargets[0]), 1);
        m_Groups.Clear();
        string[] groups = (m_config.Groups ?? "").Split('|');
        for (int k = 0; k < groups.Length; k++)
        {
            var list = new List<int>();
            foreach (string part in groups[k].Split('_'))
            {
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                    list.Add(id);
            }
            m_Groups[k] = list;
        }
        DefalutGoodsId = m_config.DefaultId;
    }

    public int Id { get; private set; }

    public Levels_config? Config => m_config;

    public int NameId { get; private set; }

    public int DefalutGoodsId { get; private set; }

    public LevelWorldInfo WorldInfo => m_WorldInfo;

    public List<int> MainTargets => m_mainTargets;

    public List<int> SubTargets => m_subTargets;

    public Dictionary<int, List<int>> Groups => m_Groups;

    public bool TargetIsFinished(int targetId) =>
        m_mainTargets.Contains(targetId) && Preferences.GetInt(GetLocakKey(Constant.Common.LevelTargetFinishKey, targetId)) == 1;

    public void FinishTarget(int targetId)
    {
        if (m_mainTargets.Contains(targetId))
            SetFlag(GetLocakKey(Constant.Common.LevelTargetFinishKey, targetId));
    }

    public void FinishAllTargets()
    {
        foreach (int target in m_mainTargets)
            FinishTarget(target);
    }

    public bool TargetIsUnLocked(int targetId) =>
        m_mainTargets.Contains(targetId) && Preferences.GetInt(GetLocakKey(Constant.Common.LevelTargetUnlockKey, targetId)) == 1;

    public void UnLockTarget(int targetId)
    {
        if (m_mainTargets.Contains(targetId))
            SetFlag(GetLocakKey(Constant.Common.LevelTargetUnlockKey, targetId));
    }

    public void UnlockAllTargets()
    {
        foreach (int target in m_mainTargets)
            UnLockTarget(target);
    }

    public int TargetsFinishCount() => m_mainTargets.Count(TargetIsFinished);

    public bool TargetsIsAllFinished() => TargetsFinishCount() == m_mainTargets.Count;

    public bool IsUnLocked => Preferences.GetInt(GetLevelKey(Constant.Common.LevelLockInfoKey)) == 1;

    public void UnLockLevel() => SetFlag(GetLevelKey(Constant.Common.LevelLockInfoKey));

    /// <summary>
    /// Unlocks the level as every start does for every level: the flag goes to the disk with the next write, not at
    /// once, as the next start sets it again. At the first start, writing each level's flags at once took a tenth of
    /// a second before the menu.
    /// </summary>
    internal void UnlockAtStart() => Preferences.SetInt(GetLevelKey(Constant.Common.LevelLockInfoKey), 1);

    public bool IsFinished => Preferences.GetInt(GetLevelKey(Constant.Common.LevelFinishInfoKey)) == 1;

    public void Finished() => SetFlag(GetLevelKey(Constant.Common.LevelFinishInfoKey));

    public void CompleteLevel() => Finished();

    public int LevelSliceScore
    {
        get => Preferences.GetInt(GetLevelKey(Constant.Common.LevelSliceScoreKey));
        set
        {
            if (value >= 0)
                Preferences.SetInt(GetLevelKey(Constant.Common.LevelSliceScoreKey), value);
        }
    }

    public int LevelBakeScore
    {
        get => Preferences.GetInt(GetLevelKey(Constant.Common.LevelBakeScoreKey));
        set
        {
            if (value >= 0)
                Preferences.SetInt(GetLevelKey(Constant.Common.LevelBakeScoreKey), value);
        }
    }

    /// <summary>Records where a placed goods item stands, and that it is placed.</summary>
    public void AddWorldInfo(WorldStageItemData item, Transform transform)
    {
        m_WorldInfo ??= new LevelWorldInfo();
        WorldItemInfo? info = m_WorldInfo.m_Infos.Find(i => i.EID == item.Id && i.GID == item.GoodsId);
        if (info == null)
        {
            info = new WorldItemInfo { EID = item.Id, GID = item.GoodsId };
            m_WorldInfo.m_Infos.Add(info);
        }
        info.SetFromTransfrom(transform);
        if (!m_WorldInfo.FinishItem.Contains(item.GoodsId))
            m_WorldInfo.FinishItem.Add(item.GoodsId);
    }

    public void RemoveWorldInfo(WorldStageItem stageItem)
    {
        m_WorldInfo ??= new LevelWorldInfo();
        int entityId = stageItem.Entity?.Id ?? -1;
        m_WorldInfo.m_Infos.RemoveAll(i => i.EID == entityId);
        if (stageItem.StageItemData is { } data)
            m_WorldInfo.FinishItem.RemoveAll(g => g == data.GoodsId);
    }

    /// <summary>Records the world camera's pose in the single entry with goods id -2.</summary>
    public void AddWorldCameraInfo(Transform transform)
    {
        m_WorldInfo ??= new LevelWorldInfo();
        WorldItemInfo? info = m_WorldInfo.m_Infos.Find(i => i.GID == -2);
        if (info == null)
        {
            info = new WorldItemInfo { GID = -2 };
            m_WorldInfo.m_Infos.Add(info);
        }
        info.SetFromTransfrom(transform);
    }

    public bool LevelIsBuildFinish() =>
        m_WorldInfo.FinishItem.Count == m_mainTargets.Count && m_mainTargets.All(m_WorldInfo.FinishItem.Contains);

    public List<int> UnFinishItems() => m_mainTargets.Where(t => !m_WorldInfo.FinishItem.Contains(t)).ToList();

    /// <summary>Writes the layout, its entity ids renumbered from the level's first world entity id.</summary>
    public void SaveToLocal()
    {
        if (m_WorldInfo == null)
            return;
        int eid = GameWorldManager.GenerateEntityIdByLevelId(Id);
        foreach (WorldItemInfo info in m_WorldInfo.m_Infos)
            info.EID = eid++;
        Preferences.SetString(GetLevelKey(Constant.Common.LevelInfoSaveKey), JsonSerializer.Serialize(m_WorldInfo, s_Json));
    }

    /// <summary>Reads the layout back; a missing or unreadable text leaves the layout as it is.</summary>
    public void InitFromLocal()
    {
        string text = Preferences.GetString(GetLevelKey(Constant.Common.LevelInfoSaveKey));
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            if (JsonSerializer.Deserialize<LevelWorldInfo>(text, s_Json) is { } read)
                m_WorldInfo = read;
        }
        catch (JsonException e)
        {
            Logger.LogError("The saved layout of level {0} cannot be read: {1}", Id, e.Message);
        }
    }

    // A flag is progress the player has seen: it goes to the disk at once, not a moment later, so that a game
    // killed right after a level ends still has the level finished. Setting a flag already set writes nothing.
    private static void SetFlag(string key)
    {
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    private string GetLevelKey(string formKey) => formKey + Id.ToString(CultureInfo.InvariantCulture);

    private string GetLocakKey(string formKey, int param) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", formKey, Id, param);
}

/// <summary>The saved layout of a level's world: where each placed item stands, and which goods are placed.</summary>
public sealed class LevelWorldInfo
{
    public List<WorldItemInfo> m_Infos = [];
    public List<int> FinishItem = [];
}
