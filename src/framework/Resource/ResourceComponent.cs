namespace Quillmere.Framework.Resource;

/// <summary>Where the framework takes its content from.</summary>
public enum ResourceMode
{
    Unspecified,
    /// <summary>Bundles shipped with the game, read-only.</summary>
    Package,
    /// <summary>Bundles shipped with the game, updated from a resource server before play.</summary>
    Updatable,
    /// <summary>Loose compiled files, for development.</summary>
    Editor,
}

public enum LoadResourceStatus
{
    Success,
    NotExist,
    NotReady,
    DependencyError,
    TypeError,
    AssetError,
}

/// <summary>Where the content lies, as the host tells it.</summary>
public sealed class ContentFolders
{
    public ResourceMode Mode { get; set; } = ResourceMode.Package;

    /// <summary>The bundles shipped with the game.</summary>
    public string Packaged { get; set; } = "";

    /// <summary>The writable bundle folder, whose files win over the packaged ones.</summary>
    public string Persistent { get; set; } = "";

    /// <summary>Loose compiled files, for development.</summary>
    public string Loose { get; set; } = "";
}

/// <summary>What to call when an asset load ends.</summary>
public sealed class LoadAssetCallbacks(
    Action<string, object, float, object?> success,
    Action<string, LoadResourceStatus, string, object?>? failure = null)
{
    /// <summary>Asset name, asset, seconds taken, user data.</summary>
    public Action<string, object, float, object?> Success { get; } = success;

    /// <summary>Asset name, status, message, user data.</summary>
    public Action<string, LoadResourceStatus, string, object?>? Failure { get; } = failure;
}

/// <summary>
/// The framework's content service: loads assets by full path, with a priority, and calls back on the main thread
/// when they are ready; counts users and forgets an asset when the last one unloads it.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent
{
    private readonly Dictionary<object, (string Path, int Loads)> m_Loaded = new(ReferenceEqualityComparer.Instance);

    private static readonly PerRun<ContentFolders> s_Folders = new(() => new ContentFolders());

    /// <summary>The mode content comes in and where it lies; the host sets them before the game starts.</summary>
    public static ContentFolders Folders => s_Folders.Value;

    public ResourceMode ResourceMode => Folders.Mode;

    /// <summary>In development, loose files are there from the start; bundles wait for <see cref="InitResources"/>.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (Folders.Mode == ResourceMode.Editor && ContentLibrary.Current == null)
            ContentLibrary.MountLoose(Folders.Loose);
    }

    /// <summary>Mounts the bundles (the writable copy first, then the packaged one) and reports when done.</summary>
    public void InitResources(Action<bool, string?> completed)
    {
        try
        {
            if (ContentLibrary.Current == null || ContentLibrary.Current.IsLoose)
                ContentLibrary.MountBundles(Folders.Persistent, Folders.Packaged);
            completed(true, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error("The game's bundles could not be read: " + e.Message);
            completed(false, e.Message);
        }
    }

    public ContentLibrary Library => ContentLibrary.Current ?? throw new InvalidOperationException("No content is mounted.");

    /// <summary>True when the asset can be loaded.</summary>
    public bool HasAsset(string assetName) => ContentLibrary.Current?.Has(assetName) == true;

    public void LoadAsset(string assetName, LoadAssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, typeof(object), 0, callbacks, userData);

    public void LoadAsset(string assetName, int priority, LoadAssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, typeof(object), priority, callbacks, userData);

    public void LoadAsset(string assetName, Type assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        float started = Time.RealTimeSinceStart;
        if (ContentLibrary.Current is not { } library)
        {
            callbacks.Failure?.Invoke(assetName, LoadResourceStatus.NotReady, "No content is mounted.", userData);
            return;
        }
        library.LoadAsync(assetName, assetType, priority).Then(load =>
        {
            if (load.Asset is { } asset)
            {
                m_Loaded[asset] = (assetName, m_Loaded.GetValueOrDefault(asset).Loads + 1);
                callbacks.Success(assetName, asset, Time.RealTimeSinceStart - started, userData);
                return;
            }
            LoadResourceStatus status = load.Error?.Contains("no bundle holds", StringComparison.Ordinal) == true
                || load.Error?.Contains("there is no", StringComparison.Ordinal) == true
                ? LoadResourceStatus.NotExist
                : LoadResourceStatus.AssetError;
            callbacks.Failure?.Invoke(assetName, status, load.Error ?? "The asset is not of the asked type.", userData);
        });
    }

    /// <summary>Lets go of an asset that a load gave, once per load.</summary>
    public void UnloadAsset(object asset)
    {
        if (!m_Loaded.TryGetValue(asset, out var entry))
            return;
        if (entry.Loads <= 1)
            m_Loaded.Remove(asset);
        else
            m_Loaded[asset] = (entry.Path, entry.Loads - 1);
        ContentLibrary.Current?.Release(entry.Path);
    }
}
