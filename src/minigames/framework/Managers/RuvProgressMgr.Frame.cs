namespace DezeveRera.RuvG;

// What every frame of a flow manager does, and the look that the game wears in place of the host's while it lives.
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

    [NotSaved]
    private HostLook? hostLook;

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

    /// <summary>Puts the host's look back before the manager leaves.</summary>
    protected override void OnDestroy()
    {
        PutBackHostLook();
        base.OnDestroy();
    }

    /// <summary>Keeps the host's look, once a game, and puts on the game's, with a copy of its sky where it has one.</summary>
    protected void PutOnLook(Color ambient, float shadowDistance, Material? sky)
    {
        KeepHostLook();
        skyBox2 = GameLook.Apply(ambient, shadowDistance, sky);
    }

    /// <summary>Keeps the host's look, once a game, for a game that changes it by its own means.</summary>
    protected void KeepHostLook() => hostLook ??= HostLook.Now();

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

    // A game closed before it put on its look changed nothing, and puts nothing back.
    private void PutBackHostLook()
    {
        hostLook?.PutBack(hadSky: skyBox2 is not null);
        hostLook = null;
    }
}
