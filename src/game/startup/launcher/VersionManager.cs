namespace Kest;

/// <summary>The application version, resource version and channel of the running installation.</summary>
public sealed class VersionManager : Singleton<VersionManager>
{
    public string appVersion { get; set; } = AppVersionInfo.Default.AppVersion;

    public string resVersion { get; set; } = AppVersionInfo.Default.ResVersion;

    public string channelName { get; set; } = AppVersionInfo.Default.Channel;

    public override void Dispose() { }
}
