/*
 * Builds the game's scene template by making components in code and assigning the references
 * between them. Root creates the UIManager and LevelEnter first and passes those two instances to
 * Hud, which fills their fields while it lays out the interface; the same instances are then
 * attached to the root beside the other managers. Tables wraps the generated CSV texts as assets,
 * Pools makes a keyed pool for each reusable object, and Sound lists the clips by name. Pool keys,
 * sound names and the names of template parts are plain strings, so a rename has to be made
 * wherever the string is used.
 */
using IxShadowTrick;
using RuzoZoDuza;
using xq.MiniGameBase;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheArmy;

/// <summary>The level's template: its managers, the camera and light, the pools, the tables and the interface.</summary>
internal static class MainScene
{
    public const string HowToPlay =
        "Drag from your soldier through the boxes to change its number, then beat the enemy's.";

    /// <summary>
    /// Passed to the flat camera as its extent; objects placed in scene units, such as the confetti
    /// at height 2.4, are positioned against this view and not against the HUD's layout.
    /// </summary>
    private const float CameraHalfHeight = 6.4f;
    private const int HudOrder = 10;
    /// <summary>
    /// Negative because elements pinned to the top edge move down with a falling y. The title,
    /// number, restart and hint button build on it, so they shift together if the bar's height
    /// changes.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Root()
    {
        // The camera is made before the manager, which needs its Camera component, and the same
        // template becomes a child of the root below.
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky.Lighter(0.2f)).With(new CameraUnit());
        var outline = new Material(Shader.Lit) { Name = "Army Outline", Color = Gold.Lighter(0.4f) };
        var manager = new GameManager
        {
            mainCamera = camera.RequireComponent<Camera>(),
            outlineMaterial = outline,
            notOutlineMaterial = Model.Matte,
            music = Sound(),
        };
        // Both must exist before Hud runs, since Hud writes into their fields. Attaching other
        // instances to the root would leave the attached ones without their references.
        var ui = new UIManager();
        var level = new LevelEnter();
        var hud = Hud(ui, level);
        // The sound controller made inside the manager's initialiser is attached here too, so the
        // manager's field and the component on the root are one object.
        return new Template("MainScene")
            .With(
                level,
                manager,
                manager.music,
                new DrawManager { rayCastInterDis = 12 },
                ui,
                new BattleManager(),
                Tables()
            )
            .WithChildren(camera, Stage.Sun(pitch: 35, yaw: 25), Pools(), hud);
    }

    /// <summary>
    /// The class is written as DrawTheArmy.Tables because inside this type the plain name means
    /// this method. Both arrays follow the order of LevelMaker.All, so the same index gives the
    /// grid and the hint of one level; filtering or sorting just one of them would pair a level
    /// with another's hint.
    /// </summary>
    private static CSVManager Tables() =>
        new()
        {
            levelConfigCSV = new TextAsset(DrawTheArmy.Tables.Levels()),
            NumericalItemsComparisonCSV = new TextAsset(DrawTheArmy.Tables.Codes()),
            CharacterNameModelComparisonCSV = new TextAsset(DrawTheArmy.Tables.Models()),
            GameConfigCSV = new TextAsset(DrawTheArmy.Tables.Settings()),
            langCSV = new TextAsset(DrawTheArmy.Tables.Language()),
            levelDrawAreaCSV = [.. LevelMaker.All.Select(plan => new TextAsset(plan.DrawAreaCsv()))],
            levelHintCSV = [.. LevelMaker.All.Select(plan => new TextAsset(plan.HintCsv()))],
        };

    /// <summary>
    /// Each key names both the child template and the pool on it. The fork is two thin bars at one
    /// centre, turned 40 degrees either way, which makes a cross.
    /// </summary>
    private static Template Pools()
    {
        (string Key, Template Made)[] pools =
        [
            ("DrawBox", Board.Box()),
            ("UpgradeEffect", Effects.Sparkle("Upgrade", Gold, 1.2f, loops: true)),
            ("HitEffect", Effects.Burst("Hit", White, 0.8f)),
            ("TailGas", Effects.Trail("Dust", Sand, 0.5f)),
            (
                "Fork",
                new Model()
                    .Box((0.08f, 0.5f, 0.08f), Slate, (0, 0.25f, 0), (0, 0, 40))
                    .Box((0.08f, 0.5f, 0.08f), Slate, (0, 0.25f, 0), (0, 0, -40))
                    .ToTemplate("Fork")
            ),
        ];
        return new Template("Pools")
            .With(new ObjectPoolManager { registersAtCreation = true })
            .WithChildren(
                pools.Select(pool =>
                    new Template(pool.Key).With(new GlimmetObjectPool { key = pool.Key, Object = pool.Made })
                )
            );
    }

    /// <summary>
    /// "Shot", "Magic" and "Explosion" are also the attackAudio values that Units sets on its
    /// attacks, so those names have to stay equal in both places.
    /// </summary>
    private static MusicController Sound() =>
        new()
        {
            BGM = [Item("music", Music.Battle)],
            FX =
            [
                Item("Draw", Sounds.Pop),
                Item("LostDraw", Sounds.Click),
                Item("Run", Sounds.Step),
                Item("MeleeAttack", Sounds.Clang),
                Item("Shot", Sounds.Shot),
                Item("Magic", Sounds.Magic),
                Item("Explosion", Sounds.Explosion),
                Item("PlayerDie", Sounds.Fall),
                Item("EnemyDie", Sounds.Hit),
                Item("Victory", Sounds.Win),
                Item("Fail", Sounds.Lose),
            ],
        };

    private static SoundItem Item(string name, SoundClip clip) => new() { Name = name, audioClip = clip };

    /// <summary>
    /// Makes the elements first, then takes their components into ui and level, and returns just
    /// the template: the filled fields are its second result.
    /// </summary>
    private static Template Hud(UIManager ui, LevelEnter level)
    {
        // Again shares the top row with the level and the hint, above the board: below it, the enemy stands where any
        // level puts it, and its strength must stay in sight through the fight.
        var title = Ui.Title("Level", "Level", 40).Pin(Alignment.Top, (-135, BelowTopBar), (200, 60));
        var number = Ui.Title("Number", "1", 48, Gold).Pin(Alignment.Top, (-42, BelowTopBar), (120, 60));
        // Starts hidden. Its caption is a child named "Text", which is how the label is fetched
        // for restartBtnText.
        var restart = Ui.Button("Restart", "Again", Orange, 32)
            .Pin(Alignment.TopRight, (-150, BelowTopBar + 6), (170, 84))
            .Inactive();
        var hint = HintButton(ui);
        var hand = Ui.Picture("Hand", Skin.Hand).Pin(Alignment.Centre, (0, 0), (110, 110));
        var words = Ui.Text("Words", "", 34, White).Pin(Alignment.Bottom, (0, 190), (660, 90));
        var tutorial = new Template("Tutorial").With(new LayoutRect()).Stretch().WithChildren(words, hand);
        // An empty 200 by 200 rectangle that serves as the veil's window: BlackBG holds its
        // LayoutRect, and it is also a child of the veil.
        var window = new Template("Window").With(new LayoutRect { SizeDelta = new Vector2(200) });
        var maskVeil = Ui.Veil("BlackBG", 0.55f)
            .With(new BlackBG { window = window.RequireComponent<LayoutRect>() })
            .WithChildren(window)
            .Inactive();
        var howTo = Ui.Hint("HowTo", HowToPlay).Pin(Alignment.Bottom, (0, 16), (640, 84));
        // Placed in scene units with At, not pinned to an edge, so it goes beside the screen in
        // the returned template and not among the screen's children.
        var confetti = Effects.Confetti("Confetti", 1.4f).At(1, 2.4f, -2).Inactive();
        (ui.levelTitle, ui.levelNumberText) = (title.RequireComponent<Label>(), number.RequireComponent<Label>());
        (ui.restartBtn, ui.restartBtnText) = (restart.RequireComponent<Button>(), restart.Part<Label>("Text"));
        (ui.tutorial, ui.tutorialHand, ui.tutorialText) = (
            tutorial,
            hand.RequireComponent<LayoutRect>(),
            words.RequireComponent<Label>()
        );
        ui.howToPlay = howTo;
        ui.confettiBlastRainbow = confetti;
        level.blackBG = maskVeil.RequireComponent<BlackBG>();
        var screen = Ui.Screen("Hud", HudOrder).WithChildren(maskVeil, title, number, restart, hint, tutorial, howTo);
        level.canvas = screen.RequireComponent<LayoutRect>();
        return new Template("Interface").WithChildren(screen, confetti);
    }

    /// <summary>
    /// The button carries three overlays: the star, the filling bar and the countdown. The star
    /// alone starts inactive, so the button first appears as still counting. The method also fills
    /// the hint fields of ui, so it has to run for the same manager that the root carries.
    /// </summary>
    private static Template HintButton(UIManager ui)
    {
        // The first text, "30s", agrees with the 30 that Tables.Settings writes for
        // unlockHintTime; change them together.
        var countdown = Ui.Box("Countdown", Ink.WithAlpha(0.9f))
            .Stretch(6)
            .WithChildren(Ui.Text("Seconds", "30s", 30, White).Stretch());
        var readying = Ui.Bar("Readying", Gold).Pin(Alignment.Bottom, (0, 6), (96, 22));
        var ready = Ui.Picture("Ready", Icons.Star, Gold).Pin(Alignment.Centre, (0, 0), (60, 60)).Inactive();
        var button = Ui.IconButton("HintButton", Icons.Question, Purple)
            .Pin(Alignment.TopRight, (-24, BelowTopBar), (110, 110))
            .With(new HintPanel())
            .WithChildren(ready, readying, countdown);
        ui.hintBtn = button.RequireComponent<Button>();
        ui.countdownBG = countdown.RequireComponent<Image>();
        // Takes the bar's "Fill" part and not the whole bar, so the frame around it is left alone.
        ui.readyingBG = readying.Part<Image>("Fill");
        ui.readyBG = ready.RequireComponent<Image>();
        ui.hintText = countdown.Part<Label>("Seconds");
        ui.hintPanel = button.RequireComponent<HintPanel>();
        return button;
    }
}
