using KobShuiGuanNew;
using Krin.Content.PipeBoard;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

/// <summary>
/// The newer game's late boards fill their grids: a five-column board is not played in three of its columns, nor with a
/// lone piece in each of two.
/// </summary>
public sealed class PipeCurveTests
{
    public static TheoryData<int> LateLevels => [8, 9, 10];

    [Theory]
    [MemberData(nameof(LateLevels))]
    public void A_late_board_has_two_pieces_in_every_column_and_one_in_every_row(int level)
    {
        var card = PipeCard.New;
        var board = PipeLevelMaker.Make(PipeLevels.PlanOf(card, level - 1), card.FirstSeed + level - 1);
        var perColumn = Enumerable
            .Range(0, board.Columns)
            .Select(column => board.Pieces.Count(piece => piece.Cell % board.Columns == column))
            .ToList();
        var rows = board.Pieces.Select(piece => piece.Cell / board.Columns).Distinct().Order().ToList();
        Assert.True(
            perColumn.All(count => count >= 2) && rows.Count == board.Rows,
            $"level {level}'s {board.Columns}x{board.Rows} board holds {string.Join(" ", perColumn)} pieces by column and uses rows {string.Join(" ", rows)}"
        );
    }
}
