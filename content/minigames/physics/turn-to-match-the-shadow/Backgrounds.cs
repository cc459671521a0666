/*
 * Builds the furniture and the wallpaper of three rooms out of simple solids and drawn textures.
 * All makes a fresh set of room templates at each call, while Wallpapers is drawn once and kept.
 * Each room method places small models, whose origin is at the base if they stand on the floor and
 * at the middle if they hang on the wall. Everything is placed at least 3.1 units left or right of
 * x = 0, which keeps the middle clear.
 */
using static Krin.Content.Palette;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>
/// The three rooms that levels take in turn, two levels each: a wallpaper for the wall and what stands about. Nothing
/// stands where the shadow falls.
/// </summary>
internal static class Backgrounds
{
    private const int PaperWidth = 512;
    private const int PaperHeight = 576;

    /// <summary>
    /// The order matches All: stripes with the sitting room, dots with the study, planks with the
    /// attic. Reorder both together, or a room gets another's paper.
    /// </summary>
    public static IReadOnlyList<Texture> Wallpapers { get; } = [Stripes(), Dots(), Planks()];

    public static Template[] All() => [SittingRoom(), Study(), Attic()];

    private static Template SittingRoom() =>
        new Template("Sitting Room").WithChildren(
            Plant().At(-3.1f, Stagecraft.FloorY, 1.5f),
            Picture(Sky, Leaf).At(3.4f, 5.4f, Stagecraft.WallZ - 0.06f),
            Picture(Pink, Cream).At(-3.4f, 4.4f, Stagecraft.WallZ - 0.06f),
            SideTable().At(3.2f, Stagecraft.FloorY, 1.2f)
        );

    private static Template Study() =>
        new Template("Study").WithChildren(
            Shelf().At(3.3f, 0.2f, Stagecraft.WallZ - 0.3f),
            Clock().At(-3.35f, 6.2f, Stagecraft.WallZ - 0.08f),
            Books().At(-3.2f, Stagecraft.FloorY, 2.2f)
        );

    /// <summary>
    /// The 0.6 crate is raised by 0.9, the height of the crate below it, so the two sizes and the
    /// offset must change together.
    /// </summary>
    private static Template Attic() =>
        new Template("Attic").WithChildren(
            RoundWindow().At(-3.4f, 6.0f, Stagecraft.WallZ - 0.06f),
            Crate(0.9f).At(3.1f, Stagecraft.FloorY, 2.4f),
            Crate(0.6f).At(3.3f, Stagecraft.FloorY + 0.9f, 2.5f),
            Crate(0.7f).At(-3.3f, Stagecraft.FloorY, 1.8f)
        );

    private static Template Plant() =>
        new Model()
            .Cylinder(0.38f, 0.7f, Orange.Darker(0.2f), (0, 0.35f, 0), topRadius: 0.46f)
            .Add(Props.Bush(Leaf), (0, 0.7f, 0), scale: 1.6f)
            .Ball(0.5f, Leaf.Lighter(0.1f), (0.1f, 1.45f, 0), sides: 9)
            .ToTemplate("Plant");

    /// <summary>
    /// The frame's front is at z = -0.04 and the two panels reach -0.07, so they show in front of
    /// it rather than being buried in it.
    /// </summary>
    private static Template Picture(Color sky, Color land) =>
        new Model()
            .Box((0.7f, 1.1f, 0.08f), Bark, (0, 0, 0))
            .Box((0.54f, 0.55f, 0.04f), sky, (0, 0.2f, -0.05f), bevel: 0)
            .Box((0.54f, 0.36f, 0.04f), land, (0, -0.27f, -0.05f), bevel: 0)
            .ToTemplate("Picture")
            .Shadowless();

    /// <summary>
    /// The vase is 0.4 high and centred at 1.35, so its foot meets the table's upper face at 1.15.
    /// </summary>
    private static Template SideTable() =>
        new Model()
            .Box((1.2f, 0.1f, 0.9f), Wood, (0, 1.1f, 0))
            .Rod((-0.45f, 0, -0.3f), (-0.45f, 1.1f, -0.3f), 0.05f, Bark)
            .Rod((0.45f, 0, -0.3f), (0.45f, 1.1f, -0.3f), 0.05f, Bark)
            .Rod((-0.45f, 0, 0.3f), (-0.45f, 1.1f, 0.3f), 0.05f, Bark)
            .Rod((0.45f, 0, 0.3f), (0.45f, 1.1f, 0.3f), 0.05f, Bark)
            .Cylinder(0.14f, 0.4f, Teal, (0, 1.35f, 0), topRadius: 0.1f)
            .ToTemplate("Side Table");

    private static Template Shelf()
    {
        var shelf = new Model();
        for (int board = 0; board < 4; board++)
            shelf.Box((1.4f, 0.08f, 0.5f), Wood, (0, board * 1.2f, 0));
        shelf.Box((0.08f, 3.7f, 0.5f), Bark, (-0.7f, 1.8f, 0)).Box((0.08f, 3.7f, 0.5f), Bark, (0.7f, 1.8f, 0));
        // A book's centre rises by half of what its height gains, so every foot stays 0.07 above
        // the board's centre. With book + board = 2 the height is 0.94 and the top reaches 1.01,
        // under the next board at 1.2.
        for (int board = 0; board < 3; board++)
        for (int book = 0; book < 5; book++)
            shelf.Box(
                (0.18f, 0.7f + (book + board) % 3 * 0.12f, 0.36f),
                Bright[(book + board * 2) % Bright.Count],
                (-0.45f + book * 0.22f, board * 1.2f + 0.42f + (book + board) % 3 * 0.06f, 0)
            );
        return shelf.ToTemplate("Shelf");
    }

    /// <summary>
    /// The quarter turn about x makes the flat face look along z; the hands lie at negative z, in
    /// front of it, and show three o'clock.
    /// </summary>
    private static Template Clock() =>
        new Model()
            .Cylinder(0.4f, 0.1f, Cream, (0, 0, 0), (90, 0, 0))
            .Ring(0.4f, 0.06f, Navy, (0, 0, 0), (90, 0, 0))
            .Box((0.05f, 0.28f, 0.04f), Ink, (0, 0.12f, -0.07f), bevel: 0)
            .Box((0.2f, 0.04f, 0.04f), Ink, (0.09f, 0, -0.07f), bevel: 0)
            .ToTemplate("Clock")
            .Shadowless();

    private static Template Books() =>
        new Model()
            .Box((0.9f, 0.22f, 0.6f), Red, (0, 0.11f, 0))
            .Box((0.8f, 0.2f, 0.55f), Blue, (0.05f, 0.32f, 0), (0, 8, 0))
            .Box((0.7f, 0.18f, 0.5f), Yellow, (-0.03f, 0.51f, 0), (0, -6, 0))
            .ToTemplate("Books");

    private static Template RoundWindow() =>
        new Model()
            .Cylinder(0.42f, 0.06f, Sky.Lighter(0.3f), (0, 0, 0), (90, 0, 0))
            .Ring(0.42f, 0.07f, Bark, (0, 0, 0), (90, 0, 0))
            .Box((0.8f, 0.06f, 0.06f), Bark, (0, 0, -0.04f), bevel: 0)
            .Box((0.06f, 0.8f, 0.06f), Bark, (0, 0, -0.04f), bevel: 0)
            .ToTemplate("Round Window")
            .Shadowless();

    /// <summary>
    /// The bands are 2% wider than the box, so they stand proud of its sides instead of sharing
    /// their surface.
    /// </summary>
    private static Template Crate(float size) =>
        new Model()
            .Box((size, size, size), Wood, (0, size / 2, 0))
            .Box((size * 1.02f, size * 0.12f, size * 1.02f), Bark, (0, size * 0.2f, 0), bevel: 0)
            .Box((size * 1.02f, size * 0.12f, size * 1.02f), Bark, (0, size * 0.8f, 0), bevel: 0)
            .ToTemplate("Crate");

    private static Texture Stripes() =>
        Paper(
            "Sitting Room Paper",
            Sand.Lighter(0.45f),
            pen =>
            {
                for (int x = 0; x < PaperWidth; x += 32)
                    pen.Box(x, 0, 12, PaperHeight, Sand.Lighter(0.1f));
            }
        );

    private static Texture Dots() =>
        Paper(
            "Study Paper",
            Snow.Darker(0.12f),
            pen =>
            {
                // Every second row shifts by half a step: y = 12 starts at x = 12, y = 44 at x =
                // 28. The 18 rows are an even number, so the stagger carries on if the paper
                // repeats.
                for (int y = 12; y < PaperHeight; y += 32)
                for (int x = 12 + y / 32 % 2 * 16; x < PaperWidth; x += 32)
                    pen.Circle((x, y), 3.5f, Sky.Lighter(0.1f));
            }
        );

    private static Texture Planks() =>
        Paper(
            "Attic Boards",
            Sand.Darker(0.05f),
            pen =>
            {
                for (int y = 0; y < PaperHeight; y += 36)
                {
                    pen.Box(0, y, PaperWidth, 2, Wood.Lighter(0.2f));
                    // One upright joint per board, moved along by the row: x is 0, 252, 504, then
                    // 756 % 512 = 244.
                    pen.Box(y * 7 % PaperWidth, y, 2, 36, Wood.Lighter(0.25f));
                }
            }
        );

    private static Texture Paper(string name, Color ground, Action<Pen> pattern) =>
        Art.Texture(
            name,
            PaperWidth,
            PaperHeight,
            pen =>
            {
                // The ground goes first, since a fill after the pattern would cover it.
                pen.Fill(ground);
                pattern(pen);
            }
        );
}
