using static Krin.Content.Palette;

namespace Krin.Content.FillTheGrid;

/// <summary>
/// Where a figure's speech bubble goes, so that it stays on the screen and off the goal line. One that stands
/// aside hangs wholly beside the figure's own column, clear of what stands above or below the figure; one that is
/// level with the figure hangs beside it in its own row.
/// </summary>
internal readonly record struct BubbleSide(bool Leftward, bool Below, bool Aside = false, bool Level = false);

/// <summary>The story's figures, each hidden until the grid puts it on its cell.</summary>
internal static class Story
{
    public const string Cry = "yang_01";
    private const string Idle = "idle";
    private const float BeeStartScale = 0.2f;
    private static readonly Vector2 BubbleSize = new(190, 72);
    private static readonly Vector2 TailSize = new(30, 26);
    private const float TailOverlap = 6;

    // A bubble keeps an order of its own over the board, so that no figure or bee hides what is said.
    private const int SpokenOrder = 1;

    public static Template Farmer(int cell, BubbleSide side)
    {
        var look = Ui.Picture("Look", Figures.Farmer)
            .Pin(Alignment.Centre, (0, cell * 0.12f), (cell * 0.95f, cell * 1.2f));
        return Figure("Farmer", cell)
            .With(Bobbing("Look", cell * 0.04f, 0.9f))
            .WithChildren(
                look,
                new Template("HandPos").With(new LayoutRect()).Pin(Alignment.Centre, (cell * 0.32f, cell * 0.05f), 10),
                Bubble(cell, side, TextLoader.type.playerDialog)
            );
    }

    /// <summary>The lamb, whose jointed figure "dogAnim" stands still until it cries out.</summary>
    public static Template Lamb(int cell, BubbleSide side)
    {
        var body = Ui.Picture("Body", Figures.LambBody)
            .Pin(Alignment.Centre, (0, -cell * 0.1f), (cell * 0.9f, cell * 0.7f));
        var head = Ui.Picture("Head", Figures.LambHead)
            .Pin(Alignment.Centre, (-cell * 0.3f, cell * 0.12f), cell * 0.48f);
        var skeleton = new Skeleton2D { Clips = { Standing(cell), Crying(cell) }, StartClip = Idle };
        return Figure("Lamb", cell)
            .WithChildren(
                Ui.Group("dogAnim", body, head).With(skeleton),
                Bubble(cell, side, TextLoader.type.sheepDialog)
            );
    }

    /// <summary>The group "Bees", whose bees start small at the hive.</summary>
    public static Template Bees(int cell, int count) =>
        new Template("Bees")
            .With(new LayoutRect())
            .Pin(Alignment.Centre, size: 10)
            .WithChildren(Enumerable.Range(1, count).Select(index => Bee($"Bee {index}", cell)));

    public static Template GuideHand() => Ui.Hand("Hand").Inactive();

    private static Template Bee(string name, int cell)
    {
        var wings = new AnimationClip("Buzz")
        {
            Loops = true,
            Channels =
            {
                Channel.Scale("Wing L", (0, 1), (0.06f, 1, 0.3f, 1), (0.12f, 1)),
                Channel.Scale("Wing R", (0, 1), (0.06f, 1, 0.3f, 1), (0.12f, 1)),
            },
        };
        float size = cell * 0.42f;
        return new Template(name)
            .With(new LayoutRect(), new ClipPlayer { Clips = { wings }, PlayOnEnable = true })
            .Pin(Alignment.Centre, size: size)
            .Scaled(BeeStartScale)
            .WithChildren(
                Ui.Picture("Wing L", Figures.Wing)
                    .Pin(Alignment.Centre, (-size * 0.28f, size * 0.12f), (size * 0.5f, size * 0.38f))
                    .Turned(0, 0, 30),
                Ui.Picture("Wing R", Figures.Wing)
                    .Pin(Alignment.Centre, (size * 0.28f, size * 0.12f), (size * 0.5f, size * 0.38f))
                    .Turned(0, 0, -30),
                Ui.Picture("Body", Figures.BeeBody).Pin(Alignment.Centre, size: size)
            );
    }

    private static Template Figure(string name, int cell) =>
        new Template(name).With(new LayoutRect()).Pin(Alignment.Centre, size: cell).Inactive();

    /// <summary>The bubble's middle, from the middle of its figure's square, and its size.</summary>
    public static (Vector2 Middle, Vector2 Size) BubbleBox(int cell, BubbleSide side)
    {
        float reach = side.Aside || side.Level ? BubbleSize.X / 2 + cell / 2f : BubbleSize.X / 2 - cell * 0.3f;
        float shift = (side.Leftward ? -1 : 1) * reach;
        float rise = side.Level ? 0 : (side.Below ? -1 : 1) * (cell * 0.6f + BubbleSize.Y / 2);
        return (new Vector2(shift, rise), BubbleSize);
    }

    private static Template Bubble(int cell, BubbleSide side, TextLoader.type line)
    {
        var (middle, _) = BubbleBox(cell, side);
        var (shift, rise) = (middle.X, middle.Y);
        var tail = side.Level ? SideTail(side.Leftward) : Tail(shift, side.Below);
        return new Template("Dialog")
            .With(
                new LayoutRect(),
                new Canvas { OverrideSorting = true, SortingOrder = SpokenOrder },
                new Image
                {
                    Sprite = Figures.Bubble,
                    Mode = ImageMode.Sliced,
                    RaycastTarget = false,
                }
            )
            .Pin(Alignment.Centre, (shift, rise), BubbleSize)
            .WithChildren(tail, Ui.Text("Text", "", 28, Navy).Stretch(10, 2).With(new TextLoader { textType = line }))
            .Inactive();
    }

    /// <summary>A tail under the bubble, or over it, toward the figure's side.</summary>
    private static Template Tail(float shift, bool below)
    {
        float rise = (below ? 1 : -1) * (BubbleSize.Y / 2 + TailSize.Y / 2 - TailOverlap);
        return Ui.Picture("Tail", Figures.BubbleTail)
            .Pin(Alignment.Centre, (-shift * 0.6f, rise), TailSize)
            .Turned(0, 0, below ? 180 : 0);
    }

    /// <summary>A tail at the bubble's end that faces the figure beside it.</summary>
    private static Template SideTail(bool leftward)
    {
        float reach = (leftward ? 1 : -1) * (BubbleSize.X / 2 + TailSize.Y / 2 - TailOverlap);
        return Ui.Picture("Tail", Figures.BubbleTail)
            .Pin(Alignment.Centre, (reach, 0), TailSize)
            .Turned(0, 0, leftward ? 90 : -90);
    }

    private static ClipPlayer Bobbing(string path, float height, float seconds) =>
        new()
        {
            PlayOnEnable = true,
            Clips =
            {
                new AnimationClip("Bob")
                {
                    Loops = true,
                    Channels =
                    {
                        new Channel
                        {
                            Path = path,
                            Kind = ChannelKind.Position,
                            IsRelative = true,
                            Keys = [(0, 0, 0, 0), (seconds / 2, 0, height, 0), (seconds, 0, 0, 0)],
                        },
                    },
                },
            },
        };

    private static AnimationClip Standing(int cell) =>
        new(Idle) { Loops = true, Channels = { Channel.Rotation("Head", (0, 0, 0, 0), (1, 0, 0, 6), (2, 0, 0, 0)) } };

    /// <summary>The lamb hops and shakes its head as it cries for help.</summary>
    private static AnimationClip Crying(int cell) =>
        new(Cry)
        {
            Loops = true,
            Channels =
            {
                Channel.Rotation("Head", (0, 0, 0, 0), (0.1f, 0, 0, 14), (0.3f, 0, 0, -14), (0.4f, 0, 0, 0)),
                Channel.Position(
                    "Body",
                    (0, 0, -cell * 0.1f, 0),
                    (0.2f, 0, -cell * 0.02f, 0),
                    (0.4f, 0, -cell * 0.1f, 0)
                ),
            },
        };
}
