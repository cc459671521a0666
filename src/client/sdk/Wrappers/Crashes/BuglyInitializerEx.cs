/*
 * Holds back the crash reporter until the player has agreed to the privacy terms, then configures
 * and starts it. The first frame starts a routine that polls the bridge and finally calls Init.
 * Init first picks the account for the build's channel tag, then starts the reporter with the
 * resulting id and describes the device to it. These steps share the public id fields, so their
 * order matters.
 */
using System.Collections;
using Krin.Base;

namespace Krin.Sdk;

/// <summary>Starts the crash reporter with the channel's account once the player has accepted the privacy terms.</summary>
/// <remarks>The ids and tags are settings of the build, given to the component in its scene.</remarks>
public sealed class BuglyInitializerEx : Component
{
    private const int SceneId = 3450;

    public string BuglyAppIDForiOS = "";
    public string BuglyAppIDForAndroid = "";
    public BuglyChannelAsset? buglyChannelAsset;
    public string currentChannelTag = "";
    public string defaultAndroidChannelTag = "";
    public string defaultiOSChannelTag = "";
    public BuglyCfg.BuglyChannelCfg? currentBuglyCfg;

    /// <summary>
    /// Another reporter has to be assigned before Init runs, since Start and the device details go
    /// only to the one held at that moment.
    /// </summary>
    public static ICrashReporter Reporter { get; set; } = new LocalCrashReporter();

    private static bool IsDebug => GameConfig.Instance.TryGetBool("ENABLE_ZORV_DEBUG_MODE", false);

    public IEnumerator CheckAgreePri()
    {
        // Checks once a frame, so nothing below reaches the reporter before consent.
        while (!ZorvSDK.Instance.GetIsAgreePri())
            yield return null;
        Init();
    }

    public void Init()
    {
        Reporter.Note("BuglyInitializer Start()");
        // Must come before InitBuglySDK, which reads the app id that this step may replace.
        InitBuglyCfg();
        InitBuglySDK();
        Reporter.Note("Init bugly sdk done", isWarning: true);
        Reporter.SetScene(SceneId);
    }

    public void InitBuglyCfg()
    {
        string? configuredTag = GameConfig.Instance.TryGetString("CHANNEL_TAG", null);
        if (configuredTag is null)
            Log.Error("未配置 CHANNEL_TAG，使用:" + defaultAndroidChannelTag);
        currentChannelTag = configuredTag ?? defaultAndroidChannelTag;
        Log.Info("channel tag:" + currentChannelTag);

        // Without an asset, an account already set on the component stays in use. With an asset, a
        // tag it doesn't know clears the account, and the ids keep the values from the scene.
        if (buglyChannelAsset != null)
            currentBuglyCfg = buglyChannelAsset.GetBuglyChannelCfg(currentChannelTag);
        if (currentBuglyCfg is null)
            return;
        // An account for another platform is refused, which leaves the scene's ids untouched.
        if (currentBuglyCfg.platform == Machine.Current.Kind)
            SetAppID(IsDebug ? currentBuglyCfg.debugAppID : currentBuglyCfg.appID);
        else
            Log.Error($"选择的渠道:{currentChannelTag}与当前平台不一致:{Machine.Current.Kind}");
    }

    /// <summary>
    /// Writes only the field of the account's own platform; for any other platform both ids stay as
    /// they are.
    /// </summary>
    public void SetAppID(string appID)
    {
        if (currentBuglyCfg is null)
            return;
        if (currentBuglyCfg.platform == MachineKind.IPhone)
            BuglyAppIDForiOS = appID;
        else if (currentBuglyCfg.platform == MachineKind.Android)
            BuglyAppIDForAndroid = appID;
        Log.Info($"bugly, android id:{BuglyAppIDForAndroid}, ios id;{BuglyAppIDForiOS}");
    }

    public void InitBuglySDK()
    {
        IZorvSDK bridge = ZorvSDK.Instance;
        Reporter.Start(BuglyAppIDForAndroid, IsDebug);
        string? deviceId = bridge.GetUUID();
        Reporter.SetDeviceId(deviceId);
        Log.Info($"ZorvSDK.Instance.GetUUID()={deviceId}   SystemInfo.deviceModel={Machine.Current.Model}");
        Reporter.SetDeviceModel(Machine.Current.Model);
        Reporter.Note("Init the bugly sdk");
        bridge.StartEvent("openSDK", "ver=Bugly");
    }

    protected override void OnFirstFrame() => StartRoutine(CheckAgreePri());
}
