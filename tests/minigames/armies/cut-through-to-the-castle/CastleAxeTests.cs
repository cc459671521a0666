using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The axe doubles the warrior's level, no more: its throw fells the row laid for it and nothing beyond. Once the next
/// row stood inside the axe's flight, so that the axe cut down its enemies in the warrior's lane too, the strong
/// guards beside a tube among them, and each axe multiplied the warrior's level: the last level grew easier than the
/// middle one.
/// </summary>
public sealed class CastleAxeTests : CastleGame
{
    /// <summary>How far from its row's line an enemy may stand and still be of that row.</summary>
    private const float SameRow = 1;

    public static TheoryData<int> AxeLevels =>
        [
            .. Enumerable
                .Range(1, Levels.Count)
                .Where(number => Levels.Plan(number).Pieces.Any(piece => piece.Kind == PieceKind.Axe)),
        ];

    [Theory]
    [MemberData(nameof(AxeLevels))]
    public void A_thrown_axe_fells_only_the_row_laid_for_it(int number)
    {
        var rows = Levels.Plan(number).Pieces.Where(piece => piece.Kind == PieceKind.Axe).Select(AxeRow).ToList();
        Begin(number);
        var standing = new Dictionary<Enemy, (float Z, int Level)>();
        var strays = new List<string>();
        bool flying = false;
        new CastlePlayer(this, toWin: true).Play(() =>
        {
            if (GameManagerVazUza.instance is { } manager)
            {
                if (flying)
                    foreach (var (enemy, (z, level)) in standing)
                        if (!enemy.Enabled && !rows.Any(row => MathF.Abs(z - row) <= SameRow))
                            strays.Add($"Lv{level} at z {z:0.#} (warrior at Lv{Warrior.Level})");
                flying = manager.Owner.GetComponentsInChildren<Item>().Any(item => item.isAttck);
                standing = manager
                    .Owner.GetComponentsInChildren<Enemy>()
                    .Where(enemy => enemy.Enabled && !enemy.isEndEnemies)
                    .ToDictionary(enemy => enemy, enemy => (enemy.Transform.Position.Z, enemy.Level));
            }
            return Verdict is not null;
        });
        Assert.True(
            strays.Count == 0,
            $"level {number}: axe rows at z {string.Join(", ", rows)}; the axe also felled " + string.Join("; ", strays)
        );
        Assert.True(Verdict, $"level {number} is lost at Lv{Warrior.Level}");
    }

    /// <summary>The line of enemies that an axe lying at a piece's place is laid for.</summary>
    private static float AxeRow(Piece axe) => axe.Z + Levels.AxeReach;
}
