namespace DezeveRera.RuvG;

// What every frame of a flow manager does, and the look that the game wears over the host's while it is open.
public abstract partial class RuvProgressMgr<T>
{
    /// <summary>Seconds spent in "running" since it was last entered; the routines that leave a run also advance it.</summary>
    [NotSaved]
    public float inGameTiemr;

    /// <summary>Actions that wait for the run. Nothing in a game enqueues; the host may.</summary>
    [NotSaved]
    public Queue<Action> qWhenRunning = new();

    /// <summary>The game's own copy of its sky, installed while it lives; none keeps the host's.</summary>
    [NotSaved]
    public Material? skyBox2;

    /// <summary>The sky copy's angle in degrees, below a full turn.</summary>
    [NotSaved]
    public float skyRotation;

    /// <summary>Turns the sky; while running, counts the run's time and runs what waits for it.</summary>
    protected override void OnFrame()
    {
        if (skyBox2 is { } sky)
            skyRotation = GameLook.TurnSky(sky, skyRotation);
        if (state != Running)
            return;
        inGameTiemr += Time.Delta;
        RunQueued();
    }

    /// <summary>
    /// Puts on the game's look, with a copy of its sky where it has one, over the host's for the rest of the opening:
    /// the host's comes back when the game closes.
    /// </summary>
    protected void PutOnLook(Color ambient, float shadowDistance, Material? sky)
    {
        var copy = GameLook.CopyOf(sky);
        skyBox2 = copy;
        UseSettings(now => GameLook.Over(now, ambient, shadowDistance, copy));
    }

    /// <inheritdoc cref="OpeningSettings.Use"/>
    protected void UseSettings(Func<EngineSettings, EngineSettings> change) => OpeningSettings.Use(this, change);

    /// <summary>
    /// Runs the actions that wait for the run, taking each from the queue while the state is still "running"; where
    /// the options keep them, every action runs and stays for the next frame.
    /// </summary>
    protected void RunQueued()
    {
        if (FlowOptions.KeepsQueuedActions)
        {
            foreach (var action in qWhenRunning)
                action();
            return;
        }
        while (state == Running && qWhenRunning.TryDequeue(out var action))
            action();
    }
}
