namespace Krin.Engine.Physics;

/// <summary>
/// Moves the dynamic bodies. The solver is not even made until there is one, and is not advanced while all sleep.
/// </summary>
internal sealed class Dynamics(Simulation simulation, Func<Solver> createSolver) : IDisposable
{
    private const float DisturbanceMargin = 0.05f;

    private readonly List<BodyDriver> dynamicBodies = [];
    private readonly List<Mount> staleMounts = [];
    private readonly List<Follower> gliders = [];
    private readonly List<Extent> disturbed = [];
    private List<BodyDriver> bodies = [];
    private Solver? solver;
    private bool isOrderStale;
    private int sweepMountsAt;

    /// <summary>Simulated seconds so far.</summary>
    public double Clock { get; private set; }

    public void Add(BodyDriver body)
    {
        bodies.Add(body);
        isOrderStale = true;
    }

    public void Remove(BodyDriver body)
    {
        bodies.Remove(body);
        // Refilled only at a step with dynamic bodies: once the last is gone it would keep them, and all they show.
        dynamicBodies.Remove(body);
    }

    public void NoteOrderChanged() => isOrderStale = true;

    public void StartGliding(Follower follower) => gliders.Add(follower);

    public void Enqueue(Mount mount)
    {
        // Without dynamic bodies nothing drains the queue, while pooled colliders come and go.
        if (staleMounts.Count > sweepMountsAt)
        {
            staleMounts.RemoveAll(stale => stale.IsReleased);
            sweepMountsAt = 2 * staleMounts.Count;
        }
        staleMounts.Add(mount);
    }

    /// <summary>Wakes, at the next step, what lies in a region.</summary>
    public void Disturb(Extent region)
    {
        if (!region.IsEmpty)
            disturbed.Add(region.Grown(DisturbanceMargin));
    }

    public void WakeAll() => bodies.ForEach(body => body.Wake());

    public void Steer(float step)
    {
        foreach (var body in bodies)
            body.Steer(step);
    }

    /// <returns>False when everything sleeps, so that the contacts are those of the step before.</returns>
    public bool Step(float step)
    {
        Clock += step;
        if (!bodies.Exists(body => body.IsDynamic))
        {
            disturbed.Clear();
            // Nothing syncs the queue now, and a collider that is gone would live on in it until there is a dynamic body.
            if (staleMounts.Count > 0)
                staleMounts.RemoveAll(static stale => stale.IsReleased);
            return true;
        }

        solver ??= createSolver();
        Push(solver);
        Glide(step);
        if (gliders.Count == 0 && dynamicBodies.TrueForAll(body => body.IsSleeping) && !simulation.HasChanged)
            return false;

        Advance(solver, step);
        foreach (var body in dynamicBodies)
            body.Pull();
        return true;
    }

    public void Dispose() => solver?.Dispose();

    private void Push(Solver target)
    {
        PushBodies(target);
        for (var i = 0; i < staleMounts.Count; i++)
            staleMounts[i].Sync(target);
        staleMounts.Clear();
        for (var i = simulation.Joints.Count - 1; i >= 0; i--)
            simulation.Joints[i].Link(target);
        WakeDisturbed();

        // Once more, for the bodies that those changes woke.
        PushBodies(target);

        if (isOrderStale)
            (bodies, isOrderStale) = ([.. bodies.OrderBy(body => body.Nesting)], false);
        dynamicBodies.Clear();
        foreach (var body in bodies)
        {
            if (body.IsDynamic)
                dynamicBodies.Add(body);
        }
    }

    private void PushBodies(Solver target)
    {
        foreach (var body in bodies)
            body.Push(target);
    }

    private void Glide(float step)
    {
        for (var i = gliders.Count - 1; i >= 0; i--)
        {
            if (!gliders[i].Glide(step))
                gliders.RemoveAt(i);
        }
    }

    private void WakeDisturbed()
    {
        foreach (var region in disturbed)
        {
            foreach (var collider in simulation.Colliders.Meeting(region))
                collider.Home?.Wake();
        }
        disturbed.Clear();
    }

    private void Advance(Solver target, float step)
    {
        var settings = simulation.Settings;
        var (topSpeed, topSpin) = (0f, 0f);
        foreach (var body in dynamicBodies)
        {
            topSpeed = MathF.Max(topSpeed, body.TopSpeed(settings.Gravity, step));
            topSpin = MathF.Max(topSpin, body.TopSpin);
        }
        var substeps = target.CountSubsteps(step, topSpeed, topSpin, simulation.Joints.Exists(joint => joint.IsLinked));
        var substep = step / substeps;
        foreach (var body in dynamicBodies)
            body.BeginCarry(step);

        for (var i = 0; i < substeps; i++)
        {
            foreach (var body in dynamicBodies)
                body.ApplyForces(settings.Gravity, substep);
            foreach (var joint in simulation.Joints)
                joint.BeforeAdvance(substep);
            target.Advance(substep, settings.SolverIterations);
            foreach (var body in dynamicBodies)
                body.Settle(substep);
            if (simulation.HasContactListeners)
                target.ReportContacts();
        }
        foreach (var joint in simulation.Joints)
            joint.MeasureReaction(substep);
    }
}
