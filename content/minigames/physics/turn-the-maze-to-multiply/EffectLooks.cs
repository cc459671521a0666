namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>The game's three effects: confetti at a win, a sparkle at each arrival, smoke when too few balls remain.</summary>
internal static class EffectLooks
{
    public static Template Win() => Effects.Confetti("Win", 2);

    public static Template Arrival() => Effects.Sparkle("Sparkle", Palette.Gold, 1.4f);

    public static Template Fail() => Effects.Smoke("Smoke", Palette.Slate, 1.6f);
}

/// <summary>A background a level may name: a wash of two colours with soft rounds, as sky or water behind the maze.</summary>
internal sealed record Backdrop(string Name, Color Top, Color Bottom, Color Spots)
{
    private const int Width = 256;
    private const int Height = 384;
    private const int SpotCount = 9;

    public Material Material()
    {
        var texture = Art.Texture(
            Name,
            Width,
            Height,
            pen =>
            {
                pen.Fill(new Brush(Top, Bottom));
                for (var i = 0; i < SpotCount; i++)
                    pen.Circle((i * 61 % Width, i * 97 % Height), 18 + i * 5 % 23, Spots.WithAlpha(0.25f));
            }
        );
        var material = Krin.Engine.Rendering.Material.Unlit(Color.White, texture);
        material.Name = Name;
        return material;
    }

    public static IReadOnlyList<Backdrop> All { get; } =
    [
        new("Sky", Palette.Sky.Lighter(0.4f), Palette.Sky, Palette.White),
        new("Meadow", Palette.Lime.Lighter(0.3f), Palette.Grass, Palette.Yellow),
        new("Dusk", Palette.Orange.Lighter(0.2f), Palette.Purple, Palette.Pink),
        new("Sea", Palette.Water.Lighter(0.3f), Palette.Navy, Palette.Sky),
    ];
}
