using System.Collections;
using System.Globalization;

namespace Kest;

public sealed partial class GameLaunch
{
    private const string AtlasBundleFormat = "UI/Atlas/CityItemIcon{0}_png{1}";
    private const int FirstAtlas = 2;
    private const int LastAtlas = 2;

    /// <summary>
    /// Shows the loading screen, starts the Lua layer from its bundle and keeps the language, configuration and atlas
    /// bundles' assets for the whole game. Without the loading screen or the Lua bundle the launch stops here.
    /// </summary>
    public IEnumerator StartGame()
    {
        BaseAssetAsyncLoader? prefabLoader = Manager.LoadAssetAsync(launchPrefabPath, typeof(Template));
        if (prefabLoader != null)
        {
            yield return prefabLoader;
            launchPrefab = prefabLoader.asset as Template;
            prefabLoader.Dispose();
        }
        if (launchPrefab == null)
        {
            Logger.LogError("LoadAssetAsync launchPrefab err : " + launchPrefabPath);
            yield break;
        }
        UILauncher.Instance.UIGameObject = InstantiateGameObject(launchPrefab);

        QuorlManager lua = QuorlManager.Instance;
        string luaBundleName = lua.AssetbundleName;
        Manager.SetAssetBundleResident(luaBundleName, true);
        BaseAssetBundleAsyncLoader luaLoader = Manager.LoadAssetBundleAsync(luaBundleName, typeof(TextAsset));
        yield return luaLoader;
        AssetBundle? luaBundle = luaLoader.assetbundle;
        luaLoader.Dispose();
        if (luaBundle == null)
        {
            Logger.LogError("The Lua bundle {0} could not be loaded.", luaBundleName);
            yield break;
        }
        QuorlManager.UseLuaBundle(luaBundle);
        lua.OnInit();
        lua.StartHotfix(false);
        lua.StartGame();
        Helper.Startup();
        HasStartedGame = true;

        mUiForm?.SceneObject.SetActive(false);
        SceneObject.GetOrAddComponent<LuaTest>();

        foreach (string name in excelAbConfig?.allLanguageAbs ?? [])
            yield return KeepBundle(name + AssetBundleConfig.AssetBundleSuffix, typeof(TextAsset), false);
        yield return KeepBundle(assetbundleConfigName, null, false);
        for (int i = FirstAtlas; i <= LastAtlas; i++)
        {
            string atlas = string.Format(CultureInfo.InvariantCulture, AtlasBundleFormat, i, AssetBundleConfig.AssetBundleSuffix)
                .ToLowerInvariant();
            Manager.SetAssetBundleResident(atlas, true);
            yield return KeepBundle(atlas, typeof(Sprite), true);
        }
    }

    /// <summary>Makes a copy of a template on the launcher's top layer, named as the template.</summary>
    public SceneObject InstantiateGameObject(Template prefab)
    {
        float start = Time.RealTimeSinceStart;
        Transform layer = SceneObject.Transform.Find(LaunchLayerPath) ?? SceneObject.Transform;
        SceneObject copy = prefab.Instantiate(layer);
        copy.Name = prefab.Name;
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "Instantiate use {0}ms", MillisecondPartSince(start)));
        return copy;
    }

    /// <summary>Loads a bundle, marks every asset the map lists for it as kept for the game, and lets the bundle go.</summary>
    private static IEnumerator KeepBundle(string bundleName, Type? assetType, bool isAtlas)
    {
        BaseAssetBundleAsyncLoader loader = Manager.LoadAssetBundleAsync(bundleName, assetType, isAtlas);
        yield return loader;
        loader.Dispose();
        foreach (string asset in Manager.GetAllAssetNames(bundleName))
            Manager.SetAssetTag(asset, ResourceTag.NOT_RELEASE_ALL_GAME);
        Manager.UnloadUnusedAssetBundle(bundleName, false, true);
    }
}
