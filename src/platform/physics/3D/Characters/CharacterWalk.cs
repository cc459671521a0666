namespace Krin.Engine.Physics;

/// <summary>One move of a character: out of any overlap, then up, across and down.</summary>
internal sealed class CharacterWalk(CharacterMover mover)
{
    private const int MostSlides = 4;
    private const int MostPushes = 4;
    private const float Negligible = 1e-5f;

    /// <summary>How far beyond an edge, and from how high, the face behind it is felt for.</summary>
    private const float EdgeProbe = 0.02f;

    private readonly Simulation3D world = Simulation3D.Current;
    private readonly Convex capsule = mover.Solid.Parts[0];
    private readonly float leastLevel = MathF.Cos(float.DegreesToRadians(mover.SlopeLimit)) - Negligible;

    public Vector3 Position { get; private set; } = mover.Pose.Position;

    public Blocked Blocked { get; private set; }

    public List<CharacterHit> Hits { get; } = [];

    private Pose Pose => mover.Pose with { Position = Position };

    public void Go(Vector3 move)
    {
        PushOutOfOverlaps();
        if (move.Y > 0 && Advance(Vector3.Up * move.Y) is { } ceiling)
            Note(ceiling, Blocked.Above);

        var (start, hitsBefore, blockedBefore) = (Position, Hits.Count, Blocked);
        var across = move.WithY(0);
        Slide(across);
        if (Blocked.HasFlag(Blocked.Sides) && mover.StepOffset > 0 && StepUp(start, across) is { } stepped)
        {
            (Position, Blocked) = (stepped, blockedBefore | Blocked.Below);
            Hits.RemoveRange(hitsBefore, Hits.Count - hitsBefore);
        }
        if (move.Y < 0)
            Fall(Vector3.Up * move.Y);
    }

    /// <summary>Growing, or a wall that moved, may have left the capsule inside something.</summary>
    private void PushOutOfOverlaps()
    {
        var padded = capsule.Grown(mover.SkinWidth / 2);
        for (var push = 0; push < MostPushes; push++)
        {
            var before = Position;
            foreach (Collider other in world.Colliders.Meeting(padded.Extent.At(Pose)))
            {
                if (
                    IsObstacle(other)
                    && !other.IsDynamic
                    && world.Search.Penetrates(other.Solid, other.Pose, padded, Pose, 0, out var hit)
                )
                    Position += hit.Normal * hit.Distance;
            }
            if (Position.IsNear(before))
                return;
        }
    }

    private void Slide(Vector3 move)
    {
        var intended = move;
        for (var slide = 0; slide < MostSlides && Vector3.Dot(move, intended) > 0; slide++)
        {
            var start = Position;
            if (Advance(move) is not { } hit)
                return;
            var isSlope = hit.Normal.Y >= leastLevel;
            Note(hit, isSlope ? Blocked.Below : Blocked.Sides);

            // Anything too steep counts as a plumb wall, so that sliding along it never climbs it.
            move = Vector3.ProjectOnPlane(
                move - (Position - start),
                isSlope ? hit.Normal : hit.Normal.WithY(0).Normalized
            );
        }
    }

    private void Fall(Vector3 move)
    {
        for (var slide = 0; slide < MostSlides && move.Y < 0; slide++)
        {
            var start = Position;
            if (Advance(move) is not { } hit)
                return;
            var stands = CanStandOn(hit);
            Note(hit, stands ? Blocked.Below : Blocked.Sides);
            if (stands)
                return;
            move = Vector3.ProjectOnPlane(move - (Position - start), hit.Normal);
        }
    }

    /// <returns>Where the same move ends when made from a step higher, if that gets further and lands on a ledge.</returns>
    private Vector3? StepUp(Vector3 start, Vector3 across)
    {
        var blockedAt = Position;
        Position = start;
        var soles = capsule.Extent.At(Pose).Min.Y;
        Advance(Vector3.Up * mover.StepOffset);
        var lift = Position.Y - start.Y;
        Advance(across);
        var landing = Advance(Vector3.Down * lift);

        var stepped = Position;
        Position = blockedAt;
        var gains = Vector3.Dot(stepped - blockedAt, across.Normalized) > Negligible;
        return gains && landing is { } ledge && ledge.Point.Y - soles <= mover.StepOffset && CanStandOn(ledge)
            ? stepped
            : null;
    }

    /// <summary>Against the round foot an edge looks steep, so the face behind it decides.</summary>
    private bool CanStandOn(CharacterHit hit)
    {
        if (hit.Normal.Y >= leastLevel)
            return true;
        var above = hit.Point + (Vector3.Up - hit.Normal.WithY(0).Normalized) * EdgeProbe;
        return hit.Collider.Raycast(new Ray(above, Vector3.Down), out var face, 2 * EdgeProbe)
            && face.Normal.Y >= leastLevel;
    }

    /// <summary>Goes in a straight line until a skin's width before the first thing in the way.</summary>
    private CharacterHit? Advance(Vector3 move)
    {
        var length = move.Length();
        if (length < Negligible)
            return null;

        var (direction, extent) = (move / length, capsule.Extent.At(Pose));
        var reach = length + mover.SkinWidth;
        CharacterHit? nearest = null;
        foreach (Collider other in world.Colliders.Along(extent.Center, direction, reach, extent.Size / 2))
        {
            if (
                IsObstacle(other)
                && world.Search.Sweep(other.Solid, other.Pose, capsule, Pose, direction, reach, out var hit)
            )
                (reach, nearest) = (hit.Distance, new CharacterHit(other, hit.Point, hit.Normal, direction));
        }
        Position += direction * MathF.Max(0, reach - mover.SkinWidth);
        return nearest;
    }

    private bool IsObstacle(Collider other) =>
        !other.IsTrigger && world.MayMeet(mover, other) && !other.Transform.IsChildOf(mover.Transform);

    private void Note(CharacterHit hit, Blocked side)
    {
        Blocked |= side;
        Hits.Add(hit);
    }
}
