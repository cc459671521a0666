using VoVididOv;
using static Krin.Content.BreakTheCups.Pieces;

namespace Krin.Content.BreakTheCups;

/// <summary>
/// The levels, of rising difficulty: cups on boards, against a wall, on ropes beside knives, tied to a balloon, and
/// behind a gate, a paddle or a plank that comes and goes.
/// </summary>
internal static class Levels
{
    public static readonly Xy Spawn = (0, 4);

    /// <summary>
    /// World units of ball motion per unit of pointer motion measured against the screen's size, so that the ball
    /// keeps under the finger: the view's width over the screen's width, times the root of the screen's area.
    /// </summary>
    public static float FingerFollow => 2 * BreakTheCupsContent.ViewHalfHeight * MathF.Sqrt(ScreenWide / ScreenHigh);

    private const float ScreenWide = 720;
    private const float ScreenHigh = 1280;

    public static int Count => All.Length;

    private static Func<Template[]>[] All =>
        [
            () => [Cup(1.5f, -2), Board(1.5f, -2, 1.4f), Guide((0.4f, 3.2f), (1.5f, 3.2f))],
            () => [Cup(-2, -1), Board(-2, -1, 1.4f), Cup(2, -3), Board(2, -3, 1.4f)],
            () => [Cup(4.05f, -2), Board(3.3f, -2, 2.4f)],
            () =>
                [
                    Cup(-2.5f, -3),
                    Board(-2.5f, -3, 1.4f),
                    Cup(0, 0),
                    Board(0, 0, 1.4f),
                    Cup(2.5f, -3),
                    Board(2.5f, -3, 1.4f),
                ],
            () => HungBeside(1.5f, springy: false),
            () => HungBeside(-1.5f, springy: true),
            () => Floating(1.8f, -1.5f),
            () => [Cup(0, -3), Board(0, -3, 1.4f), Mover("Gate", (-2.6f, 0), (2.6f, 0), 1.5f, 0.5f, 2)],
            () => [Cup(0, -3), Board(0, -3, 1.4f), Spinner(-1.3f, 0, 2.2f, 60)],
            () => [Cup(0, -3), Board(0, -3, 1.4f), Pulsing(-1.6f, 0, 3, 1.5f)],
            () =>
                [
                    .. HungBeside(-2, springy: false),
                    Cup(2, -2),
                    Board(2, -2, 1.4f),
                    Cup(4.05f, -4),
                    Board(3.3f, -4, 2.4f),
                ],
            () =>
                [
                    .. Floating(-3, -1),
                    .. HungBeside(-0.8f, springy: true),
                    Cup(1.6f, -3),
                    Board(1.6f, -3, 1.4f),
                    Spinner(2.4f, 0.5f, 2, 50),
                    Cup(4.05f, -4.5f),
                    Board(3.7f, -4.5f, 1.6f),
                ],
        ];

    /// <summary>
    /// Balls a level: early ones spare a ball or two for a miss, the last gives one ball a cup and every one must
    /// break its cup.
    /// </summary>
    private static readonly int[] Balls = [2, 3, 2, 4, 2, 2, 3, 3, 3, 3, 4, 4];

    /// <summary>The levels whose pieces bring a rule that the screen tells while they play.</summary>
    private static readonly int[] KnifeLevels = [5, 6, 11, 12];

    public static Template Level(int number)
    {
        var spawn = new Template("SpawnBall").At(Spawn.X, Spawn.Y, 0).As(out var spawnObject);
        var level = new VididOvRuvLevel
        {
            levelIndex = number,
            levelPrefix = "Level",
            ballNum = Balls[number - 1],
            ballPrefab = Ball().RequireComponent<VididOvBall>(),
            spawnBall = spawnObject.Transform,
        };
        var template = new Template($"Level {number}").With(level);
        if (KnifeLevels.Contains(number))
            template.With(new LevelRule { text = Screen.KnifeRule });
        return template
            .WithChildren(
                new Template("Player").With(new VididOvPlayer { inputoffsetMult = FingerFollow }),
                spawn,
                Ground(),
                Walls()
            )
            .WithChildren(All[number - 1]());
    }

    /// <summary>A cup hung from a rope, with a knife just to the right of the rope's middle.</summary>
    private static Template[] HungBeside(float x, bool springy)
    {
        var rope = Rope((x, 2.5f), (x, 0.2f), springy, out var end);
        return [rope, HungCup(x, 0.2f, end), Knife(x + 0.6f, 1.3f, 90)];
    }

    /// <summary>A cup on a board, tied to a balloon that lightens it but cannot lift it.</summary>
    private static Template[] Floating(float x, float top)
    {
        var cup = Cup(x, top, out var body);
        return [cup, Board(x, top, 1.2f), Balloon(x + 0.7f, top + 1.8f, body, cup, 2)];
    }
}
