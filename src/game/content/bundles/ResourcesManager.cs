namespace Kest;

/// <summary>
/// Synchronous reads of objects that are already at hand: from the bundle manager's asset cache, remembered per
/// path, and from the resources folder, counted and released by tag.
/// </summary>
public sealed class ResourcesManager
{
    private static readonly PerRun<Dictionary<string, EngineObject?>> m_resourcesDatas = new(() => new(StringComparer.Ordinal));
    private static readonly PerRun<Dictionary<string, ResourceLoadItem>> m_resoucesDic = new(() => new(StringComparer.Ordinal));

    /// <summary>
    /// The cached asset at path + postfix, as a T; the first object found for a path is kept for it for the rest of
    /// the run. Each call takes one reference on the cached item.
    /// </summary>
    public static T? Load<T>(string path, string postfix = "") where T : EngineObject
    {
        if (AssetBundleUtility.IsEditorMode())
            return null;
        var fetched = AssetBundleManager.Instance.GetAssetCache(path + postfix) as EngineObject;
        Dictionary<string, EngineObject?> memo = m_resourcesDatas.Value;
        if (!memo.TryGetValue(path, out EngineObject? stored) || stored == null)
            memo[path] = stored = fetched;
        return stored as T;
    }

    /// <summary>
    /// The object of the resources folder at a path (with <paramref name="isMulty"/>, the array of every T there),
    /// loaded once and counted per call.
    /// </summary>
    public static object? LoadImmediately<T>(string path, bool isMulty = false,
        ResourcePriority priority = ResourcePriority.COMMON,
        ResourceTag tag = ResourceTag.RELEASE_ON_SWITCH_SCENE) where T : EngineObject
    {
        Dictionary<string, ResourceLoadItem> registry = m_resoucesDic.Value;
        if (registry.TryGetValue(path, out ResourceLoadItem? known))
        {
            known.AddRefrenceCount();
            return known.Obj;
        }
        var item = new ResourceLoadItem
        {
            Obj = isMulty ? ResourcesFolder.LoadAll<T>(path) : ResourcesFolder.Load<T>(path),
            Path = path,
            Tag = tag,
            Priority = priority,
            UnloadAsset = ResourcesFolder.Release,
        };
        registry[path] = item;
        item.AddRefrenceCount();
        return item.Obj;
    }

    public static void AddResource(ResourceLoadItem? item)
    {
        if (item == null || m_resoucesDic.Value.ContainsKey(item.Path))
            return;
        m_resoucesDic.Value[item.Path] = item;
        item.AddRefrenceCount();
    }

    /// <summary>Releases and forgets every registered item of a tag.</summary>
    public static void UnloadResouceByTag(ResourceTag tag)
    {
        Dictionary<string, ResourceLoadItem> registry = m_resoucesDic.Value;
        foreach (ResourceLoadItem item in registry.Values.Where(i => i.Tag == tag).ToList())
        {
            item.Unlod(true);
            registry.Remove(item.Path);
        }
    }

    /// <summary>
    /// Frees every asset that nothing references any more. Loaded objects are managed memory, so this is a
    /// collection, the large objects (pictures, meshes, sounds) compacted too so that their room goes back to the
    /// system; <paramref name="paths"/> is not looked at.
    /// </summary>
    public static void Unload(List<string>? paths = null)
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }
}
