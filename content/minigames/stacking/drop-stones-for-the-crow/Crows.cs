/*
 * Builds a crow as a root with its CrowControl, a jointed skeleton, an empty point for the beak
 * and a bobbing turn marker. Make assembles these and gives the control its references; Skeleton
 * nests the bones, and the clips move them by paths such as "Body/Head", so bone names and clip
 * paths must change together. The art is drawn facing right, and the rival is the same figure
 * mirrored. Only the body depends on the scarf's colour; the head, wing, tail and legs are painted
 * once and shared by both crows.
 */
using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The two crows: flat jointed figures whose body, head, wing and tail move by the six clips of a crow, with a turn
/// marker above and a glow behind for the winner. The player's crow wears a green scarf and faces right; the rival's
/// a red one, facing left.
/// </summary>
internal static class Crows
{
    /// <summary>
    /// The size of both the root's and the skeleton's rectangle.
    /// </summary>
    public static readonly Vector2 Size = new(150, 120);

    /// <summary>Where the beak holds a material, from the crow's middle, facing right: the figure stands back from it.</summary>
    public static readonly Vector2 Beak = new(0, -4);

    /// <summary>The figure's middle, from the beak.</summary>
    private static readonly Vector2 Figure = new(-62, 8);

    private static readonly Color Feathers = Palette.Ink;

    /// <summary>
    /// Returns the template and passes out the control that sits on its root, so the caller can
    /// wire it to the level.
    /// </summary>
    public static Template Make(string name, bool isPlayer, Vector2 at, out CrowControl crow)
    {
        // The marker stands over the figure, not over the beak at the root's middle. Its place
        // must match the first key of Bob.
        var marker = Ui.Picture("Marker", Pictures.Marker).Pin(Alignment.Centre, (Figure.X, 92), (44, 38)).With(Bob());
        var glow = Ui.Picture("Glow", Pictures.Glow).Pin(Alignment.Centre, size: (220, 220)).Inactive();
        var beak = new Template("Beak").With(new LayoutRect()).Pin(Alignment.Centre, (Beak.X, Beak.Y), 0);
        crow = new CrowControl { isleft = isPlayer, ispalyer = isPlayer };
        var skeleton = Skeleton(isPlayer ? Palette.Green : Palette.Red);
        var root = new Template(name)
            .With(new LayoutRect(), crow)
            .Pin(Alignment.BottomLeft, (at.X, at.Y), (Size.X, Size.Y))
            .WithChildren(skeleton, beak, marker);
        ((LayoutRect)root.Transform).Pivot = new Vector2(0.5f);
        // The mirror turns about the middle pivot. The beak's x is 0, so it stays where it is,
        // while the figure moves from 62 left of it to 62 right.
        if (!isPlayer)
            root.Transform.LocalScale = new Vector3(-1, 1, 1);
        // The glow goes under the skeleton so that it centres on the figure, and first among the
        // children so that the body is drawn over it.
        skeleton.WithChildren(glow);
        glow.Transform.SetAsFirstSibling();
        (crow.zuiba, crow.sanjiao, crow.huangguang) = (beak.Transform, marker, glow);
        return root;
    }

    private static Template Skeleton(Color scarf)
    {
        // The last pair of each bone is its joint as a fraction of its picture: the tail turns at
        // its right end, the legs at their top, the head low at the back and the wing near its
        // upper front corner.
        var body = Bone("Body", Body(scarf), (0, 0), (96, 66), (0.5f, 0.5f))
            .WithChildren(
                Bone("Tail", Tail, (-44, 6), (52, 38), (1, 0.5f)),
                Bone("Legs", Legs, (6, -38), (40, 26), (0.5f, 1)),
                Bone("Head", Head, (34, 24), (70, 54), (0.25f, 0.35f)),
                Bone("Wing", Wing, (8, 10), (66, 40), (0.85f, 0.75f))
            );
        return new Template("Skeleton")
            .With(new LayoutRect(), new Skeleton2D { Clips = [.. Clips()], StartClip = CrowClips.Rest })
            .Pin(Alignment.Centre, (Figure.X, Figure.Y), (Size.X, Size.Y))
            .WithChildren(body);
    }

    /// <summary>
    /// Pins the picture from its parent's middle, then sets the pivot about which the clips turn
    /// it.
    /// </summary>
    private static Template Bone(string name, Sprite sprite, Xy at, Xy size, Xy pivot)
    {
        var bone = Ui.Picture(name, sprite).Pin(Alignment.Centre, (at.X, at.Y), (size.X, size.Y));
        ((LayoutRect)bone.Transform).Pivot = new Vector2(pivot.X, pivot.Y);
        return bone;
    }

    /// <summary>
    /// Rotation keys are a time followed by x, y and z angles; only z is used, since the figure is
    /// flat. A negative z dips the head of the right-facing art.
    /// </summary>
    private static IEnumerable<AnimationClip> Clips()
    {
        // The wing and body tracks stay at zero on purpose: they overwrite a pose left by another
        // clip, such as the body's -12 after Trapped.
        yield return Clip(
            CrowClips.Rest,
            loops: true,
            Channel.Scale("Body", (0, 1, 1, 1), (0.6f, 1.03f, 0.97f, 1), (1.2f, 1, 1, 1)),
            Channel.Rotation("Body/Head", (0, 0, 0, 0), (0.6f, 0, 0, 6), (1.2f, 0, 0, 0)),
            Channel.Rotation("Body/Wing", (0, 0, 0, 0), (1.2f, 0, 0, 0)),
            Channel.Rotation("Body", (0, 0, 0, 0), (1.2f, 0, 0, 0))
        );
        yield return Flap(CrowClips.Flying, headDown: 0);
        // A peck of 0.4 seconds that ends in the pose it starts from, so the loop has no jump.
        yield return Clip(
            CrowClips.Taking,
            loops: true,
            Channel.Rotation("Body/Head", (0, 0, 0, 0), (0.2f, 0, 0, -32), (0.4f, 0, 0, 0)),
            Channel.Rotation("Body/Wing", (0, 0, 0, 0), (0.2f, 0, 0, 20), (0.4f, 0, 0, 0))
        );
        yield return Flap(CrowClips.Carrying, headDown: -12);
        yield return Clip(
            CrowClips.LettingGo,
            loops: false,
            Channel.Rotation("Body/Head", (0, 0, 0, 0), (0.25f, 0, 0, -28), (0.5f, 0, 0, 0)),
            Channel.Rotation("Body/Wing", (0, 0, 0, 0), (0.25f, 0, 0, 35), (0.5f, 0, 0, 0))
        );
        // Ends slumped instead of returning to zero. Child angles add to the body's: the head's
        // -24 on the body's -12 makes -36 in all.
        yield return Clip(
            CrowClips.Trapped,
            loops: false,
            Channel.Rotation("Body", (0, 0, 0, 0), (0.8f, 0, 0, -12)),
            Channel.Rotation("Body/Head", (0, 0, 0, 0), (0.8f, 0, 0, -24)),
            Channel.Rotation("Body/Wing", (0, 0, 0, 0), (0.8f, 0, 0, -30))
        );
    }

    /// <summary>
    /// One wingbeat of 0.3 seconds, shared by flying and carrying. The head's two equal keys hold
    /// it at headDown for the whole beat, and the body is held level.
    /// </summary>
    private static AnimationClip Flap(string name, float headDown) =>
        Clip(
            name,
            loops: true,
            Channel.Rotation("Body/Wing", (0, 0, 0, 0), (0.1f, 0, 0, 55), (0.2f, 0, 0, -20), (0.3f, 0, 0, 0)),
            Channel.Rotation("Body/Tail", (0, 0, 0, 0), (0.15f, 0, 0, -10), (0.3f, 0, 0, 0)),
            Channel.Rotation("Body/Head", (0, 0, 0, headDown), (0.3f, 0, 0, headDown)),
            Channel.Rotation("Body", (0, 0, 0, 0), (0.3f, 0, 0, 0))
        );

    /// <summary>
    /// Collects the channels into a new clip, so the callers can list them as plain arguments.
    /// </summary>
    private static AnimationClip Clip(string name, bool loops, params Channel[] channels)
    {
        var clip = new AnimationClip(name) { Loops = loops };
        clip.Channels.AddRange(channels);
        return clip;
    }

    /// <summary>The turn marker bobs up and down.</summary>
    private static ClipPlayer Bob() =>
        new()
        {
            PlayOnEnable = true,
            Clips =
            {
                new AnimationClip("Bob")
                {
                    // The empty path moves the object that holds the player. The channel writes
                    // the whole position, so each key repeats Figure.X; the marker rises from 92
                    // to 104 and is back at 0.8 seconds, ready to loop.
                    Loops = true,
                    Channels =
                    {
                        Channel.Member<LayoutRect>(
                            "",
                            nameof(LayoutRect.AnchoredPosition),
                            (0, new Vector2(Figure.X, 92)),
                            (0.4f, new Vector2(Figure.X, 104)),
                            (0.8f, new Vector2(Figure.X, 92))
                        ),
                    },
                },
            },
        };

    /// <summary>
    /// The scarf's colour is part of the sprite's name, which keeps the two crows' bodies apart.
    /// </summary>
    private static Sprite Body(Color scarf) =>
        Art.Sprite(
            $"Crow Body {scarf}",
            96,
            66,
            pen =>
            {
                pen.Oval((46, 36), (42, 27), Brush.Shaded(Feathers, 3));
                pen.Oval((56, 46), (22, 12), Feathers.Lighter(0.25f));
                pen.Box(70, 10, 20, 14, Brush.Shaded(scarf, 2), 6);
            }
        );

    /// <summary>
    /// Painted on first use and then kept for both crows.
    /// </summary>
    private static Sprite Head =>
        field ??= Art.Sprite(
            "Crow Head",
            70,
            54,
            pen =>
            {
                // The beak comes first, so that the head's circle, which reaches x 46, covers its
                // root at x 34.
                pen.Polygon(Brush.Shaded(Palette.Gold, 2), (34, 20), (68, 30), (34, 38));
                pen.Circle((24, 28), 22, Brush.Shaded(Feathers, 3));
                pen.Circle((30, 22), 7, Palette.White).Circle((32, 22), 3.5f, Palette.Ink);
            }
        );

    private static Sprite Wing =>
        field ??= Art.Sprite(
            "Crow Wing",
            66,
            40,
            pen =>
            {
                // A lighter shade than the body's, so the wing stands out where it lies over it.
                pen.Polygon(Brush.Shaded(Feathers.Lighter(0.12f), 3), (60, 8), (4, 12), (12, 26), (24, 34), (58, 30));
                pen.Line(2, Feathers.Lighter(0.35f), (18, 18), (52, 16));
            }
        );

    /// <summary>
    /// The straight edge at x 50 meets the body, beside the joint at the picture's right end; the
    /// point at (10, 18) cuts the notch between the two tips.
    /// </summary>
    private static Sprite Tail =>
        field ??= Art.Sprite(
            "Crow Tail",
            52,
            38,
            pen => pen.Polygon(Brush.Shaded(Feathers, 3), (50, 14), (4, 2), (10, 18), (2, 34), (50, 26))
        );

    /// <summary>
    /// Both legs start at y 0, level with the joint at the picture's top.
    /// </summary>
    private static Sprite Legs =>
        field ??= Art.Sprite(
            "Crow Legs",
            40,
            26,
            pen =>
                pen.Line(3, Palette.Orange, (12, 0), (10, 22), (4, 24))
                    .Line(3, Palette.Orange, (26, 0), (26, 22), (20, 24))
        );
}
