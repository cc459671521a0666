namespace Krin.Engine.Physics;

/// <summary>Everything global about one physics world, as a value that can be kept and put back.</summary>
public sealed record PhysicsSettings
{
    public Vector3 Gravity { get; init; } = new(0, -9.81f, 0);

    /// <summary>Whether the world advances with every physics step, or only when told to.</summary>
    public bool StepsAutomatically { get; init; } = true;

    public int SolverIterations { get; init; } = 8;

    /// <summary>What a query does about triggers when its caller does not say.</summary>
    public bool QueriesHitTriggers { get; init; } = true;

    /// <summary>Whether a 2D cast reports the collider in which it starts. A 3D cast never does.</summary>
    public bool CastsStartInside { get; init; } = true;

    public LayerMatrix Layers { get; init; } = LayerMatrix.AllCollide;

    /// <summary>
    /// The most, in units a second, at which contacts push any 3D body out of what it overlaps; a body's own
    /// <see cref="Body.MaxDepenetrationVelocity"/> may hold it lower still. Without a limit by default.
    /// </summary>
    public float MaxDepenetrationVelocity { get; init; } = float.PositiveInfinity;
}
