using System.Text.Json.Nodes;
using Krin.Java;
using Krin.Script;

namespace Krin.Sdk;

// Logging in and out, and binding the account. Each request has a proxy of its own, so answers cannot be mixed up.
public sealed partial class ZorvSDK_Android
{
    private const int Succeeded = 0;
    private const int LoginCancelled = 1;
    private const int AlreadyBound = 1;
    private const int Failed = 2;

    /// <summary>Registered with the channel, which may answer the latest login through it.</summary>
    private readonly ZorvSDKLoginCallback zorvcallback = new();
    private string userIDStr = "0";

    public void Login(LoginAction? callback, string ways = "login")
    {
        void Fail(int code, string? message) =>
            ZorvHelper.RunOnGameThread(() => callback?.Invoke(code, message, "", "", "", false));

        void Answer(bool success, int errCode, string? msg, JavaObject? info)
        {
            LogAnswer(success, errCode);
            if (!success)
            {
                Fail(errCode == ZORV_LOGIN_CANCEL ? LoginCancelled : Failed, msg);
                return;
            }
            JavaGuard
                .Message("ZorvCallback onLogin: ")
                .Then(failure => Fail(Failed, failure.Message))
                .Run(() => FinishLogin(info!, ways, callback));
        }

        zorvcallback.callback = Answer;
        var proxy = new ZorvSDKLoginCallback { callback = Answer, switchCallback = zorvcallback.onSwitch };
        Send(
            JavaGuard.Tracked(nameof(PluginInstCallStatic)).Then(failure => Fail(Failed, failure.Message)),
            ways,
            proxy
        );
    }

    public void Logout() => Send(JavaGuard.Named(nameof(Logout)), "logout");

    public void ClearPlatformAccountCache() => Send(JavaGuard.Named(nameof(ClearPlatformAccountCache)), "clearCache");

    public bool Visitor() => Ask(JavaGuard.Message(""), "visitor", false);

    public string GetCurrentUser() => Ask(JavaGuard.Warning("currentUser:"), "currentUserOpenInfo", "") ?? "";

    public void getLatestSession(Action<bool, int, string?>? callback) =>
        Send(
            Answering(JavaGuard.Tracked("getLatestSession"), callback),
            "getLatestSession",
            new ZorvSdkLastSessionCallback(callback)
        );

    public void UserBind(int platform, BindAction? callback)
    {
        ZorvBindingCallback proxy = BindingProxy(callback, () => BoundAccount(platform), noText: "");
        JavaGuard guard = JavaGuard.Named(nameof(UserBind)).Then(failure => proxy.onError(failure.Message));
        Send(guard, "userBind", platform - 1, proxy);
    }

    private static void LogAnswer(bool success, int errCode) => Log.Info($"Zorv Login: {success} - {errCode}");

    /// <summary>Adds to a guard that the caller hears of a request that could not be made.</summary>
    private static JavaGuard Answering(JavaGuard guard, Action<bool, int, string?>? callback) =>
        guard.Then(failure => ZorvHelper.RunOnGameThread(() => callback?.Invoke(false, CallFailed, failure.Message)));

    private static ZorvBindingCallback BindingProxy(BindAction? callback, Func<string> userInfo, string? noText) =>
        new(
            (success, errCode, _, _) =>
            {
                LogAnswer(success, errCode);
                ZorvHelper.RunOnGameThread(() =>
                {
                    if (success)
                        callback?.Invoke(true, Succeeded, "", userInfo());
                    else
                        callback?.Invoke(false, errCode == 0 ? AlreadyBound : Failed, noText, noText);
                });
            }
        );

    /// <summary>Runs on the Java thread, because the result object is valid only during the proxy's call.</summary>
    private void FinishLogin(JavaObject info, string ways, LoginAction? callback)
    {
        string? token = info.Call<string>("getSession");
        string userId = info.Call<int>("getUserId").ToString();
        string? openInfo = info.Call<string>("getOpenInfo");
        ZorvHelper.RunOnGameThread(() =>
        {
            if (ways is "guestLogin" or "awLogin" or "thridLogin")
                userIDStr = userId;
            if (token is null)
                callback?.Invoke(Failed, "Failed to get token", "", "", "", false);
            else
                callback?.Invoke(Succeeded, "", token, userId, openInfo, false);
        });
    }

    private string BoundAccount(int platform) =>
        SdkText.Json(new JsonObject { ["user"] = int.Parse(userIDStr), ["partner_id"] = platform });
}
