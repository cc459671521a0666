using System.Collections.Concurrent;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Krin.Engine.Physics;

/// <summary>
/// Gives the island of one body more velocity iterations than the world's. In its repeatable mode the library solves
/// each island on its own, pass after pass over its contacts, then its joints, then its small joints, so an island
/// can be given more passes without touching any other. This small constraint ties its body to nothing and does
/// nothing itself: in the last of the world's passes it runs the passes that the island still lacks, in the library's
/// own order. Of several in one island the one asking most leads; an island without one solves as it always did.
/// </summary>
internal sealed class IterationBoost : Constraint
{
    private static readonly unsafe uint Dispatch = RegisterSmallConstraint(&PrepareBoost, &IterateBoost);

    /// <summary>The boosts of every world, by constraint: the library calls back with the constraint's data alone.</summary>
    private static readonly ConcurrentDictionary<ulong, IterationBoost> Live = new();

    private readonly List<Arbiter> contacts = [];
    private readonly List<Constraint> joints = [];
    private readonly List<Constraint> smallJoints = [];
    private int worldPasses;
    private int passesSeen;
    private int extraPasses;

    /// <summary>The velocity iterations that the body's island gets at least.</summary>
    public int Iterations { get; set; }

    public override bool IsSmallConstraint => true;

    private ulong Id => SmallHandle.Data.ConstraintId;

    private RigidBody Own => Body1;

    public static IterationBoost On(World world, RigidBody body)
    {
        var boost = world.CreateConstraint<IterationBoost>(body, world.NullBody);
        Live[boost.Id] = boost;
        return boost;
    }

    /// <summary>Lets go of the boosts of a world that is about to go.</summary>
    public static void ForgetAll(World world)
    {
        foreach (var (id, boost) in Live)
        {
            if (boost.Own.World == world)
                Live.TryRemove(id, out _);
        }
    }

    public void Remove()
    {
        Live.TryRemove(Id, out _);
        Own.World.Remove(this);
    }

    protected override void Create() => DispatchId = Dispatch;

    private static void PrepareBoost(ref SmallConstraintData data, in TimeStep step)
    {
        if (Live.TryGetValue(data.ConstraintId, out var boost))
            boost.Plan();
    }

    private static void IterateBoost(ref SmallConstraintData data, in TimeStep step)
    {
        if (Live.TryGetValue(data.ConstraintId, out var boost))
            boost.Catch(step);
    }

    /// <summary>Gathers, for the coming passes, what the island holds, when this boost leads it and the world gives fewer.</summary>
    private void Plan()
    {
        contacts.Clear();
        joints.Clear();
        smallJoints.Clear();
        (worldPasses, passesSeen) = (Own.World.SolverIterations.solver, 0);
        extraPasses = Iterations - worldPasses;
        if (extraPasses <= 0 || !LeadsIsland())
        {
            extraPasses = 0;
            return;
        }
        foreach (var body in Own.Island.Bodies)
        {
            foreach (var contact in body.Contacts)
                contacts.Add(contact);
            foreach (var joint in body.Constraints)
            {
                if (joint is not IterationBoost && IsSolved(joint))
                    (joint.IsSmallConstraint ? smallJoints : joints).Add(joint);
            }
        }
        // The library's order: contacts by their pair of shapes, joints as they were made.
        SortDistinct(
            contacts,
            static (a, b) =>
                (a.Handle.Data.Key.Key1, a.Handle.Data.Key.Key2).CompareTo(
                    (b.Handle.Data.Key.Key1, b.Handle.Data.Key.Key2)
                )
        );
        SortDistinct(joints, static (a, b) => a.Handle.Data.ConstraintId.CompareTo(b.Handle.Data.ConstraintId));
        SortDistinct(
            smallJoints,
            static (a, b) => a.SmallHandle.Data.ConstraintId.CompareTo(b.SmallHandle.Data.ConstraintId)
        );
    }

    /// <summary>Runs the passes that the island lacks once the world's are over.</summary>
    private void Catch(in TimeStep step)
    {
        if (++passesSeen != worldPasses)
            return;
        for (var i = 0; i < extraPasses; i++)
            Pass(step);
    }

    private void Pass(in TimeStep step)
    {
        foreach (var contact in contacts)
            contact.Handle.Data.Iterate(applyBias: true);
        foreach (var joint in joints)
        {
            ref var data = ref joint.Handle.Data;
            if (data.IsEnabled)
                data.Iterate(ref data, step);
        }
        foreach (var joint in smallJoints)
        {
            ref var data = ref joint.SmallHandle.Data;
            if (data.IsEnabled)
                data.Iterate(ref data, step);
        }
    }

    /// <summary>Whether no other boost of the island, on a body that moves, asks for more or asks as much and came first.</summary>
    private bool LeadsIsland()
    {
        foreach (var body in Own.Island.Bodies)
        {
            foreach (var joint in body.Constraints)
            {
                if (joint is IterationBoost other && other != this && other.Own.MotionType == MotionType.Dynamic)
                {
                    if (other.Iterations > Iterations || (other.Iterations == Iterations && other.Id < Id))
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>As the library tells which joints to solve: those with a moving body that is awake.</summary>
    private static bool IsSolved(Constraint joint) => Moves(joint.Body1) || Moves(joint.Body2);

    private static bool Moves(RigidBody body) => body.MotionType == MotionType.Dynamic && body.IsActive;

    /// <summary>Sorts, and drops the second sight of what two bodies of the island both hold.</summary>
    private static void SortDistinct<T>(List<T> items, Comparison<T> order)
        where T : class
    {
        items.Sort(order);
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (kept == 0 || !ReferenceEquals(items[kept - 1], items[i]))
                items[kept++] = items[i];
        }
        items.RemoveRange(kept, items.Count - kept);
    }
}
