namespace RozozerUrezive;

/// <summary>
/// Makes the random rows: empty separator cells cut the row into runs, each run is cut into blocks, and with the level's
/// rainbow chance one block of the row becomes a rainbow block. At least one cell of every row stays empty.
/// </summary>
public sealed class RowMaker(RandomStream random, int pictureCount)
{
    private const int SmallBoardWidth = 8;
    private const float Certain = 100;

    /// <summary>A random row of the board, left to right, waiting under the board.</summary>
    public List<BoardBlock> CreateBlockLine(int gridWidth, int rainbowPro)
    {
        int gaps = random.Range(1, gridWidth == SmallBoardWidth ? 4 : 5);
        var runs = Runs(gridWidth, gaps);
        int roll = random.Range(0, 100);
        var types = runs.Select(run => GetBlocksType(gridWidth, run.Length)).ToList();
        (int Run, int Index)? rainbow = roll <= rainbowPro ? PickRainbow(types) : null;
        var row = new List<BoardBlock>();
        foreach (var (index, run) in runs.Index())
        {
            int x = run.Start;
            foreach (var (position, type) in types[index].Index())
            {
                bool special = rainbow == (index, position);
                row.Add(new BoardBlock(type + 1, Picture(type, gridWidth, special), special) { X = x, Y = -1 });
                x += type + 1;
            }
        }
        return row;
    }

    /// <summary>A row of given blocks, each with a picture drawn like a normal block's; never a rainbow block.</summary>
    public List<BoardBlock> CreateBlockLineTutorial(IEnumerable<(int X, int Width)> blocks, int gridWidth) =>
        [
            .. blocks.Select(block => new BoardBlock(block.Width, Picture(block.Width - 1, gridWidth, special: false))
            {
                X = block.X,
                Y = -1,
            }),
        ];

    /// <summary>The runs of cells between separators; a run may be empty.</summary>
    public List<(int Start, int Length)> Runs(int gridWidth, int gaps)
    {
        var runs = new List<(int Start, int Length)> { (0, 0) };
        for (int column = 0; column < gridWidth; column++)
        {
            int coin = random.Range(0, 2);
            if (gaps > 0 && coin == 1)
            {
                runs.Add((column + 1, 0));
                gaps--;
                continue;
            }
            var (start, length) = runs[^1];
            // A row without a separator leaves its last column empty, so that a push never fills a row.
            runs[^1] = (start, length + 1 == gridWidth ? gridWidth - 1 : length + 1);
        }
        return runs;
    }

    /// <summary>The type indices (width - 1) that tile a run; long runs are halved first.</summary>
    public List<int> GetBlocksType(int gridWidth, int length)
    {
        if (length == 0)
            return [];
        if (length > (gridWidth == SmallBoardWidth ? 5 : 6))
        {
            int half = length / 2;
            return [.. GetBlock(gridWidth, half), .. GetBlock(gridWidth, length - half)];
        }
        return GetBlock(gridWidth, length);
    }

    public List<int> GetBlock(int gridWidth, int length)
    {
        int limit = gridWidth == SmallBoardWidth ? 3 : 4;
        if (length <= limit && RealDraw() <= 70)
            return [length - 1];
        int a = random.Range(1, length);
        int rest = length - a;
        if (a + rest is >= 2 and <= 5 && RealDraw() <= 50)
        {
            a = (a + rest) / 2;
            rest = length - a;
        }
        return rest >= 1 ? [a - 1, rest - 1] : [a - 1];
    }

    private (int, int)? PickRainbow(List<List<int>> types)
    {
        var filled = types.Index().Where(run => run.Item.Count > 0).ToList();
        if (filled.Count == 0)
            return null;
        var (run, blocks) = filled[random.Range(0, filled.Count)];
        return (run, random.Range(0, blocks.Count));
    }

    /// <summary>
    /// Widths 1 to 3 keep their last picture for the rainbow block; wider blocks draw like normal ones, and the widest
    /// only on the large board.
    /// </summary>
    private int Picture(int type, int gridWidth, bool special)
    {
        if (type == 4 && gridWidth == SmallBoardWidth)
            return 0;
        if (special && type <= 2)
            return pictureCount - 1;
        return random.Range(0, pictureCount - 1);
    }

    private float RealDraw() => random.Range(0f, Certain);
}
