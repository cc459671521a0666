namespace Krin.Content.OutrankTheMonsters;

/// <summary>The colours of the four themes: desert, water, ice and volcano.</summary>
internal static class Looks
{
    public static readonly Color[] Track =
    [
        Palette.Sand.Lighter(0.35f),
        Palette.Sky.Lighter(0.55f),
        Palette.Snow,
        Palette.Stone.Lighter(0.3f),
    ];
    public static readonly Color[] Land =
    [
        Palette.Sand,
        Palette.Water,
        Palette.Snow.Darker(0.05f),
        Palette.Orange.Darker(0.2f),
    ];
    public static readonly Color[] Rock = [Palette.Wood, Palette.Stone, Palette.Steel, Palette.Ink.Lighter(0.2f)];
    public static readonly Color[] SkyTop =
    [
        Palette.Sky,
        Palette.Blue.Lighter(0.3f),
        Palette.Sky.Lighter(0.4f),
        Palette.Purple.Darker(0.2f),
    ];

    /// <summary>The pillar trap, in a colour that no theme's ground or track comes near.</summary>
    public static readonly Color Pillar = Palette.Navy;

    public static readonly Color[] SkyBottom = [Palette.Cream, Palette.Sky.Lighter(0.5f), Palette.Snow, Palette.Orange];

    public static List<Material> Tinted(Color[] colors, string name) =>
        [.. colors.Select((color, i) => Named(Material.Lit(color), $"{name} {i}"))];

    public static Material Named(Material material, string name)
    {
        material.Name = name;
        return material;
    }

    /// <summary>A model stood up for a part that lies turned back by a quarter about x, as tiles and rocks do.</summary>
    public static Mesh Upright(Model model) => new Model().Add(model, turn: (90, 0, 0)).Mesh;
}
