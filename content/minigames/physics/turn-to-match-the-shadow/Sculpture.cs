using IxShadowTrick;
using NetTopologySuite;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>
/// The object of a level: its picture cut into slabs that lie at different depths along the lamp's light. From the lamp
/// the slabs line up into the picture, so the shadow shows it once the object stands the right way; from anywhere else
/// they fall apart.
/// </summary>
internal static class Sculpture
{
    /// <summary>How thick each slab is, in the picture's units (the picture is two across).</summary>
    public const float Thickness = 0.28f;

    /// <summary>
    /// The node's angles at which the slabs line up along the light: the wanted orientation itself, so that the
    /// picture stands in the middle of the match's window, and the read-out's 0° is where it looks right.
    /// </summary>
    public static readonly Vector3 LinedUp = Vector3.Zero;

    private static readonly GeometryFactory Factory = NtsGeometryServices.Instance.CreateGeometryFactory();

    // Slivers smaller than this share of the picture are left out, as nobody would see their shadow.
    private const double SmallestShare = 0.004;

    /// <summary>The pieces of the picture, as outlines in the picture's units.</summary>
    public static IReadOnlyList<Vector2[]> Pieces(LevelPlan plan)
    {
        var shape = plan.Picture.Shape;
        var centre = shape.Centroid.Coordinate;
        var turn = AffineTransformation.RotationInstance(plan.CutDegrees * Maths.DegreesToRadians, centre.X, centre.Y);
        var turned = turn.Transform(shape);
        var box = turned.EnvelopeInternal;
        double band = box.Height / plan.Pieces;
        var back = turn.GetInverse();
        var pieces = new List<Vector2[]>();
        for (int i = 0; i < plan.Pieces; i++)
        {
            double bottom = box.MinY + band * i - (i == 0 ? 1 : 0);
            double top = box.MinY + band * (i + 1) + (i == plan.Pieces - 1 ? 1 : 0);
            var cut = Factory.ToGeometry(new Envelope(box.MinX - 1, box.MaxX + 1, bottom, top));
            var part = back.Transform(turned.Intersection(cut));
            for (int n = 0; n < part.NumGeometries; n++)
                if (part.GetGeometryN(n) is Polygon { Area: var area } polygon && area > shape.Area * SmallestShare)
                    pieces.Add(Silhouettes.Outline(polygon));
        }
        return pieces;
    }

    /// <summary>
    /// The object's mesh in the frame of a node turned to <see cref="LinedUp"/>, with the lamp's light running along a
    /// direction of that frame: each slab is drawn out along the light and moved along it by its own depth.
    /// </summary>
    public static Mesh Build(LevelPlan plan, Vector3 light)
    {
        var builder = new MeshBuilder();
        var intoNode = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Euler(LinedUp)));
        var random = new Random(plan.Number);
        var slant = new Vector2(light.X, light.Y) / light.Z;
        foreach (var (index, outline) in Pieces(plan).Index())
        {
            float side = index % 2 == 0 ? 1 : -1;
            float depth = plan.Scatter * side * (0.45f + 0.55f * (float)random.NextDouble());
            var along = new Matrix4x4(
                1,
                0,
                0,
                0,
                0,
                1,
                0,
                0,
                slant.X,
                slant.Y,
                1,
                0,
                depth * slant.X,
                depth * slant.Y,
                depth,
                1
            );
            builder.Append(Shapes.Extrusion(outline, Thickness), along * intoNode, ColourOf(plan, index));
        }
        return builder.ToMesh(plan.Picture.Name);
    }

    private static Color ColourOf(LevelPlan plan, int index) =>
        Palette.Bright[(plan.Number + index * 3) % Palette.Bright.Count];
}
