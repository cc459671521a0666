namespace Krin.Base;

/// <summary>
/// Copies the engine's log into files. Any thread may log; one background thread writes the entries in batches, so
/// nobody who logs waits for the disk. The first use must be on the main thread.
/// </summary>
[Patchable]
public sealed partial class LogDebug
{
    /// <summary>A batch that finds the open file longer than this opens a new one.</summary>
    public static long MAX_SIZE = 5 * 1024 * 1024;

    /// <summary>The number of files from which the clean-up deletes.</summary>
    public static uint MAX_FILE_COUNT = 50;

    /// <summary>How far below <see cref="MAX_FILE_COUNT"/> the clean-up goes.</summary>
    public static uint DELETE_FILE_COUNT = 20;

    public static LogDebug? instance;

    public int maxCachedCount = 3000;
    public int checkLogIntervalTime = 2000;
    public Thread? writeThread;
    public volatile bool bDestroyLog;
    public bool isPaused;

    /// <summary>The queue that producers append to.</summary>
    public List<LogInfo> logSet = [];

    /// <summary>The batch being written.</summary>
    public List<LogInfo> logWritingSet = [];

    private readonly Lock logSetLock = new();
    private readonly ManualResetEventSlim destroyed = new();

    /// <summary>Set once half of what may wait is waiting, so that the writer does not sleep out its interval and drop the rest.</summary>
    private readonly AutoResetEvent filling = new(false);
    private readonly string logRootPath = BaseLoader.ToPath(BaseLoader.GetBasePersistentUrl()) + "/Log/";
    private readonly RollingLogFile file = new();

    public static LogDebug Instance => instance ??= new LogDebug();

    /// <summary>Entries are kept only while this is set.</summary>
    public bool EnableLogFile { get; set; }

    /// <summary>The most entries that may wait; the excess is dropped. Values below 1 are ignored.</summary>
    public int MAX_CACHED_COUNT
    {
        set => maxCachedCount = value > 0 ? value : maxCachedCount;
    }

    /// <summary>The writer's pause, in milliseconds, while nothing waits.</summary>
    public int CHECK_LOG_INTERVAL_TIME
    {
        get => checkLogIntervalTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            checkLogIntervalTime = value;
        }
    }

    public static void LogError(string? message, string? tag = null) => Log.Error(Tagged(message, tag));

    public static void LogWarning(string? message, string? tag = null) => Log.Warning(Tagged(message, tag));

    /// <summary>The handler for the engine's log event.</summary>
    public void HandleLog(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, TypeOf(entry.Level));

    public void HandleLog(string logString, string? stackTrace, LogType type) => PushLog(logString, stackTrace, type);

    public void PushLog(string logString, string? stackTrace, LogType type)
    {
        lock (logSetLock)
        {
            if (bDestroyLog || !EnableLogFile || logSet.Count >= maxCachedCount)
                return;

            logSet.Add(new LogInfo(logString, stackTrace, type));
            if (logSet.Count == Math.Max(1, maxCachedCount / 2))
                filling.Set();
            writeThread ??= BackgroundThread.Start("Log writer", ThreadWriteFile);
        }
    }

    /// <summary>The writer thread. After a failure nothing more is written in this run.</summary>
    public void ThreadWriteFile()
    {
        while (true)
        {
            var isLastBatch = bDestroyLog;
            lock (logSetLock)
                (logSet, logWritingSet) = (logWritingSet, logSet);

            var wasIdle = logWritingSet.Count == 0;
            WriteFile(logWritingSet);
            logWritingSet.Clear();
            if (isLastBatch)
                return;
            if (wasIdle)
                WaitHandle.WaitAny([destroyed.WaitHandle, filling], checkLogIntervalTime);
        }
    }

    public void WriteFile(List<LogInfo> entries) => file.Write(entries, MAX_SIZE, GetLogFilePath);

    public string GetLogFileRootPath() => logRootPath;

    /// <summary>A new file name in the log folder.</summary>
    public string GetLogFilePath() => logRootPath + LogTime.Format(Time.Now) + ".log";

    public string? GetCurrentLogFilePath() => file.Path;

    public void CheckValidPath(string filePath) => SafePath.CreateFolderOf(filePath);

    /// <summary>Deletes, in the background, the files accessed longest ago once there are too many.</summary>
    public void DeleteOldLogFiles() => BackgroundThread.Start("Log clean-up", DeleteOldLogFilesNow);

    public void OnApplicationPause(bool paused) => isPaused = paused;

    /// <summary>Writes what still waits, stops the threads and closes the file.</summary>
    public void Destroy()
    {
        if (instance == this)
            instance = null;
        lock (logSetLock)
            bDestroyLog = true;
        destroyed.Set();
        readThread?.Join();
        writeThread?.Join();
        writeThread = null;
        file.Close();
    }

    internal void DeleteOldLogFilesNow()
    {
        var folder = new DirectoryInfo(logRootPath);
        var files = folder.Exists ? folder.GetFiles("*", SearchOption.AllDirectories) : [];
        if (files.Length < MAX_FILE_COUNT)
            return;

        var kept = (int)MAX_FILE_COUNT - (int)DELETE_FILE_COUNT;
        foreach (var old in files.OrderBy(entry => entry.LastAccessTimeUtc).SkipLast(kept))
            old.Delete();
    }

    private static LogType TypeOf(LogLevel level) =>
        level switch
        {
            LogLevel.Warning => LogType.Warning,
            LogLevel.Error => LogType.Error,
            LogLevel.Exception => LogType.Exception,
            _ => LogType.Log,
        };

    private static string Tagged(string? message, string? tag) =>
        tag is null ? "LogDebug " + message : $"{tag} {LogTime.Format(Time.Now)} :{message}";

    /// <summary>One entry of the engine's log.</summary>
    public sealed record LogInfo(string logString, string? stackTrace, LogType type);
}
