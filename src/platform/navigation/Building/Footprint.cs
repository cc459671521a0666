using Krin.Engine.Physics;
using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>A unit box or cylinder placed in the world, which gives the ground under it an area.</summary>
internal readonly record struct Footprint(Matrix4x4 Place, bool IsRound, int Area)
{
    private const int RoundSides = 12;

    /// <summary>Smaller moves are not worth cutting the mesh again.</summary>
    private const float NoticedMove = 0.1f;

    public static Footprint Of(Transform transform, Vector3 center, Vector3 size, bool isRound, int area) =>
        new(Matrix4x4.Compose(center, Quaternion.Identity, size) * transform.LocalToWorld, isRound, area);

    public bool IsNear(Footprint other) =>
        IsRound == other.IsRound
        && (Place - other.Place) is var change
        && change.X.Length() + change.Y.Length() + change.Z.Length() + change.W.Length() < NoticedMove;

    /// <returns>None when it floats above the walkers' heads or lies buried.</returns>
    public Geometry? OutlineOn(Ground ground, NavSettings settings)
    {
        var place = Place;
        Vector3[] corners =
        [
            .. Ring()
                .SelectMany(point => new[] { Ground.Lift(point, -0.5f), Ground.Lift(point, 0.5f) })
                .Select(corner => Vector3.Transform(corner, place)),
        ];
        if (!Array.TrueForAll(corners, Sane.Is))
            return null;

        var extent = Extent.Of(corners);
        var reachesGround = corners
            .Append(extent.Center)
            .Select(corner => ground.TopAt(corner.XZ)?.Height)
            .OfType<float>()
            .DefaultIfEmpty(extent.Center.Y)
            .Any(height =>
                extent.Min.Y < height + settings.AgentHeight && extent.Max.Y >= height - settings.StepHeight
            );
        return reachesGround ? Regions.Hull(corners) : null;
    }

    private IEnumerable<Vector2> Ring() =>
        IsRound
            ? Enumerable
                .Range(0, RoundSides)
                .Select(i => Vector2.Transform(Vector2.UnitX / 2, Matrix3x2.CreateRotation(i * MathF.Tau / RoundSides)))
            : [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
}
