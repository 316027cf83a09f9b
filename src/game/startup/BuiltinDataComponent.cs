using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmere.Framework;

namespace Kest;

/// <summary>What the build is, as the build-information record tells it.</summary>
public sealed class BuildInfo
{
    public string GameVersion { get; set; } = "";

    public int InternalGameVersion { get; set; }

    public string CheckVersionUrl { get; set; } = "";

    public string WindowsAppUrl { get; set; } = "";

    public string MacOSAppUrl { get; set; } = "";

    public string IOSAppUrl { get; set; } = "";

    public string AndroidAppUrl { get; set; } = "";
}

/// <summary>
/// The game's own service on the start scene for what is built into the application rather than loaded from
/// bundles: the build information, the default dictionary, and the launch texts.
/// </summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    [Serialized] private TextAsset? m_BuildInfoTextAsset;
    [Serialized] private TextAsset? m_DefaultDictionaryTextAsset;
    [Serialized] private Template? m_UpdateResourceFormTemplate;
    private BuildInfo? m_BuildInfo;
    private LaunchLocal? m_Locals;

    public string channelName { get; set; } = "";
    public string resVersion { get; set; } = "";
    public string appVersion { get; set; } = "";
    public string StreamingAppVersion { get; set; } = "";
    public string StreamingResVersion { get; set; } = "";
    public string StreamingChannelName { get; set; } = "";
    public string serverAppVersion { get; set; } = "";
    public string serverResVersion { get; set; } = "";

    public BuildInfo? BuildInfo => m_BuildInfo;

    /// <summary>The launch texts, once <see cref="InitLocalConfig"/> has read them.</summary>
    public LaunchLocal? Locals => m_Locals;

    public Template? UpdateResourceFormTemplate => m_UpdateResourceFormTemplate;

    public void InitBuildInfo()
    {
        if (m_BuildInfoTextAsset == null || string.IsNullOrEmpty(m_BuildInfoTextAsset.Text))
            return;
        try
        {
            m_BuildInfo = JsonSerializer.Deserialize<BuildInfo>(m_BuildInfoTextAsset.Text);
        }
        catch (JsonException e)
        {
            Logger.LogError("The build information cannot be read: {0}", e.Message);
        }
    }

    /// <summary>Hands the default dictionary, lines of "key = text" with \n for a line break, to the framework's localization.</summary>
    public void InitDefaultDictionary()
    {
        if (m_DefaultDictionaryTextAsset == null || string.IsNullOrEmpty(m_DefaultDictionaryTextAsset.Text)
            || GameEntry.Localization is not { } localization)
            return;
        foreach (string raw in m_DefaultDictionaryTextAsset.Text.Replace("\r\n", "\n").Split('\n'))
        {
            string line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.Length == 0 || line.StartsWith('#') || eq <= 0)
                continue;
            // A text on one line writes its line breaks as \n.
            localization.AddRawString(line[..eq].Trim(), line[(eq + 1)..].Trim().Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }

    /// <summary>Reads the built-in launch texts and chooses the player's language among them.</summary>
    public void InitLocalConfig()
    {
        if (GameLaunch.ReadBuiltinText(GameLaunch.LocalsResource) is not { Length: > 0 } text)
            return;
        m_Locals = LaunchLocal.FromText(text);
        m_Locals.InitCurrentLocal();
    }

    /// <summary>The name of the hot update's configuration file.</summary>
    public string GetResHotConfigName() => AssetbundleUpdater.GetResHotConfigName();
}
