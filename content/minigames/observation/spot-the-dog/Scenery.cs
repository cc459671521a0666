/*
 * Paints the backdrop of the park and the small animated props around a round. Scenery gives the
 * lawn, the frame and the paw prints, which LevelTemplate places in the play area, and Fingers
 * gives the hands that it passes to the tutorials. Sorting orders built on Back and Front keep the
 * scenery behind the dogs and the hands in front. The clips move a child found by its name, so the
 * name in a channel and the name of its template must agree.
 */
namespace Krin.Content.SpotTheDog;

/// <summary>The lawn, the frame of the dog to find, and the paw prints that walk in before a round.</summary>
internal static class Scenery
{
    /// <summary>
    /// The lawn takes this order, the frame one more and the prints two more, all well below the
    /// dogs' parts at -1 to 1.
    /// </summary>
    private const int Back = -50;

    /// <summary>
    /// At 10 pixels per unit and half scale the picture is 17 by 31 units, just over a view of
    /// 16.875 by 30, so there is little to spare if the view grows.
    /// </summary>
    public static Template Lawn(string name, Color grass) =>
        new Template(name).WithChildren(
            Art.Sprite(
                    name,
                    340,
                    620,
                    pen =>
                    {
                        pen.Fill(new Brush(grass.Lighter(0.2f), grass.Darker(0.1f)));
                        // The seed is the length of the name, so a lawn has the same specks on
                        // every build, and a new name of another length moves them.
                        var random = new Random(name.Length);
                        for (int i = 0; i < 70; i++)
                            pen.Circle(
                                (random.Next(340), random.Next(620)),
                                3 + random.Next(5),
                                grass.Darker(0.12f).WithAlpha(0.6f)
                            );
                        // The sky is painted after the specks and hides those that fell in the top
                        // 150 pixels. The rail and posts then cover the seam between sky and
                        // grass.
                        pen.Box(0, 0, 340, 150, new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky), 0);
                        pen.Box(0, 140, 340, 12, Palette.Wood, 0);
                        foreach (int x in (int[])[10, 60, 110, 160, 210, 260, 310])
                            pen.Box(x, 118, 14, 40, Brush.Shaded(Palette.Wood, 2), 3);
                    },
                    pixelsPerUnit: 10
                )
                .ToTemplate("Picture", Back)
                .Scaled(0.5f)
        );

    public static Template CompareFrame() =>
        Art.Sprite(
                "Frame",
                500,
                340,
                pen =>
                    pen.Box(8, 8, 484, 324, Brush.Shaded(Palette.Wood, 5), 40)
                        .Box(30, 30, 440, 280, new Brush(Palette.Cream, Palette.Sand), 28),
                pixelsPerUnit: 100
            )
            .ToTemplate("Compare Frame", Back + 1);

    /// <summary>Prints that fade in before the dogs come and fade out as a round is cleared.</summary>
    public static Template Feet()
    {
        // The prints grow slightly past full size, settle at 0.6 seconds and shrink to nothing by
        // 1.1, so they vanish without the second clip.
        var appear = new AnimationClip("FootAppear")
        {
            Channels = { Channel.Scale("Prints", (0, 0), (0.35f, 1.1f), (0.6f, 1), (1.1f, 0)) },
        };
        // A single key at time zero sets the size to nothing at once, which also hides prints
        // caught halfway through appearing.
        var clear = new AnimationClip("FootClear") { Channels = { Channel.Scale("Prints", (0, 0)) } };
        var print = Art.Sprite(
            "Paw",
            80,
            80,
            pen =>
                pen.Oval((40, 52), (20, 17), Palette.Bark.WithAlpha(0.7f))
                    .Circle((18, 28), 8, Palette.Bark.WithAlpha(0.7f))
                    .Circle((34, 16), 8, Palette.Bark.WithAlpha(0.7f))
                    .Circle((50, 16), 8, Palette.Bark.WithAlpha(0.7f))
                    .Circle((64, 28), 8, Palette.Bark.WithAlpha(0.7f))
        );
        // Scaled to zero so that no print shows before a clip plays. The clips scale this parent,
        // so all paws move as one.
        var prints = new Template("Prints").Scaled(0);
        // The paws step 2 units to the right each time while their height alternates, like a trail
        // of left and right feet. The loop drops the result of WithChildren and relies on it
        // adding to prints itself.
        foreach (
            var (index, (x, y)) in new (float, float)[]
            {
                (-5, -9),
                (-3, -6),
                (-1, -8),
                (1, -5),
                (3, -7),
                (5, -4),
            }.Index()
        )
            prints.WithChildren(print.ToTemplate($"Paw {index}", Back + 2).At(x, y, 0));
        return new Template("FootAnime").With(new ClipPlayer { Clips = { appear, clear } }).WithChildren(prints);
    }
}

/// <summary>The tutorials' pointing hands, in the world over the dogs.</summary>
internal static class Fingers
{
    /// <summary>
    /// Far above the orders of the dogs' parts, so that a hand is never hidden by the dog it points
    /// at.
    /// </summary>
    private const int Front = 400;

    public static Template Pointing()
    {
        // The hand dips to 0.8 and returns to its first value, so the press repeats without a
        // jump.
        var tap = new AnimationClip("Point")
        {
            Loops = true,
            Channels = { Channel.Scale("Hand", (0, 1), (0.3f, 0.8f), (0.6f, 1)) },
        };
        return new Template("Finger")
            .With(new ClipPlayer { Clips = { tap }, PlayOnEnable = true })
            .WithChildren(Skin.Hand.ToTemplate("Hand", Front).Scaled(2));
    }

    public static Template Scrolling()
    {
        // The hand sweeps 6 units leftwards in 1.2 seconds and rests for 0.3 before the loop puts
        // it back at the right. The rest makes each swipe read as a separate one.
        var swipe = new AnimationClip("Scroll")
        {
            Loops = true,
            Channels = { Channel.Position("Hand", (0, 3, -4, 0), (1.2f, -3, -4, 0), (1.5f, -3, -4, 0)) },
        };
        // The hand is placed on the clip's first key, (3, -4), so it does not jump when the clip
        // starts. The finger begins inactive and must be activated to show.
        return new Template("Scroll Finger")
            .With(new ClipPlayer { Clips = { swipe } })
            .WithChildren(Skin.Hand.ToTemplate("Hand", Front).Scaled(2).At(3, -4, 0))
            .Inactive();
    }
}
