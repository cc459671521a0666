/*
 * Gives the game static access to remote values, fetching and crash collection through a
 * replaceable Service, while event logging goes to FirebaseAndroid. Init must run first, because
 * it opens the Java proxy and decides whether this run performs the crash test. Dependency checks
 * and fetches finish on other threads, so OnGameThreadAfter carries their follow-up steps,
 * FinishCheck and FinishFetch, to the game thread. The component itself serves only the crash
 * test, from its frame step.
 */
namespace Krin.Sdk;

/// <summary>Remote configuration and crash collection, with a crash test for developer builds.</summary>
public sealed class Firebase : Component
{
    private const string CrashTestKey = "is_open_crash";
    private const int UpdatesBetweenExceptions = 60;

    private static bool isOpenCrash;

    private int updatesBeforeException;

    public static IRemoteConfigService Service { get; set; } = new AbsentRemoteConfig();

    public static IEnumerable<string> RemoteKeys => Service.Keys;

    public static TimeSpan RemoteDefaultCacheExpiration => Service.DefaultCacheExpiration;

    public static FetchInfo RemoteInfo => Service.Info;

    public static FetchSettings RemoteSettings => Service.Settings;

    /// <summary>Asks for the crash test in the next run, and in that one only.</summary>
    public static void OpenCrash() => Preferences.SetInt(CrashTestKey, 1);

    public static void Init()
    {
        bool asked = Preferences.GetInt(CrashTestKey, 0) == 1;
        // The request is cleared and saved before any test can start. Since the test may end the
        // process, a request left in place would crash the following run too.
        if (asked)
        {
            Preferences.SetInt(CrashTestKey, 0);
            Preferences.Save();
        }
        // A build without developer facilities uses up the request but runs no test.
        isOpenCrash = asked && Base.BuildSettings.DeveloperFacilities;
        FirebaseAndroid.Init();
    }

    public static void LogEvent(string key, string value) => FirebaseAndroid.LogEvent(key, value);

    public static void RechargeSuccessTrackEvent(string eventname, string data, double value) { }

    public static void GetToken() => FirebaseAndroid.GetToken();

    public static string GetRemoteValueString(string key) => Service.GetValue(key);

    public static bool GetRemoteValueBool(string key)
    {
        // Case doesn't matter, so "TRUE" and "1" are true. Anything else, including the empty text
        // of a missing key, is false.
        bool value = Service.GetValue(key).ToLowerInvariant() is "true" or "1";
        Log.Info($"firebase remote_config GetRemoteValueBool: {value}");
        return value;
    }

    /// <summary>
    /// A missing or unreadable value gives 0, which the caller cannot tell from a configured 0.
    /// </summary>
    public static double GetRemoteValueDouble(string key) =>
        double.TryParse(Service.GetValue(key), out double value) ? value : 0;

    /// <summary>
    /// Only whole numbers are read: "25" gives 25, whereas "2.5" fails to parse and gives 0.
    /// </summary>
    public static long GetRemoteValueLong(string key) =>
        long.TryParse(Service.GetValue(key), out long value) ? value : 0;

    /// <summary>Switches crash collection on and calls back, if the SDK can run.</summary>
    public static void CheckDependenciesAsync(Action? callback) =>
        JavaGuard
            .FullText("CheckDependenciesAsync Exception:")
            .Run(() =>
            {
                Task<ServiceStatus> check = Service.CheckDependencies();
                Log.Warning("CheckDependenciesAsync:" + check);
                // The guard around this covers only the start of the check; FinishCheck runs
                // later, outside it.
                OnGameThreadAfter(check, () => FinishCheck(check, callback));
            });

    /// <summary>Fetches fresh values; with a callback it also activates them, and calls back only if all went well.</summary>
    public static Task FetchDataAsync(Action? completedCallback)
    {
        Log.Info("firebase Fetching data...");
        // A zero expiration asks for fresh values however recent the cached ones are.
        Task fetch = Service.Fetch(TimeSpan.Zero);
        // The returned task completes even when the fetch has failed, so a caller learns of
        // success through the callback and not from the task.
        return OnGameThreadAfter(fetch, () => FinishFetch(fetch, completedCallback));
    }

    /// <summary>Ends the process as a crash would. Only a developer build does so.</summary>
    public static void ThrowExceptionForFirebaseTest()
    {
        Log.Info(nameof(ThrowExceptionForFirebaseTest));
        // FailFast ends the process without running catch or finally blocks, so no handler further
        // up can swallow the test crash.
        if (Base.BuildSettings.DeveloperFacilities)
            Environment.FailFast("Crash test", new AccessViolationException());
    }

    protected override void OnFrame()
    {
        if (isOpenCrash)
            throwExceptionEvery60Updates001();
    }

    /// <summary>
    /// Runs the step on the game thread once the task has ended in any way, be it success, failure
    /// or cancellation, so the step must look at the outcome itself. The returned task completes
    /// after the step.
    /// </summary>
    private static Task OnGameThreadAfter(Task task, Action step)
    {
        var done = new TaskCompletionSource();
        void Finish()
        {
            try
            {
                step();
            }
            finally
            {
                // Completing in finally releases whoever awaits the task even if the step throws;
                // the exception itself still goes on to the code that runs the posted step.
                done.SetResult();
            }
        }

        task.ContinueWith(_ => MainThread.Post(Finish), TaskContinuationOptions.ExecuteSynchronously);
        return done.Task;
    }

    private static void FinishCheck(Task<ServiceStatus> check, Action? callback)
    {
        Log.Warning("CheckDependenciesAsync ContinueWithOnMainThread:" + check);
        // The task has already ended, so Result doesn't block. If the check failed or was
        // cancelled, Result throws here, and neither crash collection nor the callback is reached.
        if (check.Result != ServiceStatus.Available)
        {
            Log.Error("firebase Could not resolve all Firebase dependencies: " + check.Result);
            return;
        }
        Service.CollectCrashes();
        callback?.Invoke();
        if (callback is not null && isOpenCrash)
            ThrowExceptionForFirebaseTest();
    }

    private static void FinishFetch(Task fetch, Action? completedCallback)
    {
        Log.Info(
            fetch.IsCanceled ? "firebase Fetch canceled."
            : fetch.IsFaulted ? "firebase Fetch encountered an error."
            : "firebase Fetch completed successfully!"
        );
        FetchInfo info = Service.Info;
        Log.Info("firebase LastFetchStatus!" + info.LastFetchStatus);
        // The service's own record decides what happens next; the state of the task was only
        // logged. With AbsentRemoteConfig the record is Failure with Error, so the fetch ends in a
        // log line and no callback.
        switch (info.LastFetchStatus, info.FailureReason)
        {
            case (LastFetchStatus.Success, _):
                Activate(info, completedCallback);
                break;
            case (LastFetchStatus.Failure, FetchFailureReason.Throttled):
                Log.Error("firebase Fetch throttled until " + info.ThrottledEndTime);
                break;
            case (LastFetchStatus.Failure, FetchFailureReason.Error):
                Log.Error("firebase Fetch failed for unknown reason");
                break;
            case (LastFetchStatus.Pending, _):
                Log.Error("firebase Latest Fetch call still pending.");
                break;
        }
    }

    private static void Activate(FetchInfo info, Action? completedCallback)
    {
        Log.Info("firebase LastFetchStatus.Success switch");
        // Without a callback the fetched values are not activated, and GetValue keeps returning
        // those activated before.
        if (completedCallback is null)
        {
            Log.Info("firebase completedCallback is null!!!");
            return;
        }
        OnGameThreadAfter(
            Service.Activate(),
            () =>
            {
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                completedCallback();
            }
        );
    }

    private void throwExceptionEvery60Updates001()
    {
        // The counter starts at 0, so the first frame throws. It is then set to 60 and sixty quiet
        // frames follow, which puts the throws at frames 1, 62, 123 and so on.
        if (updatesBeforeException-- > 0)
            return;
        // The reset has to precede the throw, or each later frame would throw as well.
        updatesBeforeException = UpdatesBetweenExceptions;
        throw new Exception("test exception please ignore");
    }
}
