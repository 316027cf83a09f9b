namespace Kest;

/// <summary>A load whose result is one bundle.</summary>
public abstract class BaseAssetBundleAsyncLoader : BaseLoader
{
    public string? assetbundleName { get; set; }

    public AssetBundle? assetbundle { get; set; }

    public override void Dispose()
    {
        assetbundleName = null;
        assetbundle = null;
    }
}
