namespace Krin.Engine.Physics;

/// <summary>How a rope solver steps its ropes. Each fixed step is cut into substeps, each solved a few times over.</summary>
public sealed record RopeSettings
{
    public Vector3 Gravity { get; init; } = new(0, -9.81f, 0);

    /// <summary>The share of their velocity that particles lose in a second: 0 keeps it all, 1 stops them.</summary>
    public float Damping { get; init; }

    /// <summary>More substeps make stiffer ropes and catch faster motion.</summary>
    public int Substeps { get; init; } = 8;

    public int DistanceIterations { get; init; } = 2;

    public int BendIterations { get; init; } = 1;

    /// <summary>Particles move only in the x-y plane, each at its own depth, as in a game seen from the front.</summary>
    public bool Flat { get; init; }

    /// <summary>For contacts with colliders and between ropes.</summary>
    public int CollisionIterations { get; init; } = 1;

    internal int MostIterations => Math.Max(DistanceIterations, Math.Max(BendIterations, CollisionIterations));

    internal bool IsUsable =>
        Sane.Is(Gravity)
        && Damping is >= 0 and <= 1
        && Substeps is >= 1 and <= 64
        && DistanceIterations is >= 0 and <= 64
        && BendIterations is >= 0 and <= 64
        && CollisionIterations is >= 0 and <= 64;
}
