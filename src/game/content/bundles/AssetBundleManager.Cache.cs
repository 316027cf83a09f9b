namespace Kest;

public sealed partial class AssetBundleManager
{
    public bool IsAssetBundleLoaded(string assetbundleName) => assetbundlesCaching.ContainsKey(assetbundleName);

    public AssetBundle? GetAssetBundleCache(string assetbundleName) => assetbundlesCaching.GetValueOrDefault(assetbundleName);

    /// <summary>
    /// Caches a bundle under its name; a bundle whose file failed to read is cached as none and still counts as loaded.
    /// </summary>
    public void AddAssetBundleCache(string assetbundleName, AssetBundle? assetbundle) =>
        assetbundlesCaching[assetbundleName] = assetbundle;

    public void RemoveAssetBundleCache(string assetbundleName) => assetbundlesCaching.Remove(assetbundleName);

    public int GetReferenceCount(string assetbundleName) => assetbundleRefCount.GetValueOrDefault(assetbundleName);

    public int IncreaseReferenceCount(string assetbundleName)
    {
        int count = GetReferenceCount(assetbundleName) + 1;
        assetbundleRefCount[assetbundleName] = count;
        return count;
    }

    /// <summary>Takes one reference away and returns the new count; a count of 0 or less is not kept.</summary>
    public int DecreaseReferenceCount(string assetbundleName)
    {
        int count = GetReferenceCount(assetbundleName) - 1;
        if (count > 0)
            assetbundleRefCount[assetbundleName] = count;
        else
            assetbundleRefCount.Remove(assetbundleName);
        return count;
    }

    /// <summary>
    /// Queues the file read of a bundle that is neither cached nor being read, holding one reference until it is done.
    /// </summary>
    public bool CreateAssetBundleAsync(string assetbundleName)
    {
        if (IsAssetBundleLoaded(assetbundleName) || webRequesting.ContainsKey(assetbundleName))
            return false;
        AssetBundleRequester requester = AssetBundleRequester.Get();
        requester.Init(assetbundleName, BundleFile(assetbundleName), false);
        Enqueue(assetbundleName, requester);
        IncreaseReferenceCount(assetbundleName);
        return true;
    }

    public void SetAssetBundleResident(string assetbundleName, bool resident)
    {
        Logger.Log("SetAssetBundleResident : " + assetbundleName + ", " + (resident ? "True" : "False"));
        if (resident)
            assetbundleResident.Add(assetbundleName);
        else
            assetbundleResident.Remove(assetbundleName);
    }

    public bool IsAssetBundleResident(string assebundleName) => assetbundleResident.Contains(assebundleName);

    /// <summary>
    /// Unloads a bundle that nothing holds, unless it is resident and <paramref name="unloadResident"/> is false;
    /// with <paramref name="unloadDependencies"/> it also gives back the references it held on its dependencies.
    /// </summary>
    public bool UnloadAssetBundle(string assetbundleName, bool unloadResident, bool unloadAllLoadedObjects,
        bool unloadDependencies)
    {
        if (GetReferenceCount(assetbundleName) > 0)
            return false;
        if (IsAssetBundleResident(assetbundleName) && !unloadResident)
            return false;
        if (assetbundlesCaching.Remove(assetbundleName, out AssetBundle? bundle))
            bundle?.Dispose();
        if (loadedObjects.Remove(assetbundleName, out List<EngineObject>? made) && unloadAllLoadedObjects)
        {
            foreach (EngineObject obj in made)
                EngineObject.Destroy(obj);
        }
        if (unloadDependencies && manifest != null)
        {
            foreach (string dependency in manifest.GetAllDependencies(assetbundleName))
            {
                if (string.IsNullOrEmpty(dependency) || dependency == assetbundleName)
                    continue;
                if (DecreaseReferenceCount(dependency) <= 0)
                    UnloadAssetBundle(dependency, unloadResident, unloadAllLoadedObjects, false);
            }
        }
        return true;
    }

    /// <summary>Unloads a resident bundle that nothing holds any more; it stays in the resident set.</summary>
    public bool UnloadUnusedAssetBundle(string assetbundleName, bool unloadAllLoadedObjects, bool unloadDependencies)
    {
        if (GetReferenceCount(assetbundleName) > 0)
            return false;
        Logger.Assert(IsAssetBundleResident(assetbundleName), "Only resident abs can exist with ref count 0 !!!");
        return UnloadAssetBundle(assetbundleName, true, unloadAllLoadedObjects, unloadDependencies);
    }

    /// <summary>Unloads, pass after pass, every cached bundle that nothing holds; returns how many went.</summary>
    public int UnloadAllUnusedResidentAssetBundles(bool unloadAllLoadedObjects, bool unloadDependencies)
    {
        int total = 0;
        int unloaded;
        do
        {
            tmpStringList.Clear();
            foreach (string name in assetbundlesCaching.Keys)
            {
                if (GetReferenceCount(name) != 0)
                    continue;
                Logger.Assert(IsAssetBundleResident(name), "Only resident abs can exist with ref count 0 !!!");
                tmpStringList.Add(name);
            }
            unloaded = 0;
            foreach (string name in tmpStringList)
            {
                if (UnloadAssetBundle(name, true, unloadAllLoadedObjects, unloadDependencies))
                    unloaded++;
            }
            total += unloaded;
        }
        while (unloaded > 0);
        return total;
    }

    public bool IsAssetLoaded(string assetName) => assetsCaching.ContainsKey(assetName);

    /// <summary>Stores a new item for an asset, replacing any under the same key.</summary>
    public ResourceLoadItem AddAssetCache(string assetName, object? asset)
    {
        var item = new ResourceLoadItem { Path = assetName, Obj = asset };
        assetsCaching[assetName] = item;
        return item;
    }

    /// <summary>The cached object, taking one reference; none, with nothing taken, when the asset is not cached.</summary>
    public object? GetAssetCache(string assetName) => GetLoadItem(assetName)?.Obj;

    /// <summary>The cached item, taking one reference; none when the asset is not cached.</summary>
    public ResourceLoadItem? GetLoadItem(string assetName)
    {
        if (!assetsCaching.TryGetValue(assetName, out ResourceLoadItem? item))
            return null;
        item.AddRefrenceCount();
        return item;
    }

    public void ReleaseAsset(string assetName, bool isUnload = false, bool isUnloadIgnoreRef = false)
    {
        if (!assetsCaching.TryGetValue(assetName, out ResourceLoadItem? item))
            return;
        item.SubRefrenceCount();
        if (isUnload)
            item.Unlod(isUnloadIgnoreRef);
    }

    /// <summary>Sets a cached asset's tag; like <see cref="GetLoadItem"/> it takes one reference.</summary>
    public void SetAssetTag(string assetName, ResourceTag tag)
    {
        if (GetLoadItem(assetName) is { } item)
            item.Tag = tag;
    }

    /// <summary>Releases and forgets every cached asset of a tag.</summary>
    public void UnloadResouceByTag(ResourceTag tag)
    {
        foreach (ResourceLoadItem item in assetsCaching.Values.Where(i => i.Tag == tag).ToList())
        {
            item.Unlod(true);
            assetsCaching.Remove(item.Path);
        }
    }

    public void ClearAssetsCache() => assetsCaching.Clear();

    /// <summary>Forgets every cached asset but the Lua sources.</summary>
    public void ClearAssetsCacheExcludeLua()
    {
        foreach (string key in assetsCaching.Keys.Where(k => !k.EndsWith(".lua.bytes", StringComparison.Ordinal)).ToList())
            assetsCaching.Remove(key);
    }

    public void TestHotfix() => Logger.Log("********** AssetbundleManager : Call TestHotfix in cs...");
}
