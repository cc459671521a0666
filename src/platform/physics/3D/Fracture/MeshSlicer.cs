/*
 * Cuts a solid, held as loose triangles, in two by a plane and closes both halves. MeshPiece.Of
 * reads a mesh into corners, Split passes the triangles through Clip, and ToMesh writes a piece
 * out again. Clip fills the front and back lists and notes where edges cross the plane; Outline
 * puts those points in order and Cap spans them with a face for each half. Split leaves its piece
 * as it was, but the halves share the arrays of uncut triangles with it, so a triangle must not be
 * written to once made.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>A corner of a triangle with everything that is blended along a cut.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
{
    /// <summary>
    /// The blended normal is scaled back to length 1, since a mix of two unit vectors is shorter:
    /// halfway between two at right angles it measures about 0.71.
    /// </summary>
    public static Corner Lerp(Corner a, Corner b, float t) =>
        new(
            Vector3.Lerp(a.Position, b.Position, t),
            Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, t)),
            Vector2.Lerp(a.Uv, b.Uv, t),
            Color.Lerp(a.Color, b.Color, t)
        );
}

/// <summary>A piece of a solid as triangles, cut in two by planes and closed again over each cut.</summary>
internal sealed class MeshPiece(List<Corner[]> triangles, int generation)
{
    // Points closer than this to a plane count as lying on it.
    private const float OnPlane = 1e-5f;

    public List<Corner[]> Triangles { get; } = triangles;
    /// <summary>
    /// Cuts between this piece and the whole mesh: Of starts at 0 and Split gives both halves one
    /// more. MeshShatter stops cutting a piece once this reaches its limit.
    /// </summary>
    public int Generation { get; } = generation;

    /// <summary>
    /// The mean of the triangles' corners, not the centre of mass: a point counts once for each
    /// triangle that uses it, so finely divided areas pull harder. In a convex piece it still lies
    /// within, so a plane through it can halve the piece.
    /// </summary>
    public Vector3 Centre =>
        Triangles.Count == 0
            ? Vector3.Zero
            : Triangles.Aggregate(Vector3.Zero, (sum, t) => sum + t[0].Position + t[1].Position + t[2].Position)
                / (3 * Triangles.Count);

    /// <summary>
    /// The diagonal of the box around the piece, worked out anew from the triangles at each read.
    /// </summary>
    public float Size
    {
        get
        {
            var bounds = Bounds.Around([.. Triangles.SelectMany(t => t.Select(corner => corner.Position))]);
            return bounds.Size.Length();
        }
    }

    public static MeshPiece Of(Mesh mesh)
    {
        var (positions, normals, colors) = (mesh.Vertices, mesh.Normals, mesh.Colors);
        var uvs = mesh.GetUvs(0);
        var indices = mesh.Triangles;
        var triangles = new List<Corner[]>(indices.Length / 3);
        // Indices left over after the last full three are ignored: seven give two triangles.
        for (int i = 0; i + 2 < indices.Length; i += 3)
            triangles.Add([Make(indices[i]), Make(indices[i + 1]), Make(indices[i + 2])]);
        return new MeshPiece(triangles, 0);

        // Normals, texture coordinates and colours may be missing or too short and then get a
        // default; a position has none, so an index beyond the vertices throws.
        Corner Make(int index) =>
            new(
                positions[index],
                index < normals.Length ? normals[index] : Vector3.Up,
                index < uvs.Length ? uvs[index] : Vector2.Zero,
                index < colors.Length ? colors[index] : Color.White
            );
    }

    /// <summary>The parts on either side of the plane, each closed over the cut; none when the plane misses the piece.</summary>
    /// <param name="cap">What the new faces look like: their colour and the area of the texture they take.</param>
    public (MeshPiece Front, MeshPiece Back)? Split(Plane plane, CutFace cap)
    {
        var (front, back, cut) = (new List<Corner[]>(), new List<Corner[]>(), new List<Vector3>());
        foreach (var triangle in Triangles)
            Clip(triangle, plane, front, back, cut);
        // A clipped triangle adds two points to the cut, so a plane must cross at least two
        // triangles before there is a face to close.
        if (front.Count == 0 || back.Count == 0 || cut.Count < 3)
            return null;
        var outline = Outline(cut, plane.Normal);
        // The front half lies on the side the normal points to, so its new face looks the opposite
        // way; the back half's looks along the normal.
        front.AddRange(Cap(outline, -plane.Normal, cap, facingAway: true));
        back.AddRange(Cap(outline, plane.Normal, cap, facingAway: false));
        return (new MeshPiece(front, Generation + 1), new MeshPiece(back, Generation + 1));
    }

    public Mesh ToMesh(string name, Vector3 origin)
    {
        var builder = new MeshBuilder();
        foreach (var triangle in Triangles)
        {
            // Triangles share no vertices, so each starts at the count so far: 0, 3, 6.
            int first = builder.VertexCount;
            foreach (var corner in triangle)
                builder.AddVertex(corner.Position - origin, corner.Normal, corner.Uv, corner.Color);
            builder.AddTriangle(first, first + 1, first + 2);
        }
        return builder.ToMesh(name);
    }

    private static void Clip(
        Corner[] triangle,
        Plane plane,
        List<Corner[]> front,
        List<Corner[]> back,
        List<Vector3> cut
    )
    {
        // Positive in front of the plane, negative behind; a distance as long as the plane's
        // normal has length 1.
        var sides = Array.ConvertAll(triangle, corner => Plane.DotCoordinate(plane, corner.Position));
        // The tolerance keeps a corner that all but touches the plane from splitting off a sliver:
        // sides of 0.5, 0.2 and -0.000005 go to the front whole. A triangle lying in the plane
        // passes both tests and goes to the front, as this one comes first.
        if (sides.All(side => side >= -OnPlane))
        {
            front.Add(triangle);
            return;
        }
        if (sides.All(side => side <= OnPlane))
        {
            back.Add(triangle);
            return;
        }
        // Walking the edges in order keeps the winding. With sides 1, -1, -1, above gets the first
        // corner and two crossings, below gets a crossing, two corners and a crossing: three and
        // four, hence the capacity.
        var (above, below) = (new List<Corner>(4), new List<Corner>(4));
        for (int i = 0; i < 3; i++)
        {
            var (corner, next) = (triangle[i], triangle[(i + 1) % 3]);
            var (side, nextSide) = (sides[i], sides[(i + 1) % 3]);
            (side >= 0 ? above : below).Add(corner);
            if (side >= 0 == nextSide >= 0)
                continue;
            // The signs differ here, so the divisor cannot be zero. From 3 to -1 the crossing lies
            // at 3 / 4 of the edge.
            var crossing = Corner.Lerp(corner, next, side / (side - nextSide));
            above.Add(crossing);
            below.Add(crossing);
            cut.Add(crossing.Position);
        }
        front.AddRange(Fan(above));
        back.AddRange(Fan(below));
    }

    /// <summary>
    /// Needs a convex polygon in order, and keeps its winding: four corners give 0-1-2 and 0-2-3.
    /// </summary>
    private static IEnumerable<Corner[]> Fan(List<Corner> polygon)
    {
        for (int i = 1; i + 1 < polygon.Count; i++)
            yield return [polygon[0], polygon[i], polygon[i + 1]];
    }

    /// <summary>The cut's points in order round their middle, seen along the normal; the pieces are convex, so this is their outline.</summary>
    private static List<Vector3> Outline(List<Vector3> points, Vector3 normal)
    {
        // The middle lies inside the convex outline, so the angle round it orders the points
        // without crossings.
        var centre = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
        var (across, up) = Axes(normal);
        return
        [
            .. points
                .Distinct()
                .OrderBy(point => MathF.Atan2(Vector3.Dot(point - centre, up), Vector3.Dot(point - centre, across))),
        ];
    }

    private static IEnumerable<Corner[]> Cap(List<Vector3> outline, Vector3 normal, CutFace cap, bool facingAway)
    {
        var (across, up) = Axes(normal);
        // The largest coordinate from the piece's origin, not from the outline's middle; no point
        // exceeds it, so the texture stays within the cap's area.
        var size = outline.Max(point =>
            MathF.Max(MathF.Abs(Vector3.Dot(point, across)), MathF.Abs(Vector3.Dot(point, up)))
        );
        var corners = outline
            .Select(point => new Corner(
                point,
                normal,
                cap.UvAt(Vector3.Dot(point, across), Vector3.Dot(point, up), size),
                cap.Color
            ))
            .ToList();
        // The outline runs counterclockwise about the plane's normal. Swapping the last two
        // corners turns a triangle to face the other way, as the front half needs.
        for (int i = 1; i + 1 < corners.Count; i++)
            yield return facingAway
                ? [corners[0], corners[i + 1], corners[i]]
                : [corners[0], corners[i], corners[i + 1]];
    }

    private static (Vector3 Across, Vector3 Up) Axes(Vector3 normal)
    {
        // A helper almost parallel to the normal would give a cross product near zero, which
        // cannot be normalized reliably.
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.Up : Vector3.Right;
        var across = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (across, Vector3.Cross(normal, across));
    }
}

/// <summary>How the faces that a cut opens look: a colour, and the area of the texture that they show.</summary>
public readonly record struct CutFace(Color Color, Vector2 UvStart, Vector2 UvSize)
{
    public Vector2 UvAt(float across, float up, float size)
    {
        // Maps -size to 0 and size to 1 of the area: 2 with a size of 4 gives 0.75. A size of zero
        // puts the point in the middle.
        float scale = size > 0 ? 0.5f / size : 0;
        return UvStart + UvSize * new Vector2(0.5f + across * scale, 0.5f + up * scale);
    }
}
