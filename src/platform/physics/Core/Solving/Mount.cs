namespace Krin.Engine.Physics;

/// <summary>
/// A solid collider's place in the solver: on its body's carrier when that is dynamic, else on a follower of its own.
/// </summary>
internal sealed class Mount(ColliderBase collider, Simulation simulation)
{
    private Carrier? carrier;
    private Follower? follower;
    private Extent occupied = Extent.Empty;
    private bool isQueued;
    private bool needsAttaching;
    private bool isReleased;

    public bool IsReleased => isReleased;

    /// <summary>How fast the collider was going when the step began.</summary>
    public Vector3 Velocity =>
        collider.IsDynamic ? collider.Home!.Driver.VelocityBeforeStep : follower?.Velocity ?? Vector3.Zero;

    public void NoteChanged()
    {
        needsAttaching = true;
        NoteMoved();
    }

    public void NoteMoved()
    {
        if (!isQueued)
            simulation.Dynamics.Enqueue(this);
        isQueued = true;
    }

    public void Sync(Solver solver)
    {
        isQueued = false;
        if (isReleased)
            return;
        if (needsAttaching)
            Attach(solver);
        else if (follower is not null && Follow(follower))
            DisturbNeighbours();
        occupied = carrier is null ? Extent.Empty : collider.Extent;
    }

    /// <summary>Takes a new shape of a collider that keeps its pieces; false when it must be attached afresh.</summary>
    public bool Reshape()
    {
        if (needsAttaching || carrier is null || collider.IsDynamic || !carrier.Reshape(collider))
            return false;
        DisturbNeighbours();
        occupied = collider.Extent;
        return true;
    }

    public void Release()
    {
        isReleased = true;
        if (carrier is not null)
            DisturbNeighbours();
        Detach();
        RemoveFollower();
    }

    private void Attach(Solver solver)
    {
        needsAttaching = false;
        if (carrier is not null || collider.IsSolid)
            DisturbNeighbours();
        Detach();
        if (!collider.IsSolid || collider.IsDynamic)
            RemoveFollower();
        if (!collider.IsSolid)
            return;

        if (collider.IsDynamic)
        {
            var driver = collider.Home!.Driver;
            carrier = driver.CarrierIn(solver);
            carrier.Attach(collider, collider.Offset with { Position = collider.Offset.Position - driver.Mass.Center });
            driver.Wake();
            return;
        }
        follower ??= new Follower(simulation.Dynamics, solver.CreateCarrier(), collider.Pose);
        Follow(follower);
        carrier = follower.Carrier;
        carrier.Attach(collider, Pose.Identity);
    }

    private bool Follow(Follower leader) =>
        leader.Aim(collider.Pose, collider.Extent.Size.Length(), collider.Home?.Driver.IsDriven ?? false);

    /// <summary>What slept against the collider, where it was or where it is, must look again.</summary>
    private void DisturbNeighbours()
    {
        simulation.Dynamics.Disturb(collider.Extent);
        if (follower is not null)
            simulation.Dynamics.Disturb(occupied);
    }

    private void Detach()
    {
        carrier?.Detach(collider);
        carrier = null;
    }

    private void RemoveFollower()
    {
        follower?.Stop();
        follower?.Carrier.Remove();
        follower = null;
    }
}
