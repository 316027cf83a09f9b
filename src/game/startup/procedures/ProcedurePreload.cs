/*
 * Tracks a set of loads by name and moves on once all of them have succeeded. OnEnter subscribes
 * to the events and loads the Lua configuration, whose callback starts the remaining loads through
 * PreloadResources. Each load enters false in m_LoadedFlag before it starts, and its callback or
 * event handler turns that to true. OnUpdate polls the flags, then runs InitGame and asks for the
 * menu scene. A failed load keeps its flag false, so the procedure waits while the notice from
 * Failed offers a restart.
 */
using System.Globalization;
using Quillmere.Framework.Config;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Events;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.Resource;
using Quillmere.Engine.Text;

namespace Kest;

/// <summary>
/// Loads what the game needs before the menu: the Lua sources, the configuration, the language table, the data
/// tables and the font; once all have arrived, fills the player's data and asks for the menu scene. A load that
/// fails is named to the player, who may try again, instead of leaving the game waiting.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    /// <summary>
    /// Each name here becomes a load that the preload waits for, so a table added to the list must
    /// exist or the game does not reach the menu.
    /// </summary>
    public static readonly string[] DataTableNames =
    [
        "UISound_uiSoundTable", "Music_levelMusicTable", "Scenes_sceneTable", "UIForms_uiformTable", "Goods_Data",
        "Entity_worldItem", "Levels_config", "IconConfig_item", "Goods_Tags",
    ];

    private const string FontName = "Roboto-Regular";

    /// <summary>
    /// Maps a load's key to whether it has arrived. The key must match the name that the callback
    /// or event reports, compared by exact case.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    /// <summary>
    /// Assets already shown to the player as failed, so that each gets one notice.
    /// </summary>
    private readonly List<string> m_Failed = [];
    /// <summary>
    /// Static, so it is shared by all instances. Despite its name it guards the whole of InitGame,
    /// not only Lua.
    /// </summary>
    private static readonly PerRun<bool> m_LuaIsInited = new();
    /// <summary>
    /// Keeps PreloadResources to one run per visit, as both callbacks of the Lua configuration call
    /// it.
    /// </summary>
    private bool m_ResourcesStarted;

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Subscribed before anything loads, because the configuration and the data tables report
        // their results only through these events.
        GameEntry.Event?.Subscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        GameEntry.Event?.Subscribe(LoadConfigFailureEventArgs.EventId, OnLoadConfigFailure);
        GameEntry.Event?.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameEntry.Event?.Subscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        // Cleared before LoadLuaConfig, which enters the first flag.
        m_LoadedFlag.Clear();
        m_Failed.Clear();
        m_ResourcesStarted = false;
        LoadLuaConfig();
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        GameEntry.Event?.Unsubscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        GameEntry.Event?.Unsubscribe(LoadConfigFailureEventArgs.EventId, OnLoadConfigFailure);
        GameEntry.Event?.Unsubscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameEntry.Event?.Unsubscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        base.OnLeave(procedureOwner, isShutdown);
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // The count is checked because Any is false for an empty dictionary, which would pass for
        // everything loaded. With three entries of which one is false, the update returns and
        // waits.
        if (m_LoadedFlag.Count == 0 || m_LoadedFlag.Values.Any(loaded => !loaded))
            return;
        // Runs only now because it reads the goods and level tables, which have to be loaded
        // first.
        InitGame();
        procedureOwner.SetData("NextSceneId", GameEntry.Config?.GetInt("Scene.Menu") ?? 1);
        ChangeState<ProcedureChangeScene>(procedureOwner);
    }

    /// <summary>
    /// Loaded ahead of everything else, since its text tells GameEntry.Lua which Lua assets
    /// PreloadResources has to ask for.
    /// </summary>
    private void LoadLuaConfig()
    {
        string luaConfig = AssetUtility.GetLuaConfigAsset("luaConfig");
        m_LoadedFlag[luaConfig] = false;
        GameEntry.Resource?.LoadAsset(luaConfig, typeof(TextAsset), 100, new LoadAssetCallbacks(
            (name, asset, _, _) =>
            {
                if (asset is TextAsset text)
                    GameEntry.Lua?.InitAssetConfig(text.Text);
                // This flag turns true and PreloadResources enters the next ones within one
                // callback, so no update in between finds all flags true too early.
                m_LoadedFlag[name] = true;
                PreloadResources();
            },
            (name, _, message, _) =>
            {
                // The other loads still start, so further failures are named as well, but this
                // asset's false flag keeps the game from going on.
                Failed(name, message);
                PreloadResources();
            }));
    }

    private void PreloadResources()
    {
        if (m_ResourcesStarted)
            return;
        m_ResourcesStarted = true;
        List<string> luaAssets = GameEntry.Lua?.LuaAssetsConfig ?? [];
        // All the names are entered before the first load starts, so a callback that comes at once
        // does not have its true overwritten.
        foreach (string name in luaAssets)
            m_LoadedFlag[name] = false;
        foreach (string name in luaAssets)
        {
            GameEntry.Resource?.LoadAsset(name, typeof(TextAsset), 100, new LoadAssetCallbacks(
                (assetName, asset, _, _) =>
                {
                    if (asset is TextAsset text)
                        GameEntry.Lua?.AddLuaAssets(assetName, text);
                    m_LoadedFlag[assetName] = true;
                },
                (assetName, _, message, _) => Failed(assetName, message)));
        }

        LoadConfig("DefaultConfig");
        string languageTable = LanguageManager.LanguageTableName(LanguageManager.Instance.currentLanguageType);
        // A language without a table name adds no flag, so nothing waits for it.
        if (!string.IsNullOrEmpty(languageTable))
            LoadDataTable(languageTable);
        foreach (string table in DataTableNames)
            LoadDataTable(table);
        LoadFont(FontName);
    }

    private void LoadConfig(string configName)
    {
        string configAssetName = AssetUtility.GetConfigAsset(configName, false);
        m_LoadedFlag[configAssetName] = false;
        // Passing this as user data lets the event handlers tell this procedure's loads from
        // others.
        GameEntry.Config?.ReadData(configAssetName, this);
    }

    private void LoadDataTable(string dataTableName)
    {
        string dataTableAssetName = AssetUtility.GetDataTableAsset(dataTableName, true);
        m_LoadedFlag[dataTableAssetName] = false;
        GameEntry.DataTable?.LoadDataTable(dataTableName, dataTableAssetName, this);
    }

    private void LoadFont(string fontName)
    {
        // The font is tracked under its own key, "Font.Roboto-Regular", and not under its asset
        // path. The success callback therefore sets the captured key, while a failure reports the
        // asset's name and leaves the key false.
        string key = string.Format(CultureInfo.InvariantCulture, "Font.{0}", fontName);
        m_LoadedFlag[key] = false;
        GameEntry.Resource?.LoadAsset(AssetUtility.GetFontAsset(fontName), typeof(Font), Constant.AssetPriority.FontAsset, new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                m_LoadedFlag[key] = true;
                UGuiForm.SetMainFont(asset as Font);
            },
            (name, _, message, _) => Failed(name, message)));
    }

    /// <summary>
    /// Runs once a run: registers the player's data, fills it with every goods item and level, and starts the outside
    /// services.
    /// </summary>
    private static void InitGame()
    {
        // A later preload in the same run stops here, which keeps the player's data from being
        // registered and filled a second time.
        if (m_LuaIsInited.Value)
            return;
        DataModuleManager.Instance.RegisterDataModule(new GameDataModule());
        var player = new PlayerDataModule();
        DataModuleManager.Instance.RegisterDataModule(player);
        // A table that is not there is passed over, leaving the player's data without those
        // entries.
        if (GameEntry.DataTable?.GetDataTable<TableTool.Goods_Data>() is { } goods)
        {
            foreach (TableTool.Goods_Data row in goods)
                player.AddGoods(row.Id);
        }
        if (GameEntry.DataTable?.GetDataTable<TableTool.Levels_config>() is { } levels)
        {
            foreach (TableTool.Levels_config row in levels)
                player.AddLevel(row.Id);
        }
        // Set only after the data is filled, so an exception before this point leaves the work to
        // be done again.
        m_LuaIsInited.Value = true;
        ThirdPartManager.Instance.InitThird();
    }

    private void OnLoadConfigSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadConfigSuccessEventArgs)e;
        // The events also carry loads started elsewhere; only those with this procedure as user
        // data may touch the flags.
        if (args.UserData == this)
            m_LoadedFlag[args.ConfigAssetName] = true;
    }

    private void OnLoadConfigFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadConfigFailureEventArgs)e;
        if (args.UserData == this)
            Failed(args.ConfigAssetName, args.ErrorMessage);
    }

    private void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableSuccessEventArgs)e;
        if (args.UserData == this)
            m_LoadedFlag[args.DataTableAssetName] = true;
    }

    private void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableFailureEventArgs)e;
        if (args.UserData == this)
            Failed(args.DataTableAssetName, args.ErrorMessage);
    }

    /// <summary>Names the asset that did not load, in the log and to the player, who may try the preload again.</summary>
    private void Failed(string assetName, string message)
    {
        Logger.LogError("Preload failed to load {0}: {1}", assetName, message);
        // A repeated failure of the same asset is logged again but brings up no second notice.
        if (m_Failed.Contains(assetName))
            return;
        m_Failed.Add(assetName);
        // Trying again starts the game afresh, so nothing half-loaded is left behind.
        StartupNotice.Show(LaunchText.PreloadFailed(assetName),
            retry: () => GameEntry.Base?.Shutdown(Quillmere.Framework.ShutdownType.Restart));
    }
}
