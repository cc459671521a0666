namespace RozozerUrezive;

/// <summary>What one clearing pass took from the board.</summary>
/// <param name="Gathered">Each destroyed block once, in the order the pass found it.</param>
/// <param name="Combos">The combo value shown for each further full row of the turn.</param>
public sealed record ClearingPass(List<BoardBlock> Gathered, bool Rainbow, int Points, List<int> Combos)
{
    /// <summary>
    /// Takes every full row, lowest first. A rainbow block brings the blocks above and below it. The multiplier is the
    /// number of full rows found in the turn so far, counted in <paramref name="comboBlockLine"/>.
    /// </summary>
    public static ClearingPass DeleteLine(Board board, ref int comboBlockLine)
    {
        var gathered = new List<BoardBlock>();
        var combos = new List<int>();
        bool rainbow = false;
        for (int y = 0; y < board.Height; y++)
        {
            if (!board.IsRowFull(y))
                continue;
            foreach (var owner in board.GetListObjPositionY(y))
            {
                if (owner.BlockSpecial)
                {
                    rainbow = true;
                    // A neighbour that a row has gathered already is taken and counted once.
                    gathered.AddRange(board.GetBlockAround(owner).Where(block => !gathered.Contains(block)));
                }
                else if (!gathered.Contains(owner))
                    gathered.Add(owner);
            }
            comboBlockLine++;
            if (comboBlockLine >= 2)
                combos.Add(comboBlockLine - 1);
        }
        int multiplier = comboBlockLine;
        foreach (var block in gathered)
            board.ClearBoxBlock(block);
        return new ClearingPass(gathered, rainbow, gathered.Sum(block => block.Points(multiplier)), combos);
    }

    /// <summary>Takes what a booster names: no row is scanned and the multiplier stays where the turn has it.</summary>
    public static ClearingPass Booster(Board board, List<BoardBlock> taken, int comboBlockLine)
    {
        foreach (var block in taken)
            board.ClearBoxBlock(block);
        return new ClearingPass(taken, false, taken.Sum(block => block.Points(comboBlockLine)), [])
        {
            ByBooster = true,
        };
    }

    /// <summary>Whether a booster took the blocks, which then wait longer before the next fall.</summary>
    public bool ByBooster { get; init; }

    /// <summary>The wait before the next fall: longer after a rainbow's blast.</summary>
    public float WaitTimeNextLine =>
        Gathered.Count == 0 ? 0.04f
        : Rainbow || ByBooster ? 0.7f
        : 0.2f;
}
