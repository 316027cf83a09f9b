/// <summary>
/// How the two outside services are recognised in the loaded code and what their static methods are called. The
/// game ships neither, so nothing of these names is found unless a build adds the services.
/// </summary>
public sealed record TevlinSdkNames
{
    public string AttributionClass { get; init; } = "TrailmarkSdk";
    public string AttributionDebug { get; init; } = "setIsDebug";
    public string AttributionDevKey { get; init; } = "setDevKey";
    public string AttributionInit { get; init; } = "init";
    public string AttributionAppId { get; init; } = "setAppID";
    public string AttributionLaunch { get; init; } = "trackAppLaunch";
    public string AttributionRichEvent { get; init; } = "trackRichEvent";
    public string AttributionStop { get; init; } = "stopTracking";

    public string AnalyticsNamespace { get; init; } = "Tallybook";
    public string StatisticsClass { get; init; } = "GameStats";
    public string AnalyticsClass { get; init; } = "Tally";
    public string CommonClass { get; init; } = "TallyCommon";
    public string AnalyticsDebug { get; init; } = "SetLogEnabled";
    public string AnalyticsInit { get; init; } = "Init";
    public string AnalyticsStart { get; init; } = "Start";
    public string AnalyticsEvent { get; init; } = "Event";
    public string StatisticsBuy { get; init; } = "Buy";

    /// <summary>The analytics service's own name, in lower case the channel it is started with.</summary>
    public string AnalyticsName { get; init; } = "Tallybook";

    /// <summary>The entry of the analytics app key in the native settings.</summary>
    public string AnalyticsAppKeyEntry { get; init; } = "tally_appkey";
}
