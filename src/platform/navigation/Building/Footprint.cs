using Krin.Engine.Physics;
using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>A unit box or cylinder placed in the world, which gives the ground under it an area.</summary>
internal readonly record struct Footprint(Matrix4x4 Place, bool IsRound, int Area)
{
    private const int RoundSides = 12;

    /// <summary>Smaller moves are not worth cutting the mesh again.</summary>
    private const float NoticedMove = 0.1f;

    private static readonly Vector2[] SquareRing =
    [
        new(-0.5f, -0.5f),
        new(0.5f, -0.5f),
        new(0.5f, 0.5f),
        new(-0.5f, 0.5f),
    ];

    private static readonly Vector2[] RoundRing = Circle();

    public static Footprint Of(Transform transform, Vector3 center, Vector3 size, bool isRound, int area) =>
        new(Matrix4x4.Compose(center, Quaternion.Identity, size) * transform.LocalToWorld, isRound, area);

    public bool IsNear(Footprint other) =>
        IsRound == other.IsRound
        && (Place - other.Place) is var change
        && change.X.Length() + change.Y.Length() + change.Z.Length() + change.W.Length() < NoticedMove;

    /// <returns>None when it floats above the walkers' heads or lies buried.</returns>
    public Geometry? OutlineOn(Ground ground, NavSettings settings)
    {
        // Loops rather than queries: a query over vectors is compiled at its first run, which the first obstacle that
        // a level's play brings would wait for.
        var corners = Corners();
        if (!Array.TrueForAll(corners, Sane.Is))
            return null;
        return ReachesGround(Extent.Of(corners), corners, ground, settings) ? Regions.Hull(corners) : null;
    }

    /// <summary>Each corner of the unit shape's ring at its bottom and then at its top, placed.</summary>
    private Vector3[] Corners()
    {
        var (place, ring) = (Place, IsRound ? RoundRing : SquareRing);
        var corners = new Vector3[ring.Length * 2];
        for (var i = 0; i < ring.Length; i++)
        {
            corners[2 * i] = Vector3.Transform(Ground.Lift(ring[i], -0.5f), place);
            corners[2 * i + 1] = Vector3.Transform(Ground.Lift(ring[i], 0.5f), place);
        }
        return corners;
    }

    /// <summary>
    /// Whether it reaches from the walkers' heads down to a step below the ground under a corner or its centre; where
    /// there is no ground under any, its centre's height stands for the ground's.
    /// </summary>
    private static bool ReachesGround(Extent extent, Vector3[] corners, Ground ground, NavSettings settings)
    {
        var isOverGround = false;
        for (var i = 0; i <= corners.Length; i++)
        {
            if (ground.TopAt((i < corners.Length ? corners[i] : extent.Center).XZ)?.Height is not { } height)
                continue;
            if (Reaches(height))
                return true;
            isOverGround = true;
        }
        return !isOverGround && Reaches(extent.Center.Y);

        bool Reaches(float height) =>
            extent.Min.Y < height + settings.AgentHeight && extent.Max.Y >= height - settings.StepHeight;
    }

    private static Vector2[] Circle()
    {
        var ring = new Vector2[RoundSides];
        for (var i = 0; i < RoundSides; i++)
            ring[i] = Vector2.Transform(Vector2.UnitX / 2, Matrix3x2.CreateRotation(i * MathF.Tau / RoundSides));
        return ring;
    }
}
