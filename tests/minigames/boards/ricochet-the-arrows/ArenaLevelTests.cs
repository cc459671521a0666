using RudEroRevAr;

namespace Krin.MiniGames.Boards.Tests.RicochetTheArrows;

/// <summary>Every level's arena is closed and fits its row of the table, and a search over shots wins it.</summary>
public sealed class ArenaLevelTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelData.dataList.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelIsClosedAndASearchOverShotsWinsIt(int level)
    {
        var plan = ArenaGenerator.Level(level);
        var model = new PlanModel(plan);
        var space = model.Space(new HashSet<Piece>());
        var centre = plan.Of(PieceKind.Archer).Single().Centre;
        for (int degrees = 0; degrees < 360; degrees += 5)
            Assert.True(
                space.Cast(centre, ShotTrace.Facing(degrees), out _),
                $"level {level} is open at {degrees} degrees"
            );
        Assert.All(
            plan.Pieces.Where(p => p.IsArcher),
            archer => Assert.InRange(archer.Index, 0, plan.Row.dingjiaodu.Count - 1)
        );
        var solved = new ShotSolver<Piece>(model).Solve(ArenaState<Piece>.Start(), plan.Row.AttackNum);
        Assert.NotNull(solved);
    }

    [Fact]
    public void NoLevelOpensWithThePlayersLineRunningBackOntoItsOwnSide()
    {
        // A line that meets a wall head on comes back along itself and looks as if it ended at the wall, so the
        // first tap, before any drag, must not shoot the player's own archer or a hostage.
        var opening = LevelData
            .dataList.Select((_, index) => index + 1)
            .Where(level => OpeningLineTargets(level).Any(role => role is ArenaRole.Own or ArenaRole.Hostage))
            .ToArray();
        Assert.True(opening.Length == 0, $"levels {string.Join(", ", opening)} open aimed at the own side");
    }

    private static IEnumerable<ArenaRole> OpeningLineTargets(int level)
    {
        var model = new PlanModel(ArenaGenerator.Level(level));
        var space = model.Space(new HashSet<Piece>());
        foreach (var archer in model.Archers.Where(archer => archer.IsPlayer))
        foreach (var (from, along) in archer.Lines)
            if (ShotTrace.Trace(space, from, along, model.LineMeets, ArenaRules.LineReflections).Target is { } target)
                yield return model.RoleOf(target);
    }

    [Fact]
    public void LaterLevelsLeaveASingleTapFewerWinningTurns()
    {
        // The share of the drag's turns whose first tap ends the level at once, from the sixth level on, stays under a
        // bound that falls with the level, so that the last levels ask for a careful aim or a plan of several shots;
        // where a lone enemy stands, enough of them are left for a hand to find.
        var misfits = LevelData
            .dataList.Select((_, index) => index + 1)
            .Where(level => level >= 6)
            .Select(level => (Level: level, Plan: ArenaGenerator.Level(level)))
            .Select(entry => (entry.Level, Share: OneTapWinShare(entry.Plan), Lone: LoneEnemy(entry.Plan)))
            .Where(entry => entry.Share > MostOneTapWins(entry.Level) || entry.Lone && entry.Share < 0.01)
            .Select(entry => $"{entry.Level} ({entry.Share:P1})")
            .ToArray();
        Assert.True(
            misfits.Length == 0,
            $"levels {string.Join(", ", misfits)} leave the first tap too many or too few wins"
        );
    }

    private static bool LoneEnemy(ArenaPlan plan) => new PlanModel(plan).Enemies.Count == 1;

    private static double MostOneTapWins(int level) => (12 - (level - 6) * 0.25) / 100;

    private static double OneTapWinShare(ArenaPlan plan)
    {
        var model = new PlanModel(plan);
        var solver = new ShotSolver<Piece>(model);
        var start = ArenaState<Piece>.Start();
        int steps = (int)MathF.Round(ShotSolver<Piece>.Reach / ShotSolver<Piece>.Step);
        int wins = Enumerable
            .Range(-steps, 2 * steps + 1)
            .Select(k => solver.Volley(start, k * ShotSolver<Piece>.Step))
            .Count(outcome => !outcome.OwnSideHit && model.Enemies.All(outcome.Killed.Contains));
        return (double)wins / (2 * steps + 1);
    }

    [Fact]
    public void AVolleyThatKillsTheLastEnemyAndTheArcherTooIsALossNotAWin()
    {
        // Level 14 turns both archers alike; 17 degrees back from its start the player's faces down and the enemy up,
        // and each line runs into the other.
        var archer = Piece.Round(PieceKind.Archer, new Vector2(0, 2), index: 0);
        var enemy = Piece.Round(PieceKind.Enemy, new Vector2(0, -2), index: 1);
        var solver = new ShotSolver<Piece>(new PlanModel(new ArenaPlan(14, [archer, enemy])));
        var outcome = solver.Volley(ArenaState<Piece>.Start(), -17);
        Assert.True(outcome.OwnSideHit);
        Assert.Contains(enemy, outcome.Killed);
    }
}
