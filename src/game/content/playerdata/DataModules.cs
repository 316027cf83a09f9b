namespace Kest;

/// <summary>The registry numbers of the player's data modules.</summary>
public enum DataNames
{
    GameDataModule = 0,
    PlayerDataModule = 1,
    InsideGameDataModule = 2,
    ShopDataModule = 3,
}

/// <summary>What an add to a data module came to.</summary>
public enum AddOperateState
{
    NONE = -1,
    SUCCESS = 0,
    FAILED = 1,
    HAD_EXIST = 2,
}

/// <summary>One module of the player's run-time data, registered under its number.</summary>
public interface IDataModule
{
    DataNames GetName();

    void Dispose();
}

/// <summary>The registry of data modules by number.</summary>
public sealed class DataModuleManager : Singleton<DataModuleManager>
{
    private readonly Dictionary<int, IDataModule> m_dataModules = new();

    public void RegisterDataModule(IDataModule dataModule)
    {
        ArgumentNullException.ThrowIfNull(dataModule);
        Register((int)dataModule.GetName(), dataModule);
    }

    public void UnRegisterDataModule(IDataModule dataModule) => UnRegister((int)dataModule.GetName());

    /// <summary>The module under the number; none when there is none; a module of another type is a mistake.</summary>
    public T? GetDataModule<T>(int name) where T : class, IDataModule =>
        GetByKey(name) switch
        {
            null => null,
            T module => module,
            var other => throw new InvalidCastException($"Data module {name} is a {other.GetType().Name}, not a {typeof(T).Name}."),
        };

    private void Register(int key, IDataModule? dataModule)
    {
        if (dataModule != null)
            m_dataModules[key] = dataModule;
    }

    private void UnRegister(int key) => m_dataModules.Remove(key);

    private IDataModule? GetByKey(int key) => m_dataModules.GetValueOrDefault(key);

    private ICollection<int> GetAllKeys() => m_dataModules.Keys;

    public override void Dispose() { }
}

/// <summary>The game's own small state: the level being played.</summary>
public sealed class GameDataModule : IDataModule
{
    private int m_CurLevelId = 1;

    public int CurLevelId
    {
        get => m_CurLevelId;
        set => m_CurLevelId = value;
    }

    public void Reset() => m_CurLevelId = 1;

    public DataNames GetName() => DataNames.GameDataModule;

    public void Dispose() { }
}

/// <summary>A data module that holds nothing yet.</summary>
public sealed class InsideGameDataModule : IDataModule
{
    public DataNames GetName() => DataNames.InsideGameDataModule;

    public void Dispose() { }
}

/// <summary>A data module that holds nothing yet.</summary>
public sealed class ShopDataModule : IDataModule
{
    public DataNames GetName() => DataNames.ShopDataModule;

    public void Dispose() { }
}

/// <summary>The player's goods and levels, by id, in the order they were added.</summary>
public sealed class PlayerDataModule : IDataModule
{
    private readonly Dictionary<int, GoodsItem> m_BagData = new();
    private readonly List<int> m_GoodsOrder = [];
    private readonly Dictionary<int, LevelData> m_Levels = new();
    private readonly List<int> m_LevelOrder = [];

    public AddOperateState AddGoods(int id)
    {
        if (m_BagData.ContainsKey(id))
            return AddOperateState.HAD_EXIST;
        m_BagData[id] = new GoodsItem(id);
        m_GoodsOrder.Add(id);
        return AddOperateState.SUCCESS;
    }

    public GoodsItem? GetGoodsItem(int id) => m_BagData.GetValueOrDefault(id);

    public List<GoodsItem> GetAllWorldItem() => m_GoodsOrder.Select(id => m_BagData[id]).ToList();

    /// <summary>Adds a level; every level added is unlocked.</summary>
    public AddOperateState AddLevel(int id)
    {
        if (m_Levels.ContainsKey(id))
            return AddOperateState.HAD_EXIST;
        var level = new LevelData(id);
        level.UnlockAtStart();
        m_Levels[id] = level;
        m_LevelOrder.Add(id);
        return AddOperateState.SUCCESS;
    }

    public List<LevelData> GetAllLevels() => m_LevelOrder.Select(id => m_Levels[id]).ToList();

    public LevelData? GetLevelDataById(int id) => m_Levels.GetValueOrDefault(id);

    public DataNames GetName() => DataNames.PlayerDataModule;

    public void Dispose() { }
}
