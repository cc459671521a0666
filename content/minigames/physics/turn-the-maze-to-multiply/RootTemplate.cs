using AzMultiMaze;
using Krin.Engine.Physics;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>The game manager's template: camera, light, the ball factory and its ball, the sounds and the screen.</summary>
internal static class RootTemplate
{
    public const string HowToPlay = "Drag around the maze to turn it. Gates multiply the balls: fill the bucket!";

    private const float CameraDistance = 24;
    private const float BallSize = 0.3f;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    private static readonly Color[] BallColors =
    [
        Palette.Red,
        Palette.Orange,
        Palette.Yellow,
        Palette.Lime,
        Palette.Sky,
        Palette.Pink,
    ];

    public static Template Build()
    {
        var manager = new GameMgr
        {
            gateSound = Sounds.Pop,
            winSound = Sounds.Win,
            failSound = Sounds.Lose,
            arriveSound = Sounds.Coin,
        };
        var camera = Stage.Camera((0, -1.2f, -CameraDistance), (0, -1.2f, 0), 45, Palette.Sky.Lighter(0.3f));
        manager.levelCamera = camera.RequireComponent<Camera>();
        var factory = new BallFac
        {
            ballPrefab = Ball(),
            scaleList = [0.9f, 1, 1.1f],
            materialList = [.. BallColors.Select(color => Material.Lit(color))],
        };
        var view = new LevelView();
        manager.levelView = view;
        return new Template("GameMgr")
            .With(manager, factory, new SoundSource())
            .WithChildren(camera, Stage.Sun(40, -20), Hud(view));
    }

    private static Template Ball()
    {
        var look = new Model()
            .Ball((BallSize, BallSize, BallSize), Palette.White)
            .ToTemplate(BallFac.BallName, Model.Matte);
        var ball = new BallTrigger { meshRenderer = look.RequireComponent<MeshRenderer>() };
        return look.With(
                new SphereCollider { Radius = BallSize / 2 },
                new Body { Freeze = Freeze.PositionZ, RidesParent = true },
                ball
            )
            .Inactive();
    }

    private static Template Hud(LevelView view)
    {
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var count = Ui.Counter("Balls", Icons.Coin).Pin(Alignment.Top, (0, BelowTopBar - 84));
        var back = Ui.IconButton("Back", Icons.Home, Palette.Orange)
            .Pin(Alignment.TopRight, (-150, BelowTopBar), (110, 110));
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Teal)
            .Pin(Alignment.TopRight, (-24, BelowTopBar), (110, 110));
        var hint = Ui.Group(
            "Tip",
            Ui.Hint("Hint", HowToPlay),
            Ui.Hand("Hand", (-160, -160)).Pin(Alignment.Centre, (200, 120))
        );
        view.levelTxt = level.RequireComponent<Label>();
        view.numTxt = count.Part<Label>("Text");
        view.backBtn = back.RequireComponent<Button>();
        view.restartBtn = restart.RequireComponent<Button>();
        view.tipobj = hint;
        return Ui.Screen("Hud", HudOrder).With(view).WithChildren(level, count, back, restart, hint);
    }
}
