/*
 * Holds a 2D shape as convex pieces and answers questions of distance, overlap and sweep by trying
 * them one by one. ReadStretch takes scale and skew from the transform, BuildShape has the derived
 * class's Build turn them into Pieces, and Measure bounds those at a pose. The queries then place
 * the pieces by pose alone, so a move or a turn needs no new ones. Contains, ClosestPoint and
 * Meets rest on GapTo.
 */
namespace Krin.Engine.Physics;

/// <summary>A shape in the x-y plane that follows its transform. It needs no body, and joins the nearest one above it.</summary>
public abstract class Collider2D : ColliderBase
{
    private protected Collider2D() { }

    /// <summary>Shifts the shape within its object.</summary>
    public Vector2 Center
    {
        get;
        set => SetMeasure(ref field, value);
    }

    public Body2D? Body => Simulation.Nearest<Body2D>(Transform);

    /// <summary>
    /// Scale and Center are already worked in. Empty when nothing usable was built, and the queries
    /// then find nothing.
    /// </summary>
    internal Convex2D[] Pieces { get; private set; } = [];

    internal sealed override Simulation World => Simulation2D.Current;

    internal sealed override MassShare MassShare =>
        Pieces.Aggregate(default(MassShare), (total, piece) => total.Plus(piece.Mass));

    /// <summary>
    /// The point is a shape with one corner and no radius, so a point on the rim, with a gap of
    /// zero, counts as inside.
    /// </summary>
    public bool Contains(Vector2 point) => IsPresentNow() && GapTo(new PlacedConvex([point], 0)).Width <= 0;

    /// <summary>The point itself when it is inside, or when the collider is off.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        IsPresentNow() && GapTo(new PlacedConvex([point], 0)) is { Width: > 0 and < float.PositiveInfinity } gap
            ? gap.Point
            : point;

    /// <summary>Every other collider that this one overlaps.</summary>
    public Collider2D[] Overlaps(int mask = World2D.DefaultMask, bool? triggers = null)
    {
        if (!IsPresentNow())
            return [];
        var (filter, found) = (World.Filter(mask, triggers), new List<Collider2D>());
        foreach (Collider2D other in World.Colliders.Meeting(Extent))
        {
            if (!ReferenceEquals(other, this) && filter.Admits(other) && Meets(other, 0, out _, out _))
                found.Add(other);
        }
        return [.. found];
    }

    /// <summary>The narrowest gap between the collider and a piece.</summary>
    internal Gap GapTo(PlacedConvex other)
    {
        // Lent to each piece in turn, so a placed piece must not be kept beyond its pass of the
        // loop.
        Span<Vector2> room = stackalloc Vector2[Convex2D.MostCorners];
        var place = Planar.Matrix(Pose);
        var narrowest = new Gap(float.PositiveInfinity, default, default);
        foreach (var piece in Pieces)
        {
            var gap = piece.At(place, room).GapTo(other);
            if (gap.Width < narrowest.Width)
                narrowest = gap;
        }
        return narrowest;
    }

    internal Gap? Sweep(PlacedConvex moving, Vector2 direction, float reach)
    {
        Span<Vector2> room = stackalloc Vector2[Convex2D.MostCorners];
        var place = Planar.Matrix(Pose);
        Gap? first = null;
        // Each hit shortens the reach for the next piece: after a hit at 4 of 10, the rest are
        // swept over 4, and a miss keeps the earlier hit.
        foreach (var piece in Pieces)
            first = piece.At(place, room).Sweep(moving, direction, first?.Width ?? reach) ?? first;
        return first;
    }

    internal sealed override bool Meets(ColliderBase other, float gap, out Vector3 point, out Vector3 normal)
    {
        Span<Vector2> room = stackalloc Vector2[Convex2D.MostCorners];
        var place = Planar.Matrix(other.Pose);
        foreach (var piece in ((Collider2D)other).Pieces)
        {
            // The cheap test of bounds comes first. The first piece within the gap ends the
            // search, so the point and normal need not be those of the narrowest gap.
            if (
                piece.ExtentAt(place).Grown(gap).Meets(Extent)
                && GapTo(piece.At(place, room)) is var found
                && found.Width <= gap
            )
            {
                (point, normal) = (found.Point.WithZ(0), found.Normal.WithZ(0));
                return true;
            }
        }
        (point, normal) = (default, default);
        return false;
    }

    /// <summary>Two circles take the same sums as <see cref="Meets"/>, without the search for the nearest sides.</summary>
    internal sealed override bool Overlaps(ColliderBase other)
    {
        if (Pieces is not [{ IsCircle: true } mine] || ((Collider2D)other).Pieces is not [{ IsCircle: true } theirs])
            return Meets(other, gap: 0, out _, out _);
        var place = Planar.Matrix(other.Pose);
        if (!theirs.ExtentAt(place).Meets(Extent))
            return false;
        var away = Vector2.Transform(theirs.Points[0], place) - Vector2.Transform(mine.Points[0], Planar.Matrix(Pose));
        // Touching counts: centres 1 apart with radii of 0.5 each give exactly 0.
        return away.Length() - mine.Radius - theirs.Radius <= 0;
    }

    internal sealed override Hearing HearingOf(Component component) => Notices2D.HeardBy(component);

    internal sealed override void Tell(Component listener, Hearing notice, TouchPair touch) =>
        Notices2D.Tell(listener, notice, this, touch);

    /// <summary>
    /// Lengths carry no sign, so a mirrored axis of (-2, 0) gives 2.
    /// </summary>
    private protected static Vector2 ScaleOf(Matrix3x2 place) => new(place.X.Length(), place.Y.Length());

    /// <param name="place">From the shape's own coordinates to the collider's unscaled frame.</param>
    private protected abstract IEnumerable<Convex2D> Build(Matrix3x2 place);

    /// <summary>
    /// Turning the axes back by the pose leaves scale and skew only: scaled by (2, 3) and turned a
    /// quarter, the object still reads (2, 0, 0, 3).
    /// </summary>
    private protected sealed override Vector4 ReadStretch(Pose pose)
    {
        var world = Transform.LocalToWorld;
        var (right, up) = (pose.TurnBack(world.X.AsVector3()), pose.TurnBack(world.Y.AsVector3()));
        return new Vector4(right.X, right.Y, up.X, up.Y);
    }

    private protected sealed override bool BuildShape(Vector4 stretch)
    {
        // Center is applied before the stretch and so grows with it: (1, 0) under a width scale of
        // 2 lands at (2, 0).
        var place =
            Matrix3x2.CreateTranslation(Center) * new Matrix3x2(stretch.X, stretch.Y, stretch.Z, stretch.W, 0, 0);

        // Things that pop in or shrink away pass through a scale of zero as a matter of course.
        Convex2D[] built = place.GetDeterminant() == 0 ? [] : [.. Build(place)];
        // One bad piece discards the whole shape. This runs before pieces without area are
        // dropped, so that a bad number is still reported.
        if (!built.All(piece => Sane.Is(piece.Radius) && Array.TrueForAll(piece.Points, Sane.Is)))
        {
            Complain("its size is not a usable number");
            built = [];
        }
        Pieces = Array.FindAll(built, piece => piece.HasArea);
        return Pieces.Length > 0;
    }

    private protected sealed override Extent Measure(Pose pose)
    {
        var place = Planar.Matrix(pose);
        var extent = Extent.Empty;
        foreach (var piece in Pieces)
            extent = extent.With(piece.ExtentAt(place));
        return extent;
    }
}
