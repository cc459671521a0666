using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>
/// Walks to a destination over the navigation mesh. It finds its way at once, and again whenever the mesh changes;
/// it steps back onto the mesh when that changes under it or its transform is moved.
/// </summary>
public sealed class NavAgent : Walker
{
    /// <summary>Seconds between two searches of an agent that is being pushed off its path.</summary>
    private const float RerouteInterval = 0.5f;

    private Spot? spot;
    private Vector3? target;
    private Vector3 placedAt;
    private float routedAt;

    /// <summary>The areas that it may walk on.</summary>
    public int AreaMask { get; set; } = NavAreas.AllMask;

    /// <summary>The kind of mesh that it walks on (<see cref="NavSettings.AgentType"/>).</summary>
    public int AgentType { get; set; }

    /// <summary>How far above the ground its object stands.</summary>
    public float BaseOffset { get; set; }

    public bool IsOnMesh => IsRunning && Prepare();

    /// <summary>
    /// Whether its path is due to be found again, because the mesh under it changed since: the path in hand may yet
    /// change before it walks on.
    /// </summary>
    public bool PathPending => IsRunning && target is not null && spot is not { Floor.IsOutdated: false };

    /// <summary>
    /// Where its last step on the mesh left it. A game that moves its object by hand sees the two part until the next
    /// step puts the agent back on the mesh; before its first step it is where its object stands.
    /// </summary>
    public Vector3 NextPosition => spot is null ? Transform.Position : placedAt;

    /// <summary>Where its path ends, which is on the mesh; where it stands when it has none.</summary>
    public Vector3 Destination => Path.Corners.Count > 0 ? Path.Corners[^1] : Transform.Position;

    /// <returns>False when the agent is off, or it or the destination is nowhere near the mesh.</returns>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsRunning)
            return false;
        var isOnMesh = Prepare();
        if (destination != target || !HasPath)
        {
            target = destination;
            Route();
        }
        return isOnMesh && Path.Status != PathStatus.Invalid;
    }

    public void ClearPath()
    {
        target = null;
        Take(NavPath.Invalid);
    }

    /// <summary>The path that it would take, without taking it.</summary>
    public NavPath FindPath(Vector3 destination) =>
        IsOnMesh ? NavWorld.FindPath(spot!.Value, destination, AreaMask) : NavPath.Invalid;

    /// <summary>As <see cref="FindPath(Vector3)"/>, into a path that the caller keeps for many questions.</summary>
    /// <returns>False when the path is invalid.</returns>
    public bool CalculatePath(Vector3 destination, NavPathBuffer path)
    {
        if (IsOnMesh)
            NavWorld.FindPath(spot!.Value, destination, AreaMask, path);
        else
            path.Clear();
        return path.Status != PathStatus.Invalid;
    }

    /// <summary>Pushes it, as far as the mesh allows.</summary>
    public void Move(Vector3 offset)
    {
        if (!IsOnMesh || !Sane.Is(offset))
            return;
        Shift(offset);
        Route();
    }

    /// <summary>Puts it on the mesh near a position, without a path.</summary>
    public bool Warp(Vector3 position)
    {
        ClearPath();
        Transform.Position = position;
        return IsOnMesh;
    }

    internal override bool Prepare()
    {
        // An agent that has arrived does not go back when it is moved later; one that was cut off tries again.
        if (!HasPath && Path.Status == PathStatus.Complete)
            target = null;
        if (
            spot is { Floor.IsOutdated: false } current
            && current.Tile.IsIn(AreaMask)
            && Transform.Position == placedAt
        )
            return true;

        spot = NavWorld.Locate(
            Transform.Position - Vector3.Up * BaseOffset,
            NavWorld.SnapDistance,
            AreaMask,
            AgentType
        );
        if (spot is { } found)
            Place(found);
        Route();
        return spot is not null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (spot, target) = (null, null);
    }

    private protected override void Shift(Vector3 move)
    {
        if (spot is { } from)
            Place(from.Floor.Slide(from, (from.Position + move).XZ, AreaMask));
    }

    private protected override void OnShoved()
    {
        if (Time.Elapsed - routedAt >= RerouteInterval)
            Route();
    }

    private void Place(Spot place)
    {
        spot = place;
        Transform.Position = place.Position + Vector3.Up * BaseOffset;
        placedAt = Transform.Position;
    }

    private void Route()
    {
        if (target is not { } destination)
            return;
        routedAt = Time.Elapsed;
        Take(spot is { } start ? NavWorld.FindPath(start, destination, AreaMask) : NavPath.Invalid);
    }
}
