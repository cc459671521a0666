using BallCourse;

namespace Krin.Content.TurnTheBallCourse;

/// <summary>
/// The levels. A course is a list of slots along the axle, each turned about it by some angle; the player turns the
/// axle so that each slot in turn hangs under the ball. The first slot hangs straight down, as the hand throws
/// before the player can turn. Every course has the finish marker before the end box, and the fever targets, where
/// there are any, between the two, since after the third hit the course can no longer be turned.
/// </summary>
internal static class Courses
{
    private const float Gap = 1.5f;
    private const float BounceGap = 3.0f;

    private abstract record Slot(float Angle);

    private sealed record Op(CalType Kind, int Num, PlatformType Shape, float Angle) : Slot(Angle);

    private sealed record Fever(float DotX, float Angle) : Slot(Angle);

    private sealed record Cup(int Capacity, float Angle) : Slot(Angle);

    private sealed record Finish(float Angle) : Slot(Angle);

    private sealed record End(float Angle) : Slot(Angle);

    private static Op Plain(float angle, PlatformType shape = PlatformType.LongW) => new(CalType.None, 0, shape, angle);

    private static Op Add(int n, float angle, PlatformType shape = PlatformType.MidW) =>
        new(CalType.Add, n, shape, angle);

    private static Op Sub(int n, float angle, PlatformType shape = PlatformType.MidW) =>
        new(CalType.Minus, n, shape, angle);

    private static Op Times(int n, float angle, PlatformType shape = PlatformType.MidW) =>
        new(CalType.Multiplication, n, shape, angle);

    private static Op Share(int n, float angle, PlatformType shape = PlatformType.MidW) =>
        new(CalType.Division, n, shape, angle);

    // A person who slides the way the arrow points answers the arrow and the white ring some 0.4 s late, at 300 to
    // 400 px of drag a second, which turns the course 30° to 40° a second. So a plain hop asks for at most 25°, which
    // such a slide brings under the ball before it comes down, and a hop off a bounce, twice as long, at most 40°,
    // within one sweep of a thumb; and no slot is so narrow that a slide stopped that late runs out past its far edge.
    // The courses grow harder by narrower plates, turns one way and then back, and sums that a lost ball can spoil.
    // The slot after the first landing, taken by a single ball, is never narrow. Once the stack holds two balls, one
    // of them lost off an edge still leaves enough for every minus slot and cup up to the finish.
    private static readonly Slot[][] Levels =
    [
        // The first course forgives: wide slots, each a small turn from the one before.
        [
            Plain(0),
            Add(2, 0, PlatformType.LongW),
            Plain(10),
            Add(3, 20, PlatformType.LongW),
            Plain(10),
            new Finish(0),
            new End(0),
        ],
        [
            Plain(0),
            Add(3, 20, PlatformType.LongW),
            Sub(1, 0),
            Add(4, 20),
            Plain(0, PlatformType.MidW),
            new Finish(-20),
            new End(0),
        ],
        [Plain(0), Times(2, 20), Add(2, 40), Sub(2, 20, PlatformType.ShortW), Times(2, 0), new Finish(25), new End(10)],
        [
            Plain(0),
            Add(4, -20),
            Plain(5, PlatformType.BounceMid),
            Times(2, 45),
            Share(2, 20, PlatformType.LongW),
            Add(5, 0),
            new Finish(-25),
            new End(0),
        ],
        [
            Plain(0),
            Add(3, 25),
            new Cup(2, 0),
            Times(3, 25),
            Plain(0, PlatformType.BounceShort),
            Sub(2, 40),
            new Finish(15),
            new Cup(2, -10),
            new End(-30),
        ],
        [
            Plain(0),
            Add(5, -20, PlatformType.LongW),
            Times(2, 5),
            Share(3, 30),
            Plain(10, PlatformType.BounceLong),
            Add(6, 50, PlatformType.ShortW),
            new Finish(25),
            new Fever(0, 10),
            new Fever(0.2f, -15),
            new Fever(-0.2f, 10),
            new End(-10),
        ],
        [
            Plain(0),
            Add(4, 25),
            Times(3, 0, PlatformType.ShortW),
            Sub(2, 25),
            new Cup(3, 50),
            Add(8, 75),
            Share(2, 50, PlatformType.LongW),
            Times(2, 25, PlatformType.BounceMid),
            new Finish(-15),
            new End(-10),
        ],
        [
            Plain(0),
            Add(6, -25),
            Plain(-50, PlatformType.ShortW),
            Times(2, -25, PlatformType.ShortW),
            Sub(4, 0),
            new Cup(5, 25),
            Add(10, 50),
            new Finish(25),
            new Fever(0.25f, 0),
            new Fever(-0.25f, 25),
            new Fever(0, 0),
            new End(10),
        ],
        [
            Plain(0),
            Times(2, 25),
            Add(4, 0),
            Share(2, 25, PlatformType.BounceShort),
            Times(3, -15),
            Sub(3, 10, PlatformType.ShortW),
            new Cup(2, -15),
            Add(7, 10, PlatformType.ShortW),
            new Finish(35),
            new End(15),
        ],
        [
            Plain(0),
            Add(5, 25),
            Times(2, 0),
            Share(3, 25),
            Times(4, 0, PlatformType.BounceLong),
            Sub(6, 40, PlatformType.ShortW),
            new Cup(4, 15),
            Add(9, -10, PlatformType.ShortW),
            Times(2, -35),
            new Finish(-10),
            new Fever(0.28f, 0),
            new Fever(-0.28f, -25),
            new Fever(0.15f, -5),
            new End(-20),
        ],
    ];

    public static int Count => Levels.Length;

    /// <summary>The course piece of a level, its slots laid along the axle from its start.</summary>
    public static Template Build(int level)
    {
        var piece = new Template(LoadManager.PieceName(level)).At(0, SlotParts.AxleHeight, 0);
        float z = 0;
        foreach (var (i, slot) in Levels[level - 1].Index())
        {
            var template = Make(slot);
            template.Name = $"{template.Name}{i}";
            piece.WithChildren(template.At(0, 0, z).Turned(0, 0, slot.Angle));
            z += slot is Op { Shape: >= PlatformType.BounceMid } ? BounceGap : Gap;
        }
        return piece;
    }

    private static Template Make(Slot slot) =>
        slot switch
        {
            Op op => SlotParts.Operation(op.Kind, op.Num, op.Shape),
            Fever fever => SlotParts.Fever(fever.DotX),
            Cup cup => SlotParts.Cup(cup.Capacity),
            Finish => SlotParts.Finish(),
            _ => SlotParts.EndBox(),
        };
}
