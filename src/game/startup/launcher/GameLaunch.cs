using System.Collections;
using System.Globalization;

namespace Kest;

/// <summary>
/// The start component of the launch scene: reads the launch texts, starts the bundle manager, settles the installed
/// version against the packaged one, runs the hot update on the launch form and then hands the game to the Lua layer.
/// </summary>
public sealed partial class GameLaunch : Component
{
    public const string BundleConfigFolderName = "BundleStorage";
    public const string launchPrefabPath = "UI/Prefabs/UILoading/UILoading" + AssetUtility.TemplateExtension;
    public const string noticeTipPrefabPath = "UI/Prefabs/Common/UINoticeTip" + AssetUtility.TemplateExtension;
    public const string LaunchLayerPath = "UIRoot/TopLayer";

    internal const string LocalsResource = "Locals";
    private const string ExcelAbConfigResource = "ExcelAbConfig";
    private const string ConfigBundleStem = "bundlestorageandroid_asset";

    public LaunchUIForm? mUiForm;
    public Template? launchPrefab;
    public Template? noticeTipPrefab;

    private static readonly PerRun<LaunchLocalItem> s_LaunchTexts = new(() => new LaunchLocalItem());

    private AssetbundleUpdater? updater;
    private LaunchLocal m_Locals = new();
    private ExcelAbConfig? excelAbConfig;
    private string assetbundleConfigName = "";
    private string channelName = AppVersionInfo.Default.Channel;
    private float m_StepStart;

    /// <summary>True once the Lua layer has been started.</summary>
    public bool HasStartedGame { get; private set; }

    public LaunchLocal Locals => m_Locals;

    /// <summary>The launch texts in the player's language, for the Lua layer's loading screen.</summary>
    public static LaunchLocalItem LaunchTexts => s_LaunchTexts.Value;

    public string ConfigBundleName => assetbundleConfigName;

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>The launcher, its loading screen and the Lua layer's updater last for the whole run.</summary>
    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    protected override void OnStarted() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        StepStart();
        InitLocalConfig();
        StepDone("InitLocal Initialize use {0}ms");

        // An install cut short by the last run is finished before the manager reads the bundle folder.
        StagedInstall.CompletePending();
        yield return Manager.Initialize();
        StepDone("AssetBundleManager Initialize use {0}ms");

        InitLaunchUI();
        StepDone("Load launchPrefab use {0}ms");

        yield return InitAppVersion();
        StepDone("Init AppVersion use {0}ms");

        InitChannel();
        StepDone("Init Channel use {0}ms");

        AssetbundleUpdater running = updater!;
        running.Init(m_Locals, mUiForm);
        while (!running.IsFinished)
            yield return null;
        StepDone("CheckUpdate use {0}ms");
        // An installed update restarted the manager, which forgot which bundles stay loaded.
        if (running.HasUpdated)
            MarkResident();
        EngineObject.Destroy(running);
        updater = null;
        yield return null;

        yield return StartGame();
    }

    /// <summary>Reads the launch texts and the language-bundle list, and makes those bundles resident.</summary>
    public void InitLocalConfig()
    {
        if (ReadBuiltinText(LocalsResource) is { Length: > 0 } locals)
        {
            m_Locals = LaunchLocal.FromText(locals);
            m_Locals.InitCurrentLocal();
        }
        s_LaunchTexts.Value = m_Locals.CurrentLocal;
        if (ReadBuiltinText(ExcelAbConfigResource) is { Length: > 0 } config)
            excelAbConfig = PlainJson.Read<ExcelAbConfig>(config);
        assetbundleConfigName = string.Format(CultureInfo.InvariantCulture, "{0}/{1}{2}",
            BundleConfigFolderName.ToLowerInvariant(), ConfigBundleStem, AssetBundleConfig.AssetBundleSuffix);
        MarkResident();
    }

    /// <summary>Makes the language and configuration bundles resident; a restart of the manager forgets it.</summary>
    private void MarkResident()
    {
        foreach (string name in excelAbConfig?.allLanguageAbs ?? [])
            Manager.SetAssetBundleResident(name + AssetBundleConfig.AssetBundleSuffix, true);
        Manager.SetAssetBundleResident(assetbundleConfigName, true);
    }

    /// <summary>Puts the hot-update component on the launch form's object, or on the launcher without a form.</summary>
    public void InitLaunchUI()
    {
        SceneObject host = mUiForm != null ? mUiForm.SceneObject : SceneObject;
        updater = host.AddComponent<AssetbundleUpdater>();
    }

    /// <summary>
    /// Takes the installed versions, writing the packaged ones on a first start; when the package brings a newer
    /// resource version, the downloaded bundles are wiped and the manager starts again on the packaged ones.
    /// </summary>
    public IEnumerator InitAppVersion()
    {
        VertoWebAssetRequester request = Manager.RequestAssetFileAsync(BuildUtils.AppVersionFileName, true);
        while (!request.IsDone())
            yield return null;
        string? packagedText = request.error == null ? request.text : null;
        request.Dispose();
        AppVersionInfo packaged = AppVersionInfo.Parse(packagedText) ?? AppVersionInfo.Default;
        if (!string.IsNullOrWhiteSpace(packagedText) && packaged == AppVersionInfo.Default)
            Logger.LogError("The packaged version file is damaged: {0}", packagedText);

        string installedFile = AssetBundleUtility.GetPersistentDataPath(BuildUtils.AppVersionFileName);
        AppVersionInfo? installed = AppVersionInfo.Parse(GameUtility.SafeReadAllText(installedFile));
        if (installed == null)
        {
            GameUtility.SafeWriteAllText(installedFile, packaged.Format());
            installed = packaged;
        }
        VersionManager versions = VersionManager.Instance;
        versions.appVersion = installed.AppVersion;
        versions.resVersion = installed.ResVersion;
        versions.channelName = installed.Channel;
        channelName = installed.Channel;

        if (!BuildUtils.CheckIsNewVersion(installed.ResVersion, packaged.ResVersion))
            yield break;
        Log.Info("大版本覆盖安装，清理过时的缓存");
        versions.appVersion = packaged.AppVersion;
        versions.resVersion = packaged.ResVersion;
        // Downloads staged for the older install would otherwise be installed over the new package.
        StagedInstall.Discard();
        GameUtility.SafeDeleteDir(AssetBundleUtility.GetPersistentDataPath());
        GameUtility.SafeWriteAllText(installedFile, packaged.Format());
        yield return Manager.Cleanup();
        yield return Manager.Initialize();
        MarkResident();
    }

    public void InitChannel() => VersionManager.Instance.channelName = channelName;

    /// <summary>The text of a built-in resource, released once read; none when it is missing.</summary>
    internal static string? ReadBuiltinText(string name)
    {
        TextAsset? asset = ResourcesFolder.Load<TextAsset>(name);
        if (asset == null)
            return null;
        string text = asset.Text;
        ResourcesFolder.Release(asset);
        return text;
    }

    private void StepStart() => m_StepStart = Time.RealTimeSinceStart;

    /// <summary>Reports the millisecond part of the step's time and starts timing the next step.</summary>
    private void StepDone(string format)
    {
        BrakUtils.DebugLog(string.Format(CultureInfo.InvariantCulture, format, MillisecondPartSince(m_StepStart)));
        StepStart();
    }

    /// <summary>The millisecond part (0 to 999) of the real time passed since a moment.</summary>
    private static int MillisecondPartSince(float start) => (int)((Time.RealTimeSinceStart - start) * 1000f) % 1000;
}
