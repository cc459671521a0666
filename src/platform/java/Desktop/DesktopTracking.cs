/*
 * Turns tracking calls into log lines through one shared Write. One AddTo covers the wrapper and
 * the social logger class; the other is called by DesktopActivity for the activity's own report
 * methods. Names listed in Reports are logged without arguments, the rest with them.
 */
using Krin.Engine;

namespace Krin.Java.Desktop;

/// <summary>Tracking and reports go into the log and nowhere else.</summary>
internal static class DesktopTracking
{
    /// <summary>
    /// Arguments of these calls appear in the log in full, so a call that carries private values
    /// belongs in Reports instead.
    /// </summary>
    private static readonly string[] Events =
    [
        "trackEvent",
        "tiktokTrackEvent",
        "startEvent",
        "userSetOnce",
        "userSet",
        "userAdd",
        "setSuperProperties",
    ];

    /// <summary>Their arguments may hold keys, signatures or account names, so only the call itself is logged.</summary>
    private static readonly string[] Reports =
    [
        "initThinkingDate",
        "trackCreateRole",
        "startTrack",
        "endTrack",
        "endTrackWithoutEvent",
        "trackUpdateTotalRevenue",
        "trackUpdateName",
        "trackLevelUp",
        "levelUp",
        "trackVipLevelUp",
        "userEvent",
        "roleCreate",
        "roleLogin",
        "reportGameLogin",
        "reportOldRoleOnlineTime",
        "reportPayment",
        "enterGameMain",
    ];

    private static readonly string[] SocialEvents =
    [
        "logAddPaymentInfoEvent",
        "logPurchaseWithUSD",
        "logCustomEvent",
        "logAchieveLevelEvent",
        "logCompleteRegistrationEvent",
        "logCompleteTutorialEvent",
        "logUnlockAchievementEvent",
    ];

    public static void AddTo(DesktopDevice device)
    {
        // Reports pass an empty list in place of their arguments, so roleLogin is logged as
        // "[tracking] roleLogin()".
        device.Wrapper.Methods(Events, Write).Methods(Reports, (method, _) => Write(method, []));
        device.Define("com.zorv.Facebook.FacebookLogger").Methods(SocialEvents, Write);
    }

    public static void AddTo(JavaPeer activity) =>
        activity.Methods(["channelSDKReport", "channelFirebaseReport", "channelAppsflyerReport"], Write);

    /// <summary>
    /// Null arguments print as nothing and arrays as their type name: "level", null and 3 give
    /// "level, , 3".
    /// </summary>
    private static void Write(string method, object?[] args) =>
        Log.Info($"[tracking] {method}({string.Join(", ", args)})");
}
