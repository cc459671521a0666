/*
 * Receives the Android activity's calls and posts them to the main thread, where the bridge given
 * to the constructor handles them.
 */
using Krin.Java;

namespace Krin.Sdk;

/// <summary>The links with which the game is opened.</summary>
internal sealed class DeepLinkCallback(ZorvSDK_Android bridge) : JavaProxy("com.zorv.ext.DeepLinkCallback")
{
    public void OnUserActivity(string msg)
    {
        Log.Info("## ZorvSDK_Android OnUserActivty ##" + SdkText.Loggable(msg));
        // The bridge gets the whole link, query included; only the log line above is shortened.
        MainThread.Post(() => bridge.OnUserActivity(msg));
    }
}

/// <summary>The activity's other notifications.</summary>
internal sealed class CommonCallback(ZorvSDK_Android bridge) : JavaProxy("com.zorv.ext.CommonCallback")
{
    public void OnConfigurationChanged() => MainThread.Post(bridge.OnConfigurationChanged);

    public void OnGooglePointData() => MainThread.Post(bridge.OnGooglePointData);
}
