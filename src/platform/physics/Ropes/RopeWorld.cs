/*
 * Advances a set of ropes by one fixed step as a particle simulation. RopeModule calls Step, which
 * gathers holds and contacts once, runs the substeps and then reports. Each substep moves the
 * particles by their velocities, lets the constraint solvers correct the positions and derives new
 * velocities from the distance covered. The phases hand results on through the ropes' own arrays,
 * so their order matters; an inverse mass of 0 marks a particle that prediction leaves in place.
 */
namespace Krin.Engine.Physics;

/// <summary>The ropes of one solver, and their step: a list of named phases, like the frame's.</summary>
internal sealed class RopeWorld
{
    private readonly List<Rope> ropes = [];
    private readonly List<RopeContact> report = [];
    private readonly BodyProxies bodies = new();
    private readonly ColliderContacts surfaces;
    private readonly RopeHolds holds;
    private readonly RopeCrossings crossings = new();
    private readonly HeldEndContacts heldEnds = new();

    public RopeWorld(RopeSolver? owner)
    {
        Owner = owner;
        // Contacts and holds share one set of proxies, so a single Begin and Deliver per step
        // serves both.
        surfaces = new ColliderContacts(bodies);
        holds = new RopeHolds(bodies);
    }

    public RopeSolver? Owner { get; }

    public RopeSettings Settings { get; set; } = new();

    public IReadOnlyList<Rope> Ropes => ropes;

    /// <summary>The contacts of the last step.</summary>
    public IReadOnlyList<RopeContact> Contacts => report;

    public void Add(Rope rope) => ropes.Add(rope);

    public void Remove(Rope rope)
    {
        ropes.Remove(rope);
        Forget(rope);
    }

    /// <summary>Drops whatever the last step found for a rope whose particles have changed since.</summary>
    public void Forget(Rope rope)
    {
        surfaces.Forget(rope);
        // Edits in place the same list that Contacts returns and listeners receive.
        report.RemoveAll(contact => ReferenceEquals(contact.Rope, rope));
    }

    public void Step(float seconds)
    {
        // Leaving here also skips the reports, and keeps a zero substep out of the division in
        // UpdateVelocities.
        if (ropes.Count == 0 || seconds <= 0)
            return;
        var settings = Settings;
        var substep = seconds / settings.Substeps;
        BeginStep(seconds);
        for (var i = 0; i < settings.Substeps; i++)
            Substep(settings, substep);
        EndStep(seconds, substep);
    }

    private void BeginStep(float seconds)
    {
        bodies.Begin();
        foreach (var rope in ropes)
        {
            // Refilled every step, so a weight changed during one step does not carry into the
            // next.
            Array.Fill(rope.InverseMasses, 1 / rope.ParticleMass, 0, rope.ParticleCount);
            rope.BeginLoads(seconds);
            Array.Clear(rope.BodyHeld, 0, rope.ParticleCount);
        }
        holds.Gather(ropes);
        holds.FixWeights();
        foreach (var rope in ropes)
        {
            RopeLinks.FindTethers(rope);
            Array.Clear(rope.TetherPulls, 0, rope.ParticleCount);
        }
        surfaces.Find(ropes, seconds);
        crossings.Find(ropes, seconds);
        // Reads the gathered holds, so it has to follow Gather.
        heldEnds.Find(ropes, holds.Holds, seconds);
    }

    private void Substep(RopeSettings settings, float substep)
    {
        Predict(settings, substep);
        holds.BeginSubstep();
        // Runs to the largest of the three counts, and each solver drops out at its own. With 2
        // distance, 1 bend and 1 collision iterations, the second pass solves only tethers,
        // stretch and holds.
        for (var i = 0; i < settings.MostIterations; i++)
        {
            foreach (var rope in ropes)
            {
                if (i < settings.DistanceIterations && rope.StretchCompliance == 0)
                    RopeLinks.Tether(rope, substep);
                if (i < settings.DistanceIterations)
                    RopeLinks.Stretch(rope, substep);
                if (i < settings.BendIterations)
                    RopeLinks.Bend(rope, substep);
            }
            holds.Solve(substep);
            if (i < settings.CollisionIterations)
            {
                crossings.Solve();
                heldEnds.Solve();
                surfaces.Solve(substep);
            }
        }
        // Must precede UpdateVelocities: with the depth back at its previous value, the velocity
        // in z comes out as 0.
        if (settings.Flat)
            KeepDepths();
        UpdateVelocities(substep);
    }

    private void KeepDepths()
    {
        foreach (var rope in ropes)
        {
            for (var i = 0; i < rope.ParticleCount; i++)
                rope.Positions[i].Z = rope.Previous[i].Z;
        }
    }

    private void Predict(RopeSettings settings, float substep)
    {
        // Spreads the loss per second over substeps: damping 0.5 at 0.0025 s keeps about 0.9983
        // each time, which over 400 substeps multiplies to 0.5.
        var keep = MathF.Pow(1 - settings.Damping, substep);
        var fall = settings.Gravity * substep;
        foreach (var rope in ropes)
        {
            for (var i = 0; i < rope.ParticleCount; i++)
            {
                // Recorded before the skip below, because KeepDepths reads it for fixed particles
                // too.
                rope.Previous[i] = rope.Positions[i];
                rope.Lambdas[i] = 0;
                if (rope.InverseMasses[i] == 0)
                    continue;
                rope.Velocities[i] = (rope.Velocities[i] + fall) * keep;
                rope.Positions[i] += rope.Velocities[i] * substep;
            }
        }
    }

    /// <summary>
    /// Corrections by the constraints thus become velocity: a particle that ends 0.01 from its
    /// previous place after 0.0025 s leaves at 4 units a second.
    /// </summary>
    private void UpdateVelocities(float substep)
    {
        foreach (var rope in ropes)
        {
            for (var i = 0; i < rope.ParticleCount; i++)
                rope.Velocities[i] =
                    rope.InverseMasses[i] == 0 ? Vector3.Zero : (rope.Positions[i] - rope.Previous[i]) / substep;
        }
    }

    private void EndStep(float seconds, float substep)
    {
        foreach (var rope in ropes)
            RopeLinks.CarryTethers(rope, Settings.Substeps);
        holds.Finish(seconds, substep);
        bodies.Deliver(seconds);
        report.Clear();
        surfaces.Report(report, seconds, substep);
        // Listeners may take ropes away, so these count down.
        for (var i = ropes.Count - 1; i >= 0; i--)
        {
            // One call may remove several ropes, leaving the index past the end of the list.
            if (i < ropes.Count && ropes[i].Tearable)
                ropes[i].TearOverloaded(seconds);
        }
        // A world without an owner, such as RopeModule's common one, raises no contact event, but
        // its ropes still report below.
        Owner?.ReportContacts(report);
        for (var i = ropes.Count - 1; i >= 0; i--)
        {
            if (i < ropes.Count)
                ropes[i].ReportStep();
        }
    }
}
