using System.Runtime.InteropServices;
using Krin.Base;
using Krin.Desktop;
using Krin.GameUp;
using Krin.Java;
using Krin.Java.Desktop;
using Krin.Launching;
using Krin.Lua;
using Krin.Script;

namespace Krin.App;

/// <summary>One run of the client, from the first scene to the exit code.</summary>
internal sealed class ClientRun(RunOptions options)
{
    /// <summary>Real seconds that a frame may still take once the run is asked to end, before the process ends anyway.</summary>
    private const int EndGraceSeconds = 3;

    private readonly ManualResetEventSlim framesEnded = new();
    private LogEntry? firstFault;
    private volatile bool isInterrupted;
    private bool isStrictlyStopped;
    private int interrupts;
    private ScriptsPackage? scripts;

    private bool IsOver =>
        isInterrupted
        || isStrictlyStopped
        || Application.ExitCode is not null
        || (Play.Instance.HasBegun && Play.Instance.Frame >= options.Frames);

    public int Run()
    {
        int exitCode;
        string logFolder;
        // From the first moment, so that a stop request during the start-up, too, lets the run clear up after itself.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        BuiltInResources.PrepareInBackground(options.PackageFolder);
        LuaLibrary.EnsureInstalled();
        using (scripts = options.ScriptsFolder is { } folder ? new ScriptsPackage(options.PackageFolder, folder) : null)
        using (var runtime = StartEngine(scripts?.Folder ?? options.PackageFolder))
        {
            TakeRecordedStore();
            scripts?.Pack();
            OpenWindow(runtime);
            // A fast run outpaces any sound, so it is not played.
            using var sound = options.Headless || options.Fast ? null : SoundDevice.TryOpen();
            LoadFirstScene();
            RunFrames(runtime);
            if (options.Screenshot is { } path)
                SaveScreenshot(runtime.Host, path);
            exitCode = Application.ExitCode ?? ExitCodes.Normal;
            logFolder = LogDebug.instance?.GetLogFileRootPath() ?? options.DataFolder;
        }
        if (exitCode != ExitCodes.Normal || !options.Strict || firstFault is not { } fault)
            return exitCode;
        Console.Error.WriteLine(
            $"An error reached the engine (the log in {Path.GetFullPath(logFolder)} has more): {fault.Message.Split('\n')[0]}"
        );
        return ExitCodes.Faulted;
    }

    private EngineRuntime StartEngine(string packageFolder)
    {
        var runtime = CreateRuntime(packageFolder);
        Log.Written += entry => firstFault ??= entry.Level == LogLevel.Exception ? entry : null;
        (Play.Instance.RequestedGame, Play.Instance.RequestedLevel) = (options.Game, options.Level);
        Play.Instance.Replay(options.Input);
        Play.Instance.EndsAtResult = options.Headless || options.InputFile is not null;
        if (options.Headless)
            AssetsUpdator.OnError += GiveUp;
        AssetBundleManager.OnUnfetchable += BundleCannotBeLoaded;
        AssetBundleManager.OnCacheUnwritable += DataFolderCannotBeWritten;
        LuaManager.OnCannotStart += ScriptsCannotStart;
        ScriptEnvironment.CannotStop += EndForUnstoppableScript;
        // Under --strict a runaway step ends the run, which would otherwise go on without it until it is killed.
        LuaManager.OnStepStopped += () => isStrictlyStopped |= options.Strict;
        Preferences.SaveFailed += PreferencesNotKept;
        return runtime;
    }

    /// <summary>A recording that was played from a store of its game's brings that store, which an empty one takes.</summary>
    private void TakeRecordedStore()
    {
        if (
            options.InputFile is not { } recording
            || options.Game is not { } game
            || !File.Exists(GameStore.RecordedStorePath(recording))
        )
            return;
        try
        {
            new GameStore(game).StartFromRecording(recording);
        }
        catch (ArgumentException exception)
        {
            Log.Warning($"The store beside '{recording}' was not taken: {exception.Message}");
        }
    }

    /// <summary>Without a window, nobody would see the update screen's error.</summary>
    private static void GiveUp(ErrCode code, string message)
    {
        Console.Error.WriteLine($"The start-up failed ({code}); check the package and its update servers. {message}");
        Application.Quit(ExitCodes.CannotStart);
    }

    /// <summary>
    /// A bundle that the package holds damaged, and that no server can give again, would keep the start waiting for
    /// ever.
    /// </summary>
    private void BundleCannotBeLoaded(string bundle, string reason) =>
        StartCannotGoOn(
            $"the bundle '{bundle}' cannot be loaded ({reason}), and no update server can give it again. Build or install the package again."
        );

    /// <summary>Nothing can be loaded into a data folder that cannot be written, as on a read-only or full disk.</summary>
    private void DataFolderCannotBeWritten(string folder, string reason) =>
        StartCannotGoOn(
            $"the data folder '{Path.GetFullPath(folder)}' cannot hold the game's files ({reason}). Free some space or name a folder that can be written with --data."
        );

    private void ScriptsCannotStart(string reason) =>
        StartCannotGoOn(
            $"the scripts cannot be started ({reason}). Close other programs, or allow the program more memory."
        );

    /// <summary>Said on the run's output, since the log may lie on the same disk; the values stay for the next save.</summary>
    private void PreferencesNotKept(string problem) =>
        Console.Error.WriteLine(
            $"The settings could not be kept: {problem} ('{Path.GetFullPath(options.DataFolder)}'). {WriteFailure.Advice(problem)}"
        );

    /// <summary>In a window the screen says so and stays for the player to read; without one the run ends.</summary>
    private void StartCannotGoOn(string why)
    {
        if (Play.Instance.HasBegun)
            return;
        Console.Error.WriteLine($"The start cannot go on: {why}");
        if (options.Headless)
            Application.Quit(ExitCodes.CannotStart);
    }

    /// <summary>When a game is named, it is the scripts that say when play begins.</summary>
    private void BeginPlayAfterEntryScript()
    {
        if (options.Game is null && LuaManager.Instance?.luaEnv is not null)
            Play.Instance.Begin();
    }

    private EngineRuntime CreateRuntime(string packageFolder)
    {
        try
        {
            return new EngineRuntime(
                new EngineOptions
                {
                    DataFolder = options.DataFolder,
                    PackageFolder = packageFolder,
                    IsRepeatable = options.Fast,
                    Seed = options.Seed,
                }
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartUpException(
                $"The data folder '{options.DataFolder}' cannot be made; name another with --data."
            );
        }
    }

    private void OpenWindow(EngineRuntime runtime)
    {
        if (options.Headless)
            return;
        WindowHost.DisplayLost += why => TellAndKeep(why);
        runtime.Host = new WindowHost("Krin") { DrawsEveryFrame = !(options.Fast && options.Screenshot is not null) };
        JavaRuntime.Device = new DesktopDevice(new WindowShell());
    }

    private static void SaveScreenshot(IHost? host, string path)
    {
        try
        {
            host?.SaveScreenshot(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartUpException($"The screenshot cannot be written to '{path}'; name another file.");
        }
    }

    private void LoadFirstScene()
    {
        try
        {
            Scenes.Load(0);
        }
        catch (Exception exception) when (exception is BundleException or ArgumentException)
        {
            throw new StartUpException(
                $"'{options.PackageFolder}' holds no usable package; ./run.sh builds one. {exception.Message}"
            );
        }
    }

    private void RunFrames(EngineRuntime runtime)
    {
        var pacer = new FramePacer(options.Fast);
        var frameRate = runtime.Host is null ? null : new FrameRateLog();
        while (!IsOver)
        {
            float elapsed = pacer.WaitForFrame(hurry: options.Headless && !Play.Instance.HasBegun);
            if (Application.IsPaused && runtime.Host is { } minimised)
            {
                minimised.PollEvents();
                frameRate?.Restart();
            }
            else
            {
                runtime.Step(elapsed);
                frameRate?.Update();
            }
            BeginPlayAfterEntryScript();
        }
        framesEnded.Set();
    }

    /// <summary>
    /// The first signal ends the run in good order, after the frame under way; a second one ends the process, with the
    /// package of its scripts removed. A frame that does not end within a few seconds (a script caught in a loop,
    /// say) is not waited for: what the preferences hold is written and the process ends.
    /// </summary>
    private void Interrupt(PosixSignalContext signal)
    {
        // Two signals in quick succession may be handled at once: only the first one asks for the end in good order.
        bool isFirst = Interlocked.Increment(ref interrupts) == 1;
        signal.Cancel = isFirst;
        if (!isFirst)
        {
            scripts?.Dispose();
            return;
        }
        // Whoever watches the window sees it close, and is told that it was asked to, not that it failed. Said before
        // the frames are told to end, which may close the log at once.
        var why = $"The run was asked to stop ({signal.Signal}) and ends.";
        Log.Info(why);
        Console.Error.WriteLine(why);
        isInterrupted = true;
        new Thread(EndIfFramesHang) { IsBackground = true, Name = "End of run" }.Start();
    }

    private void EndIfFramesHang()
    {
        if (framesEnded.Wait(TimeSpan.FromSeconds(EndGraceSeconds)))
            return;
        EndAtOnce(
            $"A frame did not end within {EndGraceSeconds} s of the request to stop; the run ends.",
            ExitCodes.Normal
        );
    }

    /// <summary>
    /// A script call caught where the watchdog cannot stop it would leave the window frozen for ever: what the
    /// preferences hold is written, and the process ends with the reason.
    /// </summary>
    private void EndForUnstoppableScript(string why) =>
        EndAtOnce($"The run ends: {why}. What was saved is kept.", ExitCodes.Faulted);

    /// <summary>
    /// Ends the process from outside the frames, which never take the scene down: the log would lose its last
    /// seconds, the reason among them, unless its writer is let finish here.
    /// </summary>
    private void EndAtOnce(string why, int exitCode)
    {
        TellAndKeep(why);
        Environment.Exit(exitCode);
    }

    /// <summary>What a process that is about to end at once keeps, and where it says why.</summary>
    private void TellAndKeep(string why)
    {
        Log.Error(why);
        KeepPreferences();
        Console.Error.WriteLine(why);
        LogDebug.instance?.Destroy();
        scripts?.Dispose();
    }

    private static void KeepPreferences()
    {
        try
        {
            Preferences.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The preferences could not be written: {exception.Message}");
        }
    }
}
