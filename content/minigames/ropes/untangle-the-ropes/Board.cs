/*
 * Assembles the template that the rope games share, with the variant's name, reel speed, hangers,
 * hint line and extra components passed in. Game creates one VodiveVirovaGame, fills its manager
 * fields while attaching the same objects to the root, then lets the two Menus builders fill in
 * the menu fields. The camera, scenery, holders for plugs and hangers, and the HUD become children
 * of that root. Table is built apart from it and gives the collider that matches the drawn table
 * top in width and depth.
 */
using VodiveVirovaMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheRopes;

/// <summary>The game's template: the play controller and its managers on the root, the stage, and the two menus.</summary>
public static class Board
{
    /// <summary>The plain game's line on how to play; the doll game has its own.</summary>
    public const string HowToPlay =
        "Tap a plug to lift it, then tap an empty slot. Free every rope before the moves run out.";

    private const int HudOrder = 10;

    /// <summary>Three lines of the hint: a rule and how to play beside it.</summary>
    private const float HintHeight = 130;
    /// <summary>
    /// Negative because offsets from the top edge run downwards; the moves counter and its label
    /// subtract a further 90 and 150 to stack under the level's name.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 20);

    /// <summary>Far enough back that the widest row of slots shows whole on a portrait screen.</summary>
    private static readonly Vector3 CameraAt = new(0, 2.35f, -8.4f);

    /// <param name="hangers">The hanger templates, by hanger ID.</param>
    /// <param name="howToPlay">The line on how to play that the level screen shows.</param>
    /// <param name="extra">What else the variant puts on the root.</param>
    public static Template Game(
        string name,
        float reelSpeed,
        IReadOnlyList<Template> hangers,
        string howToPlay,
        params Component[] extra
    )
    {
        // Made before the rest because the managers and both menus are stored in its fields as
        // they are built.
        var game = new VodiveVirovaGame();
        // This holder and the hangers' one are each used twice: a manager keeps a reference, and
        // the root takes the same object as a child at the end. Making a second template for
        // either use would leave the manager pointing outside the tree.
        var plugParents = new Template("PlugPlaces");
        var hangerParents = new Template("Hangers");
        var camera = Stage.Camera(CameraAt, (0, 2.1f, 1), 45, Sky.Lighter(0.35f));
        var places = new PlugPlacesManager { plugPlacePref = [Pieces.PlugPlace()], plugPlaceParents = plugParents };
        // Each assignment in this list is also an argument, so one object is both stored on the
        // game and attached to the root. A manager added without the assignment would leave its
        // field unset. The hangers keep their order here, since their place in the list is their
        // ID.
        var root = new Template(name)
            .With(
                game,
                game.gameController = new GameController
                {
                    _main = camera.RequireComponent<Camera>(),
                    _confettiTemplate = Effects.Confetti("Confetti", 0.5f).Inactive(),
                },
                game.levelsManager = new LevelsManager(),
                game.ropeManager = new RopeManager
                {
                    ropePref = [Pieces.Rope(reelSpeed)],
                    _materialRopeColors = Pieces.RopeColors,
                },
                game.plugPlacesManager = places,
                game.hangerManager = new HangerManager { _hangerPref = [.. hangers], hangerParents = hangerParents },
                game.lockManager = new LockManager
                {
                    locker = Pieces.Padlock(),
                    lockerParticle = Effects.Burst("Opened", Gold, 0.6f),
                },
                game.ropeLayers = new RopeLayers(),
                new AudioManager()
            )
            .With(extra);
        var hud = Ui.Screen("Hud", HudOrder);
        var (editor, _) = EditorScreen.Build();
        // These calls do more than return templates: each also stores its menu on the game, so
        // both are needed even though the root is already built.
        var (main, wellDone) = (Menus.Main(game, howToPlay), Menus.WellDone(game));
        hud.WithChildren(main, wellDone, editor);
        return root.WithChildren(camera, Stage.Sun(48, 20), Backdrop(), plugParents, hangerParents, hud);
    }

    /// <summary>
    /// The thin darker slab spans heights -0.14 to -0.06 and so covers the top of the wooden block,
    /// which ends at -0.12. The collider in Table reaches up to 0, a little above what is drawn.
    /// </summary>
    private static Template Backdrop() =>
        new Model()
            .Box((9, 9, 0.3f), Sky.Lighter(0.1f), at: (0, 2.5f, 3.4f))
            .Box((6, 0.4f, 3.6f), Wood, at: (0, -0.32f, 1.2f))
            .Box((6.2f, 0.08f, 3.8f), Wood.Darker(0.2f), at: (0, -0.1f, 1.2f))
            .ToTemplate("Backdrop");

    /// <summary>
    /// The table as the ropes meet it, level with the slots' tops, so that no rope slips under another's plug and
    /// round its end.
    /// </summary>
    public static Template Table() =>
        new Template("Table")
            .OnLayer(Pieces.StopLayer)
            .At(0, -0.2f, 1.2f)
            .With(new BoxCollider { Size = new(6.2f, 0.4f, 3.8f) });

    /// <summary>The level screen and the result banner.</summary>
    private static class Menus
    {
        public static Template Main(VodiveVirovaGame game, string howToPlay)
        {
            // Created ahead of its widgets because the Play button needs it as the target of its
            // call; its own references are filled in once they exist.
            var menu = new MenuMain();
            var level = Ui.Title("Level", "Level 1", 52).Pin(Alignment.Top, (0, BelowTopBar), (420, 80));
            var moves = Ui.Counter("Moves", Icons.Undo, "5").Pin(Alignment.Top, (0, BelowTopBar - 90));
            var movesLabel = Ui.Title("MovesLabel", "Moves", 28).Pin(Alignment.Top, (0, BelowTopBar - 150), (300, 40));
            var play = Ui.Button("Play", "Play", Green, 44)
                .Pin(Alignment.Centre, (0, 0), (320, 120))
                .Calling(menu, nameof(MenuMain.PlayGame));
            var hint = Ui.Hint("Hint", howToPlay).Pin(Alignment.Bottom, (0, 50), (640, HintHeight));
            // Shares the bottom of the screen with the ordinary hint, 12 up against 50 and equally
            // tall, so the two would overlap if shown together. It starts inactive, and
            // HintGivesWay below receives the hint along with both notes.
            var crossed = Ui.Hint("HomeButCrossed", LevelRules.HomeButCrossed)
                .Pin(Alignment.Bottom, (0, 12), (640, HintHeight))
                .Inactive();
            // Starts with empty text, unlike the note above, and is handed to its component
            // together with the rope colour names.
            var waiting = Ui.Hint("UncrossedButWaiting", "")
                .Pin(Alignment.Bottom, (0, 12), (640, HintHeight))
                .Inactive();
            // Only the Play button sits in the sliding panel, so moving the panel leaves the
            // level, the moves and the hints where they are.
            var panel = new Template("Start").With(new LayoutRect()).Stretch().WithChildren(play);
            var slide = new MenuComponent
            {
                _openedPos = Vector2.Zero,
                _closedPos = new(0, -1400),
                _subPos = new(0, -700),
            };
            // The slide is attached to the panel and then given that panel's own LayoutRect, which
            // must already be there for RequireComponent to find it.
            panel.With(slide);
            slide._rectTransform = panel.RequireComponent<LayoutRect>();
            var veil = Ui.Veil("Background", 0.35f).Inactive();
            (menu._currentLevelText, menu._currentNumberOfStepsText, menu._bg, menu._hintText) = (
                level.RequireComponent<Label>(),
                moves.Part<Label>("Text"),
                veil.RequireComponent<Image>(),
                hint.Part<Label>("Text")
            );
            menu._menuComponents = [slide];
            game.menuMain = menu;
            return new Template("MenuMain")
                .With(new LayoutRect())
                .Stretch()
                .With(
                    menu,
                    new HomeButCrossedNote { note = crossed },
                    new UncrossedButWaitingNote { note = waiting, colourNames = Pieces.RopeColourNames },
                    new HintGivesWay { hint = hint, notes = [crossed, waiting] }
                )
                .WithChildren(veil, level, moves, movesLabel, crossed, waiting, hint, panel);
        }

        public static Template WellDone(VodiveVirovaGame game)
        {
            var menu = new MenuWellDone();
            var banner = Ui.Title("Banner", "Win", 80).Pin(Alignment.Centre, (0, 200), (600, 120));
            var next = Ui.Button("Next", "Next", Green)
                .Pin(Alignment.Centre, (0, -40))
                .Calling(menu, nameof(MenuWellDone.GetReward));
            // Banner and button share one inactive parent, so activating it brings up both at
            // once.
            var widgets = new Template("Widgets")
                .With(new LayoutRect())
                .Stretch()
                .WithChildren(banner, next)
                .Inactive();
            // Kept outside the widgets, so it has to be activated separately from them.
            var veil = Ui.Veil("Background", 0).Inactive();
            (menu.components, menu.bannerWellDoneText, menu._bg) = (
                widgets,
                banner.RequireComponent<Label>(),
                veil.RequireComponent<Image>()
            );
            game.menuWellDone = menu;
            return new Template("MenuWellDone").With(new LayoutRect()).Stretch().With(menu).WithChildren(veil, widgets);
        }
    }
}
