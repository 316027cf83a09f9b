using Quillmere.Framework;
using Quillmere.Framework.Config;

namespace Kest;

/// <summary>
/// The addresses of the game's online services, each a configuration setting. The defaults are reserved example
/// domains, and nothing is requested from those: with no server configured, nothing is sent anywhere.
/// </summary>
public static class ServiceHosts
{
    public static readonly Setting AlphaGameServer = new("Host.AlphaGameServer", "http://alpha.example.com");
    public static readonly Setting BetaGameServer = new("Host.BetaGameServer", "http://beta.example.com");
    public static readonly Setting GameServer = new("Host.GameServer", "https://api.example.com");
    public static readonly Setting Resources = new("Host.Resources", "https://cdn.example.com");
    public static readonly Setting DataReport = new("Host.DataReport", "https://report.example.com");
    public static readonly Setting ApkDownload = new("Host.ApkDownload", "https://apk.example.com");
    public static readonly Setting UpdatePage = new("Host.UpdatePage", "https://update.example.com");
    public static readonly Setting PolicySite = new("Host.PolicySite", "https://policy.example.com");
    public static readonly Setting SecondPolicySite = new("Host.SecondPolicySite", "https://policy.example.net");
    public static readonly Setting ChannelPolicySite = new("Host.ChannelPolicySite", "https://channel.example.org");
    public static readonly Setting AndroidStorePage =
        new("Url.AndroidStorePage", "https://store.example.com/store/apps/details?id=com.example.quillmere");
    public static readonly Setting IosStorePage = new("Url.IosStorePage", "https://apps.example.com/app/id0000000000?mt=8");
    public static readonly Setting SocialPage = new("Url.SocialPage", "https://social.example.com/quillmere");
    public static readonly Setting SecondSocialPage = new("Url.SecondSocialPage", "https://social.example.org/quillmere");
    public static readonly Setting GroupChatInvite = new("Url.GroupChatInvite", "https://chat.example.net/invite/quillmere");

    public static IReadOnlyList<Setting> All { get; } =
    [
        AlphaGameServer, BetaGameServer, GameServer, Resources, DataReport, ApkDownload, UpdatePage, PolicySite,
        SecondPolicySite, ChannelPolicySite, AndroidStorePage, IosStorePage, SocialPage, SecondSocialPage, GroupChatInvite,
    ];

    /// <summary>True for an address on a domain reserved for examples (RFC 2606), where no server of ours can be.</summary>
    public static bool IsReserved(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return false;
        string host = uri.Host.TrimEnd('.').ToLowerInvariant();
        foreach (string domain in (ReadOnlySpan<string>)["example.com", "example.org", "example.net"])
        {
            if (host == domain || host.EndsWith("." + domain, StringComparison.Ordinal))
                return true;
        }
        return host == "example" || host.EndsWith(".example", StringComparison.Ordinal);
    }

    /// <summary>
    /// One address setting: the configuration's value under its name, else the default, without a trailing "/".
    /// </summary>
    public sealed record Setting(string Name, string DefaultValue)
    {
        public string Value => (Framework.Get<ConfigComponent>()?.GetString(Name, DefaultValue) ?? DefaultValue).TrimEnd('/');
    }
}
