using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RuviRuvezidu;
using State = RuviRuvezidu.InFieldPlayerFSM.DefaultState;

namespace Krin.Content.DrawThePass;

/// <summary>A footballer of a level layout: where he stands and how he starts.</summary>
internal sealed record Spot(float X, float Z, State First = State.IdleStateInField);

/// <summary>What moves between the kicker and the goal.</summary>
internal enum Hazard
{
    None,
    Door,
    TwoDoors,
    Turnstile,
    DoorAndBackWall,
    TurnstileAndBackWall,
}

/// <summary>One of the ten layouts that the levels go round.</summary>
internal sealed record Layout(Spot Kicker, Spot[] Mates, Spot[] Rivals, float KeeperX = 0, Hazard Hazard = Hazard.None)
{
    /// <summary>The team-mate that the kicker passes to before he runs, if any: an index of <see cref="Mates"/>.</summary>
    public int? PassTo { get; init; }
}

/// <summary>The ten layouts, in rising difficulty, and the level templates made of them.</summary>
internal static class Levels
{
    private const float KeeperLine = Pitch.GoalLine - 0.8f;

    /// <summary>
    /// How near a rival's threat reaches. A rival closing in on the man with the ball stops most of this far from the
    /// ball; at the footballers' default he stopped inside the kicker, who held the ball just ahead of him, hid him
    /// and took the shot off his feet.
    /// </summary>
    private const float RivalThreat = 1.5f;

    private const float DefaultThreat = 0.5f;

    /// <summary>The layouts that the rounds after the first go round: all but the first three, the easiest.</summary>
    private const int FirstLateLayout = 3;

    /// <summary>
    /// The layout of a level counted from 1: the first ten levels take the ten layouts in turn, and later levels go
    /// round the harder ones only, so that no late level is as easy as the first.
    /// </summary>
    public static Layout LayoutOf(int level) =>
        level <= Layouts.Count
            ? Layouts[level - 1]
            : Layouts[FirstLateLayout + (level - Layouts.Count - 1) % (Layouts.Count - FirstLateLayout)];

    /// <summary>
    /// How many times the levels have gone round before this one: 0 for the first ten, then 1, 2 and 3. Each round
    /// steps the walls up, so that the late levels ask for a narrower moment to shoot than the middle ones.
    /// </summary>
    public static int RoundOf(int level) => (level - 1) / Layouts.Count;

    /// <summary>
    /// The moving walls of a layout in a round: from the second round a single wall or a turning bar gets a second wall
    /// behind it, just before the goalkeeper, and an open goal mouth a wall; from the third an open goal mouth gets both
    /// walls; and every round the walls go a little faster. The walls stand beyond where a kicker stops to shoot.
    /// </summary>
    public static Hazard HazardOf(Layout layout, int round) =>
        layout.Hazard switch
        {
            Hazard.None when round >= 1 => round >= 2 ? Hazard.DoorAndBackWall : Hazard.Door,
            Hazard.Door when round >= 1 => Hazard.DoorAndBackWall,
            Hazard.Turnstile when round >= 1 => Hazard.TurnstileAndBackWall,
            var same => same,
        };

    /// <summary>The share of a wall's first-round crossing time that it takes in a round.</summary>
    public static float PaceOf(int round) => 1 / (1 + RoundQuickening * round);

    private const float RoundQuickening = 0.1f;

    /// <summary>
    /// The opening view stands far enough behind the kicker that the goal and its walls lie below the launcher's pause
    /// button in the top corner, all the way along the walls' tracks.
    /// </summary>
    private const float CameraHeight = 8.5f,
        CameraBack = 10.5f;

    public static IReadOnlyList<Layout> Layouts { get; } =
    [
        new(new(0, 5, State.ControlBallState), [], []),
        new(new(-2, 4, State.ControlBallState), [], [new(4, 9)]),
        new(
            new(1, 3, State.ControlBallState),
            [new(-5, 7, State.InitMainState)],
            [new(-3, 10), new(5, 8)],
            KeeperX: 0.5f
        ),
        new(new(2, 3, State.ControlBallState), [], [new(-5, 9)], Hazard: Hazard.Door),
        new(
            new(0, 2, State.ControlBallState),
            [new(5, 6, State.InitMainState)],
            [new(-3, 7), new(-5, 11)],
            KeeperX: -0.5f
        ),
        new(
            new(-1, 3, State.ControlBallState),
            [new(-6, 8, State.InitMainState)],
            [new(5, 9)],
            KeeperX: -0.8f,
            Hazard: Hazard.Turnstile
        ),
        new(new(-6, 3, State.ControlBallState), [new(2, 5, State.InitMainState)], [new(-2, 9), new(6, 10)]),
        // The pass goes almost square across the pitch: the view behind the kicker then looks past the walls' tracks,
        // which a pass further upfield would raise into the top corner under the pause button.
        new(new(-3, 1, State.ControlBallState), [new(4.5f, 5, State.InitMainState)], [new(-5, 9), new(6, 11)])
        {
            PassTo = 0,
        },
        new(
            new(3, 2, State.ControlBallState),
            [new(-5, 6, State.InitMainState)],
            [new(6, 8), new(-6, 11)],
            Hazard: Hazard.TwoDoors
        ),
        new(
            new(0, 0, State.ControlBallState),
            [new(-4, 5, State.InitMainState), new(5, 4, State.InitMainState)],
            [new(-6, 9), new(6.5f, 9), new(-7, 12)],
            KeeperX: 0.8f,
            Hazard: Hazard.Door
        ),
    ];

    /// <summary>The template of a level counted from 1.</summary>
    public static Template Build(int level)
    {
        int round = RoundOf(level);
        return Build(level - 1, LayoutOf(level), HazardOf(LayoutOf(level), round), PaceOf(round));
    }

    private static Template Build(int index, Layout layout, Hazard hazard, float pace)
    {
        var home = new Template("TeamBlue").With(new Team { IsPlayer = true }, new TeamFSM());
        var away = new Template("TeamRed").With(new Team(), new TeamFSM());
        var data = new LevelData
        {
            npcDates =
            [
                Record(layout.Kicker, home, FootballPlayerSkin.TeamType.Blue, facing: 0),
                .. layout.Mates.Select(mate => Record(mate, home, FootballPlayerSkin.TeamType.Blue, facing: 0)),
                .. layout.Rivals.Select(rival =>
                    Record(rival, away, FootballPlayerSkin.TeamType.Red, facing: 180, threat: RivalThreat)
                ),
            ],
            goalKeeper = Record(
                new Spot(layout.KeeperX, KeeperLine, State.InitMainState),
                away,
                FootballPlayerSkin.TeamType.Red,
                facing: 180
            ),
        };
        if (layout.PassTo is { } mate)
            data.passingBallDatas = [new PassingBallData { StartIndex = 0, ToIndex = 1 + mate }];
        var ballSpot = new Template("BallSpot").At(layout.Kicker.X, 0.2f, layout.Kicker.Z + 0.4f);
        var camera = Stage
            .Camera(
                (layout.Kicker.X * 0.6f, CameraHeight, layout.Kicker.Z - CameraBack),
                (layout.Kicker.X * 0.6f, 0, layout.Kicker.Z + 3.5f),
                fieldOfView: 55,
                background: Palette.Sky
            )
            .With(new CameraFollow());
        var match = new MatchManager
        {
            teamHome = home.RequireComponent<Team>(),
            teamAway = away.RequireComponent<Team>(),
        };
        var item = new LevelItem
        {
            gameCamera = camera.RequireComponent<Camera>(),
            footBallTran = ballSpot.Transform,
            matchManager = match,
            isHavePassShoot = layout.PassTo is not null,
        };
        return new Template($"Level{index + 1}")
            .With(item, data, match)
            .WithChildren([camera, ballSpot, home, away, .. Hazards(hazard, pace)]);
    }

    private static NpcDate Record(
        Spot spot,
        Template team,
        FootballPlayerSkin.TeamType shirt,
        float facing,
        float threat = DefaultThreat
    ) =>
        new()
        {
            DistanceThreatMax = threat,
            Parent = team.Transform,
            Position = new Vector3(spot.X, 0, spot.Z),
            Rotation = Quaternion.Euler(0, facing, 0),
            TeamType = shirt,
            DefendMainState = spot.First,
        };

    private static IEnumerable<Template> Hazards(Hazard hazard, float pace) =>
        hazard switch
        {
            Hazard.Door => [Door("Door", 10.5f, -4, 4, 2.4f * pace)],
            Hazard.TwoDoors =>
            [
                Door("DoorNear", NearDoorLine, -5, 1, 2 * pace),
                Door("DoorFar", 11, 5, -1, 2.6f * pace),
            ],
            Hazard.Turnstile => [Turnstile(1.6f * pace)],
            Hazard.DoorAndBackWall => [Door("Door", 10.5f, -4, 4, 2.4f * pace), BackWall(pace)],
            Hazard.TurnstileAndBackWall => [Turnstile(1.6f * pace), BackWall(pace)],
            _ => [],
        };

    /// <summary>
    /// The line of the nearer of two sliding walls. The kicker of that layout stops to shoot a little over 8 up the
    /// pitch, so the wall runs in front of him rather than through him and over his feet.
    /// </summary>
    private const float NearDoorLine = 9.6f;

    /// <summary>The second wall of the later rounds, sliding the other way just before the goalkeeper.</summary>
    private static Template BackWall(float pace) => Door("DoorBack", 12.2f, 4, -4, 3 * pace);

    /// <summary>A wall that slides across the pitch and back.</summary>
    private static Template Door(string name, float z, float fromX, float toX, float seconds)
    {
        var start = new Template("Start").At(fromX, 0, z);
        var end = new Template("End").At(toX, 0, z);
        var wall = new Model()
            .Box((1.6f, 1.2f, 0.3f), Palette.Orange, (0, 0.6f, 0))
            .Box((1.7f, 0.12f, 0.34f), Palette.White, (0, 1.2f, 0))
            .ToTemplate("Wall")
            .At(fromX, 0, z)
            .WithSolidBox((1.6f, 1.2f, 0.3f), (0, 0.6f, 0));
        return new Template(name)
            .With(
                new AutoMoveDoor
                {
                    startPoint = start.Transform,
                    endPoint = end.Transform,
                    duration = seconds,
                    modelTran = wall.Transform,
                }
            )
            .WithChildren(start, end, wall);
    }

    /// <summary>A bar that swings to and fro in front of the goal.</summary>
    private static Template Turnstile(float seconds)
    {
        var bar = new Model()
            .Cylinder(0.15f, 1, Palette.Slate, (0, 0.5f, 0))
            .Box((2.4f, 0.5f, 0.25f), Palette.Purple, (0, 0.7f, 0))
            .ToTemplate("Bar")
            .WithSolidBox((2.4f, 0.5f, 0.25f), (0, 0.7f, 0));
        return bar.At(-3.4f, 0, 10)
            .Turned(0, -45, 0)
            .With(new RotateObstacle { eular = new Vector3(0, 45, 0), duration = seconds });
    }
}
