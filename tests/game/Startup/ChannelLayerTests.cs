/*
 * Checks the channel facade, the Android listener and the calls made to the device's activity. The
 * tests play the native side: they start an operation on ChannelManager.Instance with delegates
 * that record what they hear, then invoke the callbacks of AndroidSDKListener.Instance by hand.
 * Each path starts with Init, which picks the channel that later calls go through.
 */
using GameChannel;
using Kest;

namespace Quillmere.Tests.Game.Startup;

public sealed class ChannelLayerTests : RunTest
{
    private static ChannelManager Facade => ChannelManager.Instance;

    /// <summary>
    /// Only "0" of these messages means success; an empty or non-numeric one counts as a failure.
    /// </summary>
    [Theory]
    [InlineData("0", "succeed")]
    [InlineData("1", "fail")]
    [InlineData("", "fail")]
    [InlineData("ok", "fail")]
    public void A_download_outcome_runs_its_callback_and_clears_all_three(string message, string expected)
    {
        Facade.Init("Test");
        var heard = new List<string>();
        Facade.StartDownloadGame("https://apk.example.com/x.apk", () => heard.Add("succeed"), () => heard.Add("fail"),
            p => heard.Add("progress " + p), "x.apk");

        // Text that is not a number must be reported as progress 0 instead of throwing.
        AndroidSDKListener.Instance.DownloadGameProgressValueChangeCallback("abc");
        AndroidSDKListener.Instance.DownloadGameProgressValueChangeCallback("40");
        AndroidSDKListener.Instance.DownloadGameCallback(message);
        // A second outcome must go unheard, because the first one cleared the callbacks; otherwise
        // the list would gain a fourth entry.
        AndroidSDKListener.Instance.DownloadGameCallback("0");

        Assert.Equal(["progress 0", "progress 40", expected], heard);
        Assert.Equal((null, null, null), (Facade.onActionSucceed, Facade.onActionFailed, Facade.onActionProgressValueChange));
        Assert.Contains(Logged, e => e.Message.EndsWith(" -- Download game with msg: " + message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_native_start_is_reported_once_and_names_the_logger_channel()
    {
        Facade.Init("Android_CN");
        int calls = 0;
        Facade.InitSDK(() => calls++);

        AndroidSDKListener.Instance.InitCallback("ready");
        AndroidSDKListener.Instance.InitCallback("ready");

        Assert.Equal(1, calls);
        Assert.Equal("Android_CN", Logger.platChannel);
        Assert.NotNull(SceneObject.Find("AndroidSDKListener"));
    }

    /// <summary>
    /// Names match by exact case, so "test" fails, and a bare number is refused as well.
    /// </summary>
    [Theory]
    [InlineData("Test", true)]
    [InlineData("Android_CN", true)]
    [InlineData("test", false)]
    [InlineData("6", false)]
    public void Every_channel_name_gives_the_test_channel_and_other_names_fail(string name, bool known)
    {
        // Asked before Init, so both answers must work while no channel exists.
        Assert.True(Facade.IsInternalVersion());
        Assert.Equal(ChannelManager.DefaultProductName, Facade.GetProductName());

        if (known)
        {
            Facade.Init(name);
            Assert.IsType<TestChannel>(Facade.channel);
        }
        else
        {
            Assert.Throws<ArgumentException>(() => Facade.Init(name));
            Assert.Null(Facade.channel);
        }
        // Holds for the failing names too: Init records the name even when it throws and leaves
        // the channel null.
        Assert.Equal(name, Facade.channelName);
        Assert.True(Facade.IsInternalVersion());
        Assert.False(Facade.IsGooglePlay());
    }

    private sealed class FakeActivity(bool fail) : IActivityCalls
    {
        public readonly List<string> Calls = [];

        public void Call(string methodName, params object?[] args)
        {
            if (fail)
                throw new InvalidOperationException("no such method");
            Calls.Add(methodName + "(" + string.Join(",", args) + ")");
        }
    }

    [Fact]
    public void Activity_calls_go_to_the_device_and_a_failing_one_is_logged_and_swallowed()
    {
        // No activity is set yet, and the call must simply return. The single error asserted at
        // the end shows that it logged none.
        AndroidSDKHelper.FuncCall("nothing here");
        var activity = new FakeActivity(fail: false);
        Device.Activity = activity;
        AndroidSDKHelper.FuncCall("share", "text", 2);
        Device.Activity = new FakeActivity(fail: true);
        AndroidSDKHelper.FuncCall("vibrate");

        Assert.Equal(["share(text,2)"], activity.Calls);
        Assert.Equal("call sdk get exception methodName:vibrate message: no such method", Assert.Single(Errors).Message);
    }
}
