namespace ZuriredOdarir;

/// <summary>
/// A level's board as the rules see it: cells numbered along rows of <see cref="Const.RowGridNum"/> from the bottom,
/// stones, and the cells on which wolves and sheep stand. Paths step to the four neighbours.
/// </summary>
public sealed record Board(int Rows, IReadOnlySet<int> Stones, IReadOnlyList<int> Wolves, IReadOnlyList<int> Sheep)
{
    public const int Columns = Const.RowGridNum;

    public int CellCount => Columns * Rows;

    /// <summary>A piece covers its cell and the cell one row further on, and neither ever takes a fence.</summary>
    public bool TakesFence(int cell) =>
        !Stones.Contains(cell) && !Wolves.Concat(Sheep).Any(piece => cell == piece || cell == piece + Columns);

    public IEnumerable<int> Neighbours(int cell)
    {
        var (column, row) = (cell % Columns, cell / Columns);
        if (column > 0)
            yield return cell - 1;
        if (column < Columns - 1)
            yield return cell + 1;
        if (row > 0)
            yield return cell - Columns;
        if (row < Rows - 1)
            yield return cell + Columns;
    }

    /// <summary>Whether some wolf can walk to some sheep past the stones and these fences.</summary>
    public bool IsOpen(IReadOnlySet<int> fences)
    {
        var seen = new HashSet<int>(Wolves);
        var next = new Queue<int>(Wolves);
        var goals = Sheep.ToHashSet();
        while (next.TryDequeue(out int cell))
        {
            if (goals.Contains(cell))
                return true;
            foreach (int neighbour in Neighbours(cell))
                if (!Stones.Contains(neighbour) && !fences.Contains(neighbour) && seen.Add(neighbour))
                    next.Enqueue(neighbour);
        }
        return false;
    }
}
