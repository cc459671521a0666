/*
 * Builds the main screen of the marble shooter and joins its parts. Build makes the board and the
 * figures first, because the level controller needs the view and the hud that they hand back
 * through out parameters. Dialogs then adds the pause dialog to those same figures. Wired is a
 * separate step on the finished tree: it looks up the dialog's buttons by path and ties them to
 * the controller on the root.
 */
using xq.MiniGameBase;

namespace Krin.Content.Marbles;

/// <summary>The marble shooter's main screen: the board, its camera, the figures, the pause dialog and the sound.</summary>
internal static class MainScreen
{
    private const float BoardHalfHeight = 6.4f;
    /// <summary>
    /// Shared by the matching bursts and the puff of a falling ball, so both keep the same size.
    /// </summary>
    private const float BurstSize = 0.55f;
    private const int HudOrder = 10;
    /// <summary>
    /// Above HudOrder, so the pause dialog and its veil cover the figures.
    /// </summary>
    private const int DialogOrder = 20;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public const string HowToPlay =
        "Drag to aim and let go to shoot. Three of a colour vanish. Tap the shooter to swap.";

    /// <summary>Says what the skull's figure counts, and when it loses, for as long as the level is played.</summary>
    public static readonly string FallenCaption = $"Lose at {MarbleBoard.FallsToLose} in a hole";

    /// <summary>
    /// Returns the tree with its buttons not yet tied to anything; that is left to Wired. The music
    /// controller is both a field of the level and a component on the root, and it is one and the
    /// same object.
    /// </summary>
    public static Template Build()
    {
        var board = Board(out var view);
        var hud = Hud(out var figures);
        var level = new MarbleLevel
        {
            view = view,
            hud = figures,
            music = Sound(),
        };
        return new Template("Shoot the Marbles").With(level, level.music).WithChildren(board, hud, Dialogs(figures));
    }

    /// <summary>
    /// Hands back the view as well as the template, since the level controller needs a reference to
    /// it.
    /// </summary>
    private static Template Board(out BoardView view)
    {
        var camera = Stage.FlatCamera(BoardHalfHeight, Palette.Leaf, "Board Camera");
        // The orders stack shadow, turret and balls as 6, 7 and 8. The turret's pivot is the
        // centre of its round base, so Next at (0, 0) sits there. The mouth is 68 pixels higher at
        // 128 a unit, about 0.53, close to Loaded at 0.56. Redrawing the turret means checking
        // both places.
        var shooter = MarbleArt
            .Shooter.ToTemplate("Shooter", order: 7)
            .WithChildren(
                MarbleArt.Shadow.ToTemplate("Shadow", order: 6).At(0.08f, -0.1f).Scaled(1.2f),
                new Template("Loaded").With(new SpriteRenderer { SortingOrder = 8 }).At(0, 0.56f),
                new Template("Next").With(new SpriteRenderer { SortingOrder = 8 }).At(0, 0).Scaled(0.6f)
            );
        // Sprites and bursts are both made from MarbleArt.BallColours in its order, so one colour
        // index fits both lists. The two balls of the shooter are found by their part names, which
        // must match those given above.
        view = new BoardView
        {
            boardCamera = camera.RequireComponent<Camera>(),
            ballSprites = MarbleArt.Balls(),
            holeSprite = MarbleArt.Hole,
            gateSprite = MarbleArt.Gate,
            trackColour = Palette.Sand,
            edgeColour = Palette.Earth,
            shooter = shooter.Transform,
            loadedBall = shooter.Part<SpriteRenderer>("Loaded"),
            nextBall = shooter.Part<SpriteRenderer>("Next"),
            bursts = [.. MarbleArt.BallColours.Select(colour => Effects.Burst("Burst", colour, BurstSize).Ending())],
            fallEffect = Effects.Puff("Fall", Palette.Ink, BurstSize).Ending(),
        };
        // The meadow goes behind the rest both by its order of -10 and by its depth of 1.
        return new Template("Board")
            .With(view)
            .WithChildren(camera, MarbleArt.Meadow.ToTemplate("Meadow", order: -10).At(0, 0, 1), shooter);
    }

    /// <summary>
    /// Collects the labels that change during play into the MarbleHud. The caption under the skull
    /// is not among them, as its text is fixed by FallenCaption.
    /// </summary>
    private static Template Hud(out MarbleHud figures)
    {
        var level = Ui.Title("Level", "Level 1", 40).Pin(Alignment.Top, (0, BelowTopBar), (400, 60));
        var score = Ui.Counter("Score", Icons.Star).Pin(Alignment.Top, (0, BelowTopBar - 80), (200, 60));
        var fallen = Ui.Counter("Fallen", Icons.Skull, "0/5").Pin(Alignment.TopRight, (-30, BelowTopBar - 10));
        // Pinned 64 below the skull's counter and right-aligned at the same margin of 30, so the
        // two read as one block.
        var fallenCaption = Ui.Title("Fallen Caption", FallenCaption, 26, alignment: Alignment.Right)
            .Pin(Alignment.TopRight, (-30, BelowTopBar - 74), (300, 36));
        var hint = Ui.Hint("Hint", HowToPlay);
        figures = new MarbleHud
        {
            levelText = level.RequireComponent<Label>(),
            scoreText = score.Part<Label>("Text"),
            fallenText = fallen.Part<Label>("Text"),
            hint = hint,
        };
        return Ui.Screen("Hud", HudOrder).With(figures).WithChildren(level, score, fallen, fallenCaption, hint);
    }

    /// <summary>
    /// Needs the figures that Hud made, because it stores the dialog in them; Hud therefore has to
    /// run first.
    /// </summary>
    private static Template Dialogs(MarbleHud figures)
    {
        // The whole group starts inactive, veil included, so switching the one object shows or
        // hides all of it. The veil precedes the panel so that it lies behind it. The buttons are
        // 130 apart: 60, -70 and -200.
        var pause = Ui.Group(
                "Pause Dialog",
                Ui.Veil("Veil"),
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, size: (520, 560))
                    .WithChildren(
                        Ui.Title("Title", "Paused", 56).Pin(Alignment.Top, (0, -60), (480, 80)),
                        Ui.Button("Continue", "Continue").Pin(Alignment.Centre, (0, 60)),
                        Ui.Button("Replay", "Replay", Palette.Blue).Pin(Alignment.Centre, (0, -70)),
                        Ui.Button("Menu", "Menu", Palette.Orange).Pin(Alignment.Centre, (0, -200))
                    )
            )
            .Inactive();
        figures.pauseDialog = pause;
        return Ui.Screen("Dialogs", DialogOrder).WithChildren(pause);
    }

    /// <summary>
    /// The dialog's buttons call the level controller, which the root carries. The screen has no pause button of its
    /// own: the host's pause reaches the entry, which opens the dialog.
    /// </summary>
    public static Template Wired(Template root)
    {
        // The path below starts at the root and uses the names given in Dialogs; a button, panel
        // or screen renamed there must be renamed here too. The methods are named through nameof,
        // so renaming one cannot leave an old string behind.
        var level = root.RequireComponent<MarbleLevel>();
        foreach (
            var (button, method) in new[]
            {
                ("Continue", nameof(MarbleLevel.ContinueClicked)),
                ("Replay", nameof(MarbleLevel.ReplayClicked)),
                ("Menu", nameof(MarbleLevel.MenuClicked)),
            }
        )
            root.Child($"Dialogs/Pause Dialog/Panel/{button}").Calling(level, method);
        // The same root that came in, changed in place and returned so that calls can be chained.
        return root;
    }

    /// <summary>
    /// One music track and eight effects, each clip paired with a name. The names are plain
    /// strings, so nothing here checks them against the code that asks for a sound.
    /// </summary>
    private static MusicController Sound() =>
        new()
        {
            BGM = [Item("music", Music.Cheerful)],
            FX =
            [
                Item("click", Sounds.Click),
                Item("shoot", Sounds.Whoosh),
                Item("insert", Sounds.Place),
                Item("match", Sounds.Match),
                Item("combo", Sounds.PowerUp),
                Item("fall", Sounds.Fall),
                Item("win", Sounds.Magic),
                Item("lose", Sounds.Wrong),
            ],
        };

    private static SoundItem Item(string name, SoundClip clip) => new() { Name = name, audioClip = clip };
}
