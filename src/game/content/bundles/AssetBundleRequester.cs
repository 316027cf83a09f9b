/*
 * Reads a bundle file through BundleFileRead in a pooled requester. After Get and Init, Start
 * begins the read and Update asks Poll until it is over; the caller must take the bundle before
 * Dispose, which drops the read.
 */
namespace Kest;

/// <summary>Reads one bundle file of the device in the background.</summary>
public sealed class AssetBundleRequester : BaseAssetRequester
{
    private static readonly LoaderPool<AssetBundleRequester> pool = new(() => new AssetBundleRequester());

    private BundleFileRead? www;

    private AssetBundleRequester()
    {
    }

    public static AssetBundleRequester Get() => pool.Get();

    private protected override void DropRequest() => www = null;

    public override void Start()
    {
        www = BundleFileRead.Begin(url);
        if (www == null)
        {
            BrakUtils.DebugError("New www failed!!!");
            // With no read to poll, the request ends here and error gives the reason; left open,
            // it would never be done, as Poll returns null.
            isOver = true;
        }
    }

    private protected override bool? Poll()
    {
        if (www == null)
            return null;
        if (www.IsDone && www.Bundle == null)
            BrakUtils.DebugError(url + " load error");
        return www.IsDone;
    }

    public override float Progress() => isOver ? 1f : www?.Progress ?? 0f;

    public override AssetBundle? assetbundle
    {
        get => www?.IsDone == true ? www.Bundle : null;
        // Assignments are ignored, since the bundle comes only from the read.
        set { }
    }

    public override string? error => isOver && www?.Bundle == null ? www?.Error ?? "The bundle has no file to read." : null;

    /// <summary>Drops the read; the name and address stay until the next <see cref="Init"/>.</summary>
    public override void Dispose()
    {
        www = null;
        pool.Recycle(this);
    }
}
