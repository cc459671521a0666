using Krin.Java;

namespace Krin.Sdk;

// The device's identifiers, permissions, gallery and network checks, and the SDK's own switches.
public sealed partial class ZorvSDK_Android
{
    public string? GetUUID() => Ask(JavaGuard.Named(nameof(GetUUID)), "uuid", "");

    public string? GetImeiMD5() => Ask(JavaGuard.Named(nameof(GetImeiMD5)), "imeiMD5", "");

    public string? GetRadid() => Ask(JavaGuard.Named(nameof(GetRadid)), "radid", "");

    public string? GetRsid() => Ask(JavaGuard.Named(nameof(GetRsid)), "rsid", "");

    public string? GetPackageName() =>
        JavaGuard.Message("GetPackageName error: ").Ask(() => CurrrentActivity.Call<string>("getPackageName"), "");

    public bool CheckDevicePermission(string permissionStr = "android.permission.RECORD_AUDIO") =>
        activity is not null
        && JavaGuard
            .Named(nameof(CheckDevicePermission))
            .Ask(() => activity.Call<bool>("checkDevicePermission", permissionStr), false);

    public void SetDebug(bool on)
    {
        Send(JavaGuard.Named(nameof(SetDebug)), "setLogcat", on);
        Log.Warning($"Zorv SDK set Logcat: {on}");
    }

    public void CallSDKInit() =>
        JavaGuard.Named(nameof(CallSDKInit)).Run(() => GetPluginInstance().Call<bool>("init", activity));

    public void CallSDKonPauseonResume(string onPauseonResume) =>
        Send(JavaGuard.Named(nameof(CallSDKonPauseonResume)), onPauseonResume);

    public void RunOnUIThread(Action runnable) =>
        SendToActivity(JavaGuard.Named(nameof(RunOnUIThread)), "runOnUiThread", new JavaRunnable(runnable));

    public bool SaveImageToGallery(byte[]? bytes, int length) =>
        bytes is not null
        && JavaGuard
            .Named("saveImageToGallery")
            .Ask(() => GetPluginInstance().Call<bool>("saveImageToGallery", CurrrentActivity, bytes), false);

    public void ImageSave(byte[] bytes, int length, Action<bool>? callback)
    {
        void Answer(bool saved)
        {
            Log.Info($"Zorv ImageSave result:{saved}");
            ZorvHelper.RunOnGameThread(() => callback?.Invoke(saved));
        }

        Log.Info(nameof(ImageSave));
        if (
            !JavaGuard
                .Named(nameof(ImageSave))
                .Run(() =>
                    GetScreenShotUtilInstance().Call("imageSave", activity, bytes, new SaveImageCallback(Answer))
                )
        )
            callback?.Invoke(false);
    }

    public void CheckNetworkStateByHost(string url) =>
        CheckNetwork(nameof(CheckNetworkStateByHost), "checkNetWorkByUrl", url);

    public void CheckNetworkStateByIp(string ip, int port = 80) =>
        CheckNetwork(nameof(CheckNetworkStateByIp), "checkNetWorkByIp", ip, port);

    private void CheckNetwork(string operation, string method, params object[] args)
    {
        if (GetPluginClassInstance("com.zorv.sdk.apm.core.ZorvApmSDK") is not { } monitor)
            return;
        Log.Info(operation);
        JavaGuard.Message($"{operation} error: ").Run(() => monitor.Call(method, args));
    }
}
