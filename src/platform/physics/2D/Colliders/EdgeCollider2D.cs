namespace Krin.Engine.Physics;

/// <summary>An open line through some points, thin or thick. It collides on a dynamic body too.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    /// <summary>Half the thickness of a line without a radius: the solver never lets two bare edges meet.</summary>
    private const float Hairline = 0.004f;

    /// <summary>
    /// The most points a line keeps. Each piece of a line is a shape of its own, and pieces that cross one another
    /// overlap in the broad phase in pairs, so that a scribble's cost grows with the square of its points: far beyond
    /// any drawn line, a step takes seconds and gigabytes.
    /// </summary>
    public const int MostPoints = 1024;

    private bool toldOfTooManyPoints;

    /// <summary>Assign the array again after changing it. Points beyond <see cref="MostPoints"/> are left off.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value.Length > MostPoints ? LeaveOffTheRest(value) : [.. value];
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

    private Vector2[] LeaveOffTheRest(Vector2[] points)
    {
        // A line rewritten every step would say it every step; once a line is enough.
        if (!toldOfTooManyPoints)
            toldOfTooManyPoints = !Sane.Refuse(
                this,
                $"{points.Length - MostPoints} points beyond the first {MostPoints}",
                nameof(Points)
            );
        return points[..MostPoints];
    }

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place)
    {
        var points = Array.ConvertAll(Points, point => Vector2.Transform(point, place));
        var bars = points.Zip(points.Skip(1), (from, to) => Convex2D.Bar(from, to, MathF.Max(Radius, Hairline)));
        return Radius > Hairline && points.Length > 1
            ? bars.Concat(points.Select(point => Convex2D.Circle(point, Radius)))
            : bars;
    }
}
