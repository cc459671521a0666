namespace Krin.Engine.Physics;

/// <summary>
/// Finds the touches that the solver knows nothing of: those of triggers, and those between solids that only the
/// game moves. It looks only around colliders that are listened to, and tests only pairs in which something changed.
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

        foreach (var collider in simulation.Colliders.All)
        {
            var wanted =
                collider.IsDynamic || collider.IsTrigger ? Hearing.Triggers : Hearing.Triggers | Hearing.Contacts;
            if ((collider.Listeners.Hearing & wanted) == 0 || collider.Extent.IsEmpty)
                continue;
            foreach (var other in simulation.Colliders.Meeting(collider.Extent))
            {
                if (Concerns(collider, other))
                    Test(collider, other);
            }
        }
    }

    private static bool IsScenery(ColliderBase collider) =>
        collider.Home is null or { Kind: BodyKind.Static } && !collider.HasMoved;

    private bool Concerns(ColliderBase collider, ColliderBase other)
    {
        var isTrigger = collider.IsTrigger || other.IsTrigger;
        if ((collider.Listeners.Hearing & (isTrigger ? Hearing.Triggers : Hearing.Contacts)) == 0)
            return false;
        if (!isTrigger && (collider.IsDynamic || other.IsDynamic || (IsScenery(collider) && IsScenery(other))))
            return false;
        return simulation.MayMeet(collider, other);
    }

    private void Test(ColliderBase collider, ColliderBase other)
    {
        if (collider.ChangedAt != simulation.StepNumber && other.ChangedAt != simulation.StepNumber)
        {
            simulation.Touches.Keep(collider, other);
        }
        else if (collider.IsTrigger || other.IsTrigger)
        {
            // A trigger's notices name only the other collider, so where the two meet is never asked.
            if (collider.Overlaps(other))
                simulation.Touches.See(collider, other, TouchSource.Overlap);
        }
        else if (collider.Meets(other, gap: 0, out var point, out var normal))
        {
            var touch = simulation.Touches.See(collider, other, TouchSource.Overlap);
            if (touch.Points.Count == 0)
                touch.AddPoint(collider, point, normal, impulse: 0);
        }
    }
}
