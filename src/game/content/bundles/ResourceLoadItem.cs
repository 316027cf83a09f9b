namespace Kest;

/// <summary>When a cached asset may be let go.</summary>
public enum ResourceTag
{
    RELEASE_ON_SWITCH_SCENE = 0,
    NOT_RELEASE_ALL_GAME = 1,
}

/// <summary>How much a resource matters when loads compete.</summary>
public enum ResourcePriority
{
    COMMON = 0,
    HIGHT = 1,
    IMPORT = 2,
}

/// <summary>One cached asset: its key, its object (or an atlas's array of objects), its tag and its reference count.</summary>
public sealed class ResourceLoadItem
{
    public string Path { get; set; } = "";

    public object? Obj { get; set; }

    public ResourceTag Tag { get; set; }

    public ResourcePriority Priority { get; set; }

    /// <summary>References handed out minus references given back; it may go below 0.</summary>
    public int ReferenceCount { get; set; }

    /// <summary>How one object of the item is unloaded; destroying it unless its source keeps objects of its own.</summary>
    internal Action<EngineObject> UnloadAsset { get; init; } = EngineObject.Destroy;

    public void AddRefrenceCount() => ReferenceCount++;

    public void SubRefrenceCount() => ReferenceCount--;

    /// <summary>
    /// Lets go of the object, unless the item is kept for the whole game. With <paramref name="ignoreRef"/> it is
    /// unloaded whatever its count; without, only once nothing holds it.
    /// </summary>
    public void Unlod(bool ignoreRef)
    {
        if (Tag == ResourceTag.NOT_RELEASE_ALL_GAME)
            return;
        if (ignoreRef)
        {
            if (Obj is EngineObject one)
            {
                UnloadAsset(one);
                ReferenceCount = 0;
            }
            else if (Obj is object[] many)
            {
                foreach (object element in many)
                {
                    if (element is EngineObject part)
                        UnloadAsset(part);
                }
            }
        }
        else if (ReferenceCount <= 0 && Obj is EngineObject one)
        {
            UnloadAsset(one);
        }
        Obj = null;
    }
}
