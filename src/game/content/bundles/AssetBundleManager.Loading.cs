namespace Kest;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Loads a bundle with everything it depends on; once the loader is done, every asset the map lists for the
    /// bundle is in the asset cache. The caller disposes the loader.
    /// </summary>
    public BaseAssetBundleAsyncLoader LoadAssetBundleAsync(string assetbundleName, Type? type = null, bool isatlas = false)
    {
        AssetBundleAsyncLoader loader = AssetBundleAsyncLoader.Get(isatlas, type);
        int listed = prosessingAssetBundleAsyncLoader.IndexOf(loader);
        if (listed >= 0)
        {
            // Disposed by its caller before it finished, and handed out again before the pump dropped it.
            prosessingAssetBundleAsyncLoader.RemoveAt(listed);
            if (loader.ListedName is { } previous && DecreaseReferenceCount(previous) <= 0)
                UnloadAssetBundle(previous, false, false, true);
        }
        prosessingAssetBundleAsyncLoader.Add(loader);
        loader.ListedName = assetbundleName;
        string[]? dependencies = manifest?.GetAllDependencies(assetbundleName);
        foreach (string dependency in dependencies ?? [])
        {
            if (string.IsNullOrEmpty(dependency) || dependency == assetbundleName)
                continue;
            CreateAssetBundleAsync(dependency);
            IncreaseReferenceCount(dependency);
        }
        loader.Init(assetbundleName, dependencies);
        CreateAssetBundleAsync(assetbundleName);
        IncreaseReferenceCount(assetbundleName);
        return loader;
    }

    /// <summary>
    /// Loads one asset by package-relative path; none, with an error, when the map does not list it. The callback
    /// gets the cached item once the asset is ready; the caller disposes the loader.
    /// </summary>
    public BaseAssetAsyncLoader? LoadAssetAsync(string assetPath, Type? assetType = null, bool isAtlas = false,
        Action<ResourceLoadItem?>? loadDoneCallBack = null)
    {
        if (!MapAssetPath(assetPath, out string? bundle, out string? asset) || bundle == null || asset == null)
        {
            Logger.LogError("No assetbundle at asset path :" + assetPath);
            return null;
        }
        AssetAsyncLoader loader = AssetAsyncLoader.Get(isAtlas, assetType, loadDoneCallBack);
        if (!prosessingAssetAsyncLoader.Contains(loader))
            prosessingAssetAsyncLoader.Add(loader);
        if (IsAssetLoaded(asset))
            loader.Init(asset, GetAssetCache(asset));
        else
            loader.Init(asset, LoadAssetBundleAsync(bundle, assetType, isAtlas));
        return loader;
    }

    public List<string> GetAllAssetNames(string assetbundleName) =>
        assetsPathMapping?.GetAllAssetNames(assetbundleName) ?? [];

    public bool MapAssetPath(string assetPath, out string? assetbundleName, out string? assetName)
    {
        assetbundleName = null;
        assetName = null;
        return assetsPathMapping != null && assetsPathMapping.MapAssetPath(assetPath, out assetbundleName, out assetName);
    }

    /// <summary>
    /// Puts the map's assets of a loaded bundle into the asset cache, those ending with the postfix when one is given.
    /// </summary>
    public void AddAssetbundleAssetsCache(string assetbundleName, Type? assetType, bool isAtlas, string? postfix)
    {
        if (!IsAssetBundleLoaded(assetbundleName))
        {
            Logger.LogError("Try to add assets cache from unloaded assetbundle : " + assetbundleName);
            return;
        }
        AssetBundle? bundle = GetAssetBundleCache(assetbundleName);
        foreach (string path in GetAllAssetNames(assetbundleName))
        {
            if (IsAssetLoaded(path) || (!string.IsNullOrEmpty(postfix) && !path.EndsWith(postfix, StringComparison.Ordinal)))
                continue;
            string fullPath = AssetBundleUtility.PackagePathToAssetsPath(path);
            object? loaded = bundle == null ? null
                : isAtlas ? LoadWithSubAssets(assetbundleName, bundle, fullPath)
                : LoadObject(assetbundleName, bundle, fullPath, assetType ?? typeof(EngineObject));
            AddAssetCache(path, loaded);
        }
    }

    public void AddAssetbundleAtlasCache(string assetbundleName, string? postfix) =>
        AddAssetbundleAssetsCache(assetbundleName, null, true, postfix);

    /// <summary>
    /// An asset that a template or scene refers to: from the asset cache, else from its bundle if that is loaded.
    /// </summary>
    object? IAssetResolver.Resolve(string path, string? subName, Type wanted)
    {
        string key = AssetBundleUtility.IsPackagePath(path) ? path[AssetBundleUtility.PackagePrefix.Length..] : path;
        if (!assetsCaching.TryGetValue(key, out ResourceLoadItem? item) || item.Obj == null)
        {
            string? bundleName = assetsPathMapping?.GetAssetBundleName(key);
            if (bundleName == null || GetAssetBundleCache(bundleName) is not { } bundle)
                return null;
            item = AddAssetCache(key, LoadObject(bundleName, bundle, AssetBundleUtility.PackagePathToAssetsPath(key),
                typeof(EngineObject)));
        }
        object? found = item.Obj;
        if (found is EngineObject[] parts)
            found = parts.FirstOrDefault(wanted.IsInstanceOfType) ?? parts.FirstOrDefault();
        if (subName != null && found is ISubAssets subs)
            return subs.Find(subName, wanted);
        if (found is Texture texture && wanted == typeof(Sprite))
            return SpriteOf(texture);
        return wanted.IsInstanceOfType(found) ? found : null;
    }

    /// <summary>
    /// The asset at a full path of a bundle, as the type asked for; none when it is absent, unreadable or of another type.
    /// </summary>
    private EngineObject? LoadObject(string bundleName, AssetBundle bundle, string fullPath, Type type)
    {
        if (Decode(bundleName, bundle, fullPath) is not { } decoded)
            return null;
        if (type.IsInstanceOfType(decoded))
            return decoded;
        if (type == typeof(Sprite) && decoded is Texture texture)
            return SpriteOf(texture);
        return null;
    }

    /// <summary>
    /// The asset with the parts it is made of: a texture with its sprite, a model with its meshes and materials.
    /// </summary>
    private EngineObject[]? LoadWithSubAssets(string bundleName, AssetBundle bundle, string fullPath)
    {
        if (Decode(bundleName, bundle, fullPath) is not { } decoded)
            return null;
        return decoded switch
        {
            Texture texture => [texture, SpriteOf(texture)],
            Model model => [model, .. model.Meshes, .. model.Materials],
            Asset other => [other],
        };
    }

    /// <summary>The one sprite over a decoded texture, with the slice borders and pivot its bundle gave it.</summary>
    private Sprite SpriteOf(Texture texture)
    {
        return spritesOfTextures.GetValue(texture, t =>
            AssetDecoders.SpriteOf(t, textureMeta.TryGetValue(t, out IReadOnlyDictionary<string, string>? meta) ? meta : null));
    }

    private Asset? Decode(string bundleName, AssetBundle bundle, string fullPath)
    {
        if (bundle.Entry(fullPath) is not { } entry)
        {
            Logger.LogError("The bundle {0} does not hold {1}", bundleName, fullPath);
            return null;
        }
        try
        {
            Asset asset = AssetDecoders.Decode(entry.Kind, new DecodeInput(bundle.ReadBytes(fullPath), fullPath, entry.Meta,
                this));
            if (asset is Texture texture && entry.Meta != null)
                textureMeta.Add(texture, entry.Meta);
            return Keep(bundleName, asset);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or ArgumentException
            or NotSupportedException or System.Text.Json.JsonException)
        {
            Logger.LogError("{0} cannot be read from {1}: {2}", fullPath, bundleName, e.Message);
            return null;
        }
    }

    private T Keep<T>(string bundleName, T made) where T : EngineObject
    {
        if (!loadedObjects.TryGetValue(bundleName, out List<EngineObject>? list))
            loadedObjects[bundleName] = list = [];
        list.Add(made);
        return made;
    }
}
