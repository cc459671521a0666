/*
 * Checks the way back from Java to the script. Typically a test runs an operation in Lua, takes
 * from the ScriptedDevice the callback proxy that the operation passed along, and invokes it from
 * another thread. The answer must then reach the listener of SdkTest on the main thread, in
 * exactly the expected frame. The device has to be in place before the first sdk() call, since
 * that call starts the bridge.
 */
using Krin.Java;
using Krin.Sdk;
using static Krin.Client.Tests.Sdk.ScriptedDevice;

namespace Krin.Client.Tests.Sdk;

public class AnswerTests : SdkTest
{
    private readonly ScriptedDevice device;

    public AnswerTests() => device = new ScriptedDevice();

    /// <summary>
    /// Columns are the Lua operation, the recorded call that carried the proxy, the proxy method,
    /// its arguments, the frames until the answer, and the noted text. There an empty string leaves
    /// nothing between the bars while nil is written out, so (false|1||) and (false|1|nil|nil)
    /// differ. With 2 frames, the first step must still leave Heard empty.
    /// </summary>
    public static TheoryData<string, string, string, object?[], int, string> Answers =>
        new()
        {
            { "Login(cb)", "login", "onLogin", [Account("t")], 1, "(0||t|1234|info|false)" },
            { "Login(cb)", "login", "onLogin", [Account(null)], 1, "(2|Failed to get token||||false)" },
            {
                "Login(cb)",
                "login",
                "onLogin",
                [new JavaPeer("Odd")],
                1,
                "(2|No such method: Odd.getSession()||||false)"
            },
            { "Login(cb)", "login", "onError", [LoginCancelCode, "left"], 1, "(1|left||||false)" },
            { "Login(cb)", "login", "onError", [5, "no"], 1, "(2|no||||false)" },
            { Pay("cb"), "pay", "onResponse", [200, "paid"], 1, "(true|200|paid)" },
            { Pay("cb"), "pay", "onErrorResponse", [3, null], 1, "(false|3|)" },
            { "UserBind(3, cb)", "userBind", "onSuccess", [null], 2, """(true|0||{"user":0,"partner_id":3})""" },
            { "UserBind(3, cb)", "userBind", "onError", ["no"], 2, "(false|2||)" },
            { "UserBind(3, cb)", "userBind", "hasBound", [], 1, "(false|1||)" },
            { "UserBindingCallback(cb)", "userBindingCallback", "hasBound", [], 1, "(false|1|nil|nil)" },
            { "ChannelInitCallback(cb)", "initSDKCallback", "onSwitch", ["other"], 1, "(other)" },
            { "IsUSUserWithProductId('p', cb)", "getBillingConfigAsync", "onSuccess", ["us"], 1, "(false)" },
            { "SetProductIds('a', cb)", "SetProductIds", "onSuccess", ["products"], 2, "(products)" },
            { "SetProductIds('a', cb)", "SetProductIds", "onError", [4, "refused"], 2, "()" },
            { "OpenProlicy(cb)", "OpenPrivacyPolicy", "onSuccess", ["agreed"], 2, "(agreed)" },
            { "ImageSave('png', 3, cb)", "ScreenShotUtil.imageSave", "onResult", [true], 2, "(true)" },
            { "RegisterOnUserActivity(cb)", "activity.RegisterDeepLink", "OnUserActivity", ["link"], 1, "()" },
        };

    [Theory]
    [MemberData(nameof(Answers), DisableDiscoveryEnumeration = true)]
    public void An_answer_reaches_the_script_on_the_main_thread_in_its_frame(
        string operation,
        string call,
        string method,
        object?[] args,
        int frames,
        string heard
    )
    {
        Run("sdk():" + operation);
        // Single also fails if the operation passed no proxy or several. Answer waits for its
        // thread, so the proxy has returned before the frames are counted.
        Answer(device.Proxies(call).Single(), method, args);
        ExpectAfter(frames, heard);
    }

    [Fact]
    public void Overlapping_purchases_each_get_their_own_result()
    {
        Run($"sdk():{Pay("listener('first')")} sdk():{Pay("listener('second')")}");
        Answer(device.Proxies("pay")[0], "onResponse", 200, "paid");
        Answer(device.Proxies("pay")[1], "onErrorResponse", 3, "declined");
        ExpectAfter(1, "first(true|200|paid)", "second(false|3|declined)");
    }

    [Fact]
    public void A_request_that_could_not_be_made_still_calls_back()
    {
        // The bridge starts while calls still succeed. Failure then makes the two requests throw,
        // so the callbacks are heard without a proxy being invoked.
        Run("sdk()");
        device.Failure = "gone";
        Run($"sdk():Login(cb) sdk():{Pay("cb")}");
        ExpectAfter(1, "(2|gone||||false)", "(false|-1|gone)");
    }

    [Theory]
    [InlineData("guestLogin", 1234)]
    [InlineData("login", 0)]
    public void A_binding_names_the_user_of_the_last_guest_or_channel_login(string way, int user)
    {
        // Login gets no callback, so only the binding is heard. Account reports 1234 in both rows,
        // yet after the plain login the binding names user 0.
        Run($"sdk():Login(nil, '{way}') sdk():UserBind(3, cb)");
        Answer(device.Proxies(way).Single(), "onLogin", Account("t"));
        Answer(device.Proxies("userBind").Single(), "onSuccess", [null]);
        ExpectAfter(2, $$"""(true|0||{"user":{{user}},"partner_id":3})""");
    }

    [Fact]
    public void Answers_arrive_after_a_failed_start_and_past_a_failing_callback()
    {
        // Replaces the valid map from SdkTest before the first sdk() call, so that the start
        // itself fails.
        Provide("distrib_channels", "not json");
        Run($"sdk():{Pay("function() error('boom') end")} sdk():{Pay("cb")}");
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Zorv Init Exception: "));
        Array.ForEach(device.Proxies("pay"), proxy => Answer(proxy, "onResponse", 200, "paid"));
        ExpectAfter(1, "(true|200|paid)");
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Failed to invoke callback: "));
    }

    [Fact]
    public void A_step_that_queues_itself_runs_once_a_frame()
    {
        int runs = 0;
        // Queues itself again from inside the queue. A queue that also drained entries added
        // meanwhile would never finish the first step.
        void Again() =>
            ZorvHelper.RunOnGameThread(() =>
            {
                runs++;
                Again();
            });
        ZorvHelper.CreateObject();
        Again();
        Step(3);
        Assert.Equal(3, runs);
    }

    internal static string Pay(string callback) =>
        $"PayOrder(1, 'u', '99', 'gem', 'no', 'sig', false, 5, {callback}, 'r')";

    /// <summary>
    /// With a null token getSession answers null, which Login reports as code 2 and "Failed to get
    /// token".
    /// </summary>
    private static JavaPeer Account(string? token) =>
        new JavaPeer("Account")
            .Method("getSession", () => token)
            .Method("getUserId", () => 1234)
            .Method("getOpenInfo", () => "info");
}
