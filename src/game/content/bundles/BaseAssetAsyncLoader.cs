namespace Kest;

/// <summary>A load whose result is one asset, or the array of an atlas's sub-assets.</summary>
public abstract class BaseAssetAsyncLoader : BaseLoader
{
    public EngineObject? asset { get; set; }

    public EngineObject[]? assets { get; set; }

    public override void Dispose() => asset = null;
}
