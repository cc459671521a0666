namespace Krin.Content.RopeTheBallsIn;

/// <summary>What a level holds, stage by stage, and the strokes that solve it.</summary>
internal sealed record Plan(int InitBall, int Required, StagePlan[] Stages);

/// <summary>
/// A stage: where its balls come from, its ropes' pegs, its devices and where its balls must end. A first stage's hopper
/// under the top right buttons stands lower, clear of them.
/// </summary>
internal sealed record StagePlan(
    float SourceX,
    float EndX,
    Stroke[] Ropes,
    Device[] Devices,
    float SourceY = Levels.SourceY
);

/// <summary>A rope between two pegs, and the points of a stroke that draws it.</summary>
internal sealed record Stroke(Xy From, Xy To, Xy[] Through, bool Soft = false)
{
    private const int LoopPoints = 24;

    public static Stroke Straight(float x0, float y0, float x1, float y1) => new((x0, y0), (x1, y1), []);

    /// <summary>A soft rope drawn round a point, from its top almost all the way round.</summary>
    public static Stroke Loop(float x, float y, float radius) => Loop(x, y, radius, radius);

    /// <summary>A soft rope drawn round a point on an ellipse, from its top almost all the way round.</summary>
    public static Stroke Loop(float x, float y, float radiusX, float radiusY)
    {
        var points = Enumerable
            .Range(0, LoopPoints)
            .Select(i => MathF.PI / 2 + 2 * MathF.PI * i / (LoopPoints + 1))
            .Select(angle => new Xy(x + MathF.Cos(angle) * radiusX, y + MathF.Sin(angle) * radiusY))
            .ToArray();
        return new(points[0], points[^1], points[1..^1], Soft: true);
    }

    public IEnumerable<Xy> Points => [From, .. Through, To];
}

internal enum DeviceKind
{
    Multiply,
    Subtract,
    Divide,
    Fan,
    Flame,
    Bomb,
    Spikes,
    NoDraw,
    BigBall,
    Obstacle,
}

internal sealed record Device(DeviceKind Kind, float X, float Y, int Number = 0);

/// <summary>The twelve levels, from one ramp to three stages of doors and hazards.</summary>
internal static class Plans
{
    private const float BigBallX = -1.6f;
    private const float BigBallY = 3.7f;
    private const float BigBallGap = 0.9f;

    /// <summary>
    /// The box that feeds a third stage shows at the top of its screen; at the left it would pour past the pause,
    /// home and restart buttons, so it stands right of the middle.
    /// </summary>
    private const float ThirdBoxX = 1.35f;

    /// <summary>
    /// How high a rope that pours into a box ends: well under the top of the board beyond the box, so that balls
    /// crowding at the rope's end fall into the box and do not pile up over the board and stay there.
    /// </summary>
    private const float RopeEndY = 0.4f;

    /// <summary>
    /// The bomb stands on its shelf under the first box, below where the rope takes the balls: a rope that misses the
    /// box drops them on it, and one that takes them carries them over it.
    /// </summary>
    private const float BombX = -2.2f;

    private const float BombY = -1.4f;

    private static Device D(DeviceKind kind, float x, float y, int number = 0) => new(kind, x, y, number);

    public static Plan[] All { get; } =
    [
        new(10, 5, [new(-2.2f, 2.2f, [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)], [])]),
        new(12, 6, [new(2.2f, -2.2f, [Stroke.Straight(3.2f, 1.9f, -1.8f, -0.3f)], [], SourceY: 3.1f)]),
        new(
            8,
            12,
            [new(-2.2f, 2.2f, [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)], [D(DeviceKind.Multiply, 2.2f, -1.6f, 2)])]
        ),
        new(
            12,
            8,
            [
                new(
                    -2.2f,
                    2.2f,
                    [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)],
                    [D(DeviceKind.Subtract, 2.2f, -1.6f, 3), D(DeviceKind.Spikes, -2.2f, -5.2f)]
                ),
            ]
        ),
        new(
            10,
            6,
            [
                new(
                    -2.2f,
                    2.2f,
                    [Stroke.Straight(-3.2f, 3.0f, 0.4f, 1.2f), Stroke.Straight(0.6f, 0.6f, 1.9f, -0.6f)],
                    [D(DeviceKind.Flame, -2.2f, -1.5f)]
                ),
            ]
        ),
        new(
            10,
            8,
            [
                new(
                    -2.2f,
                    2.2f,
                    [new((-3.2f, 2.8f), (1.8f, -1.0f), [(-1.4f, 0.2f)])],
                    [D(DeviceKind.NoDraw, -0.7f, 0.9f), D(DeviceKind.Fan, -2.2f, -3f)]
                ),
            ]
        ),
        new(
            10,
            8,
            [
                new(-2.2f, 2.2f, [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)], [D(DeviceKind.Bomb, BombX, BombY)]),
                new(2.2f, -2.2f, [Stroke.Straight(3.2f, 2.6f, -1.8f, 0.4f)], []),
            ]
        ),
        new(
            8,
            12,
            [
                new(-2.2f, 2.2f, [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)], [D(DeviceKind.Multiply, 2.2f, -1.6f, 2)]),
                new(
                    2.2f,
                    -2.2f,
                    [Stroke.Straight(3.2f, 2.6f, -1.8f, 0.4f)],
                    [D(DeviceKind.Spikes, 2.2f, -5.2f), D(DeviceKind.Divide, -2.2f, -1.6f, 2)]
                ),
            ]
        ),
        new(
            14,
            9,
            [
                new(-2.2f, 2.2f, [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)], [D(DeviceKind.Subtract, 2.2f, -1.6f, 2)]),
                new(2.2f, -2.2f, [Stroke.Straight(3.2f, 2.6f, -1.8f, 0.4f)], [D(DeviceKind.Flame, 2.2f, -1.5f)]),
            ]
        ),
        new(
            8,
            14,
            [
                new(
                    -2.2f,
                    2.2f,
                    [Stroke.Straight(-3.2f, 3.0f, 0.4f, 1.2f), Stroke.Straight(0.6f, 0.6f, 1.9f, -0.6f)],
                    [D(DeviceKind.Multiply, 2.2f, -1.8f, 2)]
                ),
                new(2.2f, -2.2f, [Stroke.Straight(3.2f, 2.6f, -1.8f, 0.4f)], [D(DeviceKind.Fan, 2.2f, -3f)]),
            ]
        ),
        new(
            10,
            11,
            [
                new(
                    -2.2f,
                    2.2f,
                    [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f), Stroke.Loop(BigBallX, BigBallY, 1.65f, 0.9f)],
                    [
                        D(DeviceKind.BigBall, BigBallX - BigBallGap, BigBallY),
                        D(DeviceKind.BigBall, BigBallX + BigBallGap, BigBallY),
                        D(DeviceKind.Obstacle, BigBallX, BigBallY),
                        D(DeviceKind.Obstacle, 0.6f, 3.4f),
                        D(DeviceKind.Multiply, 2.2f, -1.6f, 2),
                    ]
                ),
                new(
                    2.2f,
                    -2.2f,
                    [new((3.2f, 2.8f), (-1.8f, -1.0f), [(1.4f, 0.2f)])],
                    [D(DeviceKind.NoDraw, 0.7f, 0.9f), D(DeviceKind.Subtract, -2.2f, -2.2f, 2)]
                ),
            ]
        ),
        new(
            8,
            20,
            [
                new(
                    -2.2f,
                    2.2f,
                    [Stroke.Straight(-3.2f, 2.6f, 1.8f, 0.4f)],
                    [D(DeviceKind.Multiply, 2.2f, -1.6f, 2), D(DeviceKind.Bomb, BombX, BombY)]
                ),
                new(2.2f, ThirdBoxX, [Stroke.Straight(3.2f, 2.6f, 1.4f, RopeEndY)], [D(DeviceKind.Flame, 2.2f, -1.5f)]),
                // The pink block stands on the straight line between the last pegs: the rope goes over it.
                new(
                    ThirdBoxX,
                    2.2f,
                    [new((-3.2f, 2.6f), (1.8f, 0.4f), [(-0.3f, 2.6f)])],
                    [
                        D(DeviceKind.NoDraw, -1.0f, 1.65f),
                        D(DeviceKind.Multiply, 2.2f, -1.6f, 2),
                        D(DeviceKind.Subtract, 2.2f, -2.2f, 3),
                    ]
                ),
            ]
        ),
    ];
}
