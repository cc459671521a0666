using System.Globalization;

namespace Krin.Script;

/// <summary>Puts the time of day in front of every formatted log entry, once a tool touches the class.</summary>
public static class DebugLoggerOverride
{
    private const string TimeFormat = "mm:ss.fff";
    private const string Arrow = "←";

    static DebugLoggerOverride() => Install();

    /// <summary>Wraps the running engine's handler, unless it is wrapped already.</summary>
    public static void Install()
    {
        if (Log.Handler is not CustomLogHandler)
            Log.Handler = new CustomLogHandler(Log.Handler);
    }

    public sealed class CustomLogHandler(ILogHandler defaultLogHandler) : ILogHandler
    {
        public ILogHandler defaultLogHandler { get; } = defaultLogHandler;

        public void LogFormat(LogLevel level, EngineObject? context, string format, params object?[] args) =>
            defaultLogHandler.LogFormat(level, context, Stamp() + Arrow + format, args);

        public void LogException(Exception exception, EngineObject? context) =>
            defaultLogHandler.LogException(exception, context);

        // Braces cannot occur in the stamp, so it is safe in front of a composite format.
        private static string Stamp() => Time.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
    }
}
