using static UI.UIExtend.ScrollRectTable;

namespace UI.UIExtend;

/// <summary>
/// Where the records of a scroll table lie in its content, measured from the content's upper left corner.
/// Without columns, a <c>Right</c> table is one column and the others are one row.
/// </summary>
internal readonly record struct TileGrid(Direction Direction, int Columns, Vector2 Tile, Vector2 Padding)
{
    private Vector2 Step => Tile + Padding;

    public Vector2 ContentSize(int count)
    {
        float lines = Columns > 0 ? MathF.Ceiling((float)count / Columns) : 0;
        var cells = (Columns > 0, Direction) switch
        {
            (true, Direction.Right) => new Vector2(lines, Columns),
            (true, _) => new Vector2(Columns, lines),
            (false, Direction.Right) => new Vector2(1, count),
            (false, _) => new Vector2(count, 1),
        };
        var size = Padding + Step * cells;
        // A negative height makes the content extend upward from its pivot.
        return Columns > 0 && Direction == Direction.Up ? size with { Y = -size.Y } : size;
    }

    public Vector2 CentreOf(int index)
    {
        if (Columns == 0)
            return Direction == Direction.Right ? Downward(0, index) : Downward(index, 0);
        var (line, place) = Math.DivRem(index, Columns);
        return Direction switch
        {
            Direction.Right => Downward(line, place) + new Vector2(0, 2 * Padding.Y),
            Direction.Up => Downward(place, line) * new Vector2(1, -1),
            _ => Downward(place, line),
        };
    }

    /// <summary>How many whole records a scroll offset has passed. With columns, scrolling forward counts down from 0.</summary>
    public int HeadIndex(Vector2 offset)
    {
        bool alongX = Columns > 0 == (Direction == Direction.Right);
        return Math.Max(Columns, 1) * (int)(alongX ? offset.X / Step.X : offset.Y / Step.Y);
    }

    /// <summary>The content position that brings a record to the front.</summary>
    public Vector2 ScrollTarget(int index, Vector2 start)
    {
        if (Columns == 0)
            return Direction == Direction.Right
                ? start with
                {
                    Y = start.Y + Step.Y * index,
                }
                : start with
                {
                    X = start.X - Step.X * index,
                };
        int line = index / Columns;
        return Direction switch
        {
            Direction.Right => start with { X = start.X - Step.X * line },
            Direction.Up => start with { Y = start.Y - Step.Y * (line + 1) },
            _ => start with { Y = Math.Abs(start.Y + Step.Y * line + Padding.Y) },
        };
    }

    private Vector2 Downward(int column, int row) =>
        (Padding + Step * new Vector2(column, row) + Tile / 2) * new Vector2(1, -1);
}
