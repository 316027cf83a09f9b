namespace Kest;

/// <summary>Downloads one bundle into memory and opens it.</summary>
public sealed class WebAssetRequester : BaseWebAssetRequester
{
    private static readonly LoaderPool<WebAssetRequester> pool = new(() => new WebAssetRequester());

    private AssetBundle? m_Opened;

    private WebAssetRequester()
    {
    }

    public static WebAssetRequester Get() => pool.Get();

    /// <summary>
    /// The bundle of the download, opened on first reading; none while running, after a failure or for damaged bytes.
    /// </summary>
    public override AssetBundle? assetbundle
    {
        get
        {
            if (m_Opened != null || !isDone || error != null)
                return m_Opened;
            try
            {
                m_Opened = AssetBundle.Open(bytes, url ?? "");
            }
            catch (InvalidDataException e)
            {
                BrakUtils.DebugError(e.Message);
            }
            return m_Opened;
        }
        set => m_Opened = value;
    }

    private protected override void Recycle() => pool.Recycle(this);
}
