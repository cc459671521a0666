/*
 * Assembles the whole playing field of the block game and wires its controllers. The parts are
 * made first and kept in variables, since the tree and the controllers must share the same
 * objects. The tree is then put together, and last the controllers are added to the root with
 * their references. Widgets in the panel are found by path, so the names used in Panel and the
 * paths here have to change together.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SlideTheBlocks;

/// <summary>The level template: camera, board, block templates, the panel and the controllers that play it.</summary>
internal static class Map
{
    /// <summary>
    /// Taken from the game's own constants, so that the board, the warning and the overlay are
    /// drawn for the same number of cells that the rules use.
    /// </summary>
    private const int Columns = GameController.WIDTH_BOARD_1;
    private const int Rows = GameController.HEIGHT_BOARD_1;

    /// <summary>With a 16:9 portrait screen the camera shows 17 units top to bottom.</summary>
    private const float SizeCamera = 4.78f;

    /// <summary>
    /// Cells are centred on whole numbers, so eight columns run from x = 0 to 7 and 3.5 is their
    /// middle.
    /// </summary>
    private static readonly Vector3 CameraAt = new(3.5f, 4.6f, -10);

    /// <summary>Six block colours, then the rainbow block's.</summary>
    private static readonly Color[] BlockColors = [Red, Blue, Yellow, Green, Purple, Orange, White];

    /// <summary>
    /// The method shares its name with the type it returns; new Template still means the type,
    /// because methods are ignored where a type is expected.
    /// </summary>
    public static Template Template(TextAsset table)
    {
        // SizeCamera is half the visible width, and 1.78 is about 16 / 9, which turns it into half
        // the height: 4.78 * 1.78 = 8.5, or 17 units in all.
        var camera = Stage.FlatCamera(SizeCamera * 1.78f, Sky).At(CameraAt);
        var background = Backdrop.Build(CameraAt);
        var panel = Panel.Screen();
        // Blocks are listed by width from 1 to 5, so index 0 holds width 1. The ghosts below
        // follow the same order.
        var blocks = Enumerable.Range(1, 5).Select(Pieces.Block).ToList();
        var guide = Pieces.MoveGuide();
        var warning = Pieces.Warning(Columns, Rows);
        var container = new Template("Blocks");
        var combo = Pieces.ComboText();
        var ghosts = Enumerable.Range(1, 5).Select(Pieces.Ghost).ToList();
        // At -1.5 the hand is nearer to the camera than the ghost frames, whose bars lie at -0.5.
        var hand = Pieces.Hand().At(0, 0, -1.5f);
        var sword = Pieces.Sword();
        var hammer = Pieces.Hammer();
        var selecting = Pieces.BoosterOverlay(Columns, Rows);
        // The block templates are hidden through their inactive parent and are not inactive
        // themselves, while Blocks starts empty as the container given to BlockController.
        var root = new Template("Map").WithChildren(
            camera,
            background,
            Stage.Sun(pitch: 35, yaw: -25),
            Pieces.BoardPicture(Columns, Rows).As(out var board),
            container,
            new Template("Block Templates").WithChildren(blocks).Inactive(),
            guide,
            warning,
            new Template("Combo").WithChildren(combo),
            new Template("Guide").WithChildren([.. ghosts, hand]),
            new Template("Booster Effects").WithChildren(sword, hammer, selecting),
            panel,
            Sound(),
            new Template("Tables").With(new StaticPool { mLevelObj = table })
        );
        // This needs both the camera and the background, so it is added to the camera only after
        // they exist.
        var cameraSize = new CameraSize
        {
            sizeCamera = SizeCamera,
            cameraObj = camera.RequireComponent<Camera>(),
            backGround = background.Transform,
        };
        camera.With(cameraSize);
        // The paths also reach parts that start inactive, such as Boosters, Success and Fail. The
        // exclamation marks only quiet the compiler: if Find gives null after a renaming, building
        // the level fails there. In BoosterController the hints and the buttons run in the same
        // order: hammer with one block, sword with one row, move with the moved block. The curve
        // rises to 1.08 at 0.7 and settles at 1, a small overshoot.
        root.With(
            new BlockController
            {
                blocks = [.. blocks],
                colors = [.. BlockColors],
                blockContainer = container.Transform,
            },
            new PlayingController
            {
                GameCamera = camera.RequireComponent<Camera>(),
                process = panel.Part<Image>("Top/Progress/Fill"),
                level = panel.Part<Label>("Top/Level/Value"),
                bestScoreText = panel.Part<Label>("Top/Target/Value"),
                currentScoreText = panel.Part<Label>("Top/Score/Value"),
                anicurve = Curve.Smooth((0, 0), (0.7f, 1.08f), (1, 1)),
                warningArea8x10 = warning,
                MoveGuide = guide,
            },
            new GameController
            {
                btn_home = panel.Part<Button>("Home"),
                btn_reset = panel.Part<Button>("Restart"),
                img_win = panel.Transform.Find("Success")!.Owner,
                img_fail = panel.Transform.Find("Fail")!.Owner,
                board8x8 = board,
                buttonsDisable = [panel.Part<Button>("Restart")],
            },
            new BoosterController
            {
                hintInfors =
                [
                    new HintInfor { boosterType = BoosterType.ONE_BLOCK_DESTROY },
                    new HintInfor { boosterType = BoosterType.ONE_ROW_DESTROY },
                    new HintInfor { boosterType = BoosterType.CUSTOM_MOVE_BLOCK },
                ],
                rectButtonsBooster =
                [
                    panel.Part<Button>("Boosters/Hammer"),
                    panel.Part<Button>("Boosters/Sword"),
                    panel.Part<Button>("Boosters/Move"),
                ],
                boardBoosterSelectedBlock = selecting,
                hammerObj = hammer,
                swordObj = sword,
                mainCamera = camera.RequireComponent<Camera>(),
            },
            new TutorialManager { handObject = hand, ghosts = [.. ghosts] },
            new ComboTextEffect { textEffectPrefab = combo, scoreText = panel.Part<Label>("Points") },
            new RainbowHint { hint = panel.Part<Label>("Hint/Text") }
        );
        return root;
    }

    /// <summary>
    /// The source is made in the first With so that the controller in the second can refer to it.
    /// It has no clip of its own and stays silent when enabled; the clips are held by the
    /// controller.
    /// </summary>
    private static Template Sound() =>
        new Template("Sound")
            .With(new SoundSource { PlayOnEnable = false }, out var source)
            .With(
                new SoundController
                {
                    audioSound = source,
                    button = Sounds.Click,
                    clipGameOver = Sounds.Lose,
                    clipGameWin = Sounds.Win,
                    clipExplosion = Sounds.Explosion,
                    clipBlockBroken = Sounds.Break,
                    clipBlockPlace = Sounds.Place,
                    clipBlockMiss = Sounds.Wrong,
                }
            );
}
