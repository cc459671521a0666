namespace ZuzAzodov;

/// <summary>
/// A level as the rules see it: cells numbered row after row from the upper left, as the layout sets them out, the
/// person's cell, the lamb's, and the hive's, which is not to be covered.
/// </summary>
public sealed record GridPuzzle(int Columns, int Rows, int Start, int End, int? Hive = null)
{
    public int CellCount => Columns * Rows;

    /// <summary>The cells that the stroke must cover.</summary>
    public int InPlay => CellCount - (Hive is null ? 0 : 1);

    public bool IsInPlay(int cell) => cell >= 0 && cell < CellCount && cell != Hive;

    public IEnumerable<int> Neighbours(int cell)
    {
        var (column, row) = (cell % Columns, cell / Columns);
        if (row > 0)
            yield return cell - Columns;
        if (column < Columns - 1)
            yield return cell + 1;
        if (row < Rows - 1)
            yield return cell + Columns;
        if (column > 0)
            yield return cell - 1;
    }

    /// <summary>Whether a stroke is one that wins: from the person to the lamb, over every cell in play once.</summary>
    public bool Solves(IReadOnlyList<int> stroke) =>
        stroke.Count == InPlay
        && stroke[0] == Start
        && stroke[^1] == End
        && stroke.All(IsInPlay)
        && stroke.Distinct().Count() == stroke.Count
        && stroke.Zip(stroke.Skip(1)).All(step => Neighbours(step.First).Contains(step.Second));
}
