using Krin.Java;

namespace Krin.Sdk;

/// <summary>An answer about the account, with the SDK's result object after a success.</summary>
internal delegate void AccountAnswer(bool success, int errCode, string? msg, JavaObject? info);

/// <summary>Answers to a login. Its callbacks run on the Java thread and queue what they have for the game.</summary>
internal sealed class ZorvSDKLoginCallback() : SdkProxy(Package + "IZorvSdkLoginCallback")
{
    public volatile AccountAnswer? callback;
    public volatile Action<string?>? switchCallback;

    public void onLogin(JavaObject? info) =>
        JavaGuard.Message("ZorvCallback onLogin: ").Run(() => Listener(callback)(true, 0, "", info));

    public void onError(int errorCode, string? msg) =>
        JavaGuard.Message("ZorvCallback onError: ").Run(() => Listener(callback)(false, errorCode, msg, null));

    public void onSwitch(string? msg) =>
        JavaGuard.Message("ZorvCallback onSwitch: ").Run(() => Listener(switchCallback)(msg));
}

/// <summary>Answers to a binding of the account; a failure with code 0 means that it was bound before.</summary>
internal sealed class ZorvBindingCallback(AccountAnswer callback) : SdkProxy(Package + "IZorvBindingCallback")
{
    public void onSuccess(JavaObject? info) =>
        QueueGuarded("ZorvCallback onLogin: ", () => callback(true, 0, "", info));

    public void hasBound() => JavaGuard.Message("ZorvCallback hasBound: ").Run(() => callback(false, 0, "", null));

    public void onError(string? msg) => QueueGuarded("ZorvCallback onError: ", () => callback(false, -1, msg, null));
}

/// <summary>Answers to the request for the latest login session.</summary>
internal sealed class ZorvSdkLastSessionCallback(Action<bool, int, string?>? callback)
    : SdkProxy(Package + "IZorvSessionCallback")
{
    public void success(string? session)
    {
        Log.Warning("Session success");
        QueueGuarded("ZorvCallback getLatestSession: ", () => Listener(callback)(true, 0, session));
    }

    public void failure(int id, string? msg)
    {
        Log.Warning("Session failure");
        QueueGuarded("ZorvCallback getLatestSession Error: ", () => Listener(callback)(false, id, msg ?? ""));
    }
}
