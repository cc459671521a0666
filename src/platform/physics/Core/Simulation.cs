/*
 * Runs one physics world from frame to frame. Each step moves bodies, lets the solver advance
 * them, then scans for overlaps, and records that there is news; joint breaks and touch events
 * wait until that news is told. An automatic step leaves the telling to a later call of TellNews,
 * while a step by hand tells before it returns. One flag covers both stepping and telling, so
 * neither can start inside the other.
 */
namespace Krin.Engine.Physics;

/// <summary>One physics world, flat or not.</summary>
internal abstract class Simulation : IDisposable
{
    /// <summary>A step shorter than this only brings the world up to date.</summary>
    private const float ShortestStep = 1e-6f;
    public const int MostIterations = 255;

    private readonly OverlapScan overlaps;
    private int lastSerial;
    /// <summary>
    /// Starts at 0 while StepNumber starts at 1, so a new world reports no change until NoteChange
    /// is called.
    /// </summary>
    private int changedAt;
    private bool isStepping;
    private bool hasNews;

    protected Simulation(bool exitsWhenRemoved)
    {
        Touches = new TouchTracker(exitsWhenRemoved);
        // CreateSolver is handed over uncalled; Dynamics calls it at the first step that has a
        // dynamic body, long after derived constructors have finished.
        Dynamics = new Dynamics(this, CreateSolver);
        overlaps = new OverlapScan(this);
    }

    public PhysicsSettings Settings
    {
        get;
        set
        {
            // NaN fails the gravity test too, as it compares false with any limit. A refused value
            // leaves all the old settings in force.
            if (!Sane.Is(value.Gravity) || value.SolverIterations is < 1 or > MostIterations)
            {
                Log.Warning($"The physics refuses gravity {value.Gravity} with {value.SolverIterations} iterations.");
                return;
            }
            // Sleeping bodies are not given gravity, so they would hang where they rest unless
            // woken for the new one.
            if (value.Gravity != field.Gravity)
                Dynamics.WakeAll();
            if (!value.Layers.Equals(field.Layers))
                Colliders.All.ForEach(collider => collider.Reattach());
            field = value;
        }
    } = new();

    public ColliderSet Colliders { get; } = new();

    public List<JointBase> Joints { get; } = [];

    public Dynamics Dynamics { get; }

    public TouchTracker Touches { get; }

    public int StepNumber { get; private set; } = 1;

    /// <summary>Whether any collider has moved or changed since touches were last looked for.</summary>
    public bool HasChanged => changedAt == StepNumber;

    public bool HasContactListeners { get; private set; }

    public abstract Pose PoseOf(Transform transform);

    /// <summary>The nearest running body at or above a transform.</summary>
    public abstract BodyBase? FindBody(Transform transform);

    public int NextSerial() => ++lastSerial;

    public int NoteChange() => changedAt = StepNumber;

    public QueryFilter Filter(int mask, bool? triggers) => new(mask, triggers ?? Settings.QueriesHitTriggers);

    public void IgnoreLayers(int layer, int other, bool ignore) =>
        Settings = Settings with { Layers = Settings.Layers.Ignoring(layer, other, ignore) };

    public bool MayMeet(ColliderBase a, ColliderBase b)
    {
        if (Settings.Layers.Ignores(a.Layer, b.Layer) || a.Ignores(b) || ReferenceEquals(a.Owner, b.Owner))
            return false;
        // A collider without a body has a null Home, which does not match the pattern, so it
        // passes on to the next test.
        if (a.Home is { MeetsOthers: false } || b.Home is { MeetsOthers: false })
            return false;
        if (a.Home is null || b.Home is null)
            return true;
        foreach (var joint in a.Home.Driver.Joints)
        {
            if (joint.Separates(a.Home, b.Home))
                return false;
        }
        // Colliders of one body never meet, even when they sit on different objects.
        return !ReferenceEquals(a.Home, b.Home);
    }

    /// <summary>Steps with the frame, and leaves its news to <see cref="TellNews"/> in the contacts phase.</summary>
    public void StepIfAutomatic()
    {
        if (Settings.StepsAutomatically)
            Step(Time.FixedStep, tellsAtOnce: false);
    }

    /// <summary>A step asked for by hand, which tells its news before it returns.</summary>
    public void Step(float seconds) => Step(seconds, tellsAtOnce: true);

    /// <summary>Breaks the overloaded joints and tells of the touches of the last step, unless that was done.</summary>
    public void TellNews()
    {
        // The flag turns away a handler that calls this while news is being told.
        if (!hasNews || isStepping)
            return;
        isStepping = true;
        try
        {
            Tell();
        }
        finally
        {
            isStepping = false;
        }
    }

    public void Dispose() => Dynamics.Dispose();

    public static T? Nearest<T>(Transform? transform)
        where T : BodyBase
    {
        for (; transform is not null; transform = transform.Parent)
        {
            // A body that is not running is passed over and the search goes on to its ancestors.
            if (transform.Owner.GetComponent<T>() is { IsRunning: true } body)
                return body;
        }
        return null;
    }

    protected abstract Solver CreateSolver();

    private void Step(float seconds, bool tellsAtOnce)
    {
        // Event handlers run with the flag set, so a step asked for from one is refused as well.
        if (isStepping || !Sane.Is(seconds) || seconds < 0)
        {
            Log.Warning($"The physics refuses a step of {seconds} s{(isStepping ? " inside another" : "")}.");
            return;
        }
        if (seconds < ShortestStep)
        {
            Colliders.Refresh();
            return;
        }

        isStepping = true;
        try
        {
            // A step by hand between the frame's step and its contacts phase must not swallow that step's news.
            Tell();
            Advance(seconds);
            if (tellsAtOnce)
                Tell();
        }
        finally
        {
            isStepping = false;
        }
    }

    private void Advance(float seconds)
    {
        // Steering writes transforms, so it comes before the refresh that lets colliders follow
        // them.
        Dynamics.Steer(seconds);
        Colliders.Refresh();
        PollColliders();
        Joints.ForEach(joint => joint.Bind());

        Touches.BeginStep();
        // When all bodies sleep the solver does not advance and reports no contacts; without this,
        // resting touches would seem to have ended.
        if (!Dynamics.Step(seconds))
            Touches.KeepAll(TouchSource.Solver);
        Colliders.Refresh();
        overlaps.Run();
        // Raised only after the scan: a change noted at step 5 keeps HasChanged true through that
        // step, and it turns false once the number is 6.
        StepNumber++;
        hasNews = true;
    }

    private void Tell()
    {
        if (!hasNews)
            return;
        // Cleared first, so that a handler that throws does not cause the same news to be told
        // again.
        hasNews = false;
        BreakJoints();
        Touches.Deliver();
    }

    private void PollColliders()
    {
        var heard = Hearing.None;
        foreach (var collider in Colliders.All)
        {
            collider.Poll();
            heard |= collider.Listeners.Hearing;
        }
        // Recomputed at each step; Dynamics asks the solver to report contacts only while this is
        // true.
        HasContactListeners = (heard & Hearing.Contacts) != 0;
        Colliders.Refresh();
    }

    private void BreakJoints()
    {
        if (!Joints.Exists(joint => joint.IsOverloaded))
            return;
        // FindAll copies the matches, so a break may alter Joints during the loop; an earlier
        // break may also have stopped a later joint, hence the check below.
        foreach (var joint in Joints.FindAll(joint => joint.IsOverloaded))
        {
            if (joint.IsRunning)
                joint.Break();
        }
    }
}
