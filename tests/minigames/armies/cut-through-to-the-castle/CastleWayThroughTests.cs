using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The levels' roads walked row by row by a warrior who takes the strongest enemy he can cut in each row, rides every
/// tube and uses every weapon. Once a brush with a stronger enemy put every later row's enemies above a warrior who had
/// come the good way: each row's enemy on the way through stood at exactly his level, so the ten levels he lost left
/// him red labels in every lane from then on, and the level was lost at its first slip.
/// </summary>
public sealed class CastleWayThroughTests
{
    private const int SlipsForgivenFrom = 4 * PlayerMove.LevelLoss;

    public static TheoryData<int> LaterLevels => [.. Enumerable.Range(2, Levels.Count - 1)];

    [Theory]
    [MemberData(nameof(LaterLevels))]
    public void A_warrior_who_brushes_one_stronger_enemy_still_finds_a_way_to_the_castle(int number)
    {
        var plan = Levels.Plan(number);
        var clean = Walk(plan, slipAt: -1);
        Assert.True(clean.Stuck < 0, $"level {number}: no lane to cut at row {clean.Stuck}");
        Assert.True(clean.Level >= plan.MaxEnemyLevel, $"level {number} ends at Lv{clean.Level}");
        int rows = Rows(plan).Count(row => row.Plain);
        for (int slip = 0; slip < rows; slip++)
        {
            var walk = Walk(plan, slip);
            // Below forty levels a missed row and a brush leave too little to go on with; the road is short there.
            if (walk.LevelAtSlip < SlipsForgivenFrom)
                continue;
            Assert.True(
                walk.Stuck < 0 && walk.Level >= plan.MaxEnemyLevel,
                $"level {number}, a brush at row {slip} (Lv{walk.LevelAtSlip}): "
                    + (walk.Stuck >= 0 ? $"every lane is stronger at row {walk.Stuck}" : $"ends at Lv{walk.Level}")
            );
        }
    }

    private sealed record Row(bool Plain, Func<int, int?> Gain);

    private static (int Level, int Stuck, int LevelAtSlip) Walk(LevelPlan plan, int slipAt)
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
            else if (At(PieceKind.Axe, row.Key - 13) is { } axe)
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
