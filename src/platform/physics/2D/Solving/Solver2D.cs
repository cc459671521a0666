using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Krin.Engine.Physics;

/// <summary>Runs the 2D world on Aether.Physics2D.</summary>
internal sealed class Solver2D : Solver
{
    /// <summary>The library slows down a body that would go further than its limit in one advance.</summary>
    private const float LongestTravel = Settings.MaxTranslation * 0.9f;

    /// <summary>The library likewise slows a body that would turn further than its limit in one advance.</summary>
    private const float LongestTurn = Settings.MaxRotation * 0.9f;
    private const int MostSubsteps = 64;

    /// <summary>A chain of joints gets stiffer with the square of the rate, but only slowly with more iterations.</summary>
    private const float LongestJointedSubstep = 1 / 400f;
    private const int MostJointedSubsteps = 16;
    private const int PositionIterations = 3;
    private const int ImpactPositionIterations = 20;

    private readonly Simulation simulation;

    public Solver2D(Simulation simulation)
    {
        this.simulation = simulation;
        World = new World(Vector2.Zero.ToAether());
        World.ContactManager.ContactFilter = (a, b) => simulation.MayMeet((ColliderBase)a.Tag, (ColliderBase)b.Tag);
        Ground = World.CreateBody();
    }

    public World World { get; }

    /// <summary>What things are tied to when they are tied to the world.</summary>
    public AetherBody Ground { get; }

    public override Carrier CreateCarrier() => new Carrier2D(this);

    public override int CountSubsteps(float step, float topSpeed, float topSpin, bool hasJoints) =>
        Math.Max(
            Math.Max(
                Parts(topSpeed * step, LongestTravel, MostSubsteps),
                Parts(topSpin * step, LongestTurn, MostSubsteps)
            ),
            hasJoints ? Parts(step, LongestJointedSubstep, MostJointedSubsteps) : 1
        );

    public override void Advance(float step, int iterations)
    {
        var counts = new SolverIterations
        {
            VelocityIterations = iterations,
            PositionIterations = PositionIterations,
            TOIVelocityIterations = iterations,
            TOIPositionIterations = ImpactPositionIterations,
            AutoClearForces = true,
        };

        // A fast body can strike and be gone within one advance, which only this callback sees.
        World.ContactManager.PostSolve = simulation.HasContactListeners ? Report : null;
        World.Step(step, ref counts);
    }

    /// <summary>Contacts that were solved have reported themselves; this adds the sleeping ones.</summary>
    public override void ReportContacts()
    {
        foreach (var contact in World.ContactList)
        {
            if (contact.IsTouching)
                Report(contact, null);
        }
    }

    private void Report(AetherContact contact, ContactVelocityConstraint? solved)
    {
        var (first, second) = ((ColliderBase)contact.FixtureA.Tag, (ColliderBase)contact.FixtureB.Tag);
        if (!TouchTracker.IsHeard(first, second, Hearing.Contacts))
            return;

        var touch = simulation.Touches.See(first, second, TouchSource.Solver);
        if (solved is null && touch.Points.Count > 0)
            return;
        contact.GetWorldManifold(out var normal, out var points);
        for (var i = 0; i < contact.Manifold.PointCount; i++)
        {
            var impulse = solved is not null && i < solved.pointCount ? solved.points[i].normalImpulse : 0;
            touch.AddPoint(first, points[i].ToSpace(), normal.ToSpace(), impulse);
        }
    }
}
