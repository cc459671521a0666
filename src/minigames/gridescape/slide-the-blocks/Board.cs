namespace RozozerUrezive;

/// <summary>
/// The occupancy grid and the blocks on it and under it. Row 0 is the bottom; the waiting row lies at -1. Every change
/// keeps the grid current, so that a whole board settles in one pass of the rows.
/// </summary>
public sealed class Board
{
    private readonly BoardBlock?[,] cells;

    public Board(int width, int height)
    {
        (Width, Height) = (width, height);
        cells = new BoardBlock?[height, width];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Every live block, in creation order, the waiting row included.</summary>
    public List<BoardBlock> Blocks { get; } = [];

    public IEnumerable<BoardBlock> OnBoard => Blocks.Where(block => block.IsOnBoard && !block.Destroy);

    public BoardBlock? Owner(int x, int y) => Inside(x, y) ? cells[y, x] : null;

    public bool Inside(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    /// <summary>Adds a block where it stands; one below the board stays out of the grid.</summary>
    public void Add(BoardBlock block)
    {
        Blocks.Add(block);
        Write(block);
    }

    /// <summary>Empties every cell and writes every block on the board again, in list order.</summary>
    public void RebuildGrid()
    {
        Array.Clear(cells);
        foreach (var block in OnBoard)
            Write(block);
    }

    /// <summary>The smallest (<paramref name="max"/> false) or largest allowed left column of the block in its row.</summary>
    public int PointCanMoveInLine(BoardBlock block, bool max)
    {
        if (max)
        {
            int free = 0;
            for (int column = block.X + block.blockType; column < Width && cells[block.Y, column] is null; column++)
                free++;
            return block.X + free;
        }
        for (int column = block.X - 1; column >= 0; column--)
            if (cells[block.Y, column] is not null)
                return column + 1;
        return 0;
    }

    /// <summary>Slides a block sideways inside its row, as far as its neighbours let it; true when it moved.</summary>
    public bool Slide(BoardBlock block, int column)
    {
        int target = Math.Clamp(column, PointCanMoveInLine(block, false), PointCanMoveInLine(block, true));
        if (target == block.X)
            return false;
        Erase(block);
        block.X = target;
        Write(block);
        return true;
    }

    /// <summary>The distinct blocks that own a cell of the row, left to right.</summary>
    public List<BoardBlock> GetListObjPositionY(int y)
    {
        var owners = new List<BoardBlock>();
        for (int x = 0; x < Width; x++)
            if (cells[y, x] is { } owner && !owners.Contains(owner))
                owners.Add(owner);
        return owners;
    }

    /// <summary>Lets every block drop as far as the cells below allow. Returns the moves, lowest rows first.</summary>
    public List<BlockFall> BlockFall()
    {
        var falls = new List<BlockFall>();
        for (int y = 1; y < Height; y++)
            foreach (var block in GetListObjPositionY(y))
            {
                int drop = FreeRowsBelow(block);
                if (drop == 0)
                    continue;
                Erase(block);
                block.Y -= drop;
                Write(block);
                falls.Add(new BlockFall(block, y, block.Y));
            }
        return falls;
    }

    /// <summary>Lifts every block by a row and puts the new row in waiting under the board.</summary>
    public void MoveNextLine(IEnumerable<BoardBlock> row)
    {
        foreach (var block in Blocks.Where(block => !block.Destroy))
            block.Y++;
        foreach (var block in row)
        {
            block.Y = -1;
            Blocks.Add(block);
        }
        RebuildGrid();
    }

    public bool IsRowFull(int y) => Enumerable.Range(0, Width).All(x => cells[y, x] is not null);

    /// <summary>The blocks next to a rainbow block's cells above and below, then the rainbow block itself.</summary>
    public List<BoardBlock> GetBlockAround(BoardBlock rainbow)
    {
        var around = new List<BoardBlock>();
        for (int x = rainbow.X; x <= rainbow.Right; x++)
            foreach (int y in new[] { rainbow.Y + 1, rainbow.Y - 1 })
                if (Owner(x, y) is { } owner && !around.Contains(owner))
                    around.Add(owner);
        around.Add(rainbow);
        return around;
    }

    /// <summary>Marks a block destroyed and empties its cells.</summary>
    public void ClearBoxBlock(BoardBlock block)
    {
        block.Destroy = true;
        Erase(block);
        Blocks.Remove(block);
    }

    /// <summary>Whether row <see cref="Height"/> - <paramref name="height"/> has an occupied cell.</summary>
    public bool HasObjLimitHeight(int height) =>
        Enumerable.Range(0, Width).Any(x => cells[Height - height, x] is not null);

    /// <summary>How many rows to push at once on a nearly empty board: 2 when it is empty, 1 when only row 0 holds blocks.</summary>
    public int GetLineWhenBoardEmpty()
    {
        for (int y = 2; y < Height; y++)
            if (!IsRowEmpty(y))
                return 0;
        if (IsRowEmpty(0))
            return 2;
        return IsRowEmpty(1) ? 1 : 0;
    }

    public bool IsRowEmpty(int y) => Enumerable.Range(0, Width).All(x => cells[y, x] is null);

    /// <summary>The highest occupied row plus one: 0 for an empty board.</summary>
    public int StackHeight()
    {
        for (int y = Height - 1; y >= 0; y--)
            if (!IsRowEmpty(y))
                return y + 1;
        return 0;
    }

    private int FreeRowsBelow(BoardBlock block)
    {
        int drop = 0;
        for (
            int y = block.Y - 1;
            y >= 0 && Enumerable.Range(block.X, block.blockType).All(x => cells[y, x] is null);
            y--
        )
            drop++;
        return drop;
    }

    private void Write(BoardBlock block)
    {
        if (!block.IsOnBoard || block.Destroy)
            return;
        for (int x = block.X; x <= block.Right; x++)
            if (Inside(x, block.Y))
                cells[block.Y, x] = block;
    }

    private void Erase(BoardBlock block)
    {
        for (int x = block.X; x <= block.Right; x++)
            if (Inside(x, block.Y) && cells[block.Y, x] == block)
                cells[block.Y, x] = null;
    }
}

/// <summary>A block that dropped from one row to a lower one.</summary>
public readonly record struct BlockFall(BoardBlock Block, int From, int To);
