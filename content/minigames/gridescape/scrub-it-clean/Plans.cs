namespace Krin.Content.ScrubItClean;

/// <summary>What a stage's surface is: a flat pane in a frame, or a vase that turns.</summary>
internal enum Shape
{
    Pane,
    Vase,
}

internal sealed record Surface(string Name, Texture Clean, Color Grime, Shape Shape = Shape.Pane);

/// <summary>The tool of a level: a sponge that jumps to the finger, a brush that glides after it, or a spray.</summary>
internal enum Tool
{
    Sponge,
    Brush,
    Spray,
}

[Flags]
internal enum Extras
{
    None = 0,
    Cat = 1,
    Dog = 2,
    Bee = 4,
    Bubbles = 8,
}

/// <param name="CleanEveryTime">Alpha that one probe takes off; above 1 a pixel is clean at its first probe.</param>
internal sealed record LevelPlan(
    string Name,
    string About,
    Surface[] Stages,
    int Radius,
    float CleanEveryTime,
    int CompleteProgress,
    float RealRatio,
    Tool Tool = Tool.Sponge,
    float ToolMoveInterval = 0,
    Extras Extras = Extras.None
)
{
    /// <summary>How often the tool probes while the press is held.</summary>
    public const float CleanInterval = 0.05f;
}

internal static class Plans
{
    // The last level leaves the fewest specks: the last of them must be hunted with its small brush.
    private const int LastShare = 97;

    private static Surface Window => new("Window", Pictures.Window, Palette.Stone, Shape.Pane);
    private static Surface Painting => new("Painting", Pictures.Painting, Palette.Earth, Shape.Pane);
    private static Surface Plate => new("Plate", Pictures.Plate, Palette.Wood.Darker(0.3f), Shape.Pane);
    private static Surface Mirror => new("Mirror", Pictures.Mirror, Palette.Slate, Shape.Pane);
    private static Surface Tiles => new("Tiles", Pictures.Tiles, Palette.Pine.Darker(0.3f), Shape.Pane);
    private static Surface CarDoor => new("Car Door", Pictures.CarDoor, Palette.Bark, Shape.Pane);
    private static Surface Vase => new("Vase", Pictures.Vase, Palette.Earth.Darker(0.2f), Shape.Vase);
    private static Surface Sign => new("Sign", Pictures.Sign, Palette.Stone.Darker(0.2f), Shape.Pane);

    public static LevelPlan[] All { get; } =
    [
        new("Window", "a muddy window", [Window], 48, 1.2f, 95, 1.05f),
        new("Painting", "a painting, and a cat", [Painting], 46, 1.2f, 95, 1.05f, Extras: Extras.Cat),
        new("Dishes", "a plate and a mirror", [Plate, Mirror], 44, 0.6f, 92, 1.05f),
        new(
            "Bathroom",
            "tiles and a mirror, with bubbles",
            [Tiles, Mirror],
            40,
            0.6f,
            92,
            1.04f,
            Extras: Extras.Bubbles
        ),
        new(
            "Car",
            "a car door and its window, and a dog",
            [CarDoor, Window],
            40,
            0.6f,
            92,
            1.04f,
            Tool.Brush,
            Extras: Extras.Dog
        ),
        new("Vase", "a turning vase", [Vase], 40, 0.6f, 85, 1.08f),
        new(
            "Shop",
            "a sign, a window, a painting and a plate, with a bee",
            [Sign, Window, Painting, Plate],
            36,
            0.4f,
            92,
            1.03f,
            Tool.Spray,
            Extras: Extras.Bee
        ),
        new(
            "SpringClean",
            "tiles, a car door, a sign, a mirror and a plate, among animals",
            [Tiles, CarDoor, Sign, Mirror, Plate],
            30,
            0.3f,
            LastShare,
            1.03f,
            Tool.Brush,
            ToolMoveInterval: 0.1f,
            Extras: Extras.Cat | Extras.Dog | Extras.Bee | Extras.Bubbles
        ),
    ];
}
