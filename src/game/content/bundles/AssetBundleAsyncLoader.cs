/*
 * Tracks the loading of one bundle by polling the manager's bundle cache; it starts no file reads
 * itself. Get takes an instance from a pool, Init lists the names still missing, and each Update
 * strikes off those that have arrived. The pass that finds the list empty fills the asset cache
 * and ends the wait. Dispose hands the instance back for reuse, so it must not be used afterwards.
 */
namespace Kest;

/// <summary>
/// Waits until a bundle and every bundle it depends on are loaded, then puts the bundle's assets in the asset cache.
/// </summary>
public sealed class AssetBundleAsyncLoader : BaseAssetBundleAsyncLoader
{
    private static readonly LoaderPool<AssetBundleAsyncLoader> pool = new(() => new AssetBundleAsyncLoader());

    private readonly List<string> waitingList = [];
    private int waitingCount;
    private bool isOver;
    private bool isAtlas;
    private Type assetType = typeof(EngineObject);

    private AssetBundleAsyncLoader()
    {
    }

    /// <summary>The bundle whose reference the manager gives back when this loader leaves its list.</summary>
    internal string? ListedName { get; set; }

    public static AssetBundleAsyncLoader Get(bool isatlas, Type? type)
    {
        AssetBundleAsyncLoader loader = pool.Get();
        loader.isAtlas = isatlas;
        loader.assetType = type ?? typeof(EngineObject);
        return loader;
    }

    public void Init(string name, string[]? dependances)
    {
        AssetBundleManager manager = AssetBundleManager.Instance;
        assetbundleName = name;
        // Stays false even when nothing is missing, because the asset cache is filled only in
        // Update.
        isOver = false;
        waitingList.Clear();
        assetbundle = manager.GetAssetBundleCache(name);
        if (!manager.IsAssetBundleLoaded(name))
            waitingList.Add(name);
        foreach (string dependency in dependances ?? [])
        {
            // A bundle that names itself or an empty name would wait for ever.
            if (!string.IsNullOrEmpty(dependency) && dependency != name && !manager.IsAssetBundleLoaded(dependency))
                waitingList.Add(dependency);
        }
        waitingCount = waitingList.Count;
    }

    public override void Update()
    {
        if (isOver)
            return;
        AssetBundleManager manager = AssetBundleManager.Instance;
        // Runs backwards so that RemoveAt does not shift names still to be visited.
        for (int i = waitingList.Count - 1; i >= 0; i--)
        {
            string name = waitingList[i];
            if (!manager.IsAssetBundleLoaded(name))
                continue;
            // May still be null here: a bundle whose read failed is cached as null and counts as
            // loaded, which ends the wait.
            if (name == assetbundleName)
                assetbundle = manager.GetAssetBundleCache(name);
            waitingList.RemoveAt(i);
        }
        isOver = waitingList.Count == 0;
        if (isOver)
            manager.AddAssetbundleAssetsCache(assetbundleName!, assetType, isAtlas, null);
    }

    public override bool IsDone() => isOver;

    public override float Progress()
    {
        if (isOver)
            return 1f;
        if (waitingCount == 0)
            return 0f;
        AssetBundleManager manager = AssetBundleManager.Instance;
        // Each name weighs the same: with 4 names, 2 arrived, one half read and one without a
        // requester, this gives 0.5 + 0.125 + 0.25 = 0.875.
        float share = 1f / waitingCount;
        float progress = (waitingCount - waitingList.Count) * share;
        foreach (string name in waitingList)
            progress += share * (manager.GetAssetBundleAsyncCreater(name)?.progress ?? 1f);
        return progress;
    }

    public override void Dispose()
    {
        waitingList.Clear();
        waitingCount = 0;
        ListedName = null;
        base.Dispose();
        pool.Recycle(this);
    }
}
