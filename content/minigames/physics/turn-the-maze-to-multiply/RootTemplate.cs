using AzMultiMaze;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>
/// The game manager's template: camera, light, background, the ball factory and its ball, the sounds and the
/// screen; where the game carries its effects, those too.
/// </summary>
internal static class RootTemplate
{
    public const int BallLayer = 12;

    private const float CameraDistance = 24;
    private const float CameraY = -1.2f;
    private const float BallSize = 0.3f;
    private const int MostGateNumber = 4;
    private const float GateAlpha = 0.85f;

    // Copies made in a crowd part gently rather than shooting away.
    private const float BallSeparation = 2;

    // Air and felt: a ball rolls down a long floor at a pace the eye can follow.
    private const float BallDrag = 1;

    // A ball that has stopped rolling in a pile stops spinning on the spot too, and the pile comes to rest.
    private const float BallSpinDrag = 0.5f;
    private const int HudOrder = 10;

    // The ball count sits under the bucket, above the tip: the turning maze sweeps a circle that reaches up to the
    // level's label, and a count above the maze hid a gate's figure whenever the gate turned under it.
    private const float CountAboveBottom = 155;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float ScreenWidth = 720;
    private const float ButtonSize = 110;
    private const float RestartInset = 24;
    private const float ButtonGap = 16;
    private const float BackInset = RestartInset + ButtonSize + ButtonGap;

    // The level's label runs from right of the launcher's pause button, in the top left corner, to the home button.
    private const float LabelLeft = 180;
    private const float LabelWidth = ScreenWidth - BackInset - ButtonSize - ButtonGap - LabelLeft;
    private const float LabelHeight = 70;
    private const int LabelSize = 48;

    // Large enough that a long label is made smaller rather than broken over two lines.
    private const int LeastLabelSize = 36;
    private const float GateSoundGap = 0.06f;
    private const float ResultSoundGap = 0.5f;
    private const float BackgroundDepth = 4;
    private const float BackgroundWidth = 30;
    private const float BackgroundHeight = 44;

    private static readonly Color[] BallColors =
    [
        Palette.Red,
        Palette.Orange,
        Palette.Yellow,
        Palette.Lime,
        Palette.Sky,
        Palette.Pink,
    ];

    public static Template Build(MazeOptions options, string howToPlay, IReadOnlyList<Backdrop> backdrops)
    {
        var manager = new GameMgr { multiplyMatList = [.. GateLooks()], redMat = GateLook("Red", Palette.Red) };
        var sound = new SoundMgr
        {
            audioClipList = [Sounds.Pop, Sounds.Win, Sounds.Lose],
            audioTimeList = [GateSoundGap, ResultSoundGap, ResultSoundGap],
        };
        var camera = Stage.Camera((0, CameraY, -CameraDistance), (0, CameraY, 0), 45, Palette.Sky.Lighter(0.3f));
        if (options.FitsCamera)
            camera.With(new CamAdjust());
        manager.levelCamera = camera.RequireComponent<Camera>();
        var factory = new BallFac
        {
            ballPrefab = Ball(),
            scaleList = [0.9f, 1, 1.1f],
            materialList = [.. BallColors.Select(color => Material.Lit(color))],
        };
        var view = new LevelView();
        manager.levelView = view;
        var root = new Template("GameMgr")
            .With(manager, factory, sound, new SoundSource())
            .WithChildren(camera, Stage.Sun(40, -20), Hud(view, howToPlay));
        if (options.Effects == EffectSource.Templates)
            CarryEffects(root, manager, view);
        if (options.ChoosesBackground)
            root.WithChildren(Background(manager, backdrops));
        return root;
    }

    /// <summary>The effects that a game carries rather than loads: the bucket's sparkle and smoke, the view's confetti.</summary>
    private static void CarryEffects(Template root, GameMgr manager, LevelView view)
    {
        manager.bucketFxPrefab = EffectLooks.Arrival();
        manager.failFxPrefab = EffectLooks.Fail();
        var win = EffectLooks.Win().At(0, MazeTemplate.MazeY, -1).Inactive();
        view.winFx = win.RequireComponent<ParticleEmitter>();
        root.WithChildren(win);
    }

    private static Template Background(GameMgr manager, IReadOnlyList<Backdrop> backdrops)
    {
        var looks = backdrops.Select(each => each.Material()).ToList();
        var plane = new Model()
            .Box((BackgroundWidth, BackgroundHeight, 0.1f), Color.White)
            .ToTemplate("Background", looks[0])
            .At(0, CameraY, BackgroundDepth);
        manager.bgMeshRenderer = plane.RequireComponent<MeshRenderer>();
        manager.matBgList = looks;
        return plane;
    }

    /// <summary>A multiplying gate's look by its number: the larger, the richer the green.</summary>
    private static IEnumerable<Material> GateLooks()
    {
        for (var number = 2; number <= MostGateNumber; number++)
            yield return GateLook($"Multi_X{number}", Palette.Teal.Darker(0.1f * (number - 2)));
    }

    private static Material GateLook(string name, Color color)
    {
        var look = Material.Lit(color.WithAlpha(GateAlpha));
        look.Name = name;
        return look;
    }

    private static Template Ball()
    {
        var look = new Model()
            .Ball((BallSize, BallSize, BallSize), Palette.White)
            .ToTemplate(BallFac.BallName, Model.Matte);
        look.Layer = BallLayer;
        var ball = new BallTrigger { meshRenderer = look.RequireComponent<MeshRenderer>() };
        return look.With(
                new SphereCollider { Radius = BallSize / 2 },
                new Body
                {
                    Freeze = Freeze.PositionZ,
                    RidesParent = true,
                    MaxDepenetrationVelocity = BallSeparation,
                    Drag = BallDrag,
                    AngularDrag = BallSpinDrag,
                },
                ball
            )
            .Inactive();
    }

    private static Template Hud(LevelView view, string howToPlay)
    {
        var level = Ui.Title("Level", "Level-1", LabelSize)
            .Pin(Alignment.TopLeft, (LabelLeft, BelowTopBar), (LabelWidth, LabelHeight));
        var label = level.RequireComponent<Label>();
        (label.BestFit, label.MinFontSize, label.MaxFontSize) = (true, LeastLabelSize, LabelSize);
        var count = Ui.Counter("Balls", BallIcon()).Pin(Alignment.Bottom, (0, CountAboveBottom));
        var back = Ui.IconButton("Back", Icons.Home, Palette.Orange)
            .Pin(Alignment.TopRight, (-BackInset, BelowTopBar), (ButtonSize, ButtonSize));
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Teal)
            .Pin(Alignment.TopRight, (-RestartInset, BelowTopBar), (ButtonSize, ButtonSize));
        var hint = Ui.Group("Tip", Ui.Hint("Hint", howToPlay), Finger());
        view.levelTxt = label;
        view.numTxt = count.Part<Label>("Text");
        view.backBtn = back.RequireComponent<Button>();
        view.restartBtn = restart.RequireComponent<Button>();
        view.tipobj = hint;
        return Ui.Screen("Hud", HudOrder).With(view).WithChildren(level, count, back, restart, hint);
    }

    /// <summary>The count's icon: one of the maze's balls, lit from the top left.</summary>
    private static Sprite BallIcon() =>
        Art.Sprite(
            "BallIcon",
            100,
            100,
            pen =>
                pen.Circle(50, 40, Brush.Shaded(BallColors[0])).Oval((37, 37), (10, 7), Palette.White.WithAlpha(0.7f))
        );

    /// <summary>A finger that swings on an arc around the maze's centre, as the drag does.</summary>
    private static Template Finger()
    {
        var hand = Ui.Hand("Hand");
        var tip = new TipCtrl
        {
            radius = 260,
            point = new Vector2(0, 60),
            minAngle = -60,
            maxAngle = 20,
            time = 1.2f,
            fingerTram = (LayoutRect)hand.Transform,
        };
        return Ui.Group("Finger", hand).With(tip);
    }
}
