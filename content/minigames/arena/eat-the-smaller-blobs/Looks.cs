namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The sprites of the jelly look. Blobs and drops are drawn twice, off the screen: a hard disc of their colour in the
/// colour view, and a soft mound in the height view whose red adds up where blobs overlap; the liquid plane makes
/// jelly of the two. Eyes and the crown are drawn as they are.
/// </summary>
internal static class Looks
{
    /// <summary>The layers that only the colour view and the height view see.</summary>
    public const int ColorViewLayer = 16;
    public const int HeightViewLayer = 17;

    private const int Size = 128;

    /// <summary>
    /// The arrow of a tag. At rest it points down, at the head under the tag; turned by the tag it points at a blob
    /// off the screen.
    /// </summary>
    public static Sprite TagArrow =>
        field ??= Art.Sprite(
            "TagArrow",
            100,
            100,
            pen => pen.Path("M50 86 L82 50 H60 V14 H40 V50 H18 Z", ((Brush)Color.White).Outlined(Color.White, 5))
        );

    public static Sprite Disc =>
        field ??= Art.Sprite("Disc", Size, Size, pen => pen.Circle(pen.Center, Size / 2f - 2, Color.White), Size);

    /// <summary>White at the middle, fading to nothing at the rim: a mound of height.</summary>
    public static Sprite Mound =>
        field ??= Art.Sprite(
            "Mound",
            Size,
            Size,
            pen =>
            {
                const int Rings = 24;
                for (int ring = 0; ring < Rings; ring++)
                {
                    float share = 1 - ring / (float)Rings;
                    pen.Circle(pen.Center, Size / 2f * share, Color.White.WithAlpha(0.09f));
                }
            },
            Size
        );

    public static Sprite Eye =>
        field ??= Art.Sprite(
            "Eye",
            64,
            64,
            pen =>
            {
                pen.Circle(pen.Center, 30, Brush.Shaded(Color.White, 2));
                pen.Circle((34, 26), 14, Palette.Ink);
                pen.Circle((29, 21), 5, Color.White);
            },
            64
        );

    public static Sprite Crown =>
        field ??= Art.Sprite(
            "Crown",
            96,
            72,
            pen =>
            {
                pen.Polygon(
                    Brush.Shaded(Palette.Gold, 3),
                    (8, 64),
                    (8, 18),
                    (28, 40),
                    (48, 8),
                    (68, 40),
                    (88, 18),
                    (88, 64)
                );
                foreach (float x in new[] { 28f, 48, 68 })
                    pen.Circle((x, 52), 6, Palette.Red);
            },
            96
        );

    /// <summary>A sprite drawn only by one of the two views, in front of what is drawn before it.</summary>
    public static Template InView(string name, Sprite sprite, int layer, Color tint, float size, int order, bool adds)
    {
        var renderer = new SpriteRenderer
        {
            Sprite = sprite,
            Color = tint,
            SortingOrder = order,
        };
        if (adds)
            renderer.SharedMaterial = AddingMaterial;
        return new Template(name).With(renderer).Scaled(size, size, 1).OnLayer(layer);
    }

    private static Material AddingMaterial => field ??= new Material(Shader.Additive) { Name = "Height" };
}
