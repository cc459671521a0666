/*
 * Checks the build switches when the component is created, then either destroys its owner or
 * registers itself as the instance. OnCreate leads to AwakeAfter, at once or after the sub-package
 * configuration has loaded, and AwakeAfter calls StartManually. Depending on the startManually
 * field, the start is noted right there or waits for StartWithEnv. The static tracking methods
 * hand their arguments to AdjustAndroid and do not consult the start flag.
 */
using Krin.Base;
using Krin.Sdk;

namespace com.adjust.sdk;

/// <summary>Decides from the build configuration whether the attribution service is used, and offers its operations.</summary>
public sealed class Adjust : Component
{
    /// <summary>
    /// Set only at the end of AwakeAfter, so it is null before the configuration has been checked
    /// and stays null if that rules the service out.
    /// </summary>
    private static Adjust? monoInstance;
    /// <summary>
    /// Goes from false to true once and is not reset, even for a later component.
    /// </summary>
    private static bool adjustHasStart;

    /// <summary>
    /// True leaves the start to a call of StartWithEnv; false makes AwakeAfter start at once.
    /// </summary>
    public bool startManually = true;
    public bool isAdjustSandBox;

    /// <summary>The application id whose sub-package builds do without attribution.</summary>
    public string? excludedChannelTag;

    public static Adjust? GetInstance() => monoInstance;

    public static bool HasStart() => adjustHasStart;

    public static bool IsEditor() => false;

    public static bool isAdjustV5() => true;

    public static void InitData() { }

    /// <summary>
    /// A call before the instance exists is dropped and not remembered, so it must be made again
    /// once GetInstance returns an object.
    /// </summary>
    public static void StartWithEnv()
    {
        if (monoInstance != null)
            _StartWithEnv();
    }

    public static void SetDeepLink(string deeplinkURL)
    {
        // The log line loses the query and fragment, but AddDeepLink gets the whole link.
        Log.Info("adjust SetDeepLink =" + SdkText.Loggable(deeplinkURL));
        DeepLink.AddDeepLink(deeplinkURL);
    }

    public static void trackEvent(
        string? eventToken,
        double revenue,
        string? currency,
        string? orderId,
        string? callbackProperties,
        string? partnerProperties,
        string? deduplicationId,
        string? callBackId,
        string? productId,
        string? purchaseToken
    )
    {
        // Only the token is checked for null; the other nullable arguments go on as they are.
        if (eventToken is null)
            Log.Info("[Adjust]: Missing event to track.");
        else
            AdjustAndroid.TrackEvent(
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
    }

    public static void trackAdRevenue(
        double revenue,
        string currency,
        string network,
        string unitId,
        string placement,
        int impressionsCount
    ) => AdjustAndroid.TrackAdRevenue(revenue, currency, network, unitId, placement, impressionsCount);

    public static void addSessionCallbackParameter(string key, string value) =>
        AdjustAndroid.AddSessionCallbackParameter(key, value);

    public static void setDeviceToken(string deviceToken) => AdjustAndroid.SetDeviceToken(deviceToken);

    public static void trackThirdPartySharing(bool isEnabled, string? properties, string? partnerProperties) =>
        AdjustAndroid.TrackThirdPartySharing(isEnabled, properties, partnerProperties);

    public static void setEnabled(bool enabled) => AdjustAndroid.SetEnabled(enabled);

    public static void setOfflineMode(bool enabled) => AdjustAndroid.SetOfflineMode(enabled);

    public static bool isEnabled() => AdjustAndroid.IsEnabled();

    public static string? getAttribution() => AdjustAndroid.GetAttribution();

    public static void requestAttribution(Action<string?>? callback) => AdjustAndroid.RequestAttribution(callback);

    public static string? getSdkVersion() => AdjustAndroid.GetSdkVersion();

    /// <summary>
    /// Despite its name, does nothing when the startManually field is true.
    /// </summary>
    public void StartManually()
    {
        if (!startManually)
            _StartWithEnv();
    }

    protected override void OnCreate()
    {
        // With sub-packages the checks run as LoadConfig's continuation, so do not count on
        // GetInstance being set as soon as OnCreate returns.
        if (Switch("ENABLE_SUB_PACKAGE"))
            LoadSubPackageCfg.LoadConfig(AwakeAfter);
        else
            AwakeAfter();
    }

    /// <summary>
    /// Passes false as the fallback, so a switch that is not configured counts as off.
    /// </summary>
    private static bool Switch(string key) => GameConfig.Instance.TryGetBool(key, false);

    /// <summary>The Java wrapper starts the service by itself; here it is only noted.</summary>
    private static void _StartWithEnv()
    {
        // Keeps the version from being logged again when StartWithEnv follows an automatic start
        // or is called twice.
        if (adjustHasStart)
            return;
        adjustHasStart = true;
        AdjustAndroid.LogVersion(getSdkVersion());
    }

    private void AwakeAfter()
    {
        string? channelTag = GameConfig.Instance.TryGetString("CHANNEL_TAG", null);
        // With sub-packages on, a channel tag "a" is excluded if excludedChannelTag is "a" too. A
        // missing tag excludes nothing, even when both are null.
        bool isExcluded = Switch("ENABLE_SUB_PACKAGE") && channelTag is not null && channelTag == excludedChannelTag;
        // The service stays only if ENABLE_ADJUST is on, UNABLE_ADJUST_INIT is off and the channel
        // is not excluded; any one of the three is enough to remove it.
        if (!Switch("ENABLE_ADJUST") || Switch("UNABLE_ADJUST_INIT") || isExcluded)
        {
            Log.Error("销毁adjust！！！！");
            Owner.Destroy();
            // Leaving here keeps monoInstance unset, which turns later calls of StartWithEnv into
            // no-ops.
            return;
        }

        isAdjustSandBox = Switch("ADJUST_SANDBOX_MODE");
        Log.Warning($"adjust！！！！{true}{isAdjustSandBox}channel_tag{channelTag}");
        Owner.KeepAcrossScenes();
        monoInstance = this;
        StartManually();
    }
}
