/*
 * Builds each mesh from rows or faces of vertices that carry their own normals, through a fresh
 * MeshBuilder per shape. Ball, Cylinder, Capsule and Torus only describe a profile and leave the
 * work to Lathe, which sweeps it around the y axis and decides with Smoothed where an edge stays
 * sharp. Box, Extrusion and Tube place their vertices themselves, and Faceted rebuilds a finished
 * mesh. Vertices must be added before the call that joins them, in the row order that JoinGrid is
 * told.
 */
namespace Krin.Content;

/// <summary>White low-poly meshes with soft edges, centred on the origin. <see cref="Model"/> colours and joins them.</summary>
public static class Shapes
{
    public const int DefaultSides = 14;

    // Profiles that bend more sharply than this keep their edge.
    private const float CreaseDegrees = 50;

    /// <param name="bevel">The radius of its edges; 0 for sharp ones.</param>
    public static Mesh Box(Vector3 size, float bevel)
    {
        // The bevel is capped at the smallest half size, so the core that AddBoxFace insets never
        // turns negative: a size of (2, 1, 4) allows at most 0.5.
        var builder = new MeshBuilder();
        var half = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        foreach (
            var normal in (Vector3[])
                [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back]
        )
            AddBoxFace(builder, normal, half, bevel);
        return builder.ToMesh("Box");
    }

    /// <summary>One unit across.</summary>
    public static Mesh Ball(int sides = DefaultSides) => Lathe(Arc(Vector2.Zero, 0.5f, -90, 90, sides * 2 / 3), sides);

    /// <summary>Upright. With a top radius of its own it tapers, and with one of 0 it is a cone.</summary>
    public static Mesh Cylinder(float radius, float height, float topRadius, int sides = DefaultSides)
    {
        float half = height / 2;
        float bevel = MathF.Min(radius, height) * 0.14f;
        // A top radius no larger than the bevel leaves no room for a rim, so the side runs
        // straight to the axis at the top. Radius 1 and height 2 give a bevel of 0.14.
        Vector2[] top = topRadius > bevel ? [new(topRadius, half - bevel), new(topRadius - bevel, half)] : [];
        return Lathe(
            [new(0, -half), new(radius - bevel, -half), new(radius, bevel - half), .. top, new(0, half)],
            sides
        );
    }

    /// <param name="length">Between the centres of its two ends, along y.</param>
    public static Mesh Capsule(float radius, float length, int sides = 10) =>
        Lathe([.. Arc(new(0, -length / 2), radius, -90, 0, 3), .. Arc(new(0, length / 2), radius, 0, 90, 3)], sides);

    /// <summary>A ring that lies flat.</summary>
    public static Mesh Torus(float radius, float thickness, int sides = 20) =>
        Lathe(Arc(new(radius, 0), thickness / 2, -180, 180, 8), sides);

    /// <summary>Turns a profile of (radius, height), given from the bottom up, about the y axis.</summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int sides = DefaultSides)
    {
        var builder = new MeshBuilder();
        // A repeated point would make a band with no direction to take a normal from. A Capsule of
        // length 0 has one where its two arcs meet.
        var points = profile.Where((point, i) => i == 0 || point != profile[i - 1]).ToArray();
        // One normal per band, pointing away from the solid only if the profile runs from the
        // bottom up; a reversed profile would turn them inwards.
        var outward = points.Zip(points.Skip(1), (from, to) => -(to - from).Normalized.Perpendicular).ToArray();
        for (int band = 0; band < outward.Length; band++)
        {
            // Each band adds two rings of its own instead of sharing them, so that two bands can
            // hold different normals where the profile bends sharply.
            AddRing(builder, points[band], Smoothed(outward, band, band - 1), (float)band / outward.Length, sides);
            AddRing(builder, points[band + 1], Smoothed(outward, band, band + 1), (band + 1f) / outward.Length, sides);
            builder.JoinGrid(sides + 1, 2);
        }
        return builder.ToMesh("Lathe");
    }

    /// <summary>An outline in the xy plane, which may be concave, given depth along z.</summary>
    public static Mesh Extrusion(IReadOnlyList<Vector2> outline, float depth)
    {
        var builder = new MeshBuilder();
        var points = Outlines.Clockwise(outline);
        var triangles = Outlines.Triangulate(points);
        foreach (float side in (float[])[-1, 1])
        {
            // Both caps share one builder, so the outline's indices are shifted by this cap's
            // first vertex. The last two corners swap for the cap at +z, which is seen from the
            // other side.
            int first = builder.VertexCount;
            foreach (var point in points)
                builder.AddVertex(point.WithZ(side * depth / 2), Vector3.Forward * side, point);
            foreach (var (a, b, c) in triangles)
                builder.AddTriangle(first + a, first + (side < 0 ? b : c), first + (side < 0 ? c : b));
        }
        foreach (var (from, to) in points.Zip(points.Skip(1).Append(points[0])))
        {
            // The points run clockwise, so the perpendicular leads out of the outline. Walls add
            // their own vertices, which keeps their normals apart from those of the caps.
            var normal = (to - from).Normalized.Perpendicular.WithZ(0);
            builder.AddQuad(Corner(from, -1), Corner(from, 1), Corner(to, 1), Corner(to, -1));

            int Corner(Vector2 point, float side) => builder.AddVertex(point.WithZ(side * depth / 2), normal, point);
        }
        return builder.ToMesh("Extrusion");
    }

    /// <summary>An open pipe along a path.</summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, float radius, int sides = 10)
    {
        var builder = new MeshBuilder();
        var frame = Quaternion.Identity;
        for (int i = 0; i < path.Count; i++)
        {
            // An inner point takes its direction from the point before it to the one after; an end
            // has one neighbour and uses that segment. The path needs at least two points.
            var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            // Carries the previous ring's frame over with the smallest turn that fits the new
            // direction, so the rings don't twist against each other along the path.
            frame = Quaternion.FromTo(frame * Vector3.Up, along) * frame;
            for (int side = 0; side <= sides; side++)
            {
                var normal = frame * Around((float)side / sides);
                builder.AddVertex(path[i] + normal * radius, normal, new((float)side / sides, i / (path.Count - 1f)));
            }
        }
        builder.JoinGrid(sides + 1, path.Count);
        return builder.ToMesh("Tube");
    }

    /// <summary>The same mesh with flat faces, as of a cut stone.</summary>
    public static Mesh Faceted(this Mesh mesh)
    {
        var builder = new MeshBuilder();
        foreach (var corners in mesh.Triangles.Select(index => mesh.VertexSpan[index]).Chunk(3))
        {
            // A cross product shrinks with the square of the size: right-angled edges of 0.01 give
            // 0.0001, raised here to 0.1 before normalising. Triangles whose normal is still zero
            // are dropped, and add no vertices.
            var normal = (Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]) * 1000).Normalized;
            if (normal != Vector3.Zero)
                builder.AddTriangle(Corner(0), Corner(1), Corner(2));

            int Corner(int i) => builder.AddVertex(corners[i], normal, Vector2.Zero);
        }
        return builder.ToMesh(mesh.Name);
    }

    /// <summary>Points of a circle, by degrees anticlockwise from the x axis, both ends included.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => center + radius * Around(Maths.Lerp(from, to, (float)step / steps) / 360).XZ),
        ];

    /// <summary>
    /// Takes whole turns, not degrees: 0.25 points along +z. CosPi and SinPi are exact at 0 and 1,
    /// so a ring's last point falls on its first.
    /// </summary>
    private static Vector3 Around(float turns) => new(float.CosPi(2 * turns), 0, float.SinPi(2 * turns));

    /// <summary>
    /// Both bands at a bend get the same averaged normal, which hides the edge. Cylinder's bevels
    /// bend by 45 degrees and pass; the ends of a profile have no neighbour and keep the band's own
    /// normal.
    /// </summary>
    private static Vector2 Smoothed(Vector2[] outward, int band, int neighbour) =>
        neighbour >= 0 && neighbour < outward.Length && Vector2.Angle(outward[band], outward[neighbour]) < CreaseDegrees
            ? (outward[band] + outward[neighbour]).Normalized
            : outward[band];

    private static void AddRing(MeshBuilder builder, Vector2 point, Vector2 normal, float v, int sides)
    {
        // One vertex more than there are sides: the last repeats the first position with u at 1,
        // so the texture doesn't run backwards across the seam.
        for (int side = 0; side <= sides; side++)
        {
            var around = Around((float)side / sides);
            builder.AddVertex(
                (around * point.X).WithY(point.Y),
                (around * normal.X).WithY(normal.Y),
                new((float)side / sides, v)
            );
        }
    }

    private static void AddBoxFace(MeshBuilder builder, Vector3 normal, Vector3 half, float bevel)
    {
        // The top and bottom faces need another up, as the cross product of parallel vectors is
        // zero.
        var up = normal.Y == 0 ? Vector3.Up : Vector3.Forward;
        var right = Vector3.Cross(normal, up);
        var core = half - new Vector3(bevel);
        (float Side, float Edge)[] stops = bevel > 0 ? [(-1, 1), (-1, 0), (1, 0), (1, 1)] : [(-1, 0), (1, 0)];
        foreach (var v in stops)
        foreach (var u in stops)
        {
            // Side picks a corner of the core, and Edge tells whether the normal leans towards it.
            // Neighbouring faces reach the same position and normal on a shared edge: half 1 and
            // bevel 0.2 put both coordinates at 0.8 + 0.2 * 0.707, about 0.94.
            var outward = (normal + right * u.Side * u.Edge + up * v.Side * v.Edge).Normalized;
            var position = (normal + right * u.Side + up * v.Side) * core + outward * bevel;
            var uv = new Vector2(Vector3.Dot(position / half, right), Vector3.Dot(position / half, up));
            builder.AddVertex(position, outward, (uv + Vector2.One) / 2);
        }
        builder.JoinGrid(stops.Length, stops.Length);
    }
}
