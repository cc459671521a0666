using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>The colours and sizes of the board.</summary>
internal static class Look
{
    public const float Cell = 1;
    public const float BlockHeight = 0.5f;
    public const float PipeHeight = 0.64f;

    /// <summary>The top of a block's pipe, where a press on the block ends.</summary>
    public const float CubeHeight = 0.76f;

    /// <summary>The water of each source, by its number.</summary>
    public static readonly Color[] Water = [Sky, Orange, Pink];

    public static readonly Color Block = Sand;
    public static readonly Color FixedBlock = Stone;
    public static readonly Color Pipe = Steel;
    public static readonly Color Collar = Slate.Darker(0.2f);
    public static readonly Color Pot = Wood.Lighter(0.1f);
    public static readonly Color Background = Leaf.Darker(0.2f);
}
