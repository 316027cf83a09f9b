using System.Text;

namespace Kest;

/// <summary>A GET of one address into memory; a failed one is done as soon as its error is known.</summary>
public abstract class BaseWebAssetRequester : BaseAssetRequester
{
    private WebFetch? www;

    /// <summary>The most bytes the body may have; a longer one is cut off and fails. Back to the largest on each use.</summary>
    public long MaxBytes { get; set; } = WebFetch.MaxBytes;

    private protected override void DropRequest()
    {
        www = null;
        MaxBytes = WebFetch.MaxBytes;
    }

    public override void Start() => www = WebFetch.Begin(url, MaxBytes);

    private protected override bool? Poll()
    {
        if (www == null)
            return null;
        string? failure = www.Error;
        if (!string.IsNullOrEmpty(failure))
            BrakUtils.DebugError(failure + "\n" + www.Url);
        return www.IsDone || !string.IsNullOrEmpty(failure);
    }

    public override float Progress() => isOver ? 1f : www?.Progress ?? 0f;

    /// <summary>The downloaded bytes; empty while running and after a failure.</summary>
    public byte[] bytes => www is { IsDone: true, Error: null } ? www.Bytes : [];

    /// <summary>The downloaded bytes as UTF-8 text, without a leading byte-order mark.</summary>
    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public override string? error => string.IsNullOrEmpty(www?.Error) ? null : www.Error;

    public override void Dispose()
    {
        www?.Dispose();
        www = null;
        base.Dispose();
        Recycle();
    }

    private protected abstract void Recycle();
}
