/*
 * Draws the sprites of the wave shooter in code: each picture gives Art.Sprite a name, a size and
 * a drawing callback, in which later pen calls land on top of earlier ones. Pictures with one
 * fixed look are properties that draw on first read and keep the sprite in their backing field.
 * The methods keep nothing and call Art.Sprite again each time they are used. Creature, Backdrop,
 * Orb and SkillIcon hold the shapes that several sprites share. Shape coordinates run down from
 * the top left, while pivots are shares of the size measured up from the bottom.
 */
namespace Krin.Content.SurviveTheWaves;

/// <summary>The flat pictures of the wave shooter, named as the configuration and the game ask for them.</summary>
internal static class Pictures
{
    /// <summary>
    /// The enemy names go to Art.Sprite as sprite names, so changing one renames the sprite, and
    /// configuration that asks for the old name has to change with it.
    /// </summary>
    public const string BatName = "enemy_bat";
    public const string GhostName = "enemy_ghost";
    public const string DroneName = "enemy_drone";
    public const string DragonName = "enemy_dragon";
    /// <summary>
    /// The last type that SkillIcons draws, counting from 1. SkillTable uses the types 1 to 17; a
    /// row of type 18 would ask for "skill_18", which is not drawn until this number is raised.
    /// </summary>
    public const int SkillTypes = 17;

    /// <summary>The cat that the player steers, standing on the bottom of its picture.</summary>
    public static Sprite Cat =>
        field ??= Art.Sprite(
            "cat",
            120,
            120,
            pen =>
                pen.Polygon(Brush.Shaded(Palette.Orange.Darker(0.1f), 3), (26, 40), (34, 6), (54, 32))
                    .Polygon(Brush.Shaded(Palette.Orange.Darker(0.1f), 3), (94, 40), (86, 6), (66, 32))
                    .Polygon(Palette.Pink, (32, 34), (36, 16), (48, 32))
                    .Polygon(Palette.Pink, (88, 34), (84, 16), (72, 32))
                    .Stroke("M96 104 Q118 90 110 66", 9, Palette.Orange.Darker(0.2f))
                    .Oval((60, 94), (34, 24), Brush.Shaded(Palette.Orange, 3))
                    .Oval((60, 98), (18, 14), Palette.Cream)
                    .Circle((60, 52), 32, Brush.Shaded(Palette.Orange, 3))
                    .Stroke("M40 30 l6 8 M80 30 l-6 8 M60 22 v8", 4, Palette.Orange.Darker(0.3f))
                    .Face((60, 54), 34)
                    .Oval((40, 116), (12, 5), Palette.Orange.Darker(0.3f))
                    .Oval((80, 116), (12, 5), Palette.Orange.Darker(0.3f)),
            pivot: (0.5f, 0)
        );

    /// <summary>The wand, standing on its grip; its tip is where the shots leave.</summary>
    public static Sprite Wand =>
        field ??= Art.Sprite(
            "wand",
            30,
            80,
            pen =>
                pen.Box(11, 22, 8, 56, Brush.Shaded(Palette.Bark, 2), 3)
                    .Star((15, 14), 13, Brush.Shaded(Palette.Yellow, 2)),
            pivot: (0.5f, 0)
        );

    /// <summary>
    /// Takes the default size of 110, at which Creature draws its shapes unscaled.
    /// </summary>
    public static Sprite Bat => field ??= Creature(BatName, Palette.Purple, Palette.Navy, horns: false);

    /// <summary>
    /// The outline rises over the head and returns along the foot in a zigzag between y 88 and y
    /// 100, which makes the ragged hem.
    /// </summary>
    public static Sprite Ghost =>
        field ??= Art.Sprite(
            GhostName,
            110,
            110,
            pen =>
                pen.Path(
                        "M15 60 Q15 10 55 10 Q95 10 95 60 V100 L82 88 L68 100 L55 88 L42 100 L28 88 L15 100 Z",
                        Brush.Shaded(Palette.Snow, 3)
                    )
                    .Face((55, 50), 36, isHappy: false)
                    .Oval((30, 70), (8, 5), Palette.Pink.WithAlpha(0.6f))
                    .Oval((80, 70), (8, 5), Palette.Pink.WithAlpha(0.6f))
        );

    /// <summary>
    /// The order builds the eye: hull, lens, pupil and glint each cover the middle of the shape
    /// before, so a hull drawn later would hide them. The bar comes first so that the hull overlaps
    /// it.
    /// </summary>
    public static Sprite Drone =>
        field ??= Art.Sprite(
            DroneName,
            130,
            110,
            pen =>
                pen.Box(8, 20, 114, 12, Brush.Shaded(Palette.Slate, 2), 6)
                    .Oval((65, 62), (44, 36), Brush.Shaded(Palette.Steel, 3))
                    .Oval((65, 58), (24, 18), Brush.Shaded(Palette.Teal, 2))
                    .Circle((65, 58), 8, Palette.Ink)
                    .Circle((62, 55), 3, Palette.White)
                    .Box(55, 92, 20, 14, Brush.Shaded(Palette.Red, 2), 4)
        );

    /// <summary>
    /// At size 170 the shapes of Creature grow by 170 / 110, about 1.55, so the body's radius of 36
    /// becomes about 56.
    /// </summary>
    public static Sprite Dragon => field ??= Creature(DragonName, Palette.Red, Palette.Bark, horns: true, size: 170);

    /// <summary>
    /// The pivot is the wing's root, so that a turn swings the wing about the point where it joins
    /// a body: 0.05 of 70 is 3.5 across, and 0.2 of 50 is 10 up from the bottom, or y 40, which
    /// matches the path's start at (4, 40). Move the pivot if that start moves. Nothing is cached,
    /// so a caller should keep the sprite it gets.
    /// </summary>
    public static Sprite Wing(string name, Color color) =>
        Art.Sprite(
            name,
            70,
            50,
            pen => pen.Path("M4 40 Q20 2 66 6 Q50 20 56 30 Q40 26 40 40 Q24 32 4 40 Z", Brush.Shaded(color, 3)),
            pivot: (0.05f, 0.2f)
        );

    /// <summary>The player's bullet of each size, from "Bullet_3" to "Bullet_8".</summary>
    public static IEnumerable<Sprite> PlayerBullets() =>
        Enumerable
            .Range(3, 6)
            .Select(n => Orb($"Bullet_{n}", Palette.Sky.Lighter(0.2f), Palette.Blue, 26 + (n - 3) * 6));

    /// <summary>
    /// The collection expression draws all three orbs as soon as this is called, while
    /// PlayerBullets draws each orb only as it is enumerated, and draws again on a second pass.
    /// </summary>
    public static IEnumerable<Sprite> EnemyBullets() =>
        [
            Orb("EnemyBullet_1", Palette.Pink, Palette.Purple, 26),
            Orb("EnemyBullet_2", Palette.Lime, Palette.Green, 28),
            Orb("EnemyBullet_3", Palette.Yellow, Palette.Red, 32),
        ];

    /// <summary>
    /// Apart from a margin of one unit, the measures are shares of the size, so bullets of
    /// different sizes look alike. At size 26 the glow has radius 12, the core 8.32 and the glint
    /// 2.6, centred at (10.4, 10.4), up and left of the middle. PlayerBullets passes 26 for
    /// "Bullet_3", then 6 more for each step, up to 56 for "Bullet_8".
    /// </summary>
    public static Sprite Orb(string name, Color inner, Color outer, int size) =>
        Art.Sprite(
            name,
            size,
            size,
            pen =>
                pen.Circle((size / 2f, size / 2f), size / 2f - 1, Brush.Soft(outer.WithAlpha(0.7f), 2))
                    .Circle((size / 2f, size / 2f), size * 0.32f, Brush.Shaded(inner, 1.5f))
                    .Circle((size * 0.4f, size * 0.4f), size * 0.1f, Palette.White)
        );

    /// <summary>The frames "quality_1" to "quality_4", white to gold.</summary>
    public static IEnumerable<Sprite> QualityFrames() =>
        new[] { Palette.Stone, Palette.Green, Palette.Blue, Palette.Gold }.Select(
            (color, i) =>
                Art.Sprite(
                    $"quality_{i + 1}",
                    120,
                    120,
                    pen =>
                        pen.Stroke("M10 10 H110 V110 H10 Z", 9, Brush.Shaded(color, 2))
                            .Star((18, 18), 10, color.Lighter(0.3f), points: 4)
                )
        );

    /// <summary>
    /// SkillIcons names its sprites with this and SkillTable fills skillIcon with it, so the two
    /// agree as long as neither builds the name by itself.
    /// </summary>
    public static string SkillIconName(int type) => $"skill_{type}";

    /// <summary>An icon for every skill line.</summary>
    public static IEnumerable<Sprite> SkillIcons() =>
        Enumerable
            .Range(1, SkillTypes)
            .Select(type => Art.Sprite(SkillIconName(type), 100, 100, pen => SkillIcon(pen, type)));

    /// <summary>
    /// Draws a pale disc and a darker mark on a canvas of 100 by 100, the size that SkillIcons
    /// passes. Some types share a mark, and those can differ only in colour.
    /// </summary>
    private static void SkillIcon(Pen pen, int type)
    {
        // The remainder wraps round the palette, so a type beyond the number of bright colours
        // starts again from the front instead of running past the end.
        var color = Palette.Bright[type % Palette.Bright.Count];
        pen.Circle((50, 50), 46, Brush.Shaded(color.Lighter(0.35f), 3));
        var mark = Brush.Shaded(color.Darker(0.1f), 2.5f);
        switch (type)
        {
            case 1:
                pen.Polygon(mark, (50, 14), (62, 60), (50, 86), (38, 60));
                break;
            // A target for the two critical hit lines of SkillTable, damage (2) and rating (3).
            case 2 or 3:
                pen.Circle((50, 50), 28, mark).Circle((50, 50), 14, Palette.White).Circle((50, 50), 6, Palette.Red);
                break;
            // A shield, for the defence line and the shield line.
            case 4 or 15:
                pen.Path("M50 14 L79 24 Q81 64 50 86 Q19 64 21 24 Z", mark);
                break;
            // A heart, for the healing row and the line that raises the maximum health.
            case 5 or 11:
                pen.Path("M50 82 L20 52 Q10 34 26 24 Q42 16 50 34 Q58 16 74 24 Q90 34 80 52 Z", mark);
                break;
            // An arrow pointing up, for the move speed and jump lines.
            case 6 or 16:
                pen.Polygon(mark, (20, 56), (50, 18), (80, 56), (62, 56), (62, 82), (38, 82), (38, 56));
                break;
            case 7 or 8:
                pen.Polygon(mark, (56, 10), (24, 56), (48, 56), (40, 90), (76, 40), (52, 40));
                break;
            case 9:
                pen.Path("M50 16 Q76 50 70 64 Q62 84 50 84 Q38 84 30 64 Q24 50 50 16 Z", mark);
                break;
            // The four strokes run from the corners towards the small disc, showing the shrinking
            // of the SizeReduce line.
            case 10:
                pen.Circle((50, 50), 14, mark)
                    .Stroke("M20 20 L36 36 M80 20 L64 36 M20 80 L36 64 M80 80 L64 64", 6, Palette.Ink);
                break;
            case 12 or 13:
                pen.Path("M24 22 Q50 10 76 22 L70 84 Q50 72 30 84 Z", mark);
                break;
            case 14:
                pen.Star((50, 52), 34, mark, points: 8, innerShare: 0.45f);
                break;
            // Of the types 1 to 17 only 17, the Fly row, comes here. A new type without a case of
            // its own gets this winged mark too, rather than an empty disc.
            default:
                pen.Path("M14 54 Q30 30 50 46 Q70 30 86 54 Q70 48 50 62 Q30 48 14 54 Z", mark);
                break;
        }
    }

    /// <summary>A sky for each stage of the levels, with hills along its foot.</summary>
    public static IEnumerable<Sprite> Backgrounds() =>
        [
            Backdrop("bg_meadow", Palette.Sky.Lighter(0.25f), Palette.Sky, Palette.Leaf.Lighter(0.3f)),
            Backdrop("bg_dusk", Palette.Orange.Lighter(0.3f), Palette.Pink.Lighter(0.2f), Palette.Purple.Lighter(0.2f)),
            Backdrop("bg_snow", Palette.Snow, Palette.Sky.Lighter(0.4f), Palette.White),
            Backdrop("bg_night", Palette.Navy, Palette.Purple.Darker(0.3f), Palette.Slate),
        ];

    /// <summary>
    /// Paints from back to front: sky, clouds, hills. The clouds and the hill line are the same for
    /// each backdrop, so only the three colours tell the stages apart.
    /// </summary>
    private static Sprite Backdrop(string name, Color top, Color bottom, Color hills) =>
        Art.Sprite(
            name,
            360,
            640,
            pen =>
            {
                // The gradient covers the whole canvas, so it has to come before the clouds and
                // hills.
                pen.Fill(new Brush(top, bottom));
                foreach (
                    var (x, y, r) in new (float, float, float)[]
                    {
                        (60, 120, 30),
                        (260, 80, 22),
                        (300, 220, 18),
                        (120, 300, 16),
                    }
                )
                    pen.Oval((x, y), (r * 2, r), Palette.White.WithAlpha(0.55f));
                // The outline runs along the bottom edge at y 640 and up both sides, so the hills
                // are filled down to the foot with no gap beneath them.
                pen.Path("M0 640 V540 Q70 480 150 530 Q230 470 360 520 V640 Z", hills);
            }
        );

    /// <summary>
    /// As wide as a backdrop, 360. The grass is a strip of 26 along the top edge, laid over the
    /// earth gradient.
    /// </summary>
    public static Sprite Ground =>
        field ??= Art.Sprite(
            "ground",
            360,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Earth, Palette.Bark))
                    .Box(0, 0, 360, 26, Brush.Shaded(Palette.Grass, 2))
                    .Circle((60, 90), 8, Palette.Bark.Darker(0.2f))
                    .Circle((200, 130), 10, Palette.Bark.Darker(0.2f))
                    .Circle((300, 70), 6, Palette.Bark.Darker(0.2f))
        );

    public static Sprite Explosive =>
        field ??= Art.Sprite(
            "explosive",
            40,
            56,
            pen =>
                pen.Oval((20, 32), (14, 20), Brush.Shaded(Palette.Red, 2))
                    .Polygon(Palette.Yellow, (20, 0), (28, 14), (12, 14))
        );

    /// <summary>
    /// The rim is two half circles, because an arc that ends where it starts draws nothing. Its
    /// radius is 90 and its stroke 6 wide, so it reaches 93 from the centre, just within the disc
    /// of 94.
    /// </summary>
    public static Sprite Bubble =>
        field ??= Art.Sprite(
            "shield_bubble",
            200,
            200,
            pen =>
                pen.Circle((100, 100), 94, Brush.Soft(Palette.Sky.WithAlpha(0.35f), 4))
                    .Stroke("M10 100 a90 90 0 1 0 180 0 a90 90 0 1 0 -180 0", 6, Palette.White.WithAlpha(0.8f))
                    .Oval((64, 56), (22, 12), Palette.White.WithAlpha(0.7f))
        );

    /// <summary>
    /// The points touch y 0 and y 140, so the bolt fills the full height of its picture and leaves
    /// no gap at either end when it is placed or stretched.
    /// </summary>
    public static Sprite Bolt =>
        field ??= Art.Sprite(
            "lightning",
            60,
            140,
            pen =>
                pen.Polygon(
                    Brush.Shaded(Palette.Yellow, 2),
                    (36, 0),
                    (6, 76),
                    (28, 76),
                    (18, 140),
                    (54, 52),
                    (32, 52),
                    (46, 0)
                )
        );

    /// <summary>A beam one unit long, standing on its foot.</summary>
    public static Sprite Beam(string name, Color color) =>
        Art.Sprite(
            name,
            30,
            100,
            pen =>
                pen.Box(4, 0, 22, 100, Brush.Soft(color.WithAlpha(0.8f), 3), 10)
                    .Box(11, 0, 8, 100, Palette.White.WithAlpha(0.9f), 4),
            pivot: (0.5f, 0)
        );

    /// <summary>
    /// The radius of 42 around (45, 45) leaves 3 units free at each side for the points of the
    /// star.
    /// </summary>
    public static Sprite Sparkle =>
        field ??= Art.Sprite(
            "sparkle",
            90,
            90,
            pen => pen.Star((45, 45), 42, Brush.Soft(Palette.Yellow, 2), points: 8, innerShare: 0.35f)
        );

    /// <summary>
    /// The base on which Thumb is shown. The rim, again two half arcs, has radius 100 and a stroke
    /// of 8, so its outer edge meets the disc's radius of 104. The arrows point left and right
    /// only.
    /// </summary>
    public static Sprite Ring =>
        field ??= Art.Sprite(
            "stick_ring",
            220,
            220,
            pen =>
                pen.Circle((110, 110), 104, Palette.Ink.WithAlpha(0.25f))
                    .Stroke("M10 110 a100 100 0 1 0 200 0 a100 100 0 1 0 -200 0", 8, Palette.White.WithAlpha(0.8f))
                    .Polygon(Palette.White.WithAlpha(0.7f), (18, 110), (38, 96), (38, 124))
                    .Polygon(Palette.White.WithAlpha(0.7f), (202, 110), (182, 96), (182, 124))
        );

    /// <summary>
    /// At 100 across, less than half of the 220 of Ring, it leaves room to move inside the ring.
    /// </summary>
    public static Sprite Thumb =>
        field ??= Art.Sprite(
            "stick_thumb",
            100,
            100,
            pen =>
                pen.Circle((50, 50), 46, Brush.Shaded(Palette.Orange, 4))
                    .Circle((40, 38), 12, Palette.White.WithAlpha(0.6f))
        );

    /// <summary>
    /// Follows the border of the 180 by 320 canvas that Vignette asks for; change both together, or
    /// the frame leaves the edges.
    /// </summary>
    private const string VignetteFrame = "M0 0 L180 0 L180 320 L0 320 Z";
    /// <summary>
    /// The stroke is centred on the border, so half of it, 22, falls inside the picture. Before
    /// blurring, that leaves a clear middle of 136 by 276.
    /// </summary>
    private const float VignetteWidth = 44;
    private const float VignetteBlur = 10;

    public static Sprite Vignette =>
        field ??= Art.Sprite(
            "low_health",
            180,
            320,
            // A red frame that fades inward: the middle stays clear, for the cat, the enemies and their shots are
            // what a player with little health left must see.
            pen => pen.Stroke(VignetteFrame, VignetteWidth, Brush.Soft(Palette.Red.WithAlpha(0.75f), VignetteBlur))
        );

    /// <summary>
    /// The shared body of Bat and Dragon, laid out on a square of 110 and mirrored about x 55. Both
    /// callers give a size, a pair of colours and the choice between cream horns and dark ears.
    /// </summary>
    private static Sprite Creature(string name, Color body, Color dark, bool horns, int size = 110) =>
        Art.Sprite(
            name,
            size,
            size,
            pen =>
            {
                // The divisor is the width of the layout below, not the default size as such:
                // changing the default alone must leave it at 110. The float literal keeps the
                // division from being cut to a whole number.
                float s = size / 110f;
                pen.At(
                    (0, 0),
                    p =>
                    {
                        // Horns or ears come before the head, so that the head's circle overlaps
                        // their lower edge and they seem to grow from behind it.
                        if (horns)
                            p.Polygon(Brush.Shaded(Palette.Cream, 2), (30, 30), (24, 4), (44, 24))
                                .Polygon(Brush.Shaded(Palette.Cream, 2), (80, 30), (86, 4), (66, 24));
                        else
                            p.Polygon(Brush.Shaded(dark, 2), (30, 34), (26, 8), (46, 26))
                                .Polygon(Brush.Shaded(dark, 2), (80, 34), (84, 8), (64, 26));
                        // The fangs come last, so that neither the belly patch nor the face covers
                        // them.
                        p.Circle((55, 58), 36, Brush.Shaded(body, 3))
                            .Oval((55, 74), (20, 14), body.Lighter(0.35f))
                            .Face((55, 54), 34, isHappy: false)
                            .Polygon(Palette.White, (44, 78), (48, 88), (52, 78))
                            .Polygon(Palette.White, (58, 78), (62, 88), (66, 78));
                    },
                    scale: s
                );
            }
        );
}
