namespace Krin.Content.FitTheJellies;

/// <summary>One jelly shape: its cells at angle 0, on a grid of whole cells, and its colour.</summary>
internal sealed record Shape(string Name, Color Color, params (int X, int Y)[] Cells)
{
    public int Width => Cells.Max(cell => cell.X) + 1;
    public int Height => Cells.Max(cell => cell.Y) + 1;

    /// <summary>A cell's centre from the shape's pivot, the middle of its box at angle 0, in cells.</summary>
    public Vector2 Offset((int X, int Y) cell) => new(cell.X + 0.5f - Width / 2f, cell.Y + 0.5f - Height / 2f);

    /// <summary>The cells' centres from the pivot, turned by an angle, in cells.</summary>
    public Vector2[] Turned(float degrees)
    {
        var turn = Quaternion.Euler(0, 0, degrees);
        return [.. Cells.Select(cell => (turn * new Vector3(Offset(cell), 0)).XY)];
    }
}

/// <summary>The 26 jelly shapes, in the order of their types: one to five cells, each of its own colour.</summary>
internal static class Shapes
{
    public static IReadOnlyList<Shape> All { get; } =
    [
        new("Dot", Palette.Pink, (0, 0)),
        new("Pair", Palette.Sky, (0, 0), (1, 0)),
        new("Three", Palette.Lime, (0, 0), (1, 0), (2, 0)),
        new("Corner", Palette.Orange, (0, 0), (1, 0), (0, 1)),
        new("Bar", Palette.Teal, (0, 0), (1, 0), (2, 0), (3, 0)),
        new("Square", Palette.Yellow, (0, 0), (1, 0), (0, 1), (1, 1)),
        new("Tee", Palette.Purple, (0, 0), (1, 0), (2, 0), (1, 1)),
        new("Ess", Palette.Green, (0, 0), (1, 0), (1, 1), (2, 1)),
        new("Zed", Palette.Red, (1, 0), (2, 0), (0, 1), (1, 1)),
        new("Ell", Palette.Orange.Darker(0.1f), (0, 0), (1, 0), (2, 0), (2, 1)),
        new("Jay", Palette.Blue, (0, 0), (1, 0), (2, 0), (0, 1)),
        new("Long", Palette.Teal.Lighter(0.2f), (0, 0), (1, 0), (2, 0), (3, 0), (4, 0)),
        new("Pea", Palette.Pink.Darker(0.15f), (0, 0), (1, 0), (0, 1), (1, 1), (0, 2)),
        new("Queue", Palette.Sky.Darker(0.15f), (0, 0), (1, 0), (0, 1), (1, 1), (1, 2)),
        new("Cup", Palette.Gold, (0, 0), (1, 0), (2, 0), (0, 1), (2, 1)),
        new("Vee", Palette.Lime.Darker(0.15f), (0, 0), (1, 0), (2, 0), (0, 1), (0, 2)),
        new("Tall Tee", Palette.Purple.Lighter(0.15f), (0, 0), (1, 0), (2, 0), (1, 1), (1, 2)),
        new("Long Ell", Palette.Red.Lighter(0.15f), (0, 0), (1, 0), (2, 0), (3, 0), (3, 1)),
        new("Long Jay", Palette.Blue.Lighter(0.2f), (0, 0), (1, 0), (2, 0), (3, 0), (0, 1)),
        new("Why", Palette.Green.Lighter(0.2f), (0, 0), (1, 0), (2, 0), (3, 0), (1, 1)),
        new("Yew", Palette.Yellow.Darker(0.1f), (0, 0), (1, 0), (2, 0), (3, 0), (2, 1)),
        new("Step", Palette.Teal.Darker(0.15f), (0, 0), (1, 0), (2, 0), (2, 1), (3, 1)),
        new("Stairs", Palette.Orange.Lighter(0.15f), (0, 0), (1, 0), (1, 1), (2, 1), (2, 2)),
        new("Cross", Palette.Red.Darker(0.1f), (1, 0), (0, 1), (1, 1), (2, 1), (1, 2)),
        new("Hook", Palette.Purple.Darker(0.15f), (0, 0), (1, 0), (1, 1), (1, 2), (2, 2)),
        new("Eff", Palette.Pink.Lighter(0.1f), (1, 0), (0, 1), (1, 1), (1, 2), (2, 2)),
    ];

    /// <summary>The shape of a jelly type, numbered from 1.</summary>
    public static Shape Of(JellyType type) => All[(int)type - 1];

    public static JellyType TypeOf(int index) => (JellyType)(index + 1);
}
