/*
 * Connects a Java log reader to a game delegate and filters the lines in between. Start registers
 * a proxy with the reader; each line then goes through LogCallback, which asks IsWanted and
 * invokes logMessageReceivedThreaded if the line passes. The pattern list is shared between the
 * reader's thread and the callers that edit it, so each access takes the list's own lock.
 */
using Krin.Java;

namespace Krin.Sdk;

public delegate void LogcatCallbackDelegate(string info);

/// <summary>Hands on the lines of the device's system log that contain a registered pattern, or all while there is none.</summary>
public sealed class LogcatManager
{
    private const string ReaderClass = "com.zorv.sample.logcat.LogcatManager";

    private static LogcatManager? instance;

    /// <summary>Runs on the reader's thread.</summary>
    public LogcatCallbackDelegate? logMessageReceivedThreaded;

    private readonly List<string> patternList = [];

    public static LogcatManager Instance => instance ??= new LogcatManager();

    /// <summary>
    /// Needs both the preference at 0, which is also its default, and a reader class that can be
    /// opened.
    /// </summary>
    public bool isEnable() =>
        Preferences.GetInt("LogcatMgrOff", 0) == 0 && JavaGuard.Plain.Run(() => JavaRuntime.Class(ReaderClass));

    public void Start() =>
        JavaGuard.Plain.Run(() =>
            JavaRuntime
                .Class(ReaderClass)
                .Call<JavaObject>("getInstance")
                ?.Call("start", new LogcatCallback(LogCallback))
        );

    public void Destroy() => JavaGuard.Plain.Run(() => JavaRuntime.Class(ReaderClass).Call("destroy"));

    public void AddPattern(string p)
    {
        // Checking and adding under one lock keeps a pattern from being entered twice, so a single
        // RemovePattern is enough to drop it. The log call stays outside to keep the lock short.
        lock (patternList)
        {
            if (patternList.Contains(p))
                return;
            patternList.Add(p);
        }
        Log.Info("AddPattern:" + p);
    }

    public void RemovePattern(string p)
    {
        lock (patternList)
            patternList.Remove(p);
        Log.Info("RemovePattern:" + p);
    }

    public void ClearPattern()
    {
        lock (patternList)
            patternList.Clear();
        Log.Info("ClearPattern");
    }

    /// <summary>
    /// The delegate is invoked after the lock has been released, so a handler may edit the patterns
    /// without holding up other threads.
    /// </summary>
    public void LogCallback(string info)
    {
        if (IsWanted(info))
            logMessageReceivedThreaded?.Invoke(info);
    }

    private bool IsWanted(string line)
    {
        // One matching pattern is enough, and the comparison is case-sensitive: "Error" passes
        // "Error 5" but not "error 5".
        lock (patternList)
            return patternList.Count == 0 || patternList.Exists(line.Contains);
    }

    private sealed class LogcatCallback(LogcatCallbackDelegate receive)
        : JavaProxy("com.zorv.sample.logcat.ILogcatCallback")
    {
        public void onReceiveLog(string info) => receive(info);
    }
}
