/*
 * Answers casts against a level's layout by plain geometry in the ground plane, so that a planner
 * can try volleys on the plan alone. PlanModel works out the archers' poses and the enemies once,
 * when built, and takes what a line or a trap's arrow meets from ArenaRules. For each set of
 * removed pieces it gives out a PlanSpace over the same list, whose Cast keeps the nearest entry
 * found by the circle and box tests. Directions must have unit length, as the circle test leaves
 * out the quadratic's leading factor.
 */
namespace RudEroRevAr;

/// <summary>
/// A layout as lines meet it: boxes and rounds in the ground plane, as the arena's colliders stand at the height of
/// the lines. Like the physics world's casts, a cast passes through what it starts inside.
/// </summary>
public sealed class PlanSpace(IReadOnlyList<Piece> pieces, IReadOnlySet<Piece> gone) : IShotSpace<Piece>
{
    /// <summary>
    /// A hit must lie farther off than this, so a line that starts again on the surface it has just
    /// glanced off does not meet it at distance zero.
    /// </summary>
    private const float Nearest = 1e-6f;

    public bool Cast(Vector2 from, Vector2 direction, out ShotHit<Piece> hit)
    {
        (float Distance, Vector2 Normal, Piece? Piece) best = (float.PositiveInfinity, default, null);
        foreach (var piece in pieces)
        {
            if (gone.Contains(piece))
                continue;
            var found = piece.IsRound ? Round(piece, from, direction) : Box(piece, from, direction);
            // The comparison is strict, so of two pieces met at the same distance the earlier in
            // the list wins.
            if (found is { } meet && meet.Distance < best.Distance)
                best = (meet.Distance, meet.Normal, piece);
        }
        hit = best.Piece is null
            ? default
            : new ShotHit<Piece>(from + direction * best.Distance, best.Normal, best.Piece);
        return best.Piece is not null;
    }

    private static (float Distance, Vector2 Normal)? Round(Piece piece, Vector2 from, Vector2 direction)
    {
        var offset = from - piece.Centre;
        float radius = piece.Half.X;
        // Zero or less means that the start lies in or on the circle, which the cast then passes
        // through.
        float c = offset.LengthSquared() - radius * radius;
        if (c <= 0)
            return null;
        float b = Vector2.Dot(offset, direction);
        float disc = b * b - c;
        // A positive b means the centre lies behind the start, a negative disc that the line
        // passes by. With radius 0.35 and the centre 2 straight ahead, b is -2, disc 0.1225 and
        // the hit comes at 1.65.
        if (b > 0 || disc < 0)
            return null;
        float t = -b - MathF.Sqrt(disc);
        return t > Nearest ? (t, Vector2.Normalize(from + direction * t - piece.Centre)) : null;
    }

    private static (float Distance, Vector2 Normal)? Box(Piece piece, Vector2 from, Vector2 direction)
    {
        var min = piece.Centre - piece.Half;
        var max = piece.Centre + piece.Half;
        if (from.X > min.X && from.X < max.X && from.Y > min.Y && from.Y < max.Y)
            return null;
        // The ray is in the box only while within both axes' bounds: from the latest entry to the
        // earliest exit. If it enters one axis at 2.25 but has left the other at 1.67, it misses.
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        Vector2 normal = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? from.X : from.Y,
                d = axis == 0 ? direction.X : direction.Y;
            float lo = axis == 0 ? min.X : min.Y,
                hi = axis == 0 ? max.X : max.Y;
            // A ray parallel to this axis never crosses its bounds, and dividing by d would give
            // infinities or NaN; it misses unless it starts between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return null;
                continue;
            }
            float t1 = (lo - o) / d,
                t2 = (hi - o) / d;
            float near = MathF.Min(t1, t2),
                far = MathF.Max(t1, t2);
            // The axis entered last is the face struck, so it sets the normal, pointing back
            // against the ray.
            if (near > enter)
            {
                enter = near;
                float side = d > 0 ? -1 : 1;
                normal = axis == 0 ? new Vector2(side, 0) : new Vector2(0, side);
            }
            leave = MathF.Min(leave, far);
        }
        return enter <= leave && enter > Nearest ? (enter, normal) : null;
    }
}

/// <summary>A layout as the planner sees it.</summary>
public sealed class PlanModel : IArenaModel<Piece>
{
    private readonly ArenaPlan plan;

    public PlanModel(ArenaPlan plan)
    {
        this.plan = plan;
        var row = plan.Row;
        Archers =
        [
            .. plan
                .Pieces.Where(piece => piece.IsArcher)
                .Select(piece =>
                {
                    float yaw = YawOf(piece, row);
                    // The start follows the facing, not each line's turn, so a big archer's two
                    // lines leave one point: at yaw 90 they run at 78 and 102.
                    var start = piece.Centre + ShotTrace.Facing(yaw) * Piece.LineStart;
                    return new ArcherPose<Piece>(
                        piece,
                        piece.Kind == PieceKind.Archer,
                        piece.Index == 0 ? 1 : row.rtatespeed,
                        piece.Centre,
                        [.. piece.LineTurns.Select(turn => (start, ShotTrace.Facing(yaw + turn)))]
                    );
                }),
        ];
        Enemies = [.. plan.Pieces.Where(piece => piece.Role == ArenaRole.Enemy)];
    }

    public IReadOnlyList<ArcherPose<Piece>> Archers { get; }

    public IReadOnlyList<Piece> Enemies { get; }

    /// <summary>An archer's yaw as the level starts: the table's for its index, else the layout's own.</summary>
    public static float YawOf(Piece piece, Levels row) =>
        piece.Index < row.dingjiaodu.Count ? row.dingjiaodu[piece.Index] : piece.Yaw;

    public ArenaRole RoleOf(Piece thing) => thing.Role;

    public LineMeet LineMeets(Piece thing) => ArenaRules.LineMeets(thing.Identity.Tag, thing.Identity.Name);

    public LineMeet TrapMeets(Piece thing) => ArenaRules.TrapMeets(thing.Identity.Layer);

    public (Vector2 From, Vector2 Direction) TrapAim(Piece trap) => (trap.Centre, ShotTrace.Facing(trap.Yaw));

    /// <summary>
    /// The space keeps the given set and reads it at each cast, so later changes to the set show in
    /// its answers.
    /// </summary>
    public IShotSpace<Piece> Space(IReadOnlySet<Piece> gone) => new PlanSpace(plan.Pieces, gone);
}
