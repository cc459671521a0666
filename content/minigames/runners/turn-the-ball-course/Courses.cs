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

    // A person starts to drag half a second after a landing and turns about 65° at most before a plain hop comes
    // down, so no plain hop asks for more; the turns grow from level to level up to that, bigger ones come off a bounce, but
    // none over 110°, one sweep of a thumb at the course's turn rate, and the slot after the first landing, taken by a
    // single ball, is never narrow. Once the stack holds two balls, one of them lost off an edge still leaves enough
    // for every minus slot and cup up to the finish.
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
            Sub(1, 0),
            Add(4, 35),
            Plain(0, PlatformType.MidW),
            new Finish(-30),
            new End(0),
        ],
        [Plain(0), Times(2, 35), Add(2, 80), Sub(2, 40, PlatformType.ShortW), Times(2, 0), new Finish(45), new End(10)],
        [
            Plain(0),
            Add(4, -35),
            Plain(10, PlatformType.BounceMid),
            Times(2, 120),
            Share(2, 70, PlatformType.LongW),
            Add(5, 20),
            new Finish(-25),
            new End(15),
        ],
        [
            Plain(0),
            Add(3, 40),
            new Cup(2, -10),
            Times(3, 40),
            Plain(-15, PlatformType.BounceShort),
            Sub(2, 95),
            new Finish(40),
            new Cup(2, -10),
            new End(-50),
        ],
        [
            Plain(0),
            Add(5, -40),
            Times(2, 15),
            Share(3, 70),
            Plain(10, PlatformType.BounceLong),
            Add(6, 120, PlatformType.ShortW),
            new Finish(65),
            new Fever(0, 10),
            new Fever(0.2f, -40),
            new Fever(-0.2f, 10),
            new End(-30),
        ],
        [
            Plain(0),
            Add(4, 45),
            Times(3, -15, PlatformType.ShortW),
            Sub(2, 45),
            new Cup(3, 105),
            Add(8, 170),
            Share(2, 110, PlatformType.LongW),
            Times(2, 50, PlatformType.BounceMid),
            new Finish(-60),
            new End(-10),
        ],
        [
            Plain(0),
            Add(6, -45),
            Plain(-105, PlatformType.ShortW),
            Times(2, -40, PlatformType.ShortW),
            Sub(4, 25),
            new Cup(5, 90),
            Add(10, 150),
            new Finish(85),
            new Fever(0.25f, 30),
            new Fever(-0.25f, 90),
            new Fever(0, 30),
            new End(80),
        ],
        [
            Plain(0),
            Times(2, 45),
            Add(4, -20),
            Share(2, 45, PlatformType.BounceShort),
            Times(3, -65),
            Sub(3, 0, PlatformType.ShortW),
            new Cup(2, 65),
            Add(7, 125, PlatformType.ShortW),
            new Finish(70),
            new End(15),
        ],
        [
            Plain(0),
            Add(5, 45),
            Times(2, -20),
            Share(3, 45),
            Times(4, -20, PlatformType.BounceLong),
            Sub(6, 90, PlatformType.ShortW),
            new Cup(4, 25),
            Add(9, -35, PlatformType.ShortW),
            Times(2, -100),
            new Finish(-45),
            new Fever(0.28f, 0),
            new Fever(-0.28f, -70),
            new Fever(0.15f, -5),
            new End(-60),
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
