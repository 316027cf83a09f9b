namespace Kest;

/// <summary>Reads one bundle file of the device in the background.</summary>
public sealed class AssetBundleRequester : BaseAssetRequester
{
    private static readonly LoaderPool<AssetBundleRequester> pool = new(() => new AssetBundleRequester());

    private BundleFileRead? www;
    private bool isOver;

    private AssetBundleRequester()
    {
    }

    /// <summary>The file path of the bundle.</summary>
    public string? url { get; set; }

    public static AssetBundleRequester Get() => pool.Get();

    internal static int PoolCount => pool.Count;

    public void Init(string name, string? url, bool noCache)
    {
        assetbundleName = name;
        this.url = url;
        www = null;
        this.noCache = noCache;
        isOver = false;
    }

    public override void Start()
    {
        www = BundleFileRead.Begin(url);
        if (www == null)
        {
            BrakUtils.DebugError("New www failed!!!");
            isOver = true;
        }
    }

    public override void Update()
    {
        if (isOver)
            return;
        if (www == null)
        {
            isOver = false;
            return;
        }
        isOver = www.IsDone;
        if (isOver && www.Bundle == null)
            BrakUtils.DebugError(url + " load error");
    }

    public override bool IsDone() => isOver;

    public override float Progress() => isOver ? 1f : www?.Progress ?? 0f;

    public override AssetBundle? assetbundle
    {
        get => www?.IsDone == true ? www.Bundle : null;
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
