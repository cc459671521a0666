namespace Krin.UI;

/// <summary>Hands every log message of the main thread to a script callback, with its stack trace and type.</summary>
[Patchable]
public class LogMessageReceiver : Component
{
    /// <summary>The engine's numbers of the log types: 0 error, 1 assert, 2 warning, 3 log, 4 exception.</summary>
    public static int TypeOf(LogLevel level) =>
        level switch
        {
            LogLevel.Error => 0,
            LogLevel.Warning => 2,
            LogLevel.Exception => 4,
            _ => 3,
        };

    public Action<string, string, int>? onRecive;

    public void OnLogCallback(string condition, string stackTrace, int type) =>
        onRecive?.Invoke(condition, stackTrace, type);

    protected override void OnFirstFrame() => Log.Written += Forward;

    protected override void OnDestroy() => Log.Written -= Forward;

    private void Forward(LogEntry entry)
    {
        if (MainThread.IsCurrent)
            OnLogCallback(entry.Message, entry.StackTrace, TypeOf(entry.Level));
    }
}
