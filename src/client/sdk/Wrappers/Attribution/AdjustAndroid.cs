/*
 * Forwards attribution events, settings and queries to one Java class of the attribution plug-in.
 * Tracking calls pass through PluginLogInstCallStatic, which puts the Java method's name into the
 * error text, while queries carry a fallback for a failed call. The two Request methods return
 * nothing themselves: they hand Java a ZorvAdjustCallback, which queues the answer for the game
 * thread. That queue needs ZorvHelper's dispatcher, which the first read of ZorvSDK.Instance
 * creates; without it the answer is dropped.
 */
using Krin.Java;
using Krin.Sdk;

namespace com.adjust.sdk;

/// <summary>The Java side of <see cref="Adjust"/>.</summary>
public static class AdjustAndroid
{
    private static JavaClass? pluginClass;

    /// <summary>
    /// The handle is stored only once the lookup has succeeded, so a lookup that throws is tried
    /// again on the next call.
    /// </summary>
    public static JavaClass GetPluginLogInstance() => pluginClass ??= JavaRuntime.Class("com.zorv.Adjust.Adjust");

    /// <summary>
    /// The class lookup happens inside the guarded step, so a missing class is handled in the same
    /// way as a failing Java method. The values travel as an untyped array, which means the
    /// compiler cannot check their number, order or types against the Java method.
    /// </summary>
    public static void PluginLogInstCallStatic(string methodName, params object?[] values) =>
        JavaGuard
            .Tracked(nameof(PluginLogInstCallStatic))
            .Then(JavaGuard.Message($"Adjust {methodName} error: "))
            .Run(() => GetPluginLogInstance().Call(methodName, values));

    /// <summary>
    /// Java receives the arguments by position, so their order below is part of the contract; a
    /// null keeps its place and must not be left out.
    /// </summary>
    public static void TrackEvent(
        string eventToken,
        double revenue,
        string? currency,
        string? orderId,
        string? callbackProperties,
        string? partnerProperties,
        string? deduplicationId,
        string? callBackId,
        string? productId,
        string? purchaseToken
    ) =>
        PluginLogInstCallStatic(
            "trackEvent",
            eventToken,
            revenue,
            currency,
            orderId,
            callbackProperties,
            partnerProperties,
            deduplicationId,
            callBackId,
            productId,
            purchaseToken
        );

    public static void TrackAdRevenue(
        double revenue,
        string currency,
        string network,
        string unitId,
        string placement,
        int impressionsCount
    ) => PluginLogInstCallStatic("trackAdmobRevenue", revenue, currency, network, unitId, placement, impressionsCount);

    public static void AddSessionCallbackParameter(string key, string value) =>
        PluginLogInstCallStatic("addGlobalCallbackParameter", key, value);

    public static void SetDeviceToken(string deviceToken) => PluginLogInstCallStatic("setPushToken", deviceToken);

    public static void TrackThirdPartySharing(bool isEnabled, string? properties, string? partnerProperties) =>
        PluginLogInstCallStatic("trackThirdPartySharing", isEnabled, properties, partnerProperties);

    /// <summary>A Java failure reaches the caller.</summary>
    public static void SetEnabled(bool enabled) => GetPluginLogInstance().Call("setEnabled", enabled);

    /// <summary>A Java failure reaches the caller.</summary>
    public static void SetOfflineMode(bool enabled) => GetPluginLogInstance().Call("setOfflineMode", enabled);

    /// <summary>
    /// A failed call also gives false, so the caller cannot tell it from a service that is switched
    /// off.
    /// </summary>
    public static bool IsEnabled() =>
        JavaGuard.Message("IsEnabled error: ").Ask(() => GetPluginLogInstance().Call<bool>("isEnabled"), false);

    public static string? GetAttribution() =>
        JavaGuard
            .Message("GetAttribution error: ")
            .Ask(() => GetPluginLogInstance().Call<string>("getAdjustAttribution"), "");

    public static void RequestAttribution(Action<string?>? callback) =>
        JavaGuard
            .Message("RequestAttribution error: ")
            .Run(() =>
                GetPluginLogInstance()
                    .Call("requestAdjustAttribution", new ZorvAdjustCallback { attributeCallback = callback })
            );

    public static void RequestAdjustEnabled(Action<bool>? callback) =>
        JavaGuard
            .Message("RequestAdjustEnabled error: ")
            .Run(() =>
                GetPluginLogInstance().Call("checkEnabled", new ZorvAdjustCallback { enabledCallback = callback })
            );

    /// <summary>
    /// The caller gets the direct result of the Java call. The callback handed over with it is a
    /// second route for the version, and that one ends in LogVersion.
    /// </summary>
    public static string? GetSdkVersion() =>
        JavaGuard
            .Message("getSdkVersion error: ")
            .Ask(
                () =>
                    GetPluginLogInstance()
                        .Call<string>("getSdkVersion", new ZorvAdjustCallback { sdkVersionCallback = LogVersion }),
                ""
            );

    internal static void LogVersion(string? version) => Log.Warning("[Adjust]: sdk version:" + version);
}
