using DaruRarEreva;
using static Krin.Content.Palette;

namespace Krin.Content.RopeTheBallsIn;

/// <summary>The game manager's template: the level table, the camera, the ball factory, the sounds and the screen.</summary>
internal static class Manager
{
    public const string HowToPlay = "Draw a rope from peg to peg, so that the balls roll into the cup.";
    private const float HalfHeight = 6.4f;
    private const int HudOrder = 10;
    private const float CaptionWidth = 240;
    private const float CaptionHeight = 70;

    // Home and restart stand in one row with the launcher's pause button, at its top, for the whole level: a first
    // stage's box lies below them on the left and a later stage's pours down the right, so no stage needs them moved.
    private const float RowTop = 64;
    private const float RowButton = 90;
    private const float HomeX = 180;
    private const float RestartX = HomeX + RowButton + 14;

    /// <summary>The caption stands below the row of buttons.</summary>
    private const float CaptionTop = RowTop + RowButton + 6;

    /// <summary>Heavy enough that a big ball's burst scatters its balls rather than shooting them away.</summary>
    private const float BallMass = 20;

    public static Template Build(string table)
    {
        var camera = Stage.FlatCamera(HalfHeight, Sky.Lighter(0.25f)).With(new CamAdjust());
        var manager = new GameMgr
        {
            levelTextAsset = new TextAsset(table),
            cameraInitPosY = 0,
            thicknessScale = 0.07f,
            uvScale = new Vector2(1, 0.4f),
            inContainerRadius = 0.4f,
            outContainerRadius = 0.45f,
            mainCamera = camera.RequireComponent<Camera>(),
            lineMat = Looks.Grey,
            punctureColorList =
            [
                .. Looks.Balls.Select(ball => new PunctureColor
                {
                    centerColor = ball.Color,
                    outColor = ball.Color.Lighter(0.4f),
                }),
            ],
        };
        var view = new LevelView();
        var hud = Screen(view);
        manager.levelView = view;
        return new Template("GameMgr")
            .With(manager, new StaticPool())
            .WithChildren(camera, Stage.Sun(), Factory(), Sound(), hud);
    }

    private static Template Factory()
    {
        var ball = new Template("Ball")
            .Inactive()
            .With(
                new Body2D { Mass = BallMass },
                new CircleCollider2D { Radius = 0.4f },
                new MeshRenderer(Looks.Ball, Looks.Balls[0]),
                new AshCtrl()
            );
        var trail = new TrailRenderer
        {
            StartWidth = 0.5f,
            EndWidth = 0.1f,
            Lifetime = 0.2f,
            SharedMaterial = Looks.Trail,
        };
        var trigger = new BallTrigger { trailRenderer = trail };
        ball.With(trigger, trail);
        (trigger.meshRenderer, trigger.circleCollider2D, trigger.ashCtrl) = (
            ball.RequireComponent<MeshRenderer>(),
            ball.RequireComponent<CircleCollider2D>(),
            ball.RequireComponent<AshCtrl>()
        );
        var factory = new BallFac
        {
            scaleList = [0.5f, 0.56f, 0.62f],
            matList = [.. Looks.Balls],
            ballPrefab = ball,
        };
        return new Template("Balls").With(factory).WithChildren(ball);
    }

    private static Template Sound()
    {
        var voice = new Template("Voice").Inactive().With(new SoundSource { PlayOnEnable = false });
        return new Template("Sound")
            .With(
                new SoundMgr
                {
                    soundEffectPrefab = voice,
                    audioClipList =
                    [
                        Sounds.Whoosh,
                        Sounds.Break,
                        Sounds.Coin,
                        Sounds.Win,
                        Sounds.Lose,
                        Sounds.Click,
                        Sounds.Pop,
                        Sounds.Place,
                        Sounds.Scrub,
                        Sounds.Hit,
                    ],
                    audioTimeList = [0, 0.1f, 0.05f, 0, 0, 0.08f, 0.08f, 0.08f, 0.3f, 0.1f],
                }
            )
            .WithChildren(voice);
    }

    private static Template Screen(LevelView view)
    {
        var caption = Ui.Title("Level", "Level-1", 48).Stretch();
        // The camera carries each stage's box up past the caption; the plate keeps the caption readable in front of it.
        var plate = Ui.Box("CaptionPlate", Navy)
            .Pin(Alignment.Top, (0, -CaptionTop), (CaptionWidth, CaptionHeight))
            .WithChildren(caption);
        var back = Ui.IconButton("Back", Icons.Home, Slate)
            .Pin(Alignment.TopLeft, (HomeX, -RowTop), (RowButton, RowButton));
        var restart = Ui.IconButton("Restart", Icons.Restart, Orange)
            .Pin(Alignment.TopLeft, (RestartX, -RowTop), (RowButton, RowButton));
        (view.levelTxt, view.backBtn, view.restartBtn) = (
            caption.RequireComponent<Label>(),
            back.RequireComponent<Button>(),
            restart.RequireComponent<Button>()
        );
        var hint = Ui.Hint("Hint", HowToPlay);
        hint.With(new RopeHint { label = hint.Child("Text").RequireComponent<Label>() });
        return Ui.Screen("Hud", HudOrder).With(view).WithChildren(plate, back, restart, hint);
    }
}
