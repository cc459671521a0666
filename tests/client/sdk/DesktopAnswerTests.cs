/*
 * Installs no ScriptedDevice, so the desktop's own device stays in place, and checks what the
 * SDK's operations answer or log there.
 */
using Krin.Sdk;

namespace Krin.Client.Tests.Sdk;

public class DesktopAnswerTests : SdkTest
{
    [Fact]
    public void The_guest_is_the_same_in_every_run()
    {
        Run("sdk():Login(cb)");
        Step();
        Assert.Empty(Errors);
        // The session is the third value that the callback gets, hence index 2 here and the third
        // parameter of the C# callback below.
        string token = Assert.Single(Heard).Split('|')[2];
        Assert.StartsWith("local-guest-", token);

        Restart();
        string? again = null;
        ZorvSDK.Instance.Login((_, _, session, _, _, _) => again = session);
        Step();
        Assert.Equal(token, again);
    }

    [Theory]
    [InlineData("PayOrder(1, 'u', '99', 'gem', 'no', 'sig', false, 5, cb, 'r')", "(false|-1|")]
    [InlineData("QueryGoogleProductInfoById('p', cb)", "(false|-1|")]
    [InlineData("getLatestSession(cb)", "(false|-1|")]
    [InlineData("ThirdLogin(cb)", "(2|")]
    [InlineData("UserBind(2, cb)", "(false|2|")]
    [InlineData("ImageSave('png', 3, cb)", "(false)")]
    [InlineData("GetExtParams(cb)", "(not support)")]
    public void What_a_desktop_cannot_do_is_answered_as_a_failure(string operation, string answer)
    {
        Run("sdk():" + operation);
        // Two frames cover the answers that take one and those that take two, and Single then
        // rules out a second callback.
        Step(2);
        Assert.StartsWith(answer, Assert.Single(Heard));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Tracking_goes_into_the_log()
    {
        Run("sdk():TrackEvent('level_won', '{}')");
        Assert.Contains(Logged, entry => entry.Message == "[tracking] trackEvent(level_won, {})");
    }
}
