using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>
/// Draws boards from text, top row first: a run of one letter is one block, "." is empty, and a run of "R" is a
/// rainbow block.
/// </summary>
internal static class Boards
{
    public static Board Of(params string[] rows)
    {
        var board = new Board(rows[0].Length, rows.Length);
        foreach (var (index, text) in rows.Index())
        {
            int y = rows.Length - 1 - index;
            for (int x = 0; x < text.Length; )
            {
                char letter = text[x];
                int width = text.Skip(x).TakeWhile(next => next == letter).Count();
                if (letter != '.')
                {
                    bool rainbow = letter == 'R';
                    board.Add(new BoardBlock(width, rainbow ? BoardBlock.RainbowColor : 0, rainbow) { X = x, Y = y });
                }
                x += width;
            }
        }
        return board;
    }

    /// <summary>The board as text again, each block shown by the first letter of its width.</summary>
    public static string[] Drawn(Board board) =>
        [
            .. Enumerable
                .Range(0, board.Height)
                .Reverse()
                .Select(y => new string([
                    .. Enumerable
                        .Range(0, board.Width)
                        .Select(x => board.Owner(x, y) is { } block ? (char)('0' + block.blockType) : '.'),
                ])),
        ];
}
