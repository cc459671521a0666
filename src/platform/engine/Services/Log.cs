using System.Globalization;

namespace Krin.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception or a script error that reached the engine.</summary>
    Exception,
}

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The log, for any thread. It keeps nothing itself: whoever wants the entries subscribes.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry> Written
    {
        add => EngineRuntime.Current.LogChannel.Written += value;
        remove => EngineRuntime.Running?.LogChannel.Written -= value;
    }

    public static void Info(object? message) => Write(LogLevel.Info, $"{message}");

    public static void Warning(object? message) => Write(LogLevel.Warning, $"{message}");

    public static void Error(object? message) => Write(LogLevel.Error, $"{message}");

    public static void Exception(Exception exception, EngineObject? source = null) =>
        Write(
            LogLevel.Exception,
            $"{exception.GetType().Name}: {exception.Message}{(source is null ? "" : $" [in {source}]")}",
            $"{exception.StackTrace}{(exception.InnerException is { } cause ? $"\nCaused by {cause}" : "")}"
        );

    /// <summary>Logs, in the caller's words, an exception or a script error that a callback raised into the engine.</summary>
    public static void Fault(string message, Exception exception) =>
        Write(LogLevel.Exception, message, exception.StackTrace ?? "");

    /// <summary>Turns formatted entries and exceptions into log entries; a tool may put its own in front of it.</summary>
    public static ILogHandler Handler
    {
        get => EngineRuntime.Current.LogChannel.Handler;
        set => EngineRuntime.Current.LogChannel.Handler = value;
    }

    /// <summary>Logs a composite format with its arguments, through <see cref="Handler"/>.</summary>
    public static void Format(LogLevel level, EngineObject? context, string format, params object?[] args) =>
        EngineRuntime.Running?.LogChannel.Handler.LogFormat(level, context, format, args);

    public static void Write(LogLevel level, string message, string stackTrace = "") =>
        EngineRuntime.Running?.LogChannel.Write(new LogEntry(level, message, stackTrace));

    /// <summary>Runs the action and logs whatever it throws.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

/// <summary>The log's subscribers during one run.</summary>
internal sealed class LogChannel
{
    public event Action<LogEntry>? Written;

    public ILogHandler Handler { get; set; } = new FormattingLogHandler();

    public void Write(LogEntry entry) => Written?.Invoke(entry);
}

/// <summary>Makes log entries out of formatted messages and exceptions.</summary>
public interface ILogHandler
{
    void LogFormat(LogLevel level, EngineObject? context, string format, params object?[] args);

    void LogException(Exception exception, EngineObject? context);
}

/// <summary>The handler that a run starts with: it formats in the invariant culture and writes the entry.</summary>
public sealed class FormattingLogHandler : ILogHandler
{
    public void LogFormat(LogLevel level, EngineObject? context, string format, params object?[] args) =>
        Log.Write(level, args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args));

    public void LogException(Exception exception, EngineObject? context) => Log.Exception(exception, context);
}
