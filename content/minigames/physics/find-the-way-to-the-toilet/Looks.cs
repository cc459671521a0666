/*
 * Draws the game's sprites in code, each on a canvas whose origin is the top left, with y running
 * down, the reverse of the board's layout. Most pictures are properties that draw on first read
 * and then keep the sprite, so later reads share one object. Those that depend on arguments are
 * methods that ask Art for a sprite on each call, under a name that tells the variants apart.
 * BoardBuilder and GameScreen put the results into images, and several canvas sizes match element
 * sizes set there. Within a picture, later strokes cover earlier ones, so the order of pen calls
 * matters.
 */
namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>The game's pictures, drawn with the kit's palette.</summary>
internal static class Looks
{
    private static readonly Color[] RoomColours =
    [
        Palette.Cream,
        Palette.Snow,
        Palette.Sand.Lighter(0.4f),
        Palette.Sky.Lighter(0.5f),
    ];

    /// <summary>
    /// Width, height and colour are all in the sprite's name, since each of them changes the
    /// picture. The index picks only the colour, so rooms that agree in all three ask for the same
    /// name.
    /// </summary>
    public static Sprite RoomSprite(bool big, float height, int index)
    {
        int width = big ? 640 : 320;
        // The colours repeat after four rooms: index 5 gives 5 % 4 = 1, the snow colour. The index
        // must not be negative.
        var colour = RoomColours[index % RoomColours.Length];
        return Art.Sprite(
            $"Room {width} {height} {index % RoomColours.Length}",
            width,
            (int)height,
            pen =>
            {
                // The inset of 4 on each side leaves a gap of 8 between the faces of neighbouring
                // rooms.
                pen.Box(4, 4, width - 8, height - 8, new Brush(colour.Lighter(0.2f), colour.Darker(0.08f)), 14);
                // A skirting along the bottom, from 40 to 4 above the room's lower edge. The floor
                // pieces lie in front of it, and it stays in view where they are cut.
                pen.Box(4, height - 40, width - 8, 36, Palette.Wood.Darker(0.1f), 10);
                pen.Box(width / 2f - 30, 30, 60, 50, Palette.Sky.Lighter(0.2f), 8);
            }
        );
    }

    /// <summary>
    /// As high as BoardBuilder's FloorHeight, 28, so a floor piece is stretched only sideways, and
    /// there it is drawn sliced.
    /// </summary>
    public static Sprite FloorSprite =>
        field ??= Art.Sprite("Floor", 64, 28, pen => pen.Box(0, 0, 64, 28, new Brush(Palette.Wood, Palette.Bark), 6));

    public static Sprite Hole => field ??= Art.Sprite("Hole", 50, 38, pen => pen.Oval((25, 19), (24, 12), Palette.Ink));

    /// <summary>
    /// The canvas matches the 64 by 96 player element. The head is the widest part, reaching 20 to
    /// either side of the middle at x 32, inside the 24 that BoardBuilder allows as WalkerReach; a
    /// wider figure needs a larger reach there, or it will overlap the frame before it turns.
    /// </summary>
    public static Sprite Walker =>
        field ??= Art.Sprite(
            "Walker",
            64,
            96,
            pen =>
            {
                pen.Box(18, 40, 28, 38, Brush.Shaded(Palette.Blue, 3), 10);
                pen.Box(20, 76, 10, 18, Palette.Navy, 4);
                pen.Box(34, 76, 10, 18, Palette.Navy, 4);
                pen.Circle((32, 24), 20, Brush.Shaded(Palette.Skin, 3));
                pen.Face((32, 24), 30);
            }
        );

    public static Sprite Toilet =>
        field ??= Art.Sprite(
            "Toilet",
            72,
            96,
            pen =>
            {
                pen.Box(40, 4, 28, 50, Brush.Shaded(Palette.White, 3), 6);
                pen.Box(6, 44, 56, 22, Brush.Shaded(Palette.Snow, 3), 10);
                pen.Box(16, 64, 36, 30, Brush.Shaded(Palette.Steel, 3), 6);
            }
        );

    public static Sprite Lock =>
        field ??= Art.Sprite(
            "Lock",
            48,
            56,
            pen =>
            {
                // Drawn before the body, which starts at y 22, so that the shackle's ends at y 24
                // are hidden behind it.
                pen.Line(6, Palette.Steel, (12, 24), (12, 10), (36, 10), (36, 24));
                pen.Box(4, 22, 40, 32, Brush.Shaded(Palette.Gold, 3), 6);
            }
        );

    public static Sprite Key =>
        field ??= Art.Sprite(
            "Key",
            56,
            32,
            pen =>
            {
                pen.Circle((14, 16), 12, Brush.Shaded(Palette.Gold, 3));
                // The shaft starts at x 22, inside the bow that ends at x 26, so no gap shows
                // between them.
                pen.Box(22, 12, 30, 8, Palette.Gold, 3);
                pen.Box(44, 18, 6, 10, Palette.Gold);
            }
        );

    public static Sprite Trap =>
        field ??= Art.Sprite(
            "Trap",
            80,
            30,
            pen =>
            {
                pen.Box(0, 16, 80, 14, Brush.Shaded(Palette.Slate, 3), 6);
                // Six teeth, 12 apart: the first starts at x 4 and the last ends at 16 + 5 * 12 =
                // 76, leaving 4 free at each end of the 80 wide base.
                for (int tooth = 0; tooth < 6; tooth++)
                    pen.Polygon(Palette.Steel, (4 + tooth * 12, 18), (10 + tooth * 12, 2), (16 + tooth * 12, 18));
            }
        );

    public static Sprite Cogs =>
        field ??= Art.Sprite(
            "Cogs",
            72,
            72,
            pen =>
            {
                pen.Star((36, 36), 34, Brush.Shaded(Palette.Stone, 3), points: 10, innerShare: 0.75f);
                pen.Circle((36, 36), 10, Palette.Ink);
            }
        );

    public static Sprite Stake =>
        field ??= Art.Sprite(
            "Stake",
            90,
            40,
            pen =>
            {
                // Five spikes of 18 fill the width of 90 exactly, so another spike needs a wider
                // canvas.
                for (int spike = 0; spike < 5; spike++)
                    pen.Polygon(
                        Brush.Shaded(Palette.Red, 2),
                        (spike * 18, 40),
                        (9 + spike * 18, 0),
                        (18 + spike * 18, 40)
                    );
            }
        );

    public static Sprite Crate =>
        field ??= Art.Sprite(
            "Crate",
            64,
            64,
            pen =>
            {
                pen.Box(0, 0, 64, 64, Brush.Shaded(Palette.Wood, 3), 6);
                pen.Line(6, Palette.Bark, (6, 6), (58, 58));
                pen.Line(6, Palette.Bark, (58, 6), (6, 58));
            }
        );

    /// <summary>
    /// Not kept in a field, as the picture depends on the colour; the two names keep the variants
    /// apart.
    /// </summary>
    public static Sprite Portal(bool red) =>
        Art.Sprite(
            red ? "Red portal" : "Green portal",
            64,
            100,
            pen =>
            {
                var colour = red ? Palette.Pink : Palette.Green;
                // The inner oval is 12 smaller in both radii, which leaves an even rim.
                pen.Oval((32, 50), (30, 48), Brush.Shaded(colour, 3));
                pen.Oval((32, 50), (18, 36), colour.Lighter(0.5f));
            }
        );

    /// <summary>The snare's base; its jaws are pictures of their own, up while it is armed and flat once sprung.</summary>
    public static Sprite Snare =>
        field ??= Art.Sprite(
            "Snare",
            SnareWidth,
            SnareHeight,
            pen => pen.Box(0, 36, 80, 14, Brush.Shaded(Palette.Red.Darker(0.2f), 3), 6)
        );

    /// <summary>
    /// Shares the base's canvas size, so that the two line up when laid over each other without an
    /// offset; the jaws' feet at y 36 rest on the base's top edge.
    /// </summary>
    public static Sprite SnareJaws =>
        field ??= Art.Sprite(
            "Snare jaws",
            SnareWidth,
            SnareHeight,
            pen => pen.Line(5, Palette.Orange, (10, 36), (40, 4), (70, 36))
        );

    public static Sprite SnareSprung =>
        field ??= Art.Sprite(
            "Sprung snare",
            SnareWidth,
            SnareHeight,
            pen =>
            {
                // The two jaws mirror each other about the middle at x 40: 34 answers to 46, and 2
                // to 78.
                pen.Line(5, Palette.Orange, (2, 30), (34, 34));
                pen.Line(5, Palette.Orange, (46, 34), (78, 30));
            }
        );

    /// <summary>
    /// Shared by the base and both states of the jaws. The pen coordinates are plain numbers, so a
    /// new size here alters the canvas but does not scale the drawings.
    /// </summary>
    public const int SnareWidth = 80;
    public const int SnareHeight = 50;

    /// <summary>The switch's plate; its knob stands up until the walker presses it down.</summary>
    public static Sprite Switch =>
        field ??= Art.Sprite("Switch", SwitchWidth, SwitchHeight, pen => pen.Box(4, 26, 48, 14, Palette.Slate, 6));

    /// <summary>
    /// The knob spans y 10 to 34 while the plate begins at y 26, so it stands 16 above the plate.
    /// The pressed knob starts at y 23 and shows only 3.
    /// </summary>
    public static Sprite KnobUp =>
        field ??= Art.Sprite(
            "Knob up",
            SwitchWidth,
            SwitchHeight,
            pen => pen.Circle((28, 22), 12, Brush.Shaded(Palette.Red, 3))
        );

    public static Sprite KnobDown =>
        field ??= Art.Sprite(
            "Knob down",
            SwitchWidth,
            SwitchHeight,
            pen => pen.Oval((28, 28), (13, 5), Brush.Shaded(Palette.Red.Darker(0.3f), 2))
        );

    /// <summary>
    /// One canvas for the plate and both knobs, so that swapping the knob's picture does not shift
    /// it.
    /// </summary>
    public const int SwitchWidth = 56;
    public const int SwitchHeight = 40;

    /// <summary>The splintered ends of the floor on either side of a gap as wide as a hole.</summary>
    public static Sprite Edge =>
        field ??= Art.Sprite(
            "Edge",
            70,
            28,
            pen =>
            {
                var wood = new Brush(Palette.Wood, Palette.Bark);
                // The dark gap goes first and the splinters over its ends. Their deepest notches,
                // at x 8 and 62, just meet the box's sides.
                pen.Box(8, 4, 54, 20, Palette.Ink, 4);
                pen.Polygon(wood, (0, 0), (16, 0), (10, 8), (18, 15), (8, 22), (12, 28), (0, 28));
                pen.Polygon(wood, (70, 0), (54, 0), (61, 7), (52, 14), (62, 21), (57, 28), (70, 28));
            }
        );

    public static Sprite Chute =>
        field ??= Art.Sprite(
            "Chute",
            40,
            68,
            pen =>
            {
                // The ink fades to nothing, so that one end of the shaft melts into whatever lies
                // behind it.
                pen.Box(0, 0, 40, 68, new Brush(Palette.Ink, Palette.Ink.WithAlpha(0)), 8);
                pen.Line(4, Palette.Steel, (6, 4), (6, 64));
                pen.Line(4, Palette.Steel, (34, 4), (34, 64));
            }
        );

    public static Sprite Slope =>
        field ??= Art.Sprite(
            "Slope",
            40,
            68,
            pen =>
            {
                pen.Box(0, 0, 40, 68, new Brush(Palette.Ink, Palette.Ink.WithAlpha(0)), 8);
                // Each step starts 8 further right and is 8 narrower, so all four end at x 40
                // while they descend by 15: widths 40, 32, 24 and 16.
                for (int step = 0; step < 4; step++)
                    pen.Box(step * 8, 6 + step * 15, 40 - step * 8, 8, Palette.Wood, 2);
            }
        );

    /// <summary>
    /// The canvas is taller than the drawing: the rails fill the upper 168 of 207 and the lowest 39
    /// stay clear.
    /// </summary>
    public static Sprite Ladder =>
        field ??= Art.Sprite(
            "Ladder",
            40,
            207,
            pen =>
            {
                // The rails end where the climb begins, at the foot of the ladder's area, so that a ladder in the
                // bottom row stands on its floor and not through the board's frame.
                pen.Box(2, 0, 6, LadderRails, Palette.Bark);
                pen.Box(32, 0, 6, LadderRails, Palette.Bark);
                // Taking off a rung's height of 5 keeps the last rung within the rails. Rungs fall
                // at 10, 36, 62, 88, 114 and 140; the next, at 166, would stick out.
                for (float rung = 10; rung < LadderRails - 5; rung += 26)
                    pen.Box(4, rung, 32, 5, Palette.Wood);
            }
        );

    /// <summary>How much of the ladder's picture, from its top, its rails fill: its area starts 39 above its foot.</summary>
    private const float LadderRails = 207 - 39;

    /// <summary>
    /// Shown on each room at first and also given to its Wall, together with FixedSign. Both are 44
    /// square, like the sign element, so either fits in the same place.
    /// </summary>
    public static Sprite MoveSign =>
        field ??= Art.Sprite(
            "Move sign",
            44,
            44,
            pen =>
            {
                pen.Circle((22, 22), 20, Brush.Shaded(Palette.Green, 3));
                pen.Line(4, Palette.White, (22, 8), (22, 36));
                pen.Line(4, Palette.White, (8, 22), (36, 22));
            }
        );

    public static Sprite FixedSign =>
        field ??= Art.Sprite(
            "Fixed sign",
            44,
            44,
            pen =>
            {
                // The move sign struck through: a padlock here would read as the toilet's lock, which opens.
                pen.Circle((22, 22), 20, Brush.Shaded(Palette.Slate, 3));
                // Repeats the move sign's cross, so a change to that cross belongs here too. The
                // red stroke comes last to lie over it.
                pen.Line(4, Palette.White, (22, 8), (22, 36));
                pen.Line(4, Palette.White, (8, 22), (36, 22));
                pen.Line(5, Palette.Red, (9, 35), (35, 9));
            }
        );

    /// <summary>
    /// Covers the whole room, so its width and height must follow RoomSprite's. The name needs no
    /// mention of big, because the width already tells.
    /// </summary>
    public static Sprite Chain(bool big, float height)
    {
        int width = big ? 640 : 320;
        return Art.Sprite(
            $"Chain {width} {height}",
            width,
            (int)height,
            pen =>
            {
                pen.Line(6, Palette.Stone.WithAlpha(0.8f), (10, 10), (width - 10, height - 10));
                pen.Line(6, Palette.Stone.WithAlpha(0.8f), (width - 10, 10), (10, height - 10));
            }
        );
    }

    public static Sprite Background(Color top, Color bottom) => Art.Backdrop(top, bottom);

    /// <summary>
    /// Four rooms of 136 by 76 with gaps of 8 leave a margin of 20 all round: 20 + 136 + 8 + 136 =
    /// 300 of 320.
    /// </summary>
    public static Sprite Card =>
        Art.Sprite(
            "Find the Way to the Toilet",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(20, 20, 136, 76, Palette.Cream, 10);
                pen.Box(164, 20, 136, 76, Palette.Snow, 10);
                pen.Box(20, 104, 136, 76, Palette.Snow, 10);
                pen.Box(164, 104, 136, 76, Palette.Cream, 10);
                // The circle's position is relative to the shifted origin, so the head is centred
                // at (80, 130), in the lower left room; the white box lands in the upper right one
                // in the same way.
                pen.At((60, 110), p => p.Circle((20, 20), 16, Brush.Shaded(Palette.Skin, 3)));
                pen.At((220, 30), p => p.Box(0, 20, 40, 40, Brush.Shaded(Palette.White, 3), 8));
            }
        );
}
