namespace Krin.Engine.Physics;

/// <summary>The area inside any number of closed paths, concave or not. A path inside another is a hole.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>Assign the arrays again after changing them.</summary>
    public Vector2[][] Paths
    {
        get;
        set
        {
            field = Array.ConvertAll(value, path => path.ToArray());
            Reshape();
        }
    } = [];

    /// <summary>The first path. Setting it leaves no other.</summary>
    public Vector2[] Points
    {
        get => Paths.FirstOrDefault() ?? [];
        set => Paths = [value];
    }

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place)
    {
        var paths = Array.ConvertAll(Paths, path => Array.ConvertAll(path, point => Vector2.Transform(point, place)));
        Convex2D[] pieces = paths.All(path => Array.TrueForAll(path, Sane.Is)) ? [.. Outlines.Fill(paths)] : [];
        if (Points.Length > 0 && !pieces.Any(piece => piece.HasArea))
            Complain("its paths enclose no area");
        return pieces;
    }
}
