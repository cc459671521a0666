/*
 * Holds one colour or material for each area in parallel arrays, which the methods read by an area
 * number from 1 to 3; another number throws.
 */
namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The colours and materials of the three areas: a meadow of clay, a desert of crystal, a winter of ice.</summary>
internal static class Looks
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the colour arrays must stay above the
    /// materials made from them, or those would be built from null.
    /// </summary>
    private static readonly Color[] ShapeColors = [Palette.Orange, Palette.Teal, Palette.Sky];
    private static readonly Color[] Skies = [Palette.Sky, Palette.Orange.Lighter(0.35f), Palette.Navy.Lighter(0.2f)];
    private static readonly Color[] Grounds = [Palette.Grass, Palette.Sand, Palette.Snow];
    private static readonly Color[] Hands = [Palette.Skin, Palette.Gold, Palette.Steel];

    private static readonly Material[] Faces = [.. ShapeColors.Select(color => Material.Lit(color.Lighter(0.1f)))];
    private static readonly Material[] Walls = [.. ShapeColors.Select(color => Material.Lit(color.Darker(0.2f)))];

    public static Material Gray { get; } = Material.Lit(Palette.Stone.Darker(0.3f));

    /// <summary>
    /// One material for each area, in area order, to match the other arrays.
    /// </summary>
    public static Material[] HandMaterials { get; } = [.. Hands.Select(color => Material.Lit(color))];

    /// <summary>Stripes that run as the belt's texture moves.</summary>
    public static Material Belt { get; } =
        Material.Lit(
            Palette.White,
            Art.Texture(
                "Belt",
                64,
                16,
                pen =>
                {
                    pen.Fill(Palette.Ink.Lighter(0.15f));
                    // Four stripes, 8 wide and 16 apart; 16 divides 64, so the pattern runs on
                    // without a seam when the texture repeats.
                    for (var x = 0; x < 64; x += 16)
                        pen.Box(x, 2, 8, 12, Palette.Yellow, 2);
                }
            )
        );

    public static Color ShapeColor(int area) => ShapeColors[area - 1];

    public static Color Sky(int area) => Skies[area - 1];

    public static Color Ground(int area) => Grounds[area - 1];

    public static Material Face(int area) => Faces[area - 1];

    public static Material Wall(int area) => Walls[area - 1];
}
