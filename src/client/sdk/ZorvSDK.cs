using System.Text.Json.Nodes;

namespace Krin.Sdk;

/// <summary>Makes and starts the game's one bridge to the publisher's SDK.</summary>
public static class ZorvSDK
{
    private static IZorvSDK? instance;

    /// <summary>The bridge. The first read makes it and must happen on the game thread.</summary>
    public static IZorvSDK Instance
    {
        get
        {
            if (instance is null)
                CompatibleWithVest(instance = CreateZorvSdkInstance());
            return instance;
        }
    }

    public static bool IsEnable() => true;

    private static ZorvSDK_Android CreateZorvSdkInstance()
    {
        var bridge = new ZorvSDK_Android();
        Log.Info("init zorvsdk success.");
        return bridge;
    }

    private static void CompatibleWithVest(IZorvSDK bridge)
    {
        // First of all, so that answers are delivered even when the rest of the start-up fails.
        ZorvHelper.CreateObject();
        try
        {
            bridge.SetDebug(false);
            if (!bridge.Init())
            {
                Log.Warning("ZorvSDK initialization failed");
                return;
            }
            JsonInfo build = JsonInfo.Load();
            if (build.ENABLE_ZORV_DEBUG_MODE)
                bridge.SetDebug(true);
            bridge.UserSetOnce(FirstInstallProperties(bridge, build.CHANNEL_ID));
        }
        catch (Exception failure)
        {
            Log.Info("Zorv Init Exception: " + failure.Message);
        }
    }

    private static string FirstInstallProperties(IZorvSDK bridge, int channel) =>
        SdkText.Json(
            new JsonObject
            {
                ["first_pid"] = channel,
                ["first_pid_name"] = "",
                ["first_radid"] = bridge.GetRadid() ?? "",
                ["first_rsid"] = bridge.GetRsid() ?? "",
            }
        );
}
