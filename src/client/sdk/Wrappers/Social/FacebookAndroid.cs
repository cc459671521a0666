/*
 * Keeps the handle to the Java event logger and makes guarded calls on it. Init fills the handle,
 * and until then each logging call ends quietly at a null check.
 */
using Krin.Java;
using Krin.Sdk;

namespace com.zorv.sdk;

/// <summary>The Java side of <see cref="Facebook"/>. Until <see cref="Init"/> has succeeded it does nothing.</summary>
public static class FacebookAndroid
{
    /// <summary>
    /// ZorvSDK_Android opens its own handle from this same name, so a change here redirects its
    /// logger calls too.
    /// </summary>
    internal const string LoggerClass = "com.zorv.Facebook.FacebookLogger";

    private static JavaClass? j_FbEventsLogger;

    public enum LoggingBehavior
    {
        REQUESTS,
        INCLUDE_ACCESS_TOKENS,
        INCLUDE_RAW_RESPONSES,
        CACHE,
        APP_EVENTS,
        DEVELOPER_ERRORS,
        GRAPH_API_DEBUG_WARNING,
        GRAPH_API_DEBUG_INFO,
    }

    public static void Init() => JavaGuard.Plain.Run(() => j_FbEventsLogger = JavaRuntime.Class(LoggerClass));

    public static JavaObject GetEngineContext() => JavaRuntime.CurrentActivity;

    public static void OpenFbEventLog()
    {
        // The call below goes to the activity and not to the logger; the handle is tested only as
        // a sign that Init has succeeded.
        if (j_FbEventsLogger is null)
            return;
        Log.Info("__OpenFbEventLog__");
        JavaGuard
            .FullText("FacebookAndroid.OpenFbEventLog() Exception:")
            .Run(() => GetEngineContext().Call("OpenFbEventLog"));
    }

    public static void LogCustomEvent(string key, string value) =>
        JavaGuard
            .FullText("FacebookAndroid LogCustomEvent Exception:")
            .Run(() => j_FbEventsLogger?.Call("logCustomEvent", key, value));

    internal static void Send(string method, params object?[] args) =>
        JavaGuard.Plain.Run(() => j_FbEventsLogger?.Call(method, args));
}
