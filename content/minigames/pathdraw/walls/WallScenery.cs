using static Krin.Content.Palette;

namespace Krin.Content.Walls;

/// <summary>
/// The parts that the wall games' levels share: the hedge round the field, the enclosure open on one side, the
/// cross, the fireworks, the waypoints, rolling logs, ponds, a dotted stroke and the moods of the figures.
/// </summary>
public static class WallScenery
{
    /// <summary>A hedge round a field of the given half width and half depth, which nothing leaves.</summary>
    public static Template Hedges(float halfWidth, float halfDepth, Color leaf)
    {
        float w = halfWidth + 0.1f,
            d = halfDepth + 0.1f;
        return new Template("Hedge").WithChildren(
            Hedge("North", (0, d), (2 * w + 0.3f, 0.3f), leaf),
            Hedge("South", (0, -d), (2 * w + 0.3f, 0.3f), leaf),
            Hedge("West", (-w, 0), (0.3f, 2 * d), leaf),
            Hedge("East", (w, 0), (0.3f, 2 * d), leaf)
        );
    }

    private static Template Hedge(string name, Xy at, Xy size, Color leaf) =>
        new Model()
            .Box((size.X, 0.35f, size.Y), leaf, (0, 0.175f, 0), bevel: 0.12f)
            .ToTemplate(name)
            .At(at.X, 0, at.Y)
            .With(new BoxCollider { Size = new Vector3(size.X, 0.5f, size.Y), Center = new Vector3(0, 0.25f, 0) });

    /// <summary>
    /// Walls round a spot, open toward the gate, each made by the given maker: on three sides, or, with
    /// <paramref name="open"/> 1 or -1, on two, the side that way along the gate left open as well; with
    /// <paramref name="backOpen"/>, the two sides alone.
    /// </summary>
    public static Template Enclosure(
        string name,
        Vector2 spot,
        GSDir gate,
        float half,
        Func<string, Vector2, Vector2, Template> wall,
        string side = "Fence",
        int open = 0,
        bool backOpen = false
    )
    {
        var outward = WallGround.Unit(gate);
        var across = new Vector2(outward.Y, -outward.X);
        var backLeft = spot - across * half - outward * half;
        var backRight = spot + across * half - outward * half;
        var frontLeft = spot - across * half + outward * half;
        var frontRight = spot + across * half + outward * half;
        var enclosure = new Template(name);
        if (!backOpen)
            enclosure.WithChildren(wall($"Back {side}", backLeft, backRight));
        if (open >= 0)
            enclosure.WithChildren(wall($"Left {side}", backLeft, frontLeft));
        if (open <= 0)
            enclosure.WithChildren(wall($"Right {side}", backRight, frontRight));
        return enclosure;
    }

    /// <summary>Confetti on both sides of the spot once time runs out with it safe.</summary>
    public static Template Fireworks<TFirework>(Vector2 spot)
        where TFirework : Component, new() =>
        new Template("Fireworks")
            .At(spot.X, 0.5f, spot.Y)
            .With(new TFirework())
            .WithChildren(
                Effects.Confetti("Left").At(-0.9f, 0, 0).Inactive(),
                Effects.Confetti("Right").At(0.9f, 0, 0).Inactive()
            );

    /// <summary>The red cross that marks where a stroke was held up.</summary>
    public static Template Cross(string name) =>
        new Model()
            .Box((0.4f, 0.04f, 0.09f), Red, (0, 0.05f, 0), (0, 45, 0))
            .Box((0.4f, 0.04f, 0.09f), Red, (0, 0.05f, 0), (0, -45, 0))
            .ToTemplate(name)
            .Inactive();

    /// <summary>The waypoint chain: a point a child, in order, under the chain's component.</summary>
    public static Template Waypoints<TPath>(IEnumerable<Vector2> points)
        where TPath : Component, new() =>
        new Template("Path")
            .With(new TPath())
            .WithChildren(points.Select((point, i) => new Template($"Point {i + 1}").At(point.X, 0, point.Y)));

    /// <summary>A pond, a no-draw zone on the given layer that strokes are held up at.</summary>
    public static Template Pond(string name, Rect area, int layer) =>
        Land.Water(name, new Rect(-area.Size / 2, area.Size))
            .At(area.Center.X, 0.012f, area.Center.Y)
            .OnLayer(layer)
            .WithTriggerBox((area.Size.X, 0.02f, area.Size.Y));

    /// <summary>A log that rolls one way while the threats run, moved by the game's own mover.</summary>
    public static Template RollingLog<TMover, TGame>(Vector2 at, GSDir dir)
        where TMover : WallMover<TGame>, new()
        where TGame : IWallGame =>
        new Model()
            .Cylinder(0.14f, 0.9f, Bark, (0, 0.14f, 0), (0, 0, 90))
            .ToTemplate("Rolling Log")
            .At(at.X, 0, at.Y)
            .Turned(0, dir is GSDir.Up or GSDir.Down ? 90 : 0, 0)
            .With(
                new Body { IsKinematic = true },
                new BoxCollider { Size = new Vector3(0.9f, 0.28f, 0.28f), Center = new Vector3(0, 0.14f, 0) },
                new TMover { Type = dir }
            );

    /// <summary>A stroke dotted on the ground.</summary>
    public static Model Dots(IReadOnlyList<Vector2> points)
    {
        var dots = new Model();
        for (int i = 0; i + 1 < points.Count; i++)
        for (float t = 0; t < 1; t += 0.12f)
        {
            var point = Vector2.Lerp(points[i], points[i + 1], t);
            dots.Ball((0.07f, 0.02f, 0.07f), White.WithAlpha(0.9f), (point.X, 0.02f, point.Y));
        }
        return dots;
    }

    /// <summary>Stands while waiting, runs once the threats go; cheers at a win and droops at a loss.</summary>
    public static AnimationController Moods(Gait gait) =>
        new("Moods")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle, "Stand"))
                {
                    Transitions =
                    [
                        new("Run", When.True("Run")),
                        new("Win", When.True("Win")),
                        new("Lose", When.True("Lose")),
                    ],
                },
                new ControllerState(gait.Clip(Move.Run, "Run")) { Transitions = [new("Stand", When.True("Stand"))] },
                new ControllerState(gait.Clip(Move.Cheer, "Win")),
                new ControllerState(gait.Clip(Move.Sad, "Lose")),
            ],
        };

    /// <summary>
    /// The game template: the level root with the place for the level copy, the screen that the game makes for the
    /// root, and the sound player.
    /// </summary>
    public static Template GameTemplate<TRoot, TGame>(Func<TRoot, Template> screen)
        where TRoot : WallLevelRoot<TGame>, new()
        where TGame : IWallGame
    {
        var level = new Template("Level");
        var sounds = SoundPlayer(out var player);
        var root = new Template("game").With(
            new TRoot { parentObj = level.Transform, sounds = player },
            out var levelRoot
        );
        return root.WithChildren(level, screen(levelRoot), sounds);
    }

    /// <summary>The sound player with the wall games' four sounds on one source of its own.</summary>
    public static Template SoundPlayer(out WallSounds player)
    {
        var source = new SoundSource { PlayOnEnable = false };
        player = new WallSounds
        {
            clipCommonList = [Sounds.Click, Sounds.Lose, Sounds.Scrub, Sounds.Win],
            playAudioSouce = source,
        };
        return new Template("SoundManager").With(source, player);
    }

    /// <summary>The level root's back and retry buttons, below the launcher's bar.</summary>
    public static Template[] Buttons(Component levelRoot, float belowTopBar) =>
        [
            Ui.IconButton("Back", Icons.Home, Orange)
                .Pin(Alignment.TopRight, (-24, belowTopBar), (96, 96))
                .Calling(levelRoot, nameof(WallLevelRoot<>.ClickBack)),
            Ui.IconButton("Retry", Icons.Restart, Teal)
                .Pin(Alignment.TopRight, (-132, belowTopBar), (96, 96))
                .Calling(levelRoot, nameof(WallLevelRoot<>.ClickReset)),
        ];
}
