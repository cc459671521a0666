using Krin.Script;

namespace Krin.Sdk;

// The distribution channel's reports, accounts and customer service.
public sealed partial class ZorvSDK_Android
{
    /// <summary>Calls back before it returns.</summary>
    public void GetExtParams(Action<string?> callback)
    {
        string? text = Ask(
            JavaGuard.Warning("ZorvSDK_Android_overseas GetExtParams Exception : "),
            "getSPStr",
            "",
            "extKeys"
        );
        callback(string.IsNullOrEmpty(text) ? "not support" : text);
    }

    public void ChannelSDKReport(string eventName, string? properties) =>
        SendToActivity(JavaGuard.Message("ChannelSDKReport error: "), "channelSDKReport", eventName, properties);

    public void ChannelFirebaseReport(string eventName, string? properties) =>
        SendToActivity(
            JavaGuard.Message("ChannelFirebaseReport error: "),
            "channelFirebaseReport",
            eventName,
            properties
        );

    public void ChannelAppsflyerReport(string eventName, string? properties) =>
        SendToActivity(
            JavaGuard.Message("ChannelAppsflyerReport error: "),
            "channelAppsflyerReport",
            eventName,
            properties
        );

    public void ChannelCustomer() =>
        Send(JavaGuard.Message("ChannelShowCustomerService error: "), "showCustomerService");

    public void ChannelInitCallback(Action<string?>? _switchCallback)
    {
        zorvcallback.switchCallback = msg => ZorvHelper.RunOnGameThread(() => _switchCallback?.Invoke(msg));
        Send(JavaGuard.Message("ChannelInitCallback error: "), "initSDKCallback", zorvcallback);
    }

    public void ChannelSwitchAccount(LoginAction? callback) => Login(callback, "channelSwitchAccount");

    public void AWLogin(LoginAction? callback) => Login(callback, "awLogin");

    public void ThirdLogin(LoginAction? callback) => Login(callback, "thridLogin");

    public void ChannelBindAccount() =>
        Send(
            JavaGuard.Message("channelBindAccount: ").Then(JavaGuard.Tracked("channelBindAccount")),
            "channelBindAccount"
        );

    public void SetIsChannel(bool value) => Send(JavaGuard.Message("isChannel: "), "isChannel", value);

    public void UserBindingCallback(BindAction? callback) =>
        Send(
            JavaGuard.Named("userBindingCallback"),
            "userBindingCallback",
            BindingProxy(callback, () => "", noText: null)
        );

    public string? GetThirdUserInfo() => Ask(JavaGuard.Message("GetThirdUserInfo: "), "getThirdUserInfo", "");

    public void LogoutAccountAction() => Send(JavaGuard.Message("logoutAccountAction error: "), "logoutAccountAction");

    public void EnterGameMain() => Send(JavaGuard.Message("EnterGameMain error: "), "enterGameMain");

    public void ReviewStart() => Send(JavaGuard.Message("ReviewStart error: "), "reviewStart");
}
