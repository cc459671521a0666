/*
 * Answers rays, sweeps, overlaps and nearest points for solids placed by a pose. Most questions
 * are moved into the solid's own space, where its table picks the parts worth testing; the exact
 * test then runs on those and a hit is turned back to world space. Convex solids have no table,
 * and their single part is tested directly. Questions between two solids go through the other
 * solid's parts and ask the piece version about each.
 */
using Jitter2.Collision;

namespace Krin.Engine.Physics;

/// <summary>Where something met a solid. The normal points out of the solid.</summary>
internal readonly record struct SolidHit(float Distance, Vector3 Point, Vector3 Normal, int Part);

/// <summary>Geometric questions about placed solids. It keeps scratch lists, so each thread needs its own.</summary>
internal sealed class PartSearch
{
    /// <summary>
    /// Refilled by each question about a solid's parts, so its contents last only until the next
    /// one.
    /// </summary>
    private readonly List<int> parts = [];
    /// <summary>
    /// Kept apart from the other list because Meets and Overlaps walk it while the call inside
    /// their loop refills that one; with a shared list the loop would throw.
    /// </summary>
    private readonly List<int> outerParts = [];

    public bool Raycast(Solid solid, Pose pose, Ray ray, float reach, out SolidHit hit)
    {
        var (origin, direction) = (pose.ToLocal(ray.Origin), pose.TurnBack(ray.Direction));
        hit = default;
        var found = false;
        foreach (var index in Along(solid, origin, direction, reach, Vector3.Zero))
        {
            var hits = solid.IsConvex
                ? ConvexRays.HitsConvex(solid.Parts[index], origin, direction, out var distance, out var normal)
                : ConvexRays.HitsTriangle(solid.Parts[index].Points, origin, direction, out distance, out normal);
            // Each hit shortens the reach, so the nearest wins in whatever order the parts come:
            // after a hit at 6, one at 8 is refused. The list of parts was still chosen with the
            // full reach.
            if (hits && distance <= reach)
                (found, reach, hit) = (
                    true,
                    distance,
                    new SolidHit(distance, ray.GetPoint(distance), pose.Turn(normal), index)
                );
        }
        return found;
    }

    /// <summary>Moves a piece along a direction. Parts that it overlaps at the start do not stop it.</summary>
    public bool Sweep(
        Solid solid,
        Pose pose,
        in Convex piece,
        Pose start,
        Vector3 direction,
        float reach,
        out SolidHit hit
    )
    {
        var (from, heading) = (pose.ToLocal(start), pose.TurnBack(direction));
        // The box around the piece as it is turned in the solid's space; its middle is what
        // travels, and half its size widens the path that is searched.
        var extent = piece.Extent.At(from);
        hit = default;
        var found = false;
        foreach (var index in Along(solid, extent.Center, heading, reach, extent.Size / 2))
        {
            var hits = NarrowPhase.Sweep(
                solid.Parts[index],
                piece,
                from.Rotation,
                from.Position,
                heading,
                out var point,
                out _,
                out var normal,
                out var distance
            );
            // Zero when the piece only slides past, and also when there is no normal, so such
            // contacts do not stop it.
            var approach = Vector3.Dot(normal, heading);
            if (!hits || distance > reach || approach == 0)
                continue;
            // Turned against the movement whichever way the normal came: an approach of 0.8 flips
            // it, one of -0.8 leaves it.
            var outward = pose.Turn((Vector3)normal * -MathF.Sign(approach));
            (found, reach, hit) = (true, distance, new SolidHit(distance, pose.ToWorld(point), outward, index));
        }
        return found;
    }

    public bool Overlaps(Solid solid, Pose pose, in Convex piece, Pose at)
    {
        var local = pose.ToLocal(at);
        foreach (var index in Meeting(solid, piece.Extent.At(local), parts))
        {
            if (NarrowPhase.Overlap(solid.Parts[index], piece, local.Rotation, local.Position))
                return true;
        }
        return false;
    }

    /// <summary>The deepest overlap with a piece; the hit's distance is the depth, down to minus the gap.</summary>
    public bool Penetrates(Solid solid, Pose pose, in Convex piece, Pose at, float gap, out SolidHit hit)
    {
        var local = pose.ToLocal(at);
        // Lower than any depth, so the first part measured always replaces it; with no part the
        // result stays false.
        hit = new SolidHit(float.NegativeInfinity, default, default, 0);
        foreach (var index in Meeting(solid, piece.Extent.At(local).Grown(gap), parts))
        {
            ref readonly var part = ref solid.Parts[index];
            if (
                !NarrowPhase.MprEpa(
                    part,
                    piece,
                    local.Rotation,
                    local.Position,
                    out var point,
                    out _,
                    out var normal,
                    out var depth
                )
            )
            {
                // Without a gap, parts that do not overlap are of no interest, which spares the
                // distance search.
                if (gap == 0)
                    continue;
                NarrowPhase.Distance(
                    part,
                    piece,
                    local.Rotation,
                    local.Position,
                    out point,
                    out _,
                    out normal,
                    out var distance
                );
                // A separation counts as a negative depth, so both kinds compare on one scale:
                // with a gap of 0.1, a part 0.04 away scores -0.04 and loses to one that is 0.02
                // deep.
                depth = -distance;
            }
            if (depth > hit.Distance)
                hit = new SolidHit(depth, pose.ToWorld(point), pose.Turn(normal), index);
        }
        // Needed because boxes can meet while the shapes in them are further apart than the gap.
        // The hit may then hold such a part, so it counts only when this is true.
        return hit.Distance >= -gap;
    }

    /// <summary>
    /// Stops at the first part of the other solid that comes within the gap, which need not be the
    /// deepest. The hit's normal and part belong to the first solid.
    /// </summary>
    public bool Meets(Solid solid, Pose pose, Solid other, Pose otherPose, float gap, out SolidHit hit)
    {
        var region = solid.Extent.At(otherPose.ToLocal(pose)).Grown(gap);
        foreach (var index in Meeting(other, region, outerParts))
        {
            if (Penetrates(solid, pose, other.Parts[index], otherPose, gap, out hit))
                return true;
        }
        // Penetrates fills its hit even when it fails, so what it left is cleared.
        hit = default;
        return false;
    }

    public bool Overlaps(Solid solid, Pose pose, Solid other, Pose otherPose)
    {
        // The first solid's box as seen from the other one, whose table is searched with it.
        var region = solid.Extent.At(otherPose.ToLocal(pose));
        foreach (var index in Meeting(other, region, outerParts))
        {
            if (Overlaps(solid, pose, other.Parts[index], otherPose))
                return true;
        }
        return false;
    }

    /// <summary>The point itself when it lies inside a convex solid.</summary>
    public static Vector3 ClosestPoint(Solid solid, Pose pose, Vector3 point)
    {
        // Goes through all parts without the table, so the cost grows with the number of
        // triangles.
        var local = pose.ToLocal(point);
        var closest = solid
            .Parts.Select(part => ClosestPoint(part, local))
            .MinBy(each => Vector3.DistanceSquared(each, local));
        // An inside point comes back from the part unchanged, so exact equality holds, and
        // returning the caller's own value avoids rounding on the way to local space and back.
        return closest == local ? point : pose.ToWorld(closest);
    }

    private static Vector3 ClosestPoint(Convex part, Vector3 point)
    {
        // The point is treated as a sphere of radius zero; when no distance is found the two
        // overlap, so the point is its own answer.
        if (!part.Points.IsEmpty)
            return NarrowPhase.Distance(
                part,
                Convex.Sphere(0),
                Quaternion.Identity,
                point,
                out var onPart,
                out _,
                out _,
                out _
            )
                ? onPart
                : point;

        // Nearest point of the box without its rounding, then out by the radius: half 1 and radius
        // 0.5 take a point at 3 to 1 and then to 1.5. A point in the box is at distance 0 and
        // returns before the normalizing.
        var core = Vector3.Clamp(point, part.Center - part.Half, part.Center + part.Half);
        return Vector3.Distance(point, core) <= part.Radius
            ? point
            : core + Vector3.Normalize(point - core) * part.Radius;
    }

    /// <summary>
    /// Returns the list it was given, so the caller chooses which scratch list is overwritten.
    /// </summary>
    private static List<int> Meeting(Solid solid, Extent region, List<int> found)
    {
        // The region is not compared here, so the one part of a convex solid always goes on to the
        // exact test.
        if (solid.Table is null)
            return OnlyPart(found);
        solid.Table.FindMeeting(region, found);
        return found;
    }

    private static List<int> OnlyPart(List<int> found)
    {
        // The list still holds the parts of the last question.
        found.Clear();
        found.Add(0);
        return found;
    }

    /// <summary>
    /// Always fills the shared list, so it must not be called from within a loop over that list.
    /// </summary>
    private List<int> Along(Solid solid, Vector3 origin, Vector3 direction, float reach, Vector3 half)
    {
        if (solid.Table is null)
            return OnlyPart(parts);
        solid.Table.FindAlong(origin, direction, reach, half, parts);
        return parts;
    }
}
