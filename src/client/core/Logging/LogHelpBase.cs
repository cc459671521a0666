using Krin.Base;
using Krin.Java;
using EngineLog = Krin.Engine.Log;

/// <summary>Times the steps of start-up, and logs lines that begin with the milliseconds since its first use.</summary>
[Patchable]
public sealed class LogHelpBase
{
    private const int MaxSteps = 10_001;

    /// <summary>When false the timed lines are silent; steps are recorded all the same.</summary>
    public static bool bPrintT = true;

    private static readonly Lazy<DateTime> startTick = new(Start);

    private readonly Queue<string> cache = new();
    private long last;

    public static LogHelpBase Instance { get; } = new();

    /// <summary>The system clipboard's text.</summary>
    public static string clipboard
    {
        get => DeviceTools.Call<string>("getTextFromClipboard") ?? "";
        set => DeviceTools.Call("copyTextToClipboard", JavaRuntime.CurrentActivity, value);
    }

    private static JavaObject DeviceTools => JavaRuntime.New("com.zorv.androidtools.AndroidUtils");

    private static long Milliseconds
    {
        get
        {
            var start = startTick.Value;
            return (long)(Time.UtcNow - start).TotalMilliseconds;
        }
    }

    public static void LogMessage(object? message)
    {
        if (bPrintT)
            EngineLog.Info(Timed(message));
    }

    public static void LogError(object? message)
    {
        if (bPrintT)
            EngineLog.Error(Timed(message));
    }

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    /// <summary>Lets the next step's interval begin now.</summary>
    public void Reset() => last = Milliseconds;

    /// <summary>Records a step with the seconds since the previous one and since the start.</summary>
    public void Log(string title)
    {
        var now = Milliseconds;
        lock (cache)
        {
            if (cache.Count == MaxSteps)
                cache.Dequeue();
            cache.Enqueue(
                $"LogHelp:{title}==now:{LogTime.Format(Time.UtcNow)} lastItvl:{(now - last) / 1000f} since_start:{now / 1000f}"
            );
            last = now;
        }
    }

    /// <summary>Logs the recorded steps, newest first, as one warning.</summary>
    public void PrintAll()
    {
        lock (cache)
            EngineLog.Warning(string.Join('\n', cache.Reverse()));
    }

    private static string Timed(object? message) => $"{Milliseconds}-{message ?? "null"}";

    private static DateTime Start()
    {
        var now = Time.UtcNow;
        EngineLog.Info("mStartTick:" + LogTime.Format(now));
        return now;
    }
}
