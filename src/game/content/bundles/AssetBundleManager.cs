using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kest;

/// <summary>
/// Loads the game's content from asset bundles and serves single assets by package-relative path. Bundles are
/// counted; a bundle is unloaded when nothing holds it, unless it is resident, and its assets live on in the asset
/// cache. All work is queued and advanced by the per-frame pump, at most five file reads at a time.
/// </summary>
public sealed partial class AssetBundleManager : MonoSingleton<AssetBundleManager>, IAssetResolver
{
    public const int MAX_ASSETBUNDLE_CREATE_NUM = 5;

    public static readonly string ManifestBundleName = AssetBundleConfig.AssetBundlesFolderName;

    private readonly HashSet<string> assetbundleResident = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundle?> assetbundlesCaching = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> assetbundleRefCount = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ResourceLoadItem> assetsCaching = new(StringComparer.Ordinal);
    private readonly List<AssetBundleAsyncLoader> prosessingAssetBundleAsyncLoader = [];
    private readonly List<AssetAsyncLoader> prosessingAssetAsyncLoader = [];
    private readonly Dictionary<string, BaseAssetRequester> webRequesting = new(StringComparer.Ordinal);
    private readonly Queue<BaseAssetRequester> webRequesterQueue = new();
    private readonly List<BaseAssetRequester> prosessingWebRequester = [];

    /// <summary>References held on bundles, and assets kept in the cache.</summary>
    internal int HeldReferences => assetbundleRefCount.Values.Sum() + assetsCaching.Count;
    private readonly List<string> tmpStringList = new(8);

    /// <summary>The objects made from each bundle, so that unloading it with its objects can destroy them.</summary>
    private readonly Dictionary<string, List<EngineObject>> loadedObjects = new(StringComparer.Ordinal);

    /// <summary>The facts of decoded textures and the sprite made over each, so that a texture has one sprite.</summary>
    private readonly ConditionalWeakTable<Texture, IReadOnlyDictionary<string, string>> textureMeta = [];
    private readonly ConditionalWeakTable<Texture, Sprite> spritesOfTextures = [];

    private Manifest? manifest;
    private AssetsPathMapping? assetsPathMapping;

    public Manifest? curManifest => manifest;

    public string? DownloadUrl => URLSetting.RES_DOWNLOAD_URL;

    /// <summary>True while a file read runs or a loader is listed; queued reads do not count.</summary>
    public bool IsProsessRunning =>
        prosessingWebRequester.Count > 0 || prosessingAssetBundleAsyncLoader.Count > 0 || prosessingAssetAsyncLoader.Count > 0;

    /// <summary>How many file reads and downloads run now.</summary>
    internal int RunningRequesterCount => prosessingWebRequester.Count;

    /// <summary>Reads the manifest and the asset map, then makes every bundle that another bundle needs resident.</summary>
    public IEnumerator Initialize()
    {
        manifest = new Manifest();
        assetsPathMapping = new AssetsPathMapping();
        AssetBundleRequester manifestRequester = RequestAssetBundleAsync(manifest.AssetbundleName);
        AssetBundleRequester mapRequester = RequestAssetBundleAsync(assetsPathMapping.AssetbundleName);
        yield return manifestRequester;
        AssetBundle? manifestBundle = manifestRequester.assetbundle;
        manifest.LoadFromAssetbundle(manifestBundle);
        manifestBundle?.Dispose();
        manifestRequester.Dispose();

        yield return mapRequester;
        AssetBundle? mapBundle = mapRequester.assetbundle;
        if (mapBundle != null && mapBundle.Contains(assetsPathMapping.AssetName))
            assetsPathMapping.Initialize(ReadMapText(mapBundle, assetsPathMapping.AssetName));
        mapBundle?.Dispose();
        mapRequester.Dispose();

        double started = Time.RealTimeSinceStartPrecise;
        MakeDependenciesResident(manifest);
        long elapsed = (long)((Time.RealTimeSinceStartPrecise - started) * 1000);
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "AssetBundleResident Initialize use {0}ms", elapsed));
    }

    /// <summary>Waits until nothing runs, then forgets every cached asset and unloads every bundle.</summary>
    public IEnumerator Cleanup()
    {
        while (IsProsessRunning)
            yield return null;
        assetsCaching.Clear();
        foreach (AssetBundle? bundle in assetbundlesCaching.Values)
            bundle?.Dispose();
        assetbundlesCaching.Clear();
        assetbundleRefCount.Clear();
        assetbundleResident.Clear();
        loadedObjects.Clear();
    }

    protected override void OnFrame() => Pump();

    /// <summary>Advances the file reads, then the bundle loaders, then the asset loaders.</summary>
    internal void Pump()
    {
        FinishRequesters();
        while (prosessingWebRequester.Count < MAX_ASSETBUNDLE_CREATE_NUM
            && webRequesterQueue.TryDequeue(out BaseAssetRequester? next))
        {
            // A request its caller gave up before it started is dropped.
            if (next.InPool)
            {
                Unregister(next);
                continue;
            }
            next.Start();
            prosessingWebRequester.Add(next);
        }
        for (int i = prosessingAssetBundleAsyncLoader.Count - 1; i >= 0; i--)
        {
            AssetBundleAsyncLoader loader = prosessingAssetBundleAsyncLoader[i];
            string? name = loader.ListedName;
            if (!loader.InPool)
            {
                loader.Update();
                if (!loader.IsDone())
                    continue;
            }
            prosessingAssetBundleAsyncLoader.RemoveAt(i);
            if (name != null && DecreaseReferenceCount(name) <= 0)
                UnloadAssetBundle(name, false, false, true);
        }
        for (int i = prosessingAssetAsyncLoader.Count - 1; i >= 0; i--)
        {
            AssetAsyncLoader loader = prosessingAssetAsyncLoader[i];
            if (loader.InPool)
            {
                prosessingAssetAsyncLoader.RemoveAt(i);
                continue;
            }
            loader.Update();
            if (!loader.IsDone())
                continue;
            prosessingAssetAsyncLoader.RemoveAt(i);
            loader.LoadDone();
        }
    }

    private void FinishRequesters()
    {
        for (int i = prosessingWebRequester.Count - 1; i >= 0; i--)
        {
            BaseAssetRequester requester = prosessingWebRequester[i];
            if (requester.InPool)
            {
                prosessingWebRequester.RemoveAt(i);
                Unregister(requester);
                continue;
            }
            requester.Update();
            if (!requester.IsDone())
                continue;
            prosessingWebRequester.RemoveAt(i);
            Unregister(requester);
            if (requester.noCache)
                continue;
            string name = requester.assetbundleName!;
            AssetBundle? bundle = requester.assetbundle;
            if (bundle == null)
                Logger.LogError("The bundle {0} cannot be read: {1}", name, requester.error);
            AddAssetBundleCache(name, bundle);
            int count = DecreaseReferenceCount(name);
            Logger.Assert(count > 0, "AssetBundle creater done but no one need it!!!");
            if (count <= 0)
                UnloadAssetBundle(name, false, false, true);
            requester.Dispose();
        }
    }

    private void Unregister(BaseAssetRequester requester)
    {
        foreach ((string name, BaseAssetRequester registered) in webRequesting)
        {
            if (registered == requester)
            {
                webRequesting.Remove(name);
                return;
            }
        }
    }

    private void MakeDependenciesResident(Manifest loaded)
    {
        string[] names = loaded.GetAllAssetBundleNames();
        var needed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in names)
        {
            if (string.IsNullOrEmpty(name))
                continue;
            foreach (string dependency in loaded.GetAllDependencies(name))
            {
                if (dependency != name)
                    needed.Add(dependency);
            }
        }
        foreach (string name in names)
        {
            if (!string.IsNullOrEmpty(name) && !IsAssetBundleResident(name) && needed.Contains(name))
                SetAssetBundleResident(name, true);
        }
    }

    private static string? ReadMapText(AssetBundle bundle, string path)
    {
        try
        {
            return new TextAsset(bundle.ReadBytes(path)).Text;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Logger.LogError("The asset map cannot be read: {0}", e.Message);
            return null;
        }
    }
}
