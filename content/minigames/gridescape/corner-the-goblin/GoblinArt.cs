/*
 * Draws the goblin game's figures and effects with pen strokes and wraps them as named sprites.
 * Public members pass a name, a size and a drawing callback to Art.Sprite, and the private
 * DrawGoblin and DrawHero hold the strokes that the board pieces and the game card share. Looks
 * and frames count from 0 while sprite names count from 1. Later strokes cover earlier ones, so
 * the order within a drawing matters.
 */
using Krin.Content.ChaseBoard;
using static Krin.Content.Palette;

namespace Krin.Content.CornerTheGoblin;

/// <summary>The goblin in its two looks, each also beaten; the six heroes; the grandma's glow and her bubble.</summary>
public static class GoblinArt
{
    private const int Size = BoardArt.TokenSize;

    /// <summary>The heroes' colours, none of them a goblin's skin, so that a hero beside the goblin is not taken for it.</summary>
    public static IReadOnlyList<Color> HeroColours { get; } = [Red, Orange, Yellow, Sky, Teal, Blue];

    /// <summary>The skins of the goblin's two looks.</summary>
    public static IReadOnlyList<Color> GoblinSkins { get; } = [Lime, Purple.Lighter(0.2f)];

    /// <summary>
    /// GoblinDress uses this as the thief piece's own picture and lays the goblin's looks over it
    /// as children. The sprite is made on first read and kept in the backing field.
    /// </summary>
    public static Sprite Shadow =>
        field ??= Art.Sprite(
            "Goblin Shadow",
            Size,
            Size,
            pen => pen.Oval((58, 66), (46, 40), Brush.Soft(Ink.WithAlpha(0.35f), 6))
        );

    /// <summary>
    /// The name carries both choices, so look 1 beaten is "Goblin 2 Beaten"; look must be an index
    /// into GoblinSkins, 0 or 1.
    /// </summary>
    public static Sprite Goblin(int look, bool beaten) =>
        Art.Sprite($"Goblin {look + 1}{(beaten ? " Beaten" : "")}", Size, Size, pen => DrawGoblin(pen, look, beaten));

    public static Sprite Hero(int look) => Art.Sprite($"Hero {look + 1}", Size, Size, pen => DrawHero(pen, look));

    /// <summary>
    /// The one-argument overloads fit the drawing callbacks that the game card's picture takes, and
    /// fix the look at 0.
    /// </summary>
    public static void DrawGoblin(Pen pen) => DrawGoblin(pen, 0, beaten: false);

    public static void DrawHero(Pen pen) => DrawHero(pen, 0);

    private static void DrawGoblin(Pen pen, int look, bool beaten)
    {
        var skin = GoblinSkins[look];
        // The ears come first so that the head covers their inner corners and only the tips stand
        // out.
        pen.Path("M20 46 L8 14 L40 30 Z M92 46 L104 14 L72 30 Z", new Brush(skin, skin.Darker()).Outlined(Ink, 3))
            .Circle((56, 58), 44, new Brush(skin.Lighter(), skin.Darker(0.35f)).Outlined(Ink, 4))
            .Face((56, 62), 40, isHappy: !beaten);
        // Beaten eyes are two crosses, centred 19 left and right of the middle at x 56; otherwise
        // the brows slope down towards the middle for a scowl.
        if (beaten)
            pen.Stroke("M30 40 l14 12 m0 -12 l-14 12 M68 40 l14 12 m0 -12 l-14 12", 4, Ink);
        else
            pen.Line(4, Ink, (30, 36), (46, 42)).Line(4, Ink, (82, 36), (66, 42));
    }

    private static void DrawHero(Pen pen, int look)
    {
        var colour = HeroColours[look];
        pen.Oval((58, 62), (48, 46), Brush.Soft(Ink.WithAlpha(0.4f), 5))
            .Circle((56, 56), 46, new Brush(colour.Lighter(), colour.Darker()).Outlined(Ink, 4))
            .Circle((56, 66), 30, new Brush(Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.1f)).Outlined(Ink, 3))
            .Path("M40 40 Q56 8 72 40 Q56 30 40 40 Z", new Brush(Leaf.Lighter(), Pine).Outlined(Ink, 2))
            .Face((56, 70), 32);
    }

    public static Sprite Glow =>
        field ??= Art.Sprite(
            "Gourd Glow",
            160,
            160,
            pen => pen.Circle((80, 80), 70, Brush.Soft(Gold.WithAlpha(0.8f), 18))
        );

    /// <summary>A speech bubble: 0 startled, 1 cross.</summary>
    public static Sprite Bubble(int frame) =>
        Art.Sprite(
            $"Bubble {frame + 1}",
            72,
            64,
            pen =>
            {
                // The tail's tip reaches y 58, inside the sprite's height of 64.
                pen.Path(
                    "M10 8 H62 Q68 8 68 14 V40 Q68 46 62 46 H30 L18 58 L20 46 H10 Q4 46 4 40 V14 Q4 8 10 8 Z",
                    new Brush(White, Snow).Outlined(Ink, 3)
                );
                // Frame 0 is an exclamation mark, its dot a stroke only 0.1 long; any other frame
                // gets the four-pointed star.
                if (frame == 0)
                    pen.Stroke("M36 16 V30 M36 37 v0.1", 6, Red);
                else
                    pen.Star((36, 27), 13, Red, points: 4, innerShare: 0.35f);
            }
        );

    public static Sprite Caught =>
        field ??= Art.Sprite(
            "Goblin Caught",
            300,
            300,
            pen =>
                pen.Star((150, 156), 140, Brush.Soft(Ink.WithAlpha(0.3f), 8))
                    .Star((150, 150), 140, new Brush(Lime, Leaf.Darker()).Outlined(Pine.Darker(), 6))
                    .Face((150, 160), 90)
        );
}
