/*
 * Checks ShotTrace.Trace against small layouts built in memory, with no scene behind them. Each
 * test turns pieces into an ArenaPlan and a PlanModel, then reads the path's points, target and
 * flags. Line fixes LineMeets and LineReflections as the rules, so the trap test builds its models
 * itself to pass TrapMeets and TrapReflections.
 */
using RudEroRevAr;

namespace Krin.MiniGames.Boards.Tests.RicochetTheArrows;

/// <summary>How a line glances off walls and where it ends, traced through a layout's own geometry.</summary>
public sealed class ShotTraceTests
{
    private static readonly Vector2 Up = new(0, 1);

    /// <summary>
    /// Sizes are half extents, so a wall at z 2.25 with halfZ 0.25 has its near face at z 2.
    /// </summary>
    private static Piece Wall(float x, float z, float halfX, float halfZ) =>
        new(PieceKind.Wall, new Vector2(x, z), new Vector2(halfX, halfZ));

    private static ShotPath<Piece> Line(Vector2 from, Vector2 along, params Piece[] pieces)
    {
        var model = new PlanModel(new ArenaPlan(1, pieces));
        return ShotTrace.Trace(
            model.Space(new HashSet<Piece>()),
            from,
            along,
            model.LineMeets,
            ArenaRules.LineReflections
        );
    }

    [Fact]
    public void ALineGlancesOffAWallAndEndsOnTheArcherItMeets()
    {
        var enemy = Piece.Round(PieceKind.Enemy, new Vector2(4, 0));
        var path = Line(Vector2.Zero, Vector2.Normalize(new Vector2(1, 1)), Wall(0, 2.25f, 10, 0.25f), enemy);
        // The line climbs at 45 degrees to the wall's face at (2, 2), turns down and meets the
        // enemy around (4, 0), which gives two points.
        Assert.Equal(2, path.Points.Count);
        Assert.Equal(2, path.Points[0].X, 3);
        Assert.Equal(enemy, path.Target);
        Assert.True(path.Marked);
    }

    [Theory]
    [InlineData(PieceKind.Pillar, true)]
    [InlineData(PieceKind.Pool, false)]
    public void AStopEndsTheLineMarkedOnlyWhenItIsAPillar(PieceKind stop, bool marked)
    {
        var piece =
            stop == PieceKind.Pillar
                ? Piece.Round(stop, new Vector2(0, 3))
                : new Piece(stop, new Vector2(0, 3), new Vector2(1, 0.4f));
        var path = Line(Vector2.Zero, Up, piece);
        Assert.Equal((piece, marked), (path.Target, path.Marked));
    }

    [Fact]
    public void ALineBetweenTwoFacingWallsEndsOnNothingAfterItsLastReflection()
    {
        var path = Line(Vector2.Zero, Up, Wall(0, 2.25f, 5, 0.25f), Wall(0, -2.25f, 5, 0.25f));
        // The faces at z 2 and -2 keep returning the line, so the limit ends it: one point per
        // reflection, plus the hit that follows the last.
        Assert.Equal(ArenaRules.LineReflections + 1, path.Points.Count);
        Assert.Null(path.Target);
    }

    [Fact]
    public void ALineThatFindsAGapEndsAtItsLastPointAndOneThatMeetsNothingIsOpen()
    {
        var gap = Line(Vector2.Zero, Vector2.Normalize(new Vector2(1, 1)), Wall(0, 2.25f, 10, 0.25f));
        // Missed stays false once a wall has been hit, even though the reflected line then meets
        // nothing.
        Assert.Equal((1, false, null), (gap.Points.Count, gap.Missed, gap.Target));
        var open = Line(Vector2.Zero, Up);
        Assert.Equal((0, true), (open.Points.Count, open.Missed));
    }

    [Fact]
    public void ATrapsArrowPassesAPoolByLayerAndStopsOnlyOnAStopLayer()
    {
        var pool = new Piece(PieceKind.Pool, new Vector2(0, 2), new Vector2(1, 0.4f));
        var wall = Wall(0, 4.25f, 5, 0.25f);
        var model = new PlanModel(new ArenaPlan(1, [pool, wall]));
        var path = ShotTrace.Trace(
            model.Space(new HashSet<Piece>()),
            Vector2.Zero,
            Up,
            model.TrapMeets,
            ArenaRules.TrapReflections
        );
        // The pool's near face is at z 1.6 and the wall's at z 4, so the pool is met first.
        Assert.Equal(pool, path.Target);
        // Without the pool the trap's arrow glances between the wall and nothing, and the gap ends it.
        var alone = new PlanModel(new ArenaPlan(1, [wall]));
        var bounced = ShotTrace.Trace(
            alone.Space(new HashSet<Piece>()),
            Vector2.Zero,
            Up,
            alone.TrapMeets,
            ArenaRules.TrapReflections
        );
        Assert.Equal((1, null), (bounced.Points.Count, bounced.Target));
    }
}
