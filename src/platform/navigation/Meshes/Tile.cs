/*
 * Gives the point of a triangle, or of one of its sides, that is nearest to another point. Floor
 * fills the neighbours by side number and leaves null at a border. Slides and path searches then
 * move through them.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>A counter-clockwise triangle of walkable ground, in the x-z plane. Side i runs from corner i to the next.</summary>
internal sealed class Tile(Vector2[] corners, int area)
{
    public const int Sides = 3;

    public Tile?[] Neighbours { get; } = new Tile?[Sides];

    public Extent Extent => Extent.Of([.. corners.Select(corner => Ground.Lift(corner))]);

    public (Vector2 From, Vector2 To) Side(int side) => (corners[side], corners[(side + 1) % Sides]);

    public bool IsIn(int areaMask) => (areaMask >> area & 1) != 0;

    public Vector2 Nearest(Vector2 point)
    {
        var (nearest, least) = (point, float.PositiveInfinity);
        for (var side = 0; side < Sides; side++)
        {
            var (from, to) = Side(side);
            // The point lies inward of this side. If that holds for all three, it is returned
            // unchanged, and Floor.Slide can stop on equality.
            if (Planar.Cross(to - from, point - from) >= 0)
                continue;
            var onSide = NearestOnSide(side, point);
            if (Vector2.DistanceSquared(onSide, point) is var distance && distance < least)
                (nearest, least) = (onSide, distance);
        }
        return nearest;
    }

    public Vector2 NearestOnSide(int side, Vector2 point)
    {
        var (from, to) = Side(side);
        // The quotient is the share of the side: from (0, 0) to (4, 0), the point (6, 1) gives 24
        // / 16, clamped to 1, so the far corner. The two corners must differ.
        return Vector2.Lerp(
            from,
            to,
            Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1)
        );
    }
}

/// <summary>A place on a floor.</summary>
internal readonly record struct Spot(Floor Floor, Tile Tile, Vector3 Position);
