namespace ZuriredOdarir;

public static class Const
{
    /// <summary>How far from a cell's centre, on each axis, a tap still counts as a tap on that cell.</summary>
    public const float NodeR = 0.18f;

    /// <summary>Cells in a row of the board: a cell's number plus this is the cell one row further on.</summary>
    public const int RowGridNum = 16;

    /// <summary>The fence's template.</summary>
    public const string O_Wood = "ToolsWood";
}

/// <summary>The kind of a piece on the board.</summary>
public enum ObstaclesType
{
    Wood,
    Stone,
    Sheep,
    Wolf,
}

/// <summary>The wolves' animations.</summary>
public static class AnimationName
{
    public const string Idle = "idle";
    public const string Walk = "walk";
}
