namespace Krin.Base.EngineWebDownload;

/// <summary>The download system's log, silent unless switched on. Safe on any thread.</summary>
[Patchable]
public static class DownloadDebug
{
    public const string PREFIX = "[DownloadDebug]";

    public static bool EnableLog;

    public static void Log(object? message, EngineObject? context = null) => Write(Engine.Log.Info, message);

    public static void LogWarning(object? message, EngineObject? context = null) => Write(Engine.Log.Warning, message);

    public static void LogError(object? message, EngineObject? context = null) => Write(Engine.Log.Error, message);

    private static void Write(Action<string> log, object? message)
    {
        if (EnableLog)
            log($"{PREFIX}{message}");
    }
}
