/*
 * Lists the pictures a player can complete, pairing a method that paints the whole picture with
 * the outlines and colours of the parts to leave out. A part's shape is given twice, as path data
 * in its entry and as a call in its painting method, both in the same 400-pixel square with y
 * growing downwards. Pictures.Missing paints the whole picture and then lays the pale outline over
 * it, and TraceMap cuts its slices from that same outline, so the two must change together.
 * Painting runs from back to front, so the order of the calls decides what hides what.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>The twelve pictures, from one large part to several small ones of different colours.</summary>
internal static class Subjects
{
    /// <summary>
    /// Built anew on each use, so it does not depend on the order in which static fields are set
    /// up.
    /// </summary>
    private static Brush Shadow => Brush.Soft(Ink.WithAlpha(0.25f), 6);

    /// <summary>
    /// Round parts start at their leftmost point and return by two half arcs: "M200 70 m-80 80"
    /// starts at (120, 150), and arcs of radius 80 put the centre at (200, 150), as in IceCream.
    /// Keep each outline to one contour, since Subject.Around measures only the first. A part's
    /// index feeds its slice colours in TraceMap: index 4 still fits, with a top byte of 0xE0, but
    /// index 5 would overflow 24 bits.
    /// </summary>
    public static readonly Subject[] All =
    [
        new("House", House, [("M70 190 L200 70 L330 190 Z", Red)]),
        new("Ice Cream", IceCream, [("M200 70 m-80 80 a80 80 0 1 0 160 0 a80 80 0 1 0 -160 0 Z", Pink)]),
        new("Tree", Tree, [("M200 60 m-110 100 a110 100 0 1 0 220 0 a110 100 0 1 0 -220 0 Z", Leaf)]),
        new("Mushroom", Mushroom, [("M80 210 Q80 80 200 80 Q320 80 320 210 Z", Red)]),
        new("Sailboat", Sailboat, [("M210 70 L210 260 L330 260 Z", Sky)]),
        new("Balloon", Balloon, [("M200 50 m-85 95 a85 95 0 1 0 170 0 a85 95 0 1 0 -170 0 Z", Orange)]),
        new("Umbrella", Umbrella, [("M60 200 Q60 70 200 70 Q340 70 340 200 Z", Purple)]),
        new("Fish", Fish, [("M80 200 L20 130 L20 270 Z", Orange), ("M190 130 L230 80 L270 135 Z", Gold)]),
        new(
            "Car",
            Car,
            [
                ("M130 290 m-38 0 a38 38 0 1 0 76 0 a38 38 0 1 0 -76 0 Z", Slate),
                ("M280 290 m-38 0 a38 38 0 1 0 76 0 a38 38 0 1 0 -76 0 Z", Slate),
            ]
        ),
        new(
            "Flower",
            Flower,
            [
                ("M200 150 m-45 0 a45 45 0 1 0 90 0 a45 45 0 1 0 -90 0 Z", Yellow),
                ("M160 310 Q110 280 150 250 Q190 270 195 300 Z", Lime),
            ]
        ),
        new(
            "Snowman",
            Snowman,
            [
                ("M200 90 m-40 0 a40 40 0 1 0 80 0 a40 40 0 1 0 -80 0 Z", Snow.Darker(0.05f)),
                ("M150 60 L250 60 L240 20 L160 20 Z", Navy),
            ]
        ),
        new(
            "Rocket",
            Rocket,
            [
                ("M200 40 L240 120 L160 120 Z", Red),
                ("M160 250 L120 320 L160 320 Z", Orange),
                ("M240 250 L280 320 L240 320 Z", Orange),
            ]
        ),
    ];

    /// <summary>
    /// The roof comes last and overhangs the walls by 20 on either side, 70 to 330 against 90 to
    /// 310.
    /// </summary>
    private static void House(Pen pen) =>
        pen.Oval((200, 372), (150, 16), Shadow)
            .Box(90, 190, 220, 170, Brush.Shaded(Cream, 4).Outlined(Earth, 4))
            .Box(175, 270, 50, 90, Brush.Shaded(Wood, 3), 6)
            .Box(110, 220, 50, 45, Brush.Shaded(Sky, 3), 4)
            .Box(240, 220, 50, 45, Brush.Shaded(Sky, 3), 4)
            .Path("M70 190 L200 70 L330 190 Z", Brush.Shaded(Red, 4));

    /// <summary>
    /// At the cone's top edge, y 190, the scoop is about 69 wide on either side of its middle and
    /// the cone 70, so the scoop has to follow the cone to hide that edge.
    /// </summary>
    private static void IceCream(Pen pen) =>
        pen.Oval((200, 380), (60, 10), Shadow)
            .Path("M130 190 L200 370 L270 190 Z", Brush.Shaded(Wood, 4))
            .Line(4, Earth, (150, 220), (235, 290))
            .Line(4, Earth, (250, 220), (165, 290))
            .Circle((200, 150), 80, Brush.Shaded(Pink, 4))
            .Circle((200, 80), 12, Brush.Shaded(Red, 2));

    /// <summary>
    /// The apples lie wholly inside the crown, so the pale crown hides them too.
    /// </summary>
    private static void Tree(Pen pen) =>
        pen.Oval((200, 380), (120, 14), Shadow)
            .Box(175, 230, 50, 145, Brush.Shaded(Bark, 4), 8)
            .Oval((200, 160), (110, 100), Brush.Shaded(Leaf, 4))
            .Circle((160, 140), 12, Red)
            .Circle((240, 180), 12, Red)
            .Circle((200, 110), 12, Red);

    private static void Mushroom(Pen pen) =>
        pen.Oval((200, 370), (110, 14), Shadow)
            .Box(160, 200, 80, 160, Brush.Shaded(Cream, 4), 26)
            .Path("M80 210 Q80 80 200 80 Q320 80 320 210 Z", Brush.Shaded(Red, 4))
            .Circle((150, 150), 18, White)
            .Circle((230, 120), 14, White)
            .Circle((260, 175), 16, White);

    /// <summary>
    /// The mast fills x 200 to 210, and each sail starts at one of its sides. Only the right sail
    /// is a missing part.
    /// </summary>
    private static void Sailboat(Pen pen) =>
        pen.Box(0, 300, 400, 100, new Brush(Water.Lighter(0.2f), Water))
            .Path("M90 280 L310 280 L280 330 L120 330 Z", Brush.Shaded(Wood, 4))
            .Box(200, 60, 10, 222, Bark)
            .Path("M210 70 L210 260 L330 260 Z", Brush.Shaded(Sky, 3))
            .Path("M200 90 L200 260 L100 260 Z", Brush.Shaded(White, 3).Outlined(Steel, 3));

    /// <summary>
    /// The knot spans y 236 to 252 and so covers the join at 240, where the string meets the
    /// balloon's lower end.
    /// </summary>
    private static void Balloon(Pen pen) =>
        pen.Line(4, Slate, (200, 240), (190, 300), (210, 360))
            .Oval((200, 145), (85, 95), Brush.Shaded(Orange, 4))
            .Path("M188 236 L212 236 L200 252 Z", Orange.Darker())
            .Oval((170, 110), (16, 26), White.WithAlpha(0.6f));

    private static void Umbrella(Pen pen) =>
        pen.Oval((200, 380), (90, 12), Shadow)
            .Line(10, Bark, (200, 200), (200, 340))
            .Stroke("M200 340 Q200 370 175 370 Q150 370 150 345", 10, Bark)
            .Path("M60 200 Q60 70 200 70 Q340 70 340 200 Z", Brush.Shaded(Purple, 4))
            .Circle((200, 66), 9, Gold);

    /// <summary>
    /// The body follows the tail and fin to cover their inner ends: the tail's tip is at x 80,
    /// while the body begins at 70.
    /// </summary>
    private static void Fish(Pen pen) =>
        pen.Box(0, 0, 400, 400, new Brush(Water.Lighter(0.4f), Water.Lighter(0.2f)))
            .Path("M80 200 L20 130 L20 270 Z", Brush.Shaded(Orange, 3))
            .Path("M190 130 L230 80 L270 135 Z", Brush.Shaded(Gold, 3))
            .Oval((210, 200), (140, 80), Brush.Shaded(Orange, 4))
            .Circle((300, 185), 16, White)
            .Circle((304, 185), 8, Ink)
            .Stroke("M170 150 Q200 200 170 250", 5, Orange.Darker());

    /// <summary>
    /// The hubs sit inside the wheels' outlines, so they vanish along with the missing wheels.
    /// </summary>
    private static void Car(Pen pen) =>
        pen.Oval((205, 335), (170, 14), Shadow)
            .Path("M60 290 L60 220 L120 210 L160 150 L270 150 L310 210 L350 225 L350 290 Z", Brush.Shaded(Blue, 4))
            .Box(170, 165, 45, 45, Brush.Shaded(Sky, 3), 6)
            .Box(225, 165, 45, 45, Brush.Shaded(Sky, 3), 6)
            .Circle((130, 290), 38, Brush.Shaded(Slate, 4))
            .Circle((280, 290), 38, Brush.Shaded(Slate, 4))
            .Circle((130, 290), 14, Steel)
            .Circle((280, 290), 14, Steel);

    private static void Flower(Pen pen)
    {
        pen.Oval((200, 385), (70, 10), Shadow).Line(10, Pine, (200, 200), (200, 380));
        pen.Path("M160 310 Q110 280 150 250 Q190 270 195 300 Z", Brush.Shaded(Lime, 3));
        foreach (var (x, y) in new[] { (200f, 80f), (270f, 130f), (250f, 215f), (150f, 215f), (130f, 130f) })
            pen.Circle((x, y), 45, Brush.Shaded(Pink, 3));
        // The petals' centres lie 70 to 82 from the middle, so their inner edges stop 25 to 37
        // short of it. A radius of 45 covers them all, provided the centre is painted last.
        pen.Circle((200, 150), 45, Brush.Shaded(Yellow, 3));
    }

    /// <summary>
    /// The hat's brim at y 60 overlaps the head, whose top is at 50. Where both outlines hold a
    /// point, TraceMap.At keeps the earlier part, so the head's place before the hat in the entry
    /// decides that strip.
    /// </summary>
    private static void Snowman(Pen pen) =>
        pen.Oval((200, 385), (110, 12), Shadow)
            .Circle((200, 290), 90, Brush.Shaded(Snow, 4).Outlined(Steel, 3))
            .Circle((200, 170), 65, Brush.Shaded(Snow, 4).Outlined(Steel, 3))
            .Circle((200, 90), 40, Brush.Shaded(Snow.Darker(0.05f), 3).Outlined(Steel, 3))
            .Path("M150 60 L250 60 L240 20 L160 20 Z", Brush.Shaded(Navy, 3))
            .Path("M200 95 L232 102 L200 108 Z", Orange)
            .Circle((186, 82), 5, Ink)
            .Circle((214, 82), 5, Ink);

    /// <summary>
    /// The hull spans x 160 to 240 from y 120 down, and the nose's base and the fins' inner edges
    /// sit exactly on its sides. Moving the hull means moving all three parts, here and in the
    /// entry.
    /// </summary>
    private static void Rocket(Pen pen) =>
        pen.Box(0, 0, 400, 400, new Brush(Navy.Lighter(0.1f), Navy))
            .Star((80, 80), 10, Yellow)
            .Star((320, 120), 8, Yellow)
            .Star((90, 300), 7, Yellow)
            .Path("M160 250 L120 320 L160 320 Z", Brush.Shaded(Orange, 3))
            .Path("M240 250 L280 320 L240 320 Z", Brush.Shaded(Orange, 3))
            .Box(160, 120, 80, 200, Brush.Shaded(Steel, 4), 12)
            .Path("M200 40 L240 120 L160 120 Z", Brush.Shaded(Red, 3))
            .Circle((200, 180), 24, Brush.Shaded(Sky, 3).Outlined(Slate, 4))
            .Path("M175 320 L225 320 L200 370 Z", Brush.Shaded(Yellow, 3));
}
