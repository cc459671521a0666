namespace Krin.World;

/// <summary>A node of the maze search, with the node it was reached from.</summary>
[Patchable]
public class Point(int x, int y)
{
    public Point? ParentPoint { get; set; }
    public int F { get; set; }
    public int G { get; set; }
    public int H { get; set; }
    public int X { get; set; } = x;
    public int Y { get; set; } = y;

    public void CalcF() => F = G + H;
}
