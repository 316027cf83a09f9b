namespace Kest;

/// <summary>Waits for the bundle load of one asset, or for nothing when the asset is cached, and hands the asset out.</summary>
public sealed class AssetAsyncLoader : BaseAssetAsyncLoader
{
    private static readonly LoaderPool<AssetAsyncLoader> pool = new(() => new AssetAsyncLoader());

    private bool isOver;
    private bool isAtlas;
    private Type assetType = typeof(EngineObject);
    private BaseAssetBundleAsyncLoader? assetbundleLoader;
    private Action<ResourceLoadItem?>? loadDoneCallBack;

    private AssetAsyncLoader()
    {
    }

    /// <summary>The package-relative path of the asset.</summary>
    public string? AssetName { get; private set; }

    public static AssetAsyncLoader Get(bool isatlas, Type? type, Action<ResourceLoadItem?>? callBack)
    {
        AssetAsyncLoader loader = pool.Get();
        loader.isAtlas = isatlas;
        loader.assetType = type ?? typeof(EngineObject);
        loader.loadDoneCallBack = callBack;
        return loader;
    }

    /// <summary>Serves an asset that is cached already: done at once.</summary>
    public void Init(string assetName, object? cached)
    {
        AssetName = assetName;
        Store(cached);
        assetbundleLoader = null;
        isOver = true;
    }

    public void Init(string assetName, BaseAssetBundleAsyncLoader loader)
    {
        AssetName = assetName;
        asset = null;
        assetbundleLoader = loader;
        isOver = false;
    }

    public override void Update()
    {
        if (isOver)
            return;
        isOver = assetbundleLoader?.isDone ?? true;
        if (!isOver)
            return;
        Store(AssetBundleManager.Instance.GetAssetCache(AssetName!));
        assetbundleLoader?.Dispose();
        assetbundleLoader = null;
    }

    public override bool IsDone() => isOver;

    public override float Progress() => isOver ? 1f : assetbundleLoader?.progress ?? 0f;

    /// <summary>Hands the cached item to the callback; the manager calls it once the loader is done.</summary>
    public void LoadDone()
    {
        ResourceLoadItem? item = string.IsNullOrEmpty(AssetName) ? null : AssetBundleManager.Instance.GetLoadItem(AssetName);
        loadDoneCallBack?.Invoke(item);
    }

    public override void Dispose()
    {
        isOver = true;
        isAtlas = false;
        AssetName = null;
        asset = null;
        assets = null;
        loadDoneCallBack = null;
        base.Dispose();
        pool.Recycle(this);
    }

    private void Store(object? cached)
    {
        if (isAtlas)
            assets = cached as EngineObject[];
        else
            asset = cached as EngineObject;
    }
}
