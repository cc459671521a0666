namespace Krin.Engine.Physics;

/// <summary>An open line through some points, thin or thick. It collides on a dynamic body too.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    /// <summary>Half the thickness of a line without a radius: the solver never lets two bare edges meet.</summary>
    private const float Hairline = 0.004f;

    /// <summary>Assign the array again after changing it.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = [.. value];
            Reshape();
        }
    } = [];

    /// <summary>
    /// For a line that the game rewrites as it goes, as a stretching arm: each new set of points counts as a move,
    /// so that the line is told of the still colliders it reaches, with no body and a transform that stands still.
    /// </summary>
    public bool IsRewrittenEachStep { get; set; }

    /// <summary>Half the line's thickness, in world units.</summary>
    public float Radius
    {
        get;
        set => SetMeasure(ref field, value);
    }

    private protected override bool MovesByShape => IsRewrittenEachStep;

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place)
    {
        var points = Array.ConvertAll(Points, point => Vector2.Transform(point, place));
        var bars = points.Zip(points.Skip(1), (from, to) => Convex2D.Bar(from, to, MathF.Max(Radius, Hairline)));
        return Radius > Hairline && points.Length > 1
            ? bars.Concat(points.Select(point => Convex2D.Circle(point, Radius)))
            : bars;
    }
}
