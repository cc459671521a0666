/*
 * Builds the dog templates by painting their parts in code. All walks the breed and look indices
 * and calls Dog, which takes a row of Breeds, has the sprite methods paint body, head and tail,
 * and joins them as bones moved by one looping idle clip. The root carries the identity and the
 * collider; the skeleton, the frost and the two signs hang beneath it. Clothing goes on by look
 * number as the last strokes of the body and head pictures. Frost and signs are made once and
 * shared between dogs.
 */
using RovOzodiDododared;

namespace Krin.Content.SpotTheDog;

/// <summary>
/// The 35 dogs: five breeds that differ in coat, ears and build, each in seven looks that differ by what the dog
/// wears. The seventh look, a crown, marks the new dog of a level.
/// </summary>
internal static class Dogs
{
    /// <summary>
    /// Width and Height size the collider on the unscaled root, so Scale does not affect them and a
    /// change to Scale calls for a look at both.
    /// </summary>
    public const float Width = 2.9f;
    public const float Height = 2.6f;
    /// <summary>
    /// Enlarges the skeleton, frost and signs alike, so that they keep their fit: the 200 pixel
    /// body is 2 units wide and shows as 2.6.
    /// </summary>
    private const float Scale = 1.3f;
    private const float PixelsPerUnit = 100;
    private const int BodyWidth = 200;
    private const int BodyHeight = 130;
    private const int HeadSide = 120;
    private const int TailSide = 70;

    /// <summary>
    /// Patch colours the spots or the belly, and also the ears of a floppy breed. A breed with
    /// neither Floppy nor Pointed set gets no ears drawn.
    /// </summary>
    private sealed record Breed(string Name, Color Coat, Color Patch, bool Spots, bool Floppy, bool Pointed);

    /// <summary>
    /// The position in this array is the breed index that Dog casts to DogType, so reordering the
    /// rows changes which type each coat stands for.
    /// </summary>
    private static readonly Breed[] Breeds =
    [
        new("Golden", Palette.Gold, Palette.Orange, Spots: false, Floppy: true, Pointed: false),
        new("Spotted", Palette.White, Palette.Ink, Spots: true, Floppy: true, Pointed: false),
        new("Cocoa", Palette.Earth, Palette.Bark, Spots: false, Floppy: true, Pointed: false),
        new("Husky", Palette.Stone, Palette.White, Spots: false, Floppy: false, Pointed: true),
        new("Inky", Palette.Slate.Darker(0.35f), Palette.Wood, Spots: false, Floppy: false, Pointed: false),
    ];

    /// <summary>Every dog, ordered by breed, then by look.</summary>
    public static IEnumerable<Template> All() =>
        from breed in Enumerable.Range(0, Breeds.Length)
        from look in Enumerable.Range(0, DogPrefabManager.LooksPerBreed)
        select Dog(breed, look);

    /// <summary>A dog's head alone, for the HUD's row of found dogs.</summary>
    public static Sprite Head(int breed) => HeadSprite(Breeds[breed], look: -1);

    /// <summary>
    /// The breed must be an index into Breeds, or the lookup throws; the look is not checked and
    /// only steers the clothing and the DogDeformation value.
    /// </summary>
    public static Template Dog(int breed, int look)
    {
        var kind = Breeds[breed];
        // The channel paths repeat the bone names below, and the head's first key repeats its bone
        // position (0.62, 0.42), so a moved or renamed bone needs the same change here. Each
        // channel ends on its starting value, which keeps the loop free of jumps.
        var idle = new AnimationClip("Idle")
        {
            Loops = true,
            Channels =
            {
                Channel.Rotation("Body/Tail", (0, 0, 0, 20), (0.25f, 0, 0, -25), (0.5f, 0, 0, 20)),
                Channel.Position("Body/Head", (0, 0.62f, 0.42f, 0), (0.5f, 0.62f, 0.5f, 0), (1, 0.62f, 0.42f, 0)),
                Channel.Scale("Body", (0, 1, 1, 1), (0.5f, 1.03f, 0.97f, 1), (1, 1, 1, 1)),
            },
        };
        // Tail and head are children of the body, so they follow its squash and their positions
        // count from it: the head's 0.42 less the body's 0.2 is 0.22, or about 0.29 once scaled.
        var skeleton = new Template("Skeleton")
            .Scaled(Scale)
            .With(new Skeleton2D { Clips = { idle } }, new SkeletonRenderer())
            .WithChildren(
                Bone("Body", BodySprite(kind, look), 0, (0, -0.2f))
                    .WithChildren(
                        Bone("Tail", TailSprite(kind), -1, (-0.95f, 0.3f)),
                        Bone("Head", HeadSprite(kind, look), 1, (0.62f, 0.42f))
                    )
            );
        // The name counts looks from one while DogDeformation keeps the index from zero: breed 0
        // with look 6 is "Dog Golden 7". Both signs start inactive.
        return new Template($"Dog {kind.Name} {look + 1}")
            .With(
                new DogInfoEffectManager
                {
                    DogInfo = new DogInfo { DogType = (DogType)breed, DogDeformation = (DogDeformation)look },
                },
                new BoxCollider2D { Size = new Vector2(Width, Height) }
            )
            .WithChildren(
                skeleton,
                Frost.ToTemplate("FreezeEffect").Scaled(Scale),
                Mark.ToTemplate("O").Scaled(Scale).Inactive(),
                Cross.ToTemplate("X").Scaled(Scale).Inactive()
            );
    }

    /// <summary>
    /// Order layers the parts: the tail at -1 lies behind the body at 0, and the head at 1 lies in
    /// front.
    /// </summary>
    private static Template Bone(string name, Sprite sprite, int order, Xy at) =>
        new Template(name).At(at.X, at.Y, 0).With(new SkeletonSlot { Sprite = sprite, Order = order });

    private static Sprite BodySprite(Breed kind, int look) =>
        Art.Sprite(
            $"{kind.Name} body {look}",
            BodyWidth,
            BodyHeight,
            pen =>
            {
                var coat = Brush.Shaded(kind.Coat, 4);
                // The legs come before the body so that its oval hides their tops: they run from y
                // 60 to 124 and the oval ends at 106, which leaves 18 pixels in view.
                foreach (float x in (float[])[38, 62, 138, 162])
                    pen.Box(x - 12, 60, 24, 64, coat, 10);
                pen.Oval((100, 62), (84, 44), coat);
                if (kind.Spots)
                    foreach (var (x, y, r) in new (float, float, float)[] { (70, 50, 10), (118, 72, 12), (145, 48, 8) })
                        pen.Circle((x, y), r, kind.Patch);
                else
                    pen.Oval((100, 82), (56, 16), kind.Patch.WithAlpha(0.55f));
                // Clothing comes after the coat, or the coat would cover it.
                WearOnBody(pen, look);
            },
            PixelsPerUnit
        );

    private static Sprite HeadSprite(Breed kind, int look) =>
        Art.Sprite(
            $"{kind.Name} head {look}",
            HeadSide,
            HeadSide,
            pen =>
            {
                var coat = Brush.Shaded(kind.Coat, 4);
                var ear = Brush.Shaded(kind.Floppy ? kind.Patch : kind.Coat, 4);
                // Pointed ears go under the head circle, which hides their bases, while floppy
                // ears are drawn after it and hang over its sides.
                if (kind.Pointed)
                    pen.Polygon(ear, (24, 50), (34, 8), (56, 40)).Polygon(ear, (64, 40), (86, 8), (96, 50));
                pen.Circle((60, 64), 40, coat);
                if (kind.Floppy)
                    pen.Oval((24, 62), (13, 26), ear).Oval((96, 62), (13, 26), ear);
                // The white muzzle is larger than the lighter one drawn next, so it stays visible
                // as a rim around it.
                if (kind.Pointed)
                    pen.Oval((60, 80), (26, 20), Palette.White);
                pen.Oval((60, 84), (18, 13), kind.Coat.Lighter(0.3f)).Circle((60, 78), 7, Palette.Ink);
                pen.Face((60, 60), 40);
                WearOnHead(pen, look);
            },
            PixelsPerUnit
        );

    /// <summary>
    /// The pivot sits on the start of the stroke, so the wag turns about the tail's root: 58 / 70
    /// is 0.83 across, and 1 - 58 / 70 is 0.17 because the pivot counts upwards while the pen
    /// counts downwards.
    /// </summary>
    private static Sprite TailSprite(Breed kind) =>
        Art.Sprite(
            $"{kind.Name} tail",
            TailSide,
            TailSide,
            pen => pen.Stroke("M58 58 Q30 40 24 10", 14, Brush.Shaded(kind.Coat, 3)),
            PixelsPerUnit,
            pivot: new Vector2(0.83f, 0.17f)
        );

    /// <summary>The looks: plain, a red collar, a blue cap, sunglasses, a green scarf, a pink bow, a gold crown.</summary>
    private static void WearOnBody(Pen pen, int look)
    {
        // This is the hanging end of the scarf; the wrap around the neck is case 4 of WearOnHead,
        // so the two must change together.
        if (look == 4)
            pen.Box(150, 40, 16, 52, Brush.Shaded(Palette.Green, 2), 6);
    }

    private static void WearOnHead(Pen pen, int look)
    {
        // Look 0 and the -1 that Head passes match no case, so both leave the head bare.
        switch (look)
        {
            case 1:
                // The tag's circle reaches y 119 on a canvas of 120, so the collar has no room to
                // move down.
                pen.Box(26, 96, 68, 14, Brush.Shaded(Palette.Red, 2), 7).Circle((60, 112), 7, Palette.Gold);
                break;
            case 4:
                pen.Box(22, 94, 76, 18, Brush.Shaded(Palette.Green, 2), 9);
                break;
            case 2:
                pen.Path("M26 36 Q60 -4 94 36 Z", Brush.Shaded(Palette.Blue, 3)).Box(76, 30, 38, 9, Palette.Navy, 4);
                break;
            case 3:
                pen.Box(30, 48, 26, 18, Palette.Ink, 6)
                    .Box(64, 48, 26, 18, Palette.Ink, 6)
                    .Box(54, 52, 12, 5, Palette.Ink);
                break;
            case 5:
                pen.Polygon(Brush.Shaded(Palette.Pink, 2), (60, 26), (34, 10), (34, 42))
                    .Polygon(Brush.Shaded(Palette.Pink, 2), (60, 26), (86, 10), (86, 42))
                    .Circle((60, 26), 8, Palette.Red);
                break;
            case 6:
                pen.Polygon(
                        Brush.Shaded(Palette.Gold, 3),
                        (30, 36),
                        (34, 6),
                        (48, 24),
                        (60, 2),
                        (72, 24),
                        (86, 6),
                        (90, 36)
                    )
                    .Circle((60, 14), 5, Palette.Red);
                break;
        }
    }

    /// <summary>
    /// The drawn pane is 2.4 by 2 units, and at Scale it becomes 3.12 by 2.6, enough to cover the
    /// collider's 2.9 by 2.6.
    /// </summary>
    private static Sprite Frost =>
        field ??= Art.Sprite(
            "Frost",
            260,
            220,
            pen => pen.Box(10, 10, 240, 200, new Brush(Palette.Sky.Lighter(0.5f), Palette.Sky), 40),
            PixelsPerUnit
        );

    /// <summary>
    /// The arc stops at 69.9, just short of its start at 70, because an arc whose two ends coincide
    /// draws nothing.
    /// </summary>
    private static Sprite Mark => field ??= Sign("Found", 140, "M70 14 A56 56 0 1 1 69.9 14", 14, Palette.Green);

    private static Sprite Cross => field ??= Sign("Wrong", 120, "M22 22 L98 98 M98 22 L22 98", 18, Palette.Red);

    private static Sprite Sign(string name, int side, string path, float thickness, Color color) =>
        Art.Sprite(name, side, side, pen => pen.Stroke(path, thickness, Brush.Shaded(color, 3)), PixelsPerUnit);
}
