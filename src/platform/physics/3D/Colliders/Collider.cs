namespace Krin.Engine.Physics;

/// <summary>A 3D shape that follows its transform. It needs no body, and joins the nearest one above it.</summary>
public abstract class Collider : ColliderBase
{
    private protected Collider() { }

    public Body? Body => Simulation.Nearest<Body>(Transform);

    internal Solid Solid { get; private set; } = null!;

    internal sealed override Simulation World => Simulation3D.Current;

    internal sealed override MassShare MassShare => Solid.Mass;

    /// <summary>The point itself when it is inside, or when the collider is off.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        IsPresentNow() && Sane.Is(point) ? PartSearch.ClosestPoint(Solid, Pose, point) : point;

    /// <summary>Whether the point lies inside the collider while it is on.</summary>
    internal bool Holds(Vector3 point) =>
        IsPresentNow() && Sane.Is(point) && PartSearch.ClosestPoint(Solid, Pose, point) == point;

    /// <summary>Cast a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float distance = float.PositiveInfinity)
    {
        hit = default;
        if (
            !IsPresentNow()
            || !Cast.IsUsable(ray)
            || !Simulation3D.Current.Search.Raycast(Solid, Pose, ray, distance, out var found)
        )
            return false;
        hit = new RayHit(this, Solid, Pose, found);
        return true;
    }

    internal sealed override bool Meets(ColliderBase other, float gap, out Vector3 point, out Vector3 normal)
    {
        var meets = Simulation3D.Current.Search.Meets(
            Solid,
            Pose,
            ((Collider)other).Solid,
            other.Pose,
            gap,
            out var hit
        );
        (point, normal) = (hit.Point, hit.Normal);
        return meets;
    }

    /// <summary>Spares the depth search, which for a piece deep inside a large trigger costs far more than the answer.</summary>
    internal sealed override bool Overlaps(ColliderBase other) =>
        Simulation3D.Current.Search.Overlaps(Solid, Pose, ((Collider)other).Solid, other.Pose);

    internal sealed override Hearing HearingOf(Component component) => Notices.HeardBy(component);

    internal sealed override void Tell(Component listener, Hearing notice, TouchPair touch) =>
        Notices.Tell(listener, notice, this, touch);

    /// <returns>None when there is nothing to build from yet.</returns>
    private protected abstract Solid? Build(Vector3 scale);

    private protected sealed override Vector4 ReadStretch(Pose pose) => Transform.WorldScale.AsVector4();

    private protected sealed override bool BuildShape(Vector4 stretch)
    {
        // Things that pop in or shrink away pass through a scale of zero as a matter of course.
        if (stretch == Vector4.Zero || Build(stretch.AsVector3()) is not { } solid)
            return false;
        if (!Sane.Is(solid.Extent.Min) || !Sane.Is(solid.Extent.Max) || !Sane.Is(solid.Parts[0].Center))
        {
            Complain("its size is not a usable number");
            return false;
        }
        Solid = solid;
        return solid.Extent.Size != Vector3.Zero;
    }

    private protected sealed override Extent Measure(Pose pose)
    {
        ref readonly var piece = ref Solid.Parts[0];
        return piece.Radius > 0
            ? Extent.Around(piece.Center, piece.Half).At(pose).Grown(piece.Radius)
            : Solid.Extent.At(pose);
    }
}
