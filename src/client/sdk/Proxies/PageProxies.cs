namespace Krin.Sdk;

/// <summary>The outcome of sharing a link. No operation waits for it, so it is only logged.</summary>
internal sealed class ZorvSDKShareCallback() : SdkProxy(Package + "IZorvShareCallback")
{
    public void onSuccess() => Log.Warning("ZorvCallback facebook share success");

    public void onError(string? message)
    {
        Log.Warning("ZorvCallback facebook share failed");
        Log.Error("ZorvCallback onFailed: " + message);
    }

    public void onCancel() => Log.Warning("ZorvCallback facebook share cancel");
}

/// <summary>How the privacy page was left.</summary>
internal sealed class ZorvPrivacyCallback(Action<string?> callback) : SdkProxy(Package + "IZorvPrivacyCallback")
{
    public void onSuccess(string? privacyCbType) =>
        Queue(
            "ZorvCallback ZorvPrivacyCallback success",
            "ZorvCallback IZorvPrivacyCallback: ",
            null,
            () => callback(privacyCbType)
        );

    public void onError(string? text) =>
        Queue(
            "ZorvCallback ZorvPrivacyCallback error",
            "ZorvCallback ZorvPrivacyCallback Error: ",
            null,
            () => callback(text)
        );
}

/// <summary>Whether an image reached the gallery.</summary>
internal sealed class SaveImageCallback(Action<bool> callback)
    : SdkProxy("com.zorv.support.ScreenShotUtil$InnerCallback")
{
    public void onResult(bool data) =>
        Queue("ZorvCallback SaveImageCallback success", "ZorvCallback SaveImageCallback: ", null, () => callback(data));
}
