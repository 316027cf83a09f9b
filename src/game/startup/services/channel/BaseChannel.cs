namespace GameChannel;

/// <summary>What differs between the builds for different channels: names, the native SDK, downloads and accounts.</summary>
public abstract class BaseChannel
{
    public abstract void Init();

    public virtual void DataTrackInit()
    {
    }

    public virtual string GetCompanyName() => "kavandi";

    public abstract string GetBundleID();

    public abstract string GetProductName();

    public virtual bool IsInternalChannel() => false;

    public virtual bool IsGooglePlay() => false;

    public abstract void DownloadGame(List<object> paramList);

    public abstract void InstallApk();

    public abstract void Login();

    public abstract void Logout();

    public abstract void Pay(List<object> paramList);
}

/// <summary>The channel of internal builds: it has no native side, so its native operations do nothing.</summary>
public sealed class TestChannel : BaseChannel
{
    public const string TestBundleId = "com.example.quillmere.test";

    public override void Init()
    {
    }

    public override string GetBundleID() => TestBundleId;

    public override string GetProductName() => ChannelManager.DefaultProductName;

    public override bool IsInternalChannel() => true;

    public override void DownloadGame(List<object> paramList)
    {
    }

    public override void InstallApk()
    {
    }

    public override void Login()
    {
    }

    public override void Logout()
    {
    }

    public override void Pay(List<object> paramList)
    {
    }
}
