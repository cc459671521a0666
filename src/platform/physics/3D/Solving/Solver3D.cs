using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>
/// Runs the 3D world on Jitter2, on one thread and in its repeatable solve mode, so that runs repeat exactly. The
/// library keeps the pairs that may touch in a set whose hashing .NET seeds anew in every process, and takes up new
/// contacts in that set's order; its regular mode solves them in that order too, so that a scene in which many
/// contacts begin at once would end differently in each run.
/// </summary>
internal sealed class Solver3D : Solver, INarrowPhaseFilter
{
    private const int RelaxationIterations = 2;
    private const float LongestSubstep = 1 / 40f;
    private const float LongestJointedSubstep = 1 / 100f;
    private const int MostSubsteps = 12;

    private const float ShareOfBodyPerAdvance = 0.25f;
    public const int ContactSlots = 4;

    private readonly Simulation simulation;
    private readonly TriangleEdgeCollisionFilter edges = new();
    private ContactOrder[] contactOrder = [];

    public Solver3D(Simulation simulation)
    {
        this.simulation = simulation;

        // Each carrier applies gravity itself: the library's own would reach a new body one step late.
        World = new World
        {
            Gravity = JVector.Zero,
            NarrowPhaseFilter = this,
            SolveMode = SolveMode.Deterministic,
        };
        // Between finding the step's contacts and solving them.
        World.PreSubStep += _ => LockedFriction.Align(World.RawData.ActiveContacts);
        World.DynamicTree.Filter = MayPair;
    }

    public World World { get; }

    public Dictionary<ulong, Collider> CollidersByShape { get; } = [];

    /// <summary>The carriers of concave meshes, and how far each mesh reaches from its origin.</summary>
    public Dictionary<Carrier3D, float> Meshes { get; } = [];

    public override Carrier CreateCarrier() => new Carrier3D(this);

    public override int CountSubsteps(float step, float topSpeed, float topSpin, bool hasJoints) =>
        Math.Max(
            Parts(step, hasJoints ? LongestJointedSubstep : LongestSubstep, MostSubsteps),
            CountForMovingMeshes(step, topSpeed)
        );

    public override void Advance(float step, int iterations)
    {
        World.SolverIterations = (iterations, RelaxationIterations);
        World.Step(step, multiThread: false);
    }

    /// <summary>Tells the touches in the order of their shapes, for the library keeps them in an order of its own.</summary>
    public override void ReportContacts()
    {
        var all = World.RawData.Contacts;
        foreach (var heard in HeardInOrder(all))
        {
            ref var contacts = ref all[heard.At];
            var (first, second) = (CollidersByShape[contacts.Key.Key1], CollidersByShape[contacts.Key.Key2]);
            TouchPair? touch = null;
            ReadOnlySpan<ContactData.Contact> points =
            [
                contacts.Contact0,
                contacts.Contact1,
                contacts.Contact2,
                contacts.Contact3,
            ];
            for (var i = 0; i < points.Length; i++)
            {
                ref readonly var point = ref points[i];
                if (!IsTouching(contacts.UsageMask >> i, point.Impulse))
                    continue;
                touch ??= simulation.Touches.See(first, second, TouchSource.Solver);
                var position = first.IsDynamic
                    ? contacts.Body2.Data.Position + point.RelativePosition2
                    : contacts.Body1.Data.Position + point.RelativePosition1;
                touch.AddPoint(first, position, point.Normal, point.Impulse);
            }
        }
    }

    public override void Dispose()
    {
        IterationBoost.ForgetAll(World);
        World.Dispose();
    }

    /// <summary>
    /// Lets go of the contact points that the triangles of a mesh moved away from: the library keeps a point for as
    /// long as the bodies stay where they were, and a static mesh whose corners it is not told of never moves.
    /// </summary>
    public void ForgetPointsOff(RigidBody mesh, IReadOnlyDictionary<ulong, TrianglePiece> moved)
    {
        if (moved.Count == 0)
            return;
        var back = JQuaternion.Conjugate(mesh.Orientation);
        foreach (ref var contact in World.RawData.Contacts)
        {
            var isFirst = moved.TryGetValue(contact.Key.Key1, out var piece);
            if (!isFirst && !moved.TryGetValue(contact.Key.Key2, out piece))
                continue;
            for (var slot = 0; slot < ContactSlots; slot++)
            {
                ref var point = ref PointAt(ref contact, slot);
                var relative = isFirst ? point.RelativePosition1 : point.RelativePosition2;
                if ((contact.UsageMask & (1u << slot)) != 0 && !piece!.Holds(JVector.Transform(relative, back)))
                    contact.UsageMask &= ~(1u << slot);
            }
        }
    }

    /// <summary>The contacts that a listener hears, ordered by their pairs of shapes.</summary>
    private Span<ContactOrder> HeardInOrder(Span<ContactData> all)
    {
        if (contactOrder.Length < all.Length)
            contactOrder = new ContactOrder[Math.Max(all.Length, contactOrder.Length * 2)];
        var count = 0;
        for (var i = 0; i < all.Length; i++)
        {
            var key = all[i].Key;
            if (TouchTracker.IsHeard(CollidersByShape[key.Key1], CollidersByShape[key.Key2], Hearing.Contacts))
                contactOrder[count++] = new ContactOrder(key.Key1, key.Key2, i);
        }
        var order = contactOrder.AsSpan(0, count);
        order.Sort(static (a, b) => (a.First, a.Second).CompareTo((b.First, b.Second)));
        return order;
    }

    public static ref ContactData.Contact PointAt(ref ContactData contact, int slot)
    {
        switch (slot)
        {
            case 0:
                return ref contact.Contact0;
            case 1:
                return ref contact.Contact1;
            case 2:
                return ref contact.Contact2;
            default:
                return ref contact.Contact3;
        }
    }

    private readonly record struct ContactOrder(ulong First, ulong Second, int At);

    /// <summary>
    /// Whether the broad phase keeps a pair of shapes. The library asks both when it finds a pair and each step as it
    /// goes through the pairs it keeps, before it compares their boxes: a pair that may never meet, such as two welded
    /// neighbours, is not kept at all rather than thrown away in every step. Whatever decides that, layers, ignored
    /// colliders, joints, reattaches the colliders when it changes, so that their pairs are found afresh. A pair whose
    /// boxes are apart goes no further in this step, and is kept without the longer look.
    /// </summary>
    private bool MayPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        // Only a convex piece moves, and the test of a sealed class costs far less than a cast to the interface.
        if (a is not ConvexPiece { IsDynamic: true } && b is not ConvexPiece { IsDynamic: true })
            return false;
        if (!World.DefaultDynamicTreeFilter(a, b))
            return false;
        var (boxA, boxB) = (a.WorldBoundingBox, b.WorldBoundingBox);
        return JBoundingBox.Disjoint(boxA, boxB) || simulation.MayMeet(((IPiece)a).Collider, ((IPiece)b).Collider);
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape a,
        RigidBodyShape b,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        // The library keeps surfaces on bodies and reads them as it opens a contact, which comes straight after this.
        var (first, second) = (((IPiece)a).Collider.Surface, ((IPiece)b).Collider.Surface);
        a.RigidBody.Friction = b.RigidBody.Friction = first.FrictionAgainst(second);
        a.RigidBody.Restitution = b.RigidBody.Restitution = first.BounceAgainst(second);
        return edges.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration);
    }

    /// <summary>Triangles have no thickness: a moving one must not pass the middle of the smallest body in one advance.</summary>
    private int CountForMovingMeshes(float step, float topSpeed)
    {
        var rimSpeed = 0f;
        foreach (var (carrier, reach) in Meshes)
            rimSpeed = MathF.Max(rimSpeed, carrier.Velocity.Length() + carrier.Spin.Length() * reach);
        if (rimSpeed == 0)
            return 1;

        var thinnest = float.MaxValue;
        foreach (Collider collider in simulation.Colliders.All)
        {
            if (collider.IsDynamic && collider.IsSolid && collider.Solid.Extent.Size is var size)
                thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        return Parts((rimSpeed + topSpeed) * step, thinnest * ShareOfBodyPerAdvance, MostSubsteps);
    }

    /// <summary>A point counts if it still holds, or if it pushed before the bodies parted within the step.</summary>
    private static bool IsTouching(uint usage, float impulse)
    {
        const uint holds = 1,
            wasSolved = 1 << 4;
        return (usage & holds) != 0 || ((usage & wasSolved) != 0 && impulse > 0);
    }
}
