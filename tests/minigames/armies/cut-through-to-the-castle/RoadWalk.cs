using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// A level's road walked row by row by a warrior who takes the strongest enemy he can cut in each row, rides every tube
/// and uses every weapon; he may brush one stronger enemy instead at one of the rows where he chooses a lane.
/// </summary>
internal static class RoadWalk
{
    /// <summary>The rows where the warrior chooses among enemies, rather than riding or using a weapon.</summary>
    public static int PlainRows(LevelPlan plan) => Rows(plan).Count(row => row.Plain);

    private sealed record Row(bool Plain, Func<int, int?> Gain);

    public static (int Level, int Stuck, int LevelAtSlip) Walk(LevelPlan plan, int slipAt)
    {
        int level = 1;
        int plain = 0;
        int atSlip = 0;
        foreach (var (row, index) in Rows(plan).Select((row, index) => (row, index)))
        {
            if (row.Plain && plain++ == slipAt)
            {
                atSlip = level;
                level = Math.Max(1, level - PlayerMove.LevelLoss);
                continue;
            }
            if (row.Gain(level) is not { } gain)
                return (level, index, atSlip);
            level += gain;
        }
        return (level, -1, atSlip);
    }

    /// <summary>The rows of enemies in the order met, each with what the warrior of a level gains there, or null when every lane is stronger.</summary>
    private static IEnumerable<Row> Rows(LevelPlan plan)
    {
        Piece? At(PieceKind kind, float z) =>
            plan
                .Pieces.Where(piece => piece.Kind == kind && MathF.Abs(piece.Z - z) < 0.01f)
                .Cast<Piece?>()
                .FirstOrDefault();
        foreach (var row in plan.Pieces.Where(IsEnemy).GroupBy(piece => piece.Z).OrderBy(row => row.Key))
        {
            var enemies = row.ToList();
            if (At(PieceKind.Tube, row.Key) is not null)
                yield return new(false, _ => 0);
            else if (At(PieceKind.Sword, row.Key - 7) is not null)
                yield return new(false, _ => enemies.Sum(enemy => enemy.Value));
            else if (At(PieceKind.Axe, row.Key - Levels.AxeReach) is { } axe)
                yield return new(false, _ => enemies.Single(enemy => enemy.X == axe.X).Value);
            else
                yield return new(
                    true,
                    level => enemies.Where(enemy => enemy.Value <= level).Max(enemy => (int?)enemy.Value)
                );
        }
    }

    private static bool IsEnemy(Piece piece) => piece.Kind is PieceKind.Soldier or PieceKind.BigSoldier;
}
