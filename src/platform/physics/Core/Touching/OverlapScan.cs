namespace Krin.Engine.Physics;

/// <summary>
/// Finds the touches that the solver knows nothing of: those of triggers, and those between solids that only the
/// game moves. It looks only around colliders that are listened to, and tests only pairs in which something changed:
/// a pair of which neither moved nor changed touches as it did in the last step.
/// </summary>
internal sealed class OverlapScan(Simulation simulation)
{
    public void Run()
    {
        if (!simulation.HasChanged)
        {
            simulation.Touches.KeepAll(TouchSource.Overlap);
            return;
        }

        simulation.Touches.KeepUnchanged(TouchSource.Overlap, simulation.StepNumber);
        foreach (var collider in simulation.Colliders.All)
        {
            if (!Listens(collider))
                continue;
            var hasChanged = HasChanged(collider);
            foreach (var other in simulation.Colliders.Meeting(collider.Extent))
            {
                if (!hasChanged && !HasChanged(other))
                    continue;
                // The search around the other one met this one first and tried the pair both ways.
                if (other.Slot < collider.Slot && Listens(other))
                    continue;
                TestBothWays(collider, other);
            }
        }
    }

    private static bool Listens(ColliderBase collider)
    {
        var wanted = collider.IsDynamic || collider.IsTrigger ? Hearing.Triggers : Hearing.Triggers | Hearing.Contacts;
        return (collider.Listeners.Hearing & wanted) != 0 && !collider.Extent.IsEmpty;
    }

    private static bool IsScenery(ColliderBase collider) =>
        collider.Home is null or { Kind: BodyKind.Static } && !collider.HasMoved;

    private bool HasChanged(ColliderBase collider) => collider.ChangedAt == simulation.StepNumber;

    /// <summary>Each side tests what it listens for; once one has seen the touch, the other would learn nothing new.</summary>
    private void TestBothWays(ColliderBase collider, ColliderBase other)
    {
        var isSeen = Concerns(collider, other) && Test(collider, other);
        if (!isSeen && other.Slot > collider.Slot && Listens(other) && Concerns(other, collider))
            Test(other, collider);
    }

    private bool Concerns(ColliderBase collider, ColliderBase other)
    {
        var isTrigger = collider.IsTrigger || other.IsTrigger;
        if ((collider.Listeners.Hearing & (isTrigger ? Hearing.Triggers : Hearing.Contacts)) == 0)
            return false;
        if (!isTrigger && (collider.IsDynamic || other.IsDynamic || (IsScenery(collider) && IsScenery(other))))
            return false;
        return simulation.MayMeet(collider, other);
    }

    /// <returns>Whether the two touch.</returns>
    private bool Test(ColliderBase collider, ColliderBase other)
    {
        if (collider.IsTrigger || other.IsTrigger)
        {
            // A trigger's notices name only the other collider, so where the two meet is never asked.
            if (!collider.Overlaps(other))
                return false;
            simulation.Touches.See(collider, other, TouchSource.Overlap);
            return true;
        }
        if (!collider.Meets(other, gap: 0, out var point, out var normal))
            return false;
        var touch = simulation.Touches.See(collider, other, TouchSource.Overlap);
        if (touch.Points.Count == 0)
            touch.AddPoint(collider, point, normal, impulse: 0);
        return true;
    }
}
