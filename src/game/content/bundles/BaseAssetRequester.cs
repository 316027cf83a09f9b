namespace Kest;

/// <summary>A fetch of one file: a bundle from the device or a download into memory.</summary>
public abstract class BaseAssetRequester : BaseLoader
{
    /// <summary>The bundle name, file path or address under which the manager registers the request.</summary>
    public string? assetbundleName { get; set; }

    /// <summary>True when the caller, not the manager, takes the result.</summary>
    public bool noCache { get; set; }

    public virtual AssetBundle? assetbundle { get; set; }

    /// <summary>Why the fetch failed; none while running and on success.</summary>
    public abstract string? error { get; }

    public abstract void Start();

    public override void Dispose()
    {
        assetbundleName = null;
        assetbundle = null;
    }
}
