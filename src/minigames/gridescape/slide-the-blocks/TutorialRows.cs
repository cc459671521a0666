using System.Collections.Frozen;
using System.Collections.Immutable;

namespace RozozerUrezive;

/// <summary>The first rows of the first level, which set up two guided clears; later rows are random.</summary>
public static class TutorialRows
{
    private const int LargeBoardWidth = 10;

    /// <summary>Blocks by their left column and width; the first guided block is the 3-wide of row 0, the second the 2-wide of row 2.</summary>
    private static readonly ImmutableArray<ImmutableArray<(int X, int Width)>> Rows =
    [
        [(0, 2), (3, 3)],
        [(0, 2), (2, 3)],
        [(6, 2)],
        [(0, 3), (5, 3)],
        [(2, 2), (4, 4)],
    ];

    /// <summary>The rows of the large board that get a third block at its two extra columns.</summary>
    private static readonly ImmutableArray<int> WidenedRows = [1, 3, 4];

    /// <summary>Which block of a row the hand points at, and where the hand slides to.</summary>
    private static readonly FrozenDictionary<int, (int Block, Vector3 HandTarget)> Targets = new Dictionary<
        int,
        (int Block, Vector3 HandTarget)
    >
    {
        [0] = (1, new Vector3(7, 1, 0)),
        [2] = (0, new Vector3(3, 2, 0)),
    }.ToFrozenDictionary();

    public static int Count => Rows.Length;

    /// <summary>The scripted row of that number, with its guided block if it has one.</summary>
    public static (List<(int X, int Width)> Blocks, (int Block, Vector3 HandTarget)? Target) Row(
        int number,
        int gridWidth
    )
    {
        var blocks = Rows[number].ToList();
        if (gridWidth == LargeBoardWidth && WidenedRows.Contains(number))
            blocks.Add((8, 2));
        return (blocks, Targets.TryGetValue(number, out var target) ? target : null);
    }

    /// <summary>The column where the guided block must be let go: 5 before the first guided clear, 3 after it.</summary>
    public static int RequiredColumn(bool secondStep) => secondStep ? 3 : 5;
}
