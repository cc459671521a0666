namespace ArcShooter;

/// <summary>
/// The level's timer: every delay of the game runs through it, by the wall clock rather than game time, and its tasks
/// go with the level.
/// </summary>
public sealed class TimerSvc : SystemRoot
{
    public TaskTimer? pt;

    /// <summary>The timer of the open game's level.</summary>
    public static TimerSvc? Instance => ArcShooterEnter.Instance._levelObject.HeldInTree<TimerSvc>();

    /// <summary>The timer of the level whose tree holds the part, from its opening; none outside an opening's tree.</summary>
    public static TimerSvc? OfLevelHolding(Component part) =>
        part.InScope<LevelRootOpening>()?.LevelObject.HeldInTree<TimerSvc>();

    /// <summary>The clock that new timers read; a test may hand the service one that it moves itself.</summary>
    public IWallClock? clock;

    public void InitSvc()
    {
        pt = new TaskTimer(clock, Log.Info);
        Log.Info("Init TimerSvc...");
    }

    protected override void OnFrame() => pt?.Tick();

    protected override void OnDestroy() => pt?.Clear();

    public int AddTimerTask(
        Action<int> callback,
        double delay,
        PETimeUnit timeUnit = PETimeUnit.Millisecond,
        int count = 1
    ) => pt?.Add(callback, delay, (TimeUnit)timeUnit, count) ?? 0;

    public void DelTimerTask(int tid) => pt?.Delete(tid);

    public double GetNowTime() => pt?.NowMilliseconds ?? EngineWallClock.Shared.NowMilliseconds;
}
