/*
 * Paints the marble game's pictures in code. The ball, hole and gate take their scale from
 * MarbleChain.Diameter, so they keep their proportions if the diameter changes. BallColours is the
 * one list of colours that sprites, bursts and the card draw on. The pictures are computed
 * properties, so each read paints again; keep the result if it is needed more than once. Within a
 * picture, later calls paint over earlier ones.
 */
namespace Krin.Content.Marbles;

/// <summary>The pictures of the marble shooter, drawn so that a ball is one diameter wide on the board.</summary>
internal static class MarbleArt
{
    private const int BallPixels = 64;
    /// <summary>
    /// Makes the 64 pixel sprite exactly one diameter wide. The hole and gate are 96 pixels at a
    /// slightly lower density, so they come out larger than a ball: 1.5 / 0.95, about 1.58
    /// diameters, and 1.5 / 0.9, about 1.67.
    /// </summary>
    private const float BallPixelsPerUnit = BallPixels / MarbleChain.Diameter;

    /// <summary>
    /// The order matters, as a colour is known by its index here. There are six entries, just as
    /// many as the last level uses; a level with more would need more colours added.
    /// </summary>
    public static IReadOnlyList<Color> BallColours { get; } =
    [Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Purple, Palette.Orange];

    /// <summary>
    /// Select passes the index along with the colour, so the sprites are named Ball 0 to Ball 5 in
    /// the order of BallColours.
    /// </summary>
    public static List<Sprite> Balls() => [.. BallColours.Select(Ball)];

    /// <summary>Lit from the top left, with a mark that shows it rolling.</summary>
    private static Sprite Ball(Color colour, int index) =>
        Art.Sprite(
            $"Ball {index}",
            BallPixels,
            BallPixels,
            pen =>
                pen.Circle(32, 30, Brush.Shaded(colour, 3))
                    .Line(4, colour.Darker(0.35f), (14, 40), (32, 47), (50, 40))
                    .Circle((23, 21), 8, Brush.Soft(Color.White.WithAlpha(0.85f), 3)),
            BallPixelsPerUnit
        );

    /// <summary>
    /// A stone rim with a dark disc on it; the soft black spot in the middle deepens the opening.
    /// </summary>
    public static Sprite Hole =>
        Art.Sprite(
            "Hole",
            96,
            96,
            pen =>
                pen.Circle(48, 46, Brush.Shaded(Palette.Stone, 4))
                    .Circle(48, 34, new Brush(Palette.Ink, Palette.Navy.Darker(0.4f)))
                    .Circle((48, 44), 20, Brush.Soft(Color.Black.WithAlpha(0.6f), 8)),
            BallPixelsPerUnit * 0.95f
        );

    /// <summary>A mossy stone pipe end, from which a chain rolls out.</summary>
    public static Sprite Gate =>
        Art.Sprite(
            "Gate",
            96,
            96,
            pen =>
                pen.Circle(48, 46, Brush.Shaded(Palette.Stone, 4))
                    .Circle((40, 38), 14, Brush.Soft(Palette.Leaf.WithAlpha(0.7f), 4))
                    .Circle(48, 26, Brush.Shaded(Palette.Slate, 3))
                    .Star(48, 12, Palette.Gold, points: 5),
            BallPixelsPerUnit * 0.9f
        );

    /// <summary>A stone turret whose mouth points up.</summary>
    public static Sprite Shooter =>
        Art.Sprite(
            "Shooter",
            128,
            160,
            pen =>
                pen.Box(38, 4, 52, 86, Brush.Shaded(Palette.Slate, 4), 16)
                    .Circle((64, 98), 56, Brush.Shaded(Palette.Teal, 5))
                    .Circle((64, 98), 34, Brush.Shaded(Palette.Cream, 4))
                    .Circle((64, 30), 21, new Brush(Palette.Ink, Palette.Navy)),
            pixelsPerUnit: 128,
            pivot: new Xy(0.5f, 62f / 160)
        );

    /// <summary>
    /// 64 pixels at 64 a unit, so one unit wide. The board scales it by 1.2 and shifts it a little,
    /// so that it shows beside the turret.
    /// </summary>
    public static Sprite Shadow =>
        Art.Sprite("Shadow", 64, 64, pen => pen.Circle(32, 26, Brush.Soft(Color.Black.WithAlpha(0.35f), 6)), 64);

    /// <summary>
    /// A meadow as big as the board: patches of darker grass, blades, flowers and a few stones, with bushes round the
    /// edge.
    /// </summary>
    public static Sprite Meadow =>
        Art.Sprite(
            "Meadow",
            MeadowWidth,
            MeadowHeight,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.1f), Palette.Leaf));
                // The fixed seed gives the same meadow each time it is painted. All the loops draw
                // from this one stream in turn, so adding or removing a draw changes everything
                // painted after it.
                var random = new RandomStream(11);
                // Takes two numbers from the stream at each call, x and then y. That is why the
                // loops store the point when they need it twice.
                var anywhere = () => new Vector2(random.Range(0f, MeadowWidth), random.Range(0f, MeadowHeight));
                for (int i = 0; i < 50; i++)
                    pen.Circle(anywhere(), random.Range(28f, 80f), Brush.Soft(Palette.Pine.WithAlpha(0.1f), 24));
                for (int i = 0; i < 260; i++)
                {
                    var at = anywhere();
                    // Both outer points have a smaller y than the middle one, so the line forms a
                    // small V: two blades rising from one root.
                    pen.Line(3, Palette.Leaf.Darker(0.15f), at + new Vector2(-5, -9), at, at + new Vector2(6, -10));
                }
                Color[] petals = [Palette.White, Palette.Pink, Palette.Yellow];
                for (int i = 0; i < 40; i++)
                {
                    var at = anywhere();
                    // The petal colours take turns: of the 40 flowers 14 are white, 13 pink and 13
                    // yellow.
                    pen.Star(at, 9, petals[i % petals.Length], points: 5, innerShare: 0.55f)
                        .Circle(at, 3, Palette.Gold);
                }
                for (int i = 0; i < 14; i++)
                    pen.Oval(
                        anywhere(),
                        (random.Range(8f, 18f), random.Range(6f, 12f)),
                        Brush.Shaded(Palette.Steel, 2)
                    );
                // Bushes come last and so cover grass, flowers and stones. Their centres lie
                // within 20 pixels of the edge and their radius is at least 34, so each one
                // reaches across the edge.
                for (int i = 0; i < 18; i++)
                {
                    // Whole-number division pairs the bushes: 0 and 1 share the first row, 16 and
                    // 17 the ninth. The half centres each row in its ninth of the height, from y
                    // 71 to about 1209.
                    float y = MeadowHeight * (i / 2 + 0.5f) / 9;
                    // Even numbers go to the left edge and odd ones to the right, so each row has
                    // one bush on either side.
                    float x = i % 2 == 0 ? random.Range(-20f, 20f) : MeadowWidth + random.Range(-20f, 20f);
                    Bush(pen, (x, y), random.Range(34f, 54f), i % 3 == 0 ? Palette.Pine : Palette.Leaf);
                }
            }
        );

    private const int MeadowWidth = 720;
    private const int MeadowHeight = 1280;

    /// <summary>A bush seen from above: a shaded round with a lit crown.</summary>
    private static void Bush(Pen pen, Xy at, float radius, Color leaves) =>
        pen.Circle(at.Value + new Vector2(6, 8), radius, Brush.Soft(Color.Black.WithAlpha(0.2f), 8))
            .Circle(at, radius, Brush.Shaded(leaves, 3))
            .Circle(at.Value - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.45f, leaves.Lighter(0.2f));

    /// <summary>The launcher's picture: a chain curving towards its hole, and the shooter aiming at it.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Shoot the Marbles",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.1f), Palette.Leaf));
                // The same path is stroked twice, 34 wide and then 26, which leaves a darker rim
                // of 4 pixels on each side. Both strokes must be changed together. The track ends
                // at (250, 170), where the hole is painted next.
                pen.Stroke("M20 40 Q160 -10 290 60 Q330 120 250 170", 34, Palette.Earth)
                    .Stroke("M20 40 Q160 -10 290 60 Q330 120 250 170", 26, Palette.Sand);
                pen.Circle((250, 170), 20, Brush.Shaded(Palette.Stone, 3)).Circle((250, 170), 13, Palette.Ink);
                // The balls are placed by hand along the track. As 5 leaves 1 when divided by 4,
                // index * 5 % 4 runs 0, 1, 2, 3 and starts again, so the chain repeats the first
                // four colours: red, blue, yellow, green.
                foreach (
                    var (index, (x, y)) in new (float, float)[]
                    {
                        (45, 33),
                        (75, 25),
                        (105, 21),
                        (135, 20),
                        (165, 22),
                        (195, 27),
                        (225, 35),
                        (253, 46),
                        (278, 60),
                    }.Index()
                )
                    pen.Circle((x, y), 12, Brush.Shaded(BallColours[index * 5 % 4], 2));
                // A small turret centred on x 160: the barrel first, then the base over its lower
                // end, and last the red ball at the mouth.
                pen.Box(150, 95, 20, 40, Brush.Shaded(Palette.Slate, 3), 6)
                    .Circle((160, 140), 30, Brush.Shaded(Palette.Teal, 3))
                    .Circle((160, 140), 18, Brush.Shaded(Palette.Cream, 2))
                    .Circle((160, 98), 12, Brush.Shaded(Palette.Red, 2));
            }
        );
}
