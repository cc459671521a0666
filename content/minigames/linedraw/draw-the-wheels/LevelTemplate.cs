using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>A level: the race manager and the sounds on its root, the carts, the course, the screen and the cameras.</summary>
internal static class LevelTemplate
{
    public const float CameraSide = 10;
    public const float DrawHeight = 1.2f;
    public const float FieldOfView = 45;
    private const float PaneOpacity = 0.45f;
    private static readonly Vector3 RaceOffset = new(16, 3, 0);
    private static readonly Vector3 RaceLook = new(0, 0.5f, 2);

    /// <summary>One sky a ten levels.</summary>
    private static readonly Color[] Skies = [Palette.Sky.Lighter(0.3f), Palette.Orange.Lighter(0.45f)];

    public static Template Build(int level)
    {
        var plan = Levels.Plans[level - 1];
        var manager = new GameManager { charactorMat = Paint(Palette.Blue), enemyMat = Paint(Palette.Red) };
        var root = new Template($"level_{level - 1}").With(manager, new AudioManager());
        var player = Carts.Player();
        // The rival comes out at Race; hidden from the start, it shows in no frame of a level that comes up slowly.
        var enemy = Carts.Enemy(plan.RivalWheel).Inactive();
        var demo = new Template("DemoGame").WithChildren(
            new Template("Player Area").WithChildren(player, enemy),
            CourseParts.Build(plan, level),
            LevelScreen.Build(level, Carts.Piece(Palette.Ink), LineMaterial)
        );
        ScreenMarks.Follow(demo.Child("UI Game"), player.Child("Chair/chair_Player").Transform);
        return root.WithChildren(
            Stage.Sun(pitch: 50, yaw: -60),
            demo,
            Cameras(level),
            SoundBank.Build(),
            new Template("Debris Area"),
            new Template("FX Area")
        );
    }

    private static Template Cameras(int level)
    {
        var main = Stage
            .Camera((CameraSide, DrawHeight, 0), (0, DrawHeight, 0), FieldOfView, Skies[0])
            .With(new SoundListener());
        // The drawing view is flat, as wide at the stroke plane as the race view's perspective would be; the race's
        // start blends it into that perspective.
        var lens = main.RequireComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = (CameraSide - Carts.HolderSide) * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);
        var cameras = new CameraManager { main = lens, skyMats = [.. Skies] };
        var seat = new Vector3(0, Carts.AxleHeight + 0.35f, 0);
        return new Template("Cameras")
            .With(cameras)
            .WithChildren(
                main,
                View("DrawCamera", new Vector3(CameraSide, DrawHeight, 0), new Vector3(0, DrawHeight, 0)),
                View("GameCamera", seat + RaceOffset, seat + RaceLook),
                View("Enemy Camera", seat + RaceOffset + Vector3.Left * -Carts.EnemyLane, seat + RaceLook),
                Backdrop()
            );
    }

    private static Template View(string name, Vector3 at, Vector3 lookAt)
    {
        var view = new Template(name).At(at);
        view.Transform.LookAt(lookAt);
        return view;
    }

    /// <summary>
    /// A frosted pane behind the cart while the player draws: it sets the strokes off, and the level's sky shows
    /// through it in the drawing view as it does in the race.
    /// </summary>
    private static Template Backdrop() =>
        new Model()
            .Box((0.05f, 9, 6), Palette.Snow, bevel: 0.02f)
            .ToTemplate("Plane", Pane)
            .At(-1.5f, DrawHeight + 0.5f, 0);

    private static Material Pane =>
        new Material(Shader.Lit) { Name = "Pane", Color = Color.White.WithAlpha(PaneOpacity) }.MakeTransparent();

    private static Material Paint(Color color) => new(Shader.Lit) { Name = "Cart", Color = color };

    private static Material LineMaterial => new(Shader.Unlit) { Name = "Stroke", Color = Palette.Ink };
}
