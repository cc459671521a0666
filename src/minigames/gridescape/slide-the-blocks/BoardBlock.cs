namespace RozozerUrezive;

/// <summary>One block of the board: a row of cells whose leftmost is at (<see cref="X"/>, <see cref="Y"/>).</summary>
public sealed class BoardBlock(int blockType, int colorID = 0, bool special = false)
{
    /// <summary>The picture that marks a rainbow block and doubles its points.</summary>
    public const int RainbowColor = 6;

    public int X;

    /// <summary>The row; below 0 the block waits under the board and takes no part in play.</summary>
    public int Y;

    /// <summary>The width in cells.</summary>
    public int blockType = blockType;
    public int colorID = colorID;
    public bool BlockSpecial = special;
    public bool Destroy;

    public bool IsOnBoard => Y >= 0;
    public int Right => X + blockType - 1;

    /// <summary>The points that the block is worth when a clearing pass takes it.</summary>
    public int Points(int comboBlockLine) =>
        2 * blockType * (colorID == RainbowColor ? 2 : 1) * (comboBlockLine > 1 ? comboBlockLine : 1);

    public override string ToString() => $"{blockType}@({X},{Y})";
}
