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
            Add(3, 30, PlatformType.LongW),
            Sub(1, -20),
            Add(4, 40),
            Plain(0, PlatformType.MidW),
            new Finish(-30),
            new End(0),
        ],
        [Plain(0), Times(2, 40), Add(2, 90), Sub(2, 45, PlatformType.ShortW), Times(2, 0), new Finish(60), new End(20)],
        [
            Plain(0),
            Add(4, -40),
            Plain(0, PlatformType.BounceMid),
            Times(2, 60),
            Share(2, 100, PlatformType.LongW),
            Add(5, 40),
            new Finish(0),
            new End(-45),
        ],
        [
            Plain(0),
            Add(3, 60),
            new Cup(2, 0),
            Times(3, -50),
            Plain(-20, PlatformType.BounceShort),
            Sub(3, 40),
            new Finish(90),
            new Cup(2, 50),
            new End(0),
        ],
        [
            Plain(0),
            Add(5, -60),
            Times(2, 30),
            Share(3, 120),
            Plain(60, PlatformType.BounceLong),
            Add(6, 0, PlatformType.ShortW),
            new Finish(-40),
            new Fever(0, 30),
            new Fever(0.2f, -30),
            new Fever(-0.2f, 20),
            new End(0),
        ],
        [
            Plain(0),
            Add(4, 90),
            Times(3, 0, PlatformType.ShortW),
            Sub(2, -90),
            new Cup(3, 180),
            Add(8, 90),
            Share(2, 0, PlatformType.LongW),
            Times(2, 30, PlatformType.BounceMid),
            new Finish(-60),
            new End(30),
        ],
        [
            Plain(0),
            Add(6, -90),
            Plain(-30, PlatformType.ShortW),
            Times(2, 60, PlatformType.ShortW),
            Sub(4, 150),
            new Cup(5, 100),
            Add(10, 20),
            new Finish(-70),
            new Fever(0.25f, 0),
            new Fever(-0.25f, 60),
            new Fever(0, -30),
            new End(40),
        ],
        [
            Plain(0),
            Times(2, 120),
            Add(4, -120),
            Share(2, 60, PlatformType.BounceShort),
            Times(3, -60),
            Sub(5, 0, PlatformType.ShortW),
            new Cup(3, 90),
            Add(7, 170, PlatformType.ShortW),
            new Finish(80),
            new End(-20),
        ],
        [
            Plain(0),
            Add(5, 150),
            Times(2, -150),
            Share(4, 90),
            Times(4, 0, PlatformType.BounceLong),
            Sub(6, 120, PlatformType.ShortW),
            new Cup(4, -60),
            Add(9, 60, PlatformType.ShortW),
            Times(2, 180),
            new Finish(-90),
            new Fever(0.28f, 40),
            new Fever(-0.28f, -40),
            new Fever(0.15f, 90),
            new End(0),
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
