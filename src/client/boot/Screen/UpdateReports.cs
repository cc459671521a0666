/*
 * Reports the beginning, end and errors of an update to the SDK, and failures shown as text to
 * Adjust as well. GameUpdateUI decides when to call; nothing here remembers what was sent, so a
 * repeated call reports again. Domestic builds get an additional tracking call.
 */
using com.adjust.sdk;
using Krin.Base;
using Krin.Sdk;

namespace Krin.GameUp;

/// <summary>Tells the publisher's services what the update screen has shown.</summary>
internal static class UpdateReports
{
    private const double NoRevenue = -1;

    private static IZorvSDK Sdk => ZorvSDK.Instance;
    private static bool IsDomestic => GameConfig.Instance.TryGetBool("ZORVSDK_DOMESTIC");

    public static int Channel => GameConfig.Instance.TryGetString("CHANNEL_ID").ToInt();

    public static void Begin()
    {
        Sdk.StartEvent("updateBegin", AssetsUpdator.VersionStamp());
        if (IsDomestic)
            Sdk.TrackUpdateBegin();
        ReportUpdateEvent("update_begin");
    }

    public static void End()
    {
        Sdk.StartEvent("updateEnd", AssetsUpdator.VersionStamp() + "update = 100%");
        ReportUpdateEvent("update_end");
        if (IsDomestic)
            Sdk.TrackUpdateEnd();
    }

    /// <summary>
    /// The full message goes only to the domestic tracker; StartEvent gets the code alone, and the
    /// tracked event neither.
    /// </summary>
    public static void Error(ErrCode code, string message)
    {
        Sdk.StartEvent("updateError", $"error={code}");
        ReportUpdateEvent("update_error");
        if (IsDomestic)
            Sdk.TrackUpdateError($"OnUpdateError {code} - {message}");
    }

    public static void Attribute(ErrCode code, string shownText)
    {
        // The property's key is the code's name without its first letter, as EReinstall would
        // become Reinstall, so renaming a code changes the key.
        var properties = PlainJson.Write(new Dictionary<string, object?> { [$"{code}"[1..]] = shownText });
        Adjust.trackEvent(
            BuildSettings.UpdateFailureToken,
            NoRevenue,
            null,
            null,
            null,
            properties,
            null,
            null,
            null,
            null
        );
    }

    private static void ReportUpdateEvent(string eventName)
    {
        // Identifiers the SDK cannot give are sent as empty strings, so the keys are the same in
        // each event.
        var properties = new Dictionary<string, object?>
        {
            ["pid"] = Channel,
            ["uuid"] = Sdk.GetUUID() ?? "",
            ["imei_idfa"] = Sdk.GetImeiMD5() ?? "",
            ["radid"] = Sdk.GetRadid() ?? "",
            ["rsid"] = Sdk.GetRsid() ?? "",
        };
        Sdk.TrackEvent(eventName, PlainJson.Write(properties));
    }
}
