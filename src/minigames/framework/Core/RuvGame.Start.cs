namespace DezeveRera.RuvG;

// The start of the game: the managers that start late report here, and the callbacks that need a started game wait.
public partial class RuvGame
{
    /// <summary>The callbacks that wait for this game's start, in the order in which they came.</summary>
    private readonly List<Action> onInited = [];
    private bool isInited;

    /// <summary>Whether the current game has started. A new launch is a new object, so it starts unstarted.</summary>
    public static bool IsInited => Instance is { isInited: true };

    /// <summary>Runs the callback once the current game has started: at once if it has.</summary>
    public static void RegisterOnAsyncInited(Action? a)
    {
        if (a is null)
            return;
        if (Instance is not { } game)
        {
            Log.Warning("There is no game to wait for.");
            return;
        }
        game.WhenStarted(a);
    }

    /// <summary>Runs the callback once this game has started: at once if it has.</summary>
    public void WhenStarted(Action a)
    {
        if (isInited)
            a();
        else
            onInited.Add(a);
    }

    /// <summary>Marks the current game started and runs the waiting callbacks in the order in which they came.</summary>
    public static void SetInited() => Instance?.MarkStarted();

    /// <summary>Marks this game started and runs the waiting callbacks in the order in which they came.</summary>
    public void MarkStarted()
    {
        if (isInited)
            return;
        isInited = true;
        // A callback may queue no more: from here on it would run at once.
        var waiting = onInited.ToArray();
        onInited.Clear();
        foreach (var callback in waiting)
            callback();
        if (options.SaysWhenInited)
            Log.Info("mgr inited");
    }

    /// <summary>Records the start of a manager that the current game waits for; any other is ignored.</summary>
    public static void SetInitBool(IRuvSingleton m, bool b) => Instance?.NoteStart(m, b);

    /// <summary>Records the start of a manager that this game waits for; any other is ignored.</summary>
    public void NoteStart(IRuvSingleton m, bool b)
    {
        var (_, starts) = Tables();
        if (starts.ContainsKey(m))
            starts[m] = b;
    }

    public static bool IsAllAysncInited() => Instance is not { } game || game.ManagersStarted;

    /// <summary>Whether every manager that this game waits for has reported its start.</summary>
    public bool ManagersStarted => Tables().Starts.Values.All(done => done);
}
