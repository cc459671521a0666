/*
 * Checks the C# wrappers of single Java SDKs, mainly by calling them directly and not through the
 * script. Where a wrapper needs a Java object back, the test describes the class on the
 * ScriptedDevice and captures what is handed to it. Elsewhere the recorded calls are enough.
 * Components are added to a scene object and do their starting work in the steps that follow, so
 * configuration, machine and build settings are set before.
 */
using com.adjust.sdk;
using com.zorv.sdk;
using Krin.Base;
using Krin.Java;
using Krin.Sdk;

namespace Krin.Client.Tests.Sdk;

public class WrapperTests : SdkTest
{
    private readonly ScriptedDevice device;

    public WrapperTests() => device = new ScriptedDevice();

    [Fact]
    public void The_system_log_is_filtered_by_patterns_while_there_are_any()
    {
        // The Reader is a plain JavaPeer, whose calls the device does not record, so its start
        // method keeps the proxy itself.
        JavaProxy? reader = null;
        device
            .Define("com.zorv.sample.logcat.LogcatManager")
            .Method("getInstance", () => new JavaPeer("Reader").Method("start", (JavaProxy proxy) => reader = proxy));
        LogcatManager logcat = LogcatManager.Instance;
        logcat.logMessageReceivedThreaded += Heard.Add;
        logcat.Start();
        logcat.AddPattern("pid");
        logcat.AddPattern("game");
        // "pid game" fits both patterns but may be heard only once, and "PID" is dropped because
        // case counts. No frame is stepped, so the event has to be raised while the proxy is being
        // invoked.
        foreach (string line in new[] { "pid game", "PID" })
            ScriptedDevice.Answer(reader!, "onReceiveLog", line);
        logcat.ClearPattern();
        ScriptedDevice.Answer(reader!, "onReceiveLog", "other");
        Assert.Equal(["pid game", "other"], Heard);
    }

    [Fact]
    public void The_social_logger_is_silent_until_it_is_started()
    {
        // Comes before Init and must leave no call. The single expected entry also means that Init
        // itself makes no recorded call.
        Facebook.LogAchieveLevelEvent("3");
        Facebook.Init();
        Facebook.logCustomEventWithRechargeValue("buy", "USD", 4.99);
        Assert.Equal(["FacebookLogger.logCustomEvent('buy', 'fb_currency:USD,_valueToSum:4.99')"], device.Calls);
    }

    [Theory]
    [InlineData(2.5, "USD")]
    [InlineData(-1, null)]
    public void An_attribution_event_carries_its_properties_and_only_a_real_revenue(double revenue, string? currency)
    {
        var map = new Dictionary<string, string>();
        IJavaPeer? sent = null;
        // The Java map is replaced by a peer that writes to a C# dictionary, so that the
        // properties can be compared afterwards.
        device
            .Define("java.util.HashMap")
            .Method(
                JavaClass.Constructor,
                () => new JavaPeer("Map").Method("put", (string key, string value) => map[key] = value)
            );
        device
            .Define("com.zorv.sdk.SDKAdApi")
            .Method(
                "getInstance",
                () => new JavaPeer("Api").Method("track", (IJavaPeer parameters) => sent = parameters)
            );
        device
            .Define("com.zorv.sdk.ad.server.data.BaseParams$AppsflyerParams")
            .Method(
                JavaClass.Constructor,
                () =>
                    new JavaPeer("Params")
                        .Field("eventName", null)
                        .Field("payRevenue", null)
                        .Field("payCurrency", null)
                        .Field("params", null)
            );

        // The properties are split at commas and then at colons. "a:1" gives a = 1, "b" has no
        // value and is left out, and "c:2:3" keeps only 2. With a revenue of -1 the currency stays
        // null although "USD" is passed.
        AppsFlyerNew.Instance.SendEvent("buy", revenue, "USD", "a:1,b,c:2:3");
        Assert.Equal(currency, sent!.GetField("payCurrency"));
        Assert.Equal(new() { ["a"] = "1", ["c"] = "2" }, map);
    }

    [Theory]
    [InlineData("\"ENABLE_ADJUST\":true", 1)]
    [InlineData("\"ENABLE_ADJUST\":false", 0)]
    [InlineData("\"ENABLE_ADJUST\":true,\"UNABLE_ADJUST_INIT\":true", 0)]
    public void Attribution_starts_once_if_the_build_allows_it(string switches, int starts)
    {
        Provide("game_config", $$"""{"CHANNEL_ID":7,{{switches}}}""");
        var adjust = new SceneObject().AddComponent<Adjust>();
        Adjust.StartWithEnv();
        Adjust.StartWithEnv();
        Step();
        // Starts are counted by the proxies passed to getSdkVersion. Two calls of StartWithEnv
        // give one start, and where the switches forbid it there is none and the component is gone
        // after the step.
        Assert.Equal((starts, starts == 1), (device.Proxies("Adjust.getSdkVersion").Length, adjust.IsAlive));
    }

    [Theory]
    [InlineData("store", false, "release")]
    [InlineData("store", true, "debug")]
    [InlineData("apple", false, "default")]
    [InlineData("unknown", false, "default")]
    public void The_crash_reporter_starts_with_the_account_of_the_channel(string channel, bool debug, string appId)
    {
        Provide(
            "game_config",
            $$"""{"CHANNEL_ID":7,"CHANNEL_TAG":"{{channel}}","ENABLE_ZORV_DEBUG_MODE":{{(debug ? "true" : "false")}}}"""
        );
        // Accounts are matched by platform as well as by tag. On Android the "apple" entry does
        // not count because it is for the iPhone, so that channel keeps "default", just like one
        // without an entry.
        Machine.Current = Machine.Current with { Kind = MachineKind.Android };
        var accounts = new BuglyChannelAsset();
        accounts.buglyCfg.channelCfgLst =
        [
            new()
            {
                channelTag = "store",
                appID = "release",
                debugAppID = "debug",
                platform = MachineKind.Android,
            },
            new()
            {
                channelTag = "apple",
                appID = "other",
                platform = MachineKind.IPhone,
            },
        ];
        var starter = new SceneObject().AddComponent(
            new BuglyInitializerEx { buglyChannelAsset = accounts, BuglyAppIDForAndroid = "default" }
        );
        Step();
        Assert.Equal(appId, starter.BuglyAppIDForAndroid);
        Assert.Contains("startEvent('openSDK', 'ver=Bugly')", device.Calls);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_crash_test_runs_in_one_run_of_a_developer_build(bool developer, int exceptions)
    {
        BuildSettings.DeveloperFacilities = developer;
        new SceneObject().AddComponent<Firebase>();
        Firebase.OpenCrash();
        Firebase.Init();
        Step(62);
        Assert.Equal(exceptions, TakeExceptions().Count);
        // OpenCrash is not called again, so this second Init must throw nothing even in a
        // developer build.
        Firebase.Init();
        Step(62);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void Without_a_remote_configuration_service_nobody_is_told_of_a_success()
    {
        Run("Native.Krin.Sdk.Firebase.CheckDependenciesAsync(cb) Native.Krin.Sdk.Firebase.FetchDataAsync(cb)");
        Step(3);
        Assert.Empty(Heard);
        // Both requests end in an error line, and neither calls back within the three frames.
        Assert.Equal(2, Errors.Count());
    }
}
