/*
 * Checks the way out, from a script operation to the Java call it makes. ScriptedDevice records
 * calls as text, with the callback proxies shown by their interface names, and the tests compare
 * that text. A recorded call is kept even if it then throws, so one run can show both the call and
 * how its failure is reported. The first sdk() makes calls of its own, which a test must either
 * expect, forget or filter out.
 */
namespace Krin.Client.Tests.Sdk;

public class OperationTests : SdkTest
{
    /// <summary>
    /// The script's order and what Java gets of it. The seventh and eighth arguments, true and 5,
    /// are not passed on, and the callback moves behind 'r', where the rows show it as
    /// IZorvSdkPayCallback.
    /// </summary>
    private const string Order = "1, 'u', '99', 'gem', 'no', 'sig', true, 5, cb, 'r'";
    private const string SentOrder = "1, 'u', '99', 'gem', 'no', 'sig', 'r'";

    private readonly ScriptedDevice device;

    public OperationTests() => device = new ScriptedDevice();

    /// <summary>The failure is a part of the error line, or after "track " the name of the tracking event.</summary>
    [Theory]
    [InlineData("Login(cb)", "login(IZorvSdkLoginCallback)", "track PluginInstCallStatic")]
    [InlineData("ThirdLogin(cb)", "thridLogin(IZorvSdkLoginCallback)", "track PluginInstCallStatic")]
    [InlineData("ClearPlatformAccountCache()", "clearCache()", "ClearPlatformAccountCache")]
    [InlineData("getLatestSession(cb)", "getLatestSession(IZorvSessionCallback)", "track getLatestSession")]
    [InlineData("UserBind(3, cb)", "userBind(2, IZorvBindingCallback)", "UserBind")]
    [InlineData(
        $"PayOrder({Order})",
        $"pay({SentOrder}, 'USD', '', IZorvSdkPayCallback)",
        "track pay_str_call_catch_e"
    )]
    [InlineData(
        $"PayOrderWithExtParam({Order}, 'EUR', 'x')",
        $"pay({SentOrder}, 'EUR', 'x', IZorvSdkPayCallback)",
        "track pay_str_call_catch_e"
    )]
    [InlineData(
        $"AWPay({Order}, 'EUR', 'url')",
        $"awPay({SentOrder}, 'EUR', IZorvSdkPayCallback, 'url')",
        "track pay_str_call_catch_e"
    )]
    [InlineData(
        "ReportPayment(1, 'u', 99, 'i', 'n', 's')",
        "reportPayment(1, 'u', 99, 'i', 'n', 's')",
        "ReportPayment"
    )]
    [InlineData("IsUSUserWithProductId('p', cb)", "getBillingConfigAsync('p', IZorvCheckCallback)", "")]
    [InlineData(
        "SetProductIds('a,b', cb)",
        "SetProductIds('a,b', IZorvSdkProductsInfoCallback)",
        "SetProductIds error: "
    )]
    [InlineData("GetImeiMD5()", "imeiMD5()", "GetImeiMD5")]
    [InlineData(
        "CheckDevicePermission()",
        "activity.checkDevicePermission('android.permission.RECORD_AUDIO')",
        "CheckDevicePermission"
    )]
    [InlineData("CallSDKInit()", "init(Activity)", "CallSDKInit")]
    [InlineData(
        "OpenH5Url_IsFullScreen('u', true)",
        "openH5Url('u', False)",
        "OpenH5Url_IsFullScreen exception:Krin.Java.JavaException"
    )]
    [InlineData(
        "FBShareWithURLAndQuote('u', 'q')",
        "facebookShareUrL('u', 'q', IZorvShareCallback)",
        "FBShareWithURLAndQuote"
    )]
    [InlineData("StartEvent('begin', nil)", "startEvent('begin', null)", "StartEvent")]
    [InlineData("GetLocalRegionID()", "activity.getSaveRegionID()", "GetLocalRegionID: ")]
    [InlineData(
        "TrackCreateRole(1, 's', 2, 'r', 3, 4, 5, 6, 'u')",
        "trackCreateRole(1, 's', 2D, 'r', 3, 4, 5, 6, 'u', '')",
        "TrackCreateRole"
    )]
    [InlineData(
        "StartTrackWithUniqueId(1, 2, 'r', 3, 4, 5, 'id')",
        "startTrack(1, 2D, 'r', 3, 4, 5, 'id')",
        "StartTrackWithUniqueId"
    )]
    [InlineData("UserAddSingle('gold', 5)", "userAdd('gold', 5L)", "UserAddSingle")]
    [InlineData("ChannelSDKReport('e', '{')", "activity.channelSDKReport('e', '{')", "ChannelSDKReport error: ")]
    [InlineData("ChannelBindAccount()", "channelBindAccount()", "track channelBindAccount")]
    [InlineData(
        "AIHelpInit('k', 'd', 'i')",
        "aiHelpInit(Activity, 'k', 'd', 'i', IZorvSDKCallback, IZorvSDKAIHelpOnMessageCountArrivedCallback)",
        "AIHelp Init: "
    )]
    [InlineData(
        "AIHelpShowConversation()",
        "aiHelpShowConversation(0, 'DEFAULTWELCOMETEXT', 'How can we help you ?', True)",
        "AIHelp ShowConversation: "
    )]
    [InlineData(
        "logAddPaymentInfoEvent(true, 99)",
        "FacebookLogger.logAddPaymentInfoEvent(True, 99D)",
        "track PluginLogInstCallStatic"
    )]
    [InlineData(
        "CheckNetworkStateByIp('10.0.0.1')",
        "ZorvApmSDK.checkNetWorkByIp('10.0.0.1', 80)",
        "CheckNetworkStateByIp error: "
    )]
    [InlineData(
        "ImageSave('abc', 1, cb)",
        "ScreenShotUtil.imageSave(Activity, byte[3], ScreenShotUtil$InnerCallback)",
        "ImageSave"
    )]
    [InlineData(
        "CallStatic('a.B', 'm', {'I', '', 'Z', 'J', 'C'}, 2.5, 'x', 1, '7', 65)",
        "B.m(2, 'x', True, 7L, A)",
        "m exception:"
    )]
    public void An_operation_makes_its_call_and_reports_its_failure(string operation, string call, string failure)
    {
        // Starts the bridge while calls succeed and drops the calls of the start. Otherwise they
        // would fail as well and stand in front of the one call under test.
        Run("sdk()");
        device.Forget();
        // The quotes show that the message is escaped when it goes into the JSON of a tracking
        // event.
        device.Failure = "a \"quoted\" reason";
        Run("sdk():" + operation);

        // The pattern fits exactly two words of which the first is "track". "track
        // getLatestSession" gives the name getLatestSession, while "ReportPayment" has one part
        // and "AIHelp Init: " three, so both are looked up in the error lines. The tracking call
        // can follow the failed one because ScriptedDevice exempts trackEvent from Failure.
        if (failure.Split(' ') is ["track", var name])
            Assert.Equal([call, $$"""trackEvent('{{name}}', '{"message":"a \"quoted\" reason"}')"""], device.Calls);
        else
        {
            Assert.Equal([call], device.Calls);
            Assert.Single(Errors, line => line.Contains(failure) && line.Contains(device.Failure));
        }
    }

    [Fact]
    public void The_first_read_starts_the_bridge_once()
    {
        // One value needs escaping and the other cannot be read. The exception must turn into an
        // empty first_rsid and not stop userSetOnce, which is the last call of the start.
        device.Wrapper.Method("radid", () => "R\"").Method("rsid", string () => throw new IOException());
        // Two reads in one script, yet the calls below appear once. The first_pid of 7 is the
        // CHANNEL_ID that SdkTest provides.
        Run("sdk() sdk()");
        Assert.Equal(
            [
                "setLogcat(False)",
                "activity.RegisterDeepLink(DeepLinkCallback)",
                "activity.RegisterCommonCallback(CommonCallback)",
                "radid()",
                "rsid()",
                """userSetOnce('{"first_pid":7,"first_pid_name":"","first_radid":"R\"","first_rsid":""}')""",
            ],
            device.Calls
        );
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(9, 0)]
    public void A_distribution_channel_cannot_set_the_region(int channel, int calls)
    {
        // Has to come before the first sdk() call. SdkTest lists channel 9 as a distribution
        // channel, so for 9 no call may carry the region, while 7 is not listed and gives two.
        Provide("game_config", $$"""{"CHANNEL_ID":{{channel}}}""");
        Run("sdk():SetRegion(3)");
        // Counts calls whose only argument is 3, whatever their names; none of the calls made by
        // the start ends that way.
        Assert.Equal(calls, device.Calls.Count(call => call.EndsWith("(3)")));
    }

    [Fact]
    public void Keys_accounts_and_the_queries_of_links_stay_out_of_the_log()
    {
        Run(
            """
            sdk():OpenH5Url('https://host/page?token=SECRET')
            sdk():ShareFacebook('https://host/#SECRET')
            sdk():InitThinkingDate('SECRET', 'https://host/')
            sdk():UserEvent(1, 2, 'r', 3, 'SECRET', 'a', 'm')
            sdk():LevelUp(1, 2, 'r', 3, 'SECRET')
            """
        );
        // Shows that the five values did reach Java. Without this, a log free of them would prove
        // nothing, since the operations might not have run.
        Assert.Equal(5, device.Calls.Count(call => call.Contains("SECRET")));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("SECRET"));
    }
}
