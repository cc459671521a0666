namespace Krin.Engine;

/// <summary>The units in which a timer task's delay is given.</summary>
public enum TimeUnit
{
    Millisecond,
    Second,
    Minute,
    Hour,
    Day,
}

/// <summary>
/// Tasks that fall due by a wall clock rather than by game time, run by whoever calls <see cref="Tick"/>, on that
/// caller's thread. A task may add or delete tasks, itself included, while it runs.
/// </summary>
public sealed class TaskTimer(IWallClock? clock = null, Action<string>? log = null)
{
    private readonly IWallClock clock = clock ?? EngineWallClock.Shared;
    private readonly Dictionary<int, TimerTask> tasks = [];
    private readonly List<TimerTask> due = [];
    private int lastId;

    public int Count => tasks.Count;

    public long NowMilliseconds => clock.NowMilliseconds;

    /// <summary>Calls <paramref name="callback"/> with the task's id after each delay, <paramref name="count"/> times (0: for ever).</summary>
    public int Add(Action<int> callback, double delay, TimeUnit unit = TimeUnit.Millisecond, int count = 1)
    {
        long span = (long)Math.Round(delay * MillisecondsIn(unit));
        var task = new TimerTask(++lastId, callback, Math.Max(span, 0), count, NowMilliseconds + Math.Max(span, 0));
        tasks.Add(task.Id, task);
        return task.Id;
    }

    /// <summary>Whether the task was there to delete.</summary>
    public bool Delete(int id) => tasks.Remove(id);

    public bool Has(int id) => tasks.ContainsKey(id);

    public void Clear() => tasks.Clear();

    /// <summary>Runs the tasks that are due, earliest first; one that throws is logged, and the rest run.</summary>
    public void Tick()
    {
        long now = NowMilliseconds;
        due.Clear();
        due.AddRange(tasks.Values.Where(task => task.DueAt <= now).OrderBy(task => task.DueAt).ThenBy(task => task.Id));
        foreach (var task in due)
        {
            if (!tasks.ContainsKey(task.Id))
                continue;
            if (task.Count == 1)
                tasks.Remove(task.Id);
            else
                tasks[task.Id] = task.Next();
            Run(task);
        }
    }

    private void Run(TimerTask task)
    {
        try
        {
            task.Callback(task.Id);
        }
        catch (Exception exception)
        {
            string line = $"timer task {task.Id} failed: {exception}";
            if (log is null)
                Log.Error(line);
            else
                log(line);
        }
    }

    private static double MillisecondsIn(TimeUnit unit) =>
        unit switch
        {
            TimeUnit.Second => 1000,
            TimeUnit.Minute => 60_000,
            TimeUnit.Hour => 3_600_000,
            TimeUnit.Day => 86_400_000,
            _ => 1,
        };

    private readonly record struct TimerTask(int Id, Action<int> Callback, long Span, int Count, long DueAt)
    {
        public TimerTask Next() => this with { Count = Count == 0 ? 0 : Count - 1, DueAt = DueAt + Span };
    }
}
