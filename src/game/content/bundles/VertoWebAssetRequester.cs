namespace Kest;

/// <summary>Downloads one file into memory for the launcher and the update.</summary>
public sealed class VertoWebAssetRequester : BaseWebAssetRequester
{
    private static readonly LoaderPool<VertoWebAssetRequester> pool = new(() => new VertoWebAssetRequester());

    private VertoWebAssetRequester()
    {
    }

    public static VertoWebAssetRequester Get() => pool.Get();

    private protected override void Recycle() => pool.Recycle(this);
}
