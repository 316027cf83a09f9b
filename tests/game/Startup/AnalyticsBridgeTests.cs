/*
 * Runs the analytics manager against fake service classes and compares the calls they record. The
 * manager finds the services by the names in SdkNames, so a test calls UseFakes, and OnAndroid
 * where device settings matter, before it starts anything. The recorded calls, the names and the
 * device settings are static. The last test is apart from this: it has the build tool write
 * settings into a manifest in a temporary folder.
 */
using Kest;
using Quillmere.Tests.Game.Startup.FakeTally;

namespace Quillmere.Tests.Game.Startup;

public sealed class AnalyticsBridgeTests : RunTest
{
    private const string AppId = "app-id-123";
    private const string DevKey = "dev-key-secret-456";
    private const string AppKey = "tally-key-secret-789";

    public AnalyticsBridgeTests()
    {
        // The list is static, so calls from an earlier test would otherwise be compared too.
        Calls.Made.Clear();
    }

    /// <summary>
    /// Passing another attribution class name lets a test take that service away, or swap in one
    /// that lacks a method, while the analytics fakes stay in place.
    /// </summary>
    private static void UseFakes(string attribution = nameof(FakeTrail), bool analytics = true) =>
        TevlinAnalyticsManager.SdkNames = new TevlinSdkNames
        {
            AttributionClass = attribution,
            AnalyticsNamespace = analytics ? typeof(FakeStats).Namespace! : "Nowhere",
            StatisticsClass = nameof(FakeStats),
            AnalyticsClass = nameof(FakeTally.FakeTally),
            CommonClass = nameof(FakeCommon),
        };

    private static void OnAndroid(string appId = AppId)
    {
        Device.Kind = DeviceKind.Android;
        Device.NativeSettings = new FakeNativeSettings(new()
        {
            ["AF_APPID"] = appId,
            ["AF_DEVENV"] = DevKey,
            ["TALLY_APPKEY"] = AppKey,
        });
    }

    [Fact]
    public void Without_either_service_the_start_says_nothing_and_calls_nothing()
    {
        ThirdPartManager.Instance.InitThird();

        Assert.Empty(Logged);
        // Negating the "or" requires that neither service was found.
        Assert.False(TevlinAnalyticsManager.AttributionFound || TevlinAnalyticsManager.AnalyticsFound);
    }

    [Fact]
    public void On_a_phone_with_both_services_the_start_configures_them_and_sends_the_sample_event_without_logging_a_key()
    {
        UseFakes();
        OnAndroid();

        ThirdPartManager.Instance.InitThird();

        // The comparison is strict about order: debug switches, then keys, then the start, then
        // the sample event to both services. Keys are recorded by their length only, so a failure
        // message does not print them.
        Assert.Equal(
        [
            "setIsDebug(True)", "SetLogEnabled(True)", $"setDevKey({DevKey.Length})", $"init({DevKey.Length})",
            $"setAppID({AppId.Length})", $"Init({AppKey.Length},tallybook,0)", "Start()",
            "trackRichEvent(event1,key1=value1;key2=value2)", "Event(event1,key1=value1;key2=value2)",
        ], Calls.Made);
        Assert.Empty(Logged);
    }

    [Fact]
    public void An_empty_attribution_id_is_reported_and_the_analytics_part_still_starts()
    {
        UseFakes();
        OnAndroid(appId: "");

        TevlinAnalyticsManager.Initialize();

        // Single also requires that this is the only error. The message names the class, not the
        // settings.
        Assert.Equal("[TevlinPlaySDK TevlinAnalyticSDK]: Can't found FakeTrail params. Not initialize.",
            Assert.Single(Errors).Message);
        // Initialize alone neither switches debugging nor sends the sample event, so one call is
        // left once attribution is skipped.
        Assert.Equal([$"Init({AppKey.Length},tallybook,0)"], Calls.Made);
        Assert.DoesNotContain(Logged, e =>
            e.Message.Contains(DevKey, StringComparison.Ordinal) || e.Message.Contains(AppKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// The price is the total for the whole purchase: 100 for 4 gives a unit price of 25. A count
    /// of 0 is divided as 1, so the unit price equals the total.
    /// </summary>
    [Theory]
    [InlineData(4, 100f, "25", "100")]
    [InlineData(1, 100f, "100", "100")]
    [InlineData(0, 100f, "100", "100")]
    [InlineData(3, 10f, "3.3333333", "10")]
    public void A_purchase_sends_the_unit_price_and_the_total_as_revenue(int count, float price, string unit, string revenue)
    {
        UseFakes();
        TevlinAnalyticsManager.setDebug(false);
        // Drops the calls made by the debug switch, so that only those of the purchase are
        // compared.
        Calls.Made.Clear();

        TevlinAnalyticsManager.trackEventPurchase("product1", count, price, "CNY");

        // Attribution receives the unit price and the total, while Buy receives the count and the
        // undivided total. Buy's price is formatted in the current culture, so the expected text
        // is too.
        Assert.Equal(
        [
            $"trackRichEvent(af_purchase,af_content_id=product1;af_price={unit};af_revenue={revenue};af_currency=CNY)",
            $"Buy(product1,{count},{price.ToString(System.Globalization.CultureInfo.CurrentCulture)})",
        ], Calls.Made);
    }

    [Fact]
    public void A_missing_debug_switch_is_reported_and_ends_the_switching()
    {
        UseFakes(attribution: nameof(FakeTrailWithoutDebug));

        TevlinAnalyticsManager.setDebug(true);

        Assert.Equal("FakeTrailWithoutDebug.setIsDebug method not found", Assert.Single(Errors).Message);
        // The analytics fake is configured, yet its SetLogEnabled is not reached, because the
        // error ends the switching first.
        Assert.Empty(Calls.Made);
    }

    [Fact]
    public void The_analytics_service_is_found_even_when_its_classes_are_the_last_ones_visited()
    {
        UseFakes(attribution: "NoSuchClass");

        // The attribution name matches nothing, so the search cannot count on finding both
        // services and has to go through to the last type, which completes the analytics set.
        TevlinAnalyticsManager.Search(
            [typeof(string), typeof(FakeTrail), typeof(FakeStats), typeof(FakeTally.FakeTally), typeof(FakeCommon)]);

        Assert.True(TevlinAnalyticsManager.AnalyticsFound);
        Assert.False(TevlinAnalyticsManager.AttributionFound);
    }

    [Fact]
    public void The_build_tool_writes_each_setting_into_the_manifest_entry_named_by_its_key()
    {
        string project = Directory.CreateTempSubdirectory("project").FullName;
        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(project, TevlinAnalyticsDataTool.PluginFolder)).FullName;
            const string android = "http://schemas.android.com/apk/res/android";
            // One entry starts empty and one holds an old value, so both filling in and replacing
            // are covered.
            File.WriteAllText(Path.Combine(folder, "AndroidManifest.xml"), $"""
                <manifest xmlns:android="{android}"><application>
                <meta-data android:name="AF_APPID" android:value="" />
                <meta-data android:name="TALLY_APPKEY" android:value="old" />
                </application></manifest>
                """);

            // The field names differ from the manifest keys: af_appid goes to AF_APPID and
            // um_appid to TALLY_APPKEY.
            var data = new TevlinAnalyticsDataClass { af_appid = "a1", um_appid = "k2" };
            Assert.True(TevlinAnalyticsDataTool.saveDataClass(project, data));

            string text = File.ReadAllText(Path.Combine(folder, "AndroidManifest.xml"));
            Assert.Contains("android:name=\"AF_APPID\" android:value=\"a1\"", text);
            Assert.Contains("android:name=\"TALLY_APPKEY\" android:value=\"k2\"", text);
            // A project folder without a manifest gives false, not an exception.
            Assert.False(TevlinAnalyticsDataTool.saveDataClass(Path.Combine(project, "elsewhere"), data));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary project is left behind.
            Directory.Delete(project, recursive: true);
        }
    }
}
