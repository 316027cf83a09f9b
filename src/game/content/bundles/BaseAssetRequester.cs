namespace Kest;

/// <summary>A fetch of one file: a bundle from the device or a download into memory.</summary>
public abstract class BaseAssetRequester : BaseLoader
{
    /// <summary>The bundle name, file path or address under which the manager registers the request.</summary>
    public string? assetbundleName { get; set; }

    /// <summary>True when the caller, not the manager, takes the result.</summary>
    public bool noCache { get; set; }

    /// <summary>Where the file comes from: a bundle's file path, a web address, or a file of the device.</summary>
    public string? url { get; set; }

    /// <summary>Turns true once the fetch is over, and never back before the next <see cref="Init"/>.</summary>
    private protected bool isOver;

    public void Init(string name, string? url, bool noCache)
    {
        assetbundleName = name;
        this.url = url;
        DropRequest();
        this.noCache = noCache;
        isOver = false;
    }

    public override bool IsDone() => isOver;

    /// <summary>Nothing once over; without a started request it stays not done.</summary>
    public sealed override void Update()
    {
        if (!isOver)
            isOver = Poll() ?? false;
    }

    /// <summary>Whether the platform request is over; none when there is no request.</summary>
    private protected abstract bool? Poll();

    public virtual AssetBundle? assetbundle { get; set; }

    /// <summary>Why the fetch failed; none while running and on success.</summary>
    public abstract string? error { get; }

    public abstract void Start();

    /// <summary>Forgets the platform request of an earlier use.</summary>
    private protected abstract void DropRequest();

    public override void Dispose()
    {
        assetbundleName = null;
        assetbundle = null;
    }
}
