/*
 * Carries tracking events to the SDK and log lines to the log file. Track and TrackStep go through
 * TrackEvent to AssetBundleManager, whose trackEvent ForwardTrackingToSdk connects to
 * TrackEventHandler, and that calls the SDK. The log file is fed by LogDebug, either from the
 * engine's log or, after InitLogCat, from the device's.
 */
using System.Net;
using Krin.Base;
using Krin.Sdk;

namespace Krin.GameUp;

// Tracking events and the start-up log.
public partial class AssetsUpdator
{
    /// <summary>Lets the minor steps of the start-up be tracked.</summary>
    public static bool isOpenReportEvent = true;

    /// <summary>
    /// Gives -1 when no role has been stored.
    /// </summary>
    private static double LastRoleId => Preferences.GetFloat("last_role_id", -1);

    public static void TrackEvent(
        string ev,
        Dictionary<string, object?>? dic,
        JsonModule jsonModule = default,
        bool isReportThinkingEvent = true
    )
    {
        // The one gate for tracking: with the flag false the event is dropped silently.
        if (isReportThinkingEvent)
            AssetBundleManager.TrackEvent(ev, dic, jsonModule);
    }

    public static void TrackEventHandler(string eventName, string? properties) =>
        ZorvSDK.Instance.TrackEvent(eventName, properties);

    public static void StartEvent(string action, string msg) => ZorvSDK.Instance.StartEvent(action, msg);

    public static void Log(string? message) => LogHelpBase.LogMessage(message);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogWarning(string? message) => Log(message);

    public static void LogWarningFormat(string format, params object?[] args) => LogFormat(format, args);

    public static void LogError(string? message) => LogHelpBase.LogError(message);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    /// <summary>Logs the addresses that the host of an address resolves to.</summary>
    public static void PrintDns(string url)
    {
        // What follows the double slash is cut at the next slash, so an address needs a slash
        // after its host, or it is logged as an error and not looked up.
        if (url.Split("//", 2) is not [_, var rest] || rest.Split('/', 2) is not [var host, _])
        {
            LogError($"No host can be found in {url}");
            return;
        }
        Log(host);
        // GetHostEntry blocks until the resolver answers, so it runs in the background. A failed
        // lookup leaves Result null, and the handler logs the error instead.
        var lookUp = Operation.InBackground(() => Dns.GetHostEntry(host));
        lookUp.Completed += () =>
        {
            if (lookUp.Result is not { } entry)
            {
                LogError($"{lookUp.Error}");
                return;
            }
            Log($"dns:{url}|{entry.HostName}");
            foreach (var address in entry.AddressList)
                Log($"dns:{entry.HostName}|{address}");
        };
    }

    /// <summary>Feeds the log file from the device's own log, in place of the engine's.</summary>
    public void InitLogCat(Dictionary<string, object?>? gameConfig)
    {
        var reader = LogcatManager.Instance;
        if (!reader.isEnable())
            return;
        LogError("isEnable:True");
        // The engine's log is detached before the reader is attached, as both end in LogDebug and
        // a message could be written twice. If the reader is not enabled, the return above leaves
        // the engine's log connected.
        ListenToEngineLog(false);
        reader.logMessageReceivedThreaded -= LogCallback;
        reader.logMessageReceivedThreaded += LogCallback;
        reader.Start();
        this.Print("ProcessID", Environment.ProcessId);
        reader.AddPattern($"{Environment.ProcessId}");
    }

    /// <summary>
    /// The reader hands over bare text, so each line is entered as an ordinary message without a
    /// stack trace, whatever its level was.
    /// </summary>
    public void LogCallback(string info) => LogDebug.Instance.HandleLog(info, "", LogType.Log);

    /// <summary>
    /// What follows "ver=" is the current time, so two calls can give different stamps.
    /// </summary>
    internal static string VersionStamp() => "ver=" + LogTime.Format(Time.Now);

    internal static void Track(string name, Dictionary<string, object?>? properties = null) =>
        TrackEvent(name, properties ?? [], JsonModule.Indented);

    /// <summary>
    /// Differs from Track only in that isOpenReportEvent can silence it.
    /// </summary>
    private static void TrackStep(string name, Dictionary<string, object?>? properties = null) =>
        TrackEvent(name, properties ?? [], JsonModule.Indented, isOpenReportEvent);

    /// <summary>Stays in place after scene 0: it is the one road from the asset layer's events to the SDK.</summary>
    private static void ForwardTrackingToSdk()
    {
        // Removing first keeps a single subscription however often this runs, so an event does not
        // reach the SDK twice. Removing a handler that is not there does nothing.
        AssetBundleManager.trackEvent -= TrackEventHandler;
        AssetBundleManager.trackEvent += TrackEventHandler;
        AssetLoader.trackEvent -= TrackEventHandler;
        AssetLoader.trackEvent += TrackEventHandler;
    }

    private static void ListenToEngineLog(bool listens)
    {
        // Detached in either case, so repeated calls with true still leave one handler, and false
        // only disconnects.
        Engine.Log.Written -= LogDebug.Instance.HandleLog;
        if (listens)
            Engine.Log.Written += LogDebug.Instance.HandleLog;
    }
}
