using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit;

namespace Krin.Testing;

/// <summary>
/// Gives a test a fresh headless engine with repeatable clocks, empty folders and clean class-wide fields.
/// The test fails if an exception reached the engine and it did not take it with <see cref="TakeExceptions"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly TempFolder folder = new();
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> exceptions = new();
    private readonly Func<EngineOptions, EngineOptions> configure;

    /// <param name="configure">Changes the options, for a test that needs another package or real clocks.</param>
    protected EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        this.configure = configure ?? (options => options);
        // A test whose constructor threw is never disposed.
        EngineRuntime.Running?.Dispose();
        Runtime = StartEngine();
    }

    public EngineRuntime Runtime { get; private set; }

    /// <summary>A folder for the test's own files, deleted with it.</summary>
    public string Folder => folder.Path;

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>How long each frame lasts that the test steps: 1/60 s unless the test asks for uneven ones.</summary>
    public FrameTimes FrameLengths { get; set; } = FrameTimes.Fixed;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepFrame();
    }

    /// <summary>Steps one frame, and gives how long it lasted.</summary>
    public float StepFrame()
    {
        float elapsed = FrameLengths.Take();
        Runtime.Step(elapsed);
        return elapsed;
    }

    /// <summary>
    /// Steps frames until so many seconds of the engine's time have passed, to the nearest 1/60 s, and at least a
    /// frame for any wait of one; at 1/60 s a frame, that is the seconds' number of frames.
    /// </summary>
    public void StepSeconds(float seconds)
    {
        for (float left = seconds; left > FrameTime / 2; )
            left -= StepFrame();
    }

    /// <summary>Steps until the condition holds; fails after so many seconds of the engine's time.</summary>
    public void StepUntil(
        Func<bool> condition,
        float seconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float left = seconds; !condition(); left -= StepFrame())
        {
            if (left <= 0f)
                Assert.Fail($"Not within {seconds} s of play: {what}\n{RecentLog()}");
        }
    }

    /// <summary>For work on other threads or peers: steps about once a millisecond, and fails after so many real seconds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float realSeconds = 60f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "",
        float frameTime = FrameTime
    )
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                Assert.Fail($"Not within {realSeconds} s: {what}\n{RecentLog()}");
            Runtime.Step(frameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>The exceptions logged so far, which then no longer fail the test.</summary>
    public List<LogEntry> TakeExceptions()
    {
        var taken = new List<LogEntry>();
        while (exceptions.TryDequeue(out var entry))
            taken.Add(entry);
        return taken;
    }

    /// <summary>Quits and starts again on the same folders, as the next run of the program would.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Runtime = StartEngine();
    }

    /// <summary>Quits and starts again with an empty data folder, as the program's first run on a machine would.</summary>
    public void RestartAfresh()
    {
        Runtime.Dispose();
        Directory.Delete(folder.Sub("data"), recursive: true);
        Runtime = StartEngine();
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        folder.Dispose();
        if (TakeExceptions() is [var first, ..] all)
            Assert.Fail($"{all.Count} exception(s) reached the engine. The first: {first.Message}\n{first.StackTrace}");
    }

    private EngineRuntime StartEngine()
    {
        var options = new EngineOptions
        {
            DataFolder = folder.Sub("data"),
            PackageFolder = folder.Sub("package"),
            IsRepeatable = true,
            Seed = 1,
        };
        var runtime = new EngineRuntime(configure(options));
        Log.Written += Record;
        StaticState.Reset();
        return runtime;
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Exception)
            exceptions.Enqueue(entry);
    }

    private string RecentLog() =>
        string.Join(
            '\n',
            exceptions
                .Take(1)
                .Concat(log.TakeLast(12))
                .Select(entry => $"{entry.Level}: {entry.Message} {entry.StackTrace}")
        );
}
