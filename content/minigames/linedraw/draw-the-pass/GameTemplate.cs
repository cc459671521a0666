/*
 * Assembles the whole game under one root template. Each helper builds a part and, where other
 * parts need it, also returns the component inside, by an out parameter or a tuple; Build then
 * hands these components to GlobalObject, LoadLevel and the level enter on the root. The order of
 * calls follows those needs: the stands come before UserModels, and Dance before Hud, whose
 * UIManager refers to the dance points. Distances near the goal are counted from Pitch.GoalLine,
 * so they move with it.
 */
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RuviRuvezidu;
using static Krin.Content.Palette;

namespace Krin.Content.DrawThePass;

/// <summary>The game's template: the pitch, the goal, the stands, the ball, the drawing, the pools, the sounds, the screen and the levels.</summary>
internal static class GameTemplate
{
    public const string HowToPlay =
        "When a blue player is about to kick, draw a line from his feet to where the ball should go. Shoot past the keeper, into a corner of the goal!";

    private const int HudOrder = 10;
    /// <summary>
    /// Height of the level title above the bottom edge, which leaves the hint its room; the buttons
    /// stand 10 lower.
    /// </summary>
    private const float AboveHint = 170;

    /// <summary>
    /// The levels are stored as prefabs in the order given, so the caller's order is the order of
    /// play data, and they are not children of the root.
    /// </summary>
    public static Template Build(IReadOnlyList<Template> levels)
    {
        var goal = Pitch.Goal(out var goalComponent);
        var stands = Pitch.Stands(out _);
        // One instance is used twice: it sits on the stadium template and is passed to the level
        // enter.
        var userModels = new UserModels { senceBgs = [.. stands] };
        var ball = Ball(out var football);
        var (draw, controller) = Drawing();
        var dance = Dance(out var dancePoints);
        var (hud, ui) = Hud(dancePoints);
        // This and the next template are empty parents; their transforms go to the level enter,
        // and both have to be in the root's children.
        var games = new Template("Games");
        var objects = new Template("Objects");
        var root = new Template("MiniRuviRuveziduGame").WithChildren(
            Stage.Sun(50, 30),
            Pitch.Field(),
            goal,
            new Template("Stadium").With(userModels).WithChildren(stands),
            ball,
            draw,
            Pool(),
            dance,
            Sounds(),
            hud,
            objects,
            games
        );
        // The player and the keeper are each built once, as templates held by LoadLevel, and are
        // not placed in the scene here.
        root.With(
            new GlobalObject { Football = football, Goal = goalComponent },
            new LoadLevel
            {
                InFieldPlayer = Footballers.FieldPlayer(),
                PlayerGoalKeeper = Footballers.GoalKeeper(),
                prefabs = [.. levels],
                isReadPrefabs = true,
                shootBallController = controller,
            },
            new RuviRuveziduLevelEnter
            {
                userModels = userModels,
                uiManager = ui,
                allGamesPrefabsTran = games.Transform,
                objectRoot = objects.Transform,
            }
        );
        return root;
    }

    private static Template Ball(out Football football)
    {
        // The sizes are diameters: 0.4 fits the collider's radius of 0.2. The dark ball's centre
        // lies about 0.16 from the middle, and with its radius of 0.1 it reaches past the white
        // surface and shows as a patch.
        var patches = new Model().Ball((0.4f, 0.4f, 0.4f), White).Ball((0.2f, 0.2f, 0.2f), Ink, (0, 0.12f, 0.1f));
        var trail = new TrailRenderer
        {
            Lifetime = 0.35f,
            MinVertexDistance = 0.1f,
            Material = new Material(Model.Matte) { Color = White },
        };
        trail.SetWidth(0.12f);
        // The football is assigned within the call that attaches it, and it refers to the same
        // trail that is attached, so the out value is the live component and not a second one.
        return patches
            .ToTemplate("Football")
            .With(
                new Body
                {
                    Mass = 0.45f,
                    Continuous = true,
                    Drag = 0.6f,
                    AngularDrag = 0.5f,
                },
                new SphereCollider { Radius = 0.2f, Surface = new Surface(Friction: 0.5f, Bounciness: 0.45f) },
                trail,
                football = new Football { trailRenderer = trail }
            );
    }

    /// <summary>
    /// Returns the controller beside its template because LoadLevel needs the component itself. The
    /// controller in turn holds the trail line and the marker's animation, which are its children.
    /// </summary>
    private static (Template Draw, ShootBallController Controller) Drawing()
    {
        // Facing the camera is off, so the ribbon keeps its own orientation. A drawn point fades
        // after 2 seconds, and points closer than 0.2 add no new vertex.
        var trail = new TrailRenderer
        {
            FacesCamera = false,
            Lifetime = 2,
            MinVertexDistance = 0.2f,
            Material = new Material(Model.Matte) { Color = Yellow },
        };
        trail.SetWidth(0.2f);
        trail.ShadowCasting = ShadowCasting.Off;
        var drawTrail = new DrawTrailLine();
        var line = new Template("DrawTrailLine").With(trail, drawTrail);
        var scan = ScanMarker(out var scanAnim);
        var controller = new ShootBallController { drawTrailLine = drawTrail, scanAnim = scanAnim };
        return (new Template("ShootBall").With(controller).WithChildren(line, scan), controller);
    }

    /// <summary>The marker: the aiming line at the widest kicks, the area that flashes, and the ring to start from.</summary>
    private static Template ScanMarker(out ScanAnim scan)
    {
        // Length of the lines and radius of the fan, which makes them end together.
        const float Reach = 3.2f;
        const float Wide = 60;
        var dotted = new Model();
        foreach (float angle in (float[])[-Wide, 0, Wide])
        {
            // Odd steps are drawn and even ones left as gaps. With a reach of 3.2 a step is 0.4,
            // so the four dashes run from 0.4 to 0.8, 1.2 to 1.6, 2.0 to 2.4 and 2.8 to 3.2.
            for (int dash = 1; dash < 8; dash += 2)
            {
                var from = Turn(angle) * (dash * Reach / 8);
                var to = Turn(angle) * ((dash + 1) * Reach / 8);
                dotted.Rod(from, to, 0.035f, angle == 0 ? White : Yellow);
            }
        }
        var fan = new Model();
        // Twelve triangles of 10 degrees fill the fan from -60 to 60, the same limits as the outer
        // lines; if Wide changes, the steps here have to follow.
        for (int step = -6; step < 6; step++)
            fan.Slab([Vector2.Zero, Turn2(step * 10) * Reach, Turn2((step + 1) * 10) * Reach], 0.02f, Red);
        // The fan's renderer goes on the marker itself and into ScanAnim, while the lines and the
        // ring are children with their own rendering.
        var area = fan.ToRenderer(new Material(Model.Matte) { Color = Red.WithAlpha(0.2f) });
        // Turned by 90 degrees about x so that it stands in the x-y plane, where Turn lays the
        // lines.
        var ring = new Model().Ring(1, 0.05f, White, default, (90, 0, 0));
        // Starts inactive, so nothing of the marker shows until it is switched on.
        var marker = new Template("ScanAnim")
            .WithChildren(dotted.ToTemplate("DottedLine").Shadowless(), ring.ToTemplate("Ring").Shadowless())
            .With(area, scan = new ScanAnim { _meshRenderer = area })
            .Shadowless()
            .Inactive();
        return marker;

        // Zero degrees points down, along negative y, and positive angles swing towards positive
        // x: 60 gives about (0.87, -0.5, 0).
        static Vector3 Turn(float degrees) =>
            new(MathF.Sin(degrees * Maths.DegreesToRadians), -MathF.Cos(degrees * Maths.DegreesToRadians), 0);

        // Derived from Turn, so the fan's edges and the dashed lines cannot drift apart.
        static Vector2 Turn2(float degrees) => Turn(degrees).AsVector2();
    }

    /// <summary>
    /// Each entry pairs a tag with a prefab and a count. The pool's parent transform belongs to a
    /// child of the pool's own template.
    /// </summary>
    private static Template Pool()
    {
        var parent = new Template("PoolObjects");
        var pool = new PoolMananger
        {
            parent = parent.Transform,
            pools =
            [
                new()
                {
                    // The spectators and the confetti take their tags from constants in the
                    // classes concerned; the three faces use literals, which have to match the
                    // text used to ask for them.
                    tag = UserModels.SpectatorTag,
                    prefab = Footballers.Spectator(Orange),
                    size = 10,
                },
                new()
                {
                    tag = Coinfetti.PoolTag,
                    prefab = Effects.Confetti("Confetti", 1.4f),
                    size = 3,
                },
                new()
                {
                    tag = "Angry",
                    prefab = Face("Angry", Red),
                    size = 4,
                },
                new()
                {
                    tag = "Teary",
                    prefab = Face("Teary", Water),
                    size = 4,
                },
                new()
                {
                    tag = "Shocked",
                    prefab = Face("Shocked", Yellow),
                    size = 6,
                },
            ],
        };
        return new Template("Pool").With(pool).WithChildren(parent);
    }

    /// <summary>
    /// The eyes and mouth are set at negative z, so the face looks that way. An eye's centre is
    /// about 0.17 from the middle, which is the head's radius, so roughly half of it stands out.
    /// </summary>
    private static Template Face(string name, Color color) =>
        new Model()
            .Ball((0.34f, 0.34f, 0.34f), color)
            .Ball((0.07f, 0.09f, 0.05f), Ink, (-0.07f, 0.04f, -0.15f))
            .Ball((0.07f, 0.09f, 0.05f), Ink, (0.07f, 0.04f, -0.15f))
            .Ball((0.12f, 0.05f, 0.05f), Ink, (0, -0.07f, -0.15f))
            .ToTemplate(name)
            .Shadowless();

    private static Template Dance(out DancePoints dance)
    {
        // Six spots from x -3.75 to 3.75, 1.5 apart and centred on 0. Odd ones stand 0.8 further
        // from the goal line, which makes two staggered rows, and all are turned by 180 degrees to
        // face the camera pose.
        var spots = Enumerable
            .Range(0, 6)
            .Select(i =>
                new Template($"Spot{i}").At(-3.75f + i * 1.5f, 0, Pitch.GoalLine - 3 - (i % 2) * 0.8f).Turned(0, 180, 0)
            )
            .ToArray();
        // Stands 10 before the goal line and looks at a point 3 before it, the front of the
        // dancers' rows. The position is set first because LookAt works from it.
        var view = new Template("CameraPose").At(0, 3.2f, Pitch.GoalLine - 10);
        view.Transform.LookAt(new Vector3(0, 1, Pitch.GoalLine - 3));
        // The shower starts inactive, which is why the search for its emitter below has to include
        // inactive objects.
        var rain = Effects.Confetti("Shower", 2).At(0, 5, Pitch.GoalLine - 3).Inactive();
        dance = new DancePoints
        {
            cameraTran = view.Transform,
            confettShowerRain = rain.GetComponentInChildren<ParticleEmitter>(includeInactive: true),
        };
        return new Template("DancePoints")
            .With(dance, new PointArray { points = [.. spots.Select(spot => spot.Transform)] })
            .WithChildren([.. spots, view, rain]);
    }

    private static Template Sounds()
    {
        // Does not play when enabled, so it stays silent until told to. The same source is
        // attached to the template and held by the manager.
        var source = new SoundSource { PlayOnEnable = false };
        // The clips are given without keys, so keep their order when adding one. The full names
        // are needed because Sounds alone means this method.
        var music = new MusicManager
        {
            clips =
            [
                Krin.Content.Sounds.Click,
                Krin.Content.Sounds.Whoosh,
                Krin.Content.Sounds.Hit,
                Krin.Content.Sounds.Lose,
                Krin.Content.Sounds.Win,
            ],
            audiosource = source,
        };
        return new Template("Music").With(source, music);
    }

    private static (Template Hud, UIManager Manager) Hud(DancePoints dance)
    {
        // The level and the buttons stand in a row over the hint, below the kicker: the goal lies at the top.
        var level = Ui.Title("Level", "LEVEL 1", 48).Pin(Alignment.BottomLeft, (30, AboveHint), (300, 70));
        // Home and Reset hang from the right edge at -20 and -126, so they stand 106 apart in one
        // row.
        var home = Ui.IconButton("Home", Icons.Home, Orange).Pin(Alignment.BottomRight, (-20, AboveHint - 10));
        var reset = Ui.IconButton("Reset", Icons.Restart, Blue).Pin(Alignment.BottomRight, (-126, AboveHint - 10));
        var panel = Ui.Group("MainUiPanel", home, reset).With(new CanvasGroup());
        var main = new MainUiPanel
        {
            homeBtn = home.RequireComponent<Button>(),
            resetBtn = reset.RequireComponent<Button>(),
        };
        // The return value is dropped because With changes the panel in place; the panel used
        // below already carries this component.
        panel.With(main);
        // The order Good, Great, Perfect becomes the order of evaluateImages. Each picture starts
        // hidden, with its name in capitals below it, such as "GOOD!".
        var grades = new[] { ("Good", Steel), ("Great", Sky), ("Perfect", Gold) }
            .Select(grade =>
                Ui.Picture(grade.Item1, Icons.Star, grade.Item2)
                    .Pin(Alignment.Centre, size: (220, 220))
                    .WithChildren(
                        Ui.Title("Text", grade.Item1.ToUpperInvariant() + "!", 52)
                            .Pin(Alignment.Bottom, (0, -70), (500, 80))
                    )
                    .Inactive()
            )
            .ToArray();
        // The group is hidden as well as its pictures, so both have to be activated before a grade
        // can be seen.
        var scoring = Ui.Group("ScoringUiPanel", grades)
            .With(
                new CanvasGroup(),
                new ScoringUiPanel { evaluateImages = [.. grades.Select(grade => grade.RequireComponent<Image>())] }
            )
            .Inactive();
        var hand = Ui.Hand("GuideHand").Pin(Alignment.Centre, size: (120, 120));
        var guide = Ui.Group("GuideUi", hand).Inactive();
        // Three points at x -3, 0 and 3, two units before the goal line; the pool holds as many
        // confetti bursts.
        var confetti = new Template("ConfettiPoints").With(
            new Coinfetti
            {
                points =
                [
                    .. new[] { -3f, 0, 3 }.Select(x => new Template("Point").At(x, 0.5f, Pitch.GoalLine - 2).Transform),
                ],
            }
        );
        // Made after the panels because it takes their components. The cast holds because the hand
        // is an interface element, whose transform is a LayoutRect.
        var manager = new UIManager
        {
            mainUiPanel = main,
            scoringUiPanel = scoring.RequireComponent<ScoringUiPanel>(),
            guideUiPanel = guide,
            guideAnimatorRect = (LayoutRect)hand.Transform,
            levelText = level.RequireComponent<Label>(),
            dancePoints = dance,
            coinfetti = confetti.RequireComponent<Coinfetti>(),
        };
        var screen = Ui.Screen("Hud", HudOrder)
            .WithChildren(level, panel, scoring, guide, Ui.Hint("Hint", HowToPlay))
            .With(manager);
        // The confetti points use scene units, so they stand beside the screen and not within its
        // layout.
        return (new Template("UI").WithChildren(screen, confetti), manager);
    }
}
