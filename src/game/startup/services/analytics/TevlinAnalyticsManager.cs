using System.Globalization;
using System.Reflection;
using Kest;

/// <summary>
/// Reports the game's start to an attribution service and an analytics service without linking against either:
/// their classes are looked for by name in the loaded code and their static methods called by reflection. A
/// service that is not there is skipped without a word. Ids and keys are never logged.
/// </summary>
public static partial class TevlinAnalyticsManager
{
    public const string sdkVersion = "1.1.7";

    private const string LogPrefix = "[TevlinPlaySDK TevlinAnalyticSDK]: ";

    private static readonly PerRun<State> s_State = new(() => new State());

    private static State state => s_State.Value;

    /// <summary>The names the services are known by; a build that carries them under other names sets these first.</summary>
    public static TevlinSdkNames SdkNames
    {
        get => state.Names;
        set
        {
            state.Names = value ?? new TevlinSdkNames();
            // Other names are looked for in all the loaded code again.
            state.Walked.Clear();
        }
    }

    public static bool AttributionFound => state.AttributionClass != null;

    public static bool AnalyticsFound => state.AnalyticsFound;

    public static void setDebug(bool debug)
    {
        SearchOnce();
        if (state.AttributionClass is { } attribution)
        {
            if (Find(attribution, SdkNames.AttributionDebug, 1, " method not found") is not { } attributionDebug)
                return;
            attributionDebug.Invoke(null, [debug]);
        }
        if (state.AnalyticsFound)
            Find(state.AnalyticsClass!, SdkNames.AnalyticsDebug, 1, " method not found")?.Invoke(null, [debug]);
    }

    public static void Initialize()
    {
        SearchOnce();
        TevlinAnalyticsDataClass? data = null;
        if (Device.Kind == DeviceKind.Android)
        {
            data = Device.NativeSettings == null ? null : TevlinAnalyticsDataTool.readDataClass();
            if (data == null)
            {
                Logger.LogError(LogPrefix + "Please set the required parameters of the SDK configuration.");
                return;
            }
        }
        if (state.AttributionClass is { } attribution)
        {
            if (!string.IsNullOrEmpty(data?.af_appid) && !string.IsNullOrEmpty(data.af_devenv))
            {
                if (Find(attribution, SdkNames.AttributionDevKey) is not { } devKey)
                    return;
                devKey.Invoke(null, [data.af_devenv]);
                if (Find(attribution, SdkNames.AttributionInit, 1) is not { } init)
                    return;
                init.Invoke(null, [data.af_devenv]);
                if (Find(attribution, SdkNames.AttributionAppId) is not { } appId)
                    return;
                appId.Invoke(null, [data.af_appid]);
            }
            else
            {
                Logger.LogError(LogPrefix + "Can't found " + attribution.Name + " params. Not initialize.");
            }
        }
        if (Device.Kind is not (DeviceKind.Android or DeviceKind.IPhone) || !state.AnalyticsFound)
            return;
        if (string.IsNullOrEmpty(data?.um_appid))
        {
            Logger.LogError(LogPrefix + "Can't found " + state.CommonClass!.Name + " params. Not initialize.");
            return;
        }
        string channel = SdkNames.AnalyticsName.ToLowerInvariant();
        Find(state.CommonClass!, SdkNames.AnalyticsInit, 4)?.Invoke(null, [data.um_appid, channel, 0, null]);
    }

    public static void track()
    {
        if (Device.Kind == DeviceKind.IPhone && state.AttributionClass is { } attribution)
        {
            if (Find(attribution, SdkNames.AttributionLaunch, 0) is not { } launch)
                return;
            launch.Invoke(null, []);
        }
        if (state.AnalyticsFound)
            Find(state.AnalyticsClass!, SdkNames.AnalyticsStart, 0)?.Invoke(null, []);
    }

    public static void trackEvent(string eventName, Dictionary<string, string> eventInfo)
    {
        if (state.AttributionClass != null)
        {
            if (RichEvent() is not { } richEvent)
                return;
            richEvent.Invoke(null, [eventName, eventInfo]);
        }
        if (state.AnalyticsFound)
        {
            state.EventMethod ??= state.AnalyticsClass!.GetMethods(BindingFlags.Public | BindingFlags.Static).FirstOrDefault(m =>
                m.Name == SdkNames.AnalyticsEvent
                && m.GetParameters() is { Length: 2 } p && p[1].ParameterType == eventInfo.GetType());
            if (state.EventMethod == null)
            {
                NotFound(state.AnalyticsClass!, SdkNames.AnalyticsEvent, " method not found !");
                return;
            }
            state.EventMethod.Invoke(null, [eventName, eventInfo]);
        }
    }

    /// <summary>
    /// Reports a purchase of <paramref name="count"/> items for <paramref name="price"/> in all. The unit price is the
    /// total over the count (the total itself when the count is not positive); the revenue is the total.
    /// </summary>
    public static void trackEventPurchase(string id, int count, float price, string currency)
    {
        if (state.AttributionClass != null)
        {
            float unitPrice = count > 0 ? price / count : price;
            if (RichEvent() is not { } richEvent)
                return;
            richEvent.Invoke(null, ["af_purchase", new Dictionary<string, string>
            {
                ["af_content_id"] = id,
                ["af_price"] = unitPrice.ToString(CultureInfo.InvariantCulture),
                ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
                ["af_currency"] = currency,
            }]);
        }
        if (state.AnalyticsFound)
        {
            state.BuyMethod ??= Find(state.StatisticsClass!, SdkNames.StatisticsBuy);
            state.BuyMethod?.Invoke(null, [id, count, price]);
        }
    }

    public static void stopTrack()
    {
        if (state.AttributionClass is { } attribution)
            Find(attribution, SdkNames.AttributionStop, 0)?.Invoke(null, []);
    }

    private static MethodInfo? RichEvent() =>
        state.RichEventMethod ??= Find(state.AttributionClass!, SdkNames.AttributionRichEvent, 2);

    /// <summary>A public static method by name (and parameter count, when given); a missing one is logged.</summary>
    private static MethodInfo? Find(Type type, string name, int? parameters = null, string missing = " method not found !")
    {
        MethodInfo? method = type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(m => m.Name == name && (parameters == null || m.GetParameters().Length == parameters));
        if (method == null)
            NotFound(type, name, missing);
        return method;
    }

    private static void NotFound(Type type, string name, string missing) => Logger.LogError(type.Name + "." + name + missing);

    private sealed class State
    {
        public TevlinSdkNames Names = new();
        public Type? AttributionClass;
        public Type? StatisticsClass;
        public Type? AnalyticsClass;
        public Type? CommonClass;
        public bool AnalyticsFound;
        public MethodInfo? RichEventMethod;
        public MethodInfo? EventMethod;
        public MethodInfo? BuyMethod;

        /// <summary>The assemblies already walked for the services' classes under the present names.</summary>
        public readonly HashSet<Assembly> Walked = [];
    }
}
