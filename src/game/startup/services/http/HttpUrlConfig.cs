/*
 * Builds service addresses by joining ServiceHosts settings with fixed paths. Setting.Value strips
 * trailing slashes, so each root needs its separator added here: ProGSUrl, CdnHost and the alpha
 * and beta addresses end in "/", and the paths joined to them start without one. The properties
 * are worked out again on each read, so they follow the configuration's current value. Some
 * members are bare paths without a host, which the caller must join to a root. CheckNetWorkEnable
 * and OpenURL ask the Device instead.
 */
namespace Kest;

/// <summary>
/// The addresses of the game's online services: server roots, REST paths, resource folders and web pages. Roots are
/// <see cref="ServiceHosts"/> settings; paths, folders, query keys and ports are fixed.
/// </summary>
public static class HttpUrlConfig
{
    /// <summary>
    /// The four folder names end in "/" so that a subfolder can follow directly, as GetBaseURI does
    /// with Production.
    /// </summary>
    public const string AlphaTest = "testvel/";
    public const string Alpha = "alpha/";
    public const string Beta = "beta/";
    public const string Production = "Quillmere/";
    /// <summary>
    /// Ends at "protocolVer=", so the caller must append the version value; the same holds for
    /// IosPayUrl.
    /// </summary>
    public const string GpPayUrl = "platformPay/gpPay?protocolVer=";
    public const string IosPayUrl = "platformPay/iosPay?protocolVer=";
    public const string GetData = "gamedata/getdata";
    public const string SetData = "gamedata/setdata";
    public const string PicLike = "gamedata/like";
    public const string FirstEnterPic = "gamedata/firstEntry";
    public const string FirstFinishPic = "gamedata/firstFinish";
    public const string DataReport = "datareport";
    public const string DataLoad = "gamedata/load";
    public const string TimeZone = "timezone";
    /// <summary>
    /// Subfolders are appended to GetBaseURI, which already ends in "/"; a leading slash here would
    /// double it.
    /// </summary>
    public const string ThemeHostSubFolder = "Other/";
    public const string ThmCheatSwitchHostSubFolder = "DataConfig/";
    public const string AchievementOrderData = "gamedata/achievement";
    /// <summary>
    /// Carries both the colon and the closing slash, so it fits only directly behind a host that
    /// has no port or slash of its own.
    /// </summary>
    public const string AlphaUrlPort = ":8081/";
    public const string BetaUrlPort = ":80/";
    /// <summary>
    /// Starts with "/.." and so steps up one folder from whatever path it is appended to.
    /// </summary>
    public const string CdnEditorHost = "/../AssetBundle/";
    public const string ActivityPath = "Other/Activity_fthu/";

    public static string AlphaBaseGSUrl => ServiceHosts.AlphaGameServer.Value;
    public static string BetaBaseGSUrl => ServiceHosts.BetaGameServer.Value;
    /// <summary>
    /// With ROOT as the configured server, this gives ROOT:8081/ and a path such as "timezone" can
    /// follow directly.
    /// </summary>
    public static string AlphaGSUrl => AlphaBaseGSUrl + AlphaUrlPort;
    public static string BetaGSUrl => BetaBaseGSUrl + BetaUrlPort;
    /// <summary>
    /// The slash added here is what lets constants such as PicLike be appended as they are.
    /// Dropping it would fuse host and path in each address built on this property.
    /// </summary>
    public static string ProGSUrl => ServiceHosts.GameServer.Value + "/";
    public static string CdnHost => ServiceHosts.Resources.Value + "/downloadFile/";
    /// <summary>
    /// Store, social and invite pages are whole addresses from the settings, so nothing is appended
    /// and a query in the setting is kept.
    /// </summary>
    public static string GameGPURL_ANDROID => ServiceHosts.AndroidStorePage.Value;
    public static string GameGPURL_IOS => ServiceHosts.IosStorePage.Value;
    public static string AchievementUrl => ProGSUrl + "checkorder/rank/insert";
    public static string UpdateVersionApkUrlTovask => ServiceHosts.ApkDownload.Value + "/downloadFile/tovask/Quillmere.apk";
    public static string UpdateVersionApkUrl => ServiceHosts.ApkDownload.Value + "/downloadFile/Quillmere.apk";
    public static string FaceBookUrl => ServiceHosts.SocialPage.Value;
    public static string WeiboUrl => ServiceHosts.SecondSocialPage.Value;
    public static string UpdateVersionUrl => ServiceHosts.UpdatePage.Value + "/fans/update.html";
    public static string UpdateVersionTovaskUrl => ServiceHosts.UpdatePage.Value + "/tovask/update.html";
    public static string PrivacyPolicyUrl => ServiceHosts.PolicySite.Value + "/policy.html";
    public static string advchoicesUrl => ServiceHosts.PolicySite.Value + "/advchoices.html";
    public static string TermsOfServiceUrl => ServiceHosts.PolicySite.Value + "/service.html";
    /// <summary>
    /// The three Other addresses are aliases, so a change to the main policy pages changes them
    /// too.
    /// </summary>
    public static string OtherPrivacyPolicyUrl => PrivacyPolicyUrl;
    public static string OtheradvchoicesUrl => advchoicesUrl;
    public static string OtherTermsOfServiceUrl => TermsOfServiceUrl;
    public static string PrivacyPolicyCNUrl => ServiceHosts.PolicySite.Value + "/policy_cn.html";
    /// <summary>
    /// Read from SecondPolicySite, unlike the matching privacy page, which uses PolicySite; moving
    /// the pair to another host means changing two settings.
    /// </summary>
    public static string TermsOfServiceCNUrl => ServiceHosts.SecondPolicySite.Value + "/service_cn.html";
    public static string PrivacyPolicyCNHuaweiUrl => ServiceHosts.ChannelPolicySite.Value + "/privacy.html";
    public static string TermsOfServiceCNHuaweiUrl => ServiceHosts.ChannelPolicySite.Value + "/protocol.html";
    public static string SubScriptionUrl => ServiceHosts.PolicySite.Value + "/autorenewable.html";
    public static string ChangeNameUrl => ProGSUrl + "gamedata/checktext";
    /// <summary>
    /// Takes off the slash that ProGSUrl adds, leaving a root for paths that start with "/".
    /// </summary>
    public static string ExchangeUrl => ProGSUrl.TrimEnd('/');
    public static string QuestionsUrl => SubScriptionUrl;
    public static string DiscordUrl => ServiceHosts.GroupChatInvite.Value;

    public static string currencyVerificationUrl => ProGSUrl + "checkorder/resource";
    public static string userCompletePercentSyncUrl => ProGSUrl + "checkorder";
    /// <summary>
    /// The addresses that start with "/" name no host. Joined to ProGSUrl they would get a double
    /// slash, so they need a root without a closing one, such as ExchangeUrl.
    /// </summary>
    public static string monetarySyncUrl => "/operation?operation=10001";
    public static string costGoodsSyncUrl => "/operation?operation=10002";
    public static string costGoodsItemSyncUrl => "/diamondBuyItem";
    public static string vipMonetarySyncUrl => "/operation?operation=10003";
    public static string cityAchievementMonetarySyncUrl => "/operation?operation=10005";
    public static string sysAchievementMonetarySyncUrl => "/operation?operation=10004";
    public static string UserCompletePercentSyncUrl => "/arena/completePercent";
    /// <summary>
    /// Gives the same address as userCompletePercentSyncUrl.
    /// </summary>
    public static string rankListUrl => ProGSUrl + "checkorder";
    public static string rankActinituser => "/rank/actinituser";
    public static string rankActupdateuser => "/rank/actupdateuser";
    public static string rankGetrankdata => "/rank/getrankdata";
    public static string rankGetMySelfRank => "/rank/getmyrank";
    public static string timeURL => ProGSUrl + TimeZone;
    /// <summary>
    /// The host, "datareport" and "v2" are joined with single slashes, giving ROOT/datareport/v2
    /// without a closing slash.
    /// </summary>
    public static string FortuneDataReportUrl => ServiceHosts.DataReport.Value + "/" + DataReport + "/v2";

    /// <summary>
    /// Gives ROOT/downloadFile/Quillmere/, the base for the activity, theme and switch folders
    /// below.
    /// </summary>
    public static string GetBaseURI() => CdnHost + Production;

    public static string GetCDNHost() => CdnHost;

    public static string GetActivityResourceURL() => GetBaseURI() + ActivityPath;

    public static string GetThemeResourceURL() => GetBaseURI() + ThemeHostSubFolder;

    public static string GetThmCheatSwitchURL() => GetBaseURI() + ThmCheatSwitchHostSubFolder;

    /// <summary>
    /// Returns the same address as GetFruitionInforUrl; a change to AchievementOrderData moves
    /// both.
    /// </summary>
    public static string GetFruitionOrderUrl() => ProGSUrl + AchievementOrderData;

    public static string GetServerURL() => ProGSUrl;

    public static string GetLikeInfoUrl() => ProGSUrl + PicLike;

    public static string GetFirstFinishPicUrl() => ProGSUrl + FirstFinishPic;

    public static string GetFruitionInforUrl() => ProGSUrl + AchievementOrderData;

    public static string FirstEnterPicUrl() => ProGSUrl + FirstEnterPic;

    /// <summary>True when the device reaches the internet through carrier data or a local network.</summary>
    public static bool CheckNetWorkEnable() => Device.NetworkReachable is NetworkReachability.ViaCarrierDataNetwork
        or NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>Opens a web page or store page; anything but an http or https address is refused.</summary>
    public static bool OpenURL(string url) => Device.OpenUrl(url);
}
