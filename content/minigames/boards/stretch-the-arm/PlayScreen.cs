using ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>The play screen: the board on which a level is laid, the level's number, the hint and the buttons.</summary>
internal static class PlayScreen
{
    public const string HowToPlay =
        "Drag to stretch the thief's arm to the loot. It bends round crates; keep it off guards and traps.";

    public const string GiveUpQuestion = "Give up this level?";

    /// <summary>Said beside the countdown while the hint button is greyed.</summary>
    public const string CountdownWords = "Hint in";

    private const float CountdownWordsWidth = 110;

    private const float CameraHalfHeight = 6.4f;
    private const int BoardOrder = 5;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float ArmPieceWidth = 18;
    private const float ButtonsIn = 20;
    private const float ButtonsApart = 110;
    private const float CountdownBeside = 130;
    private const float BottomBarUp = 24;

    /// <summary>How far above the buttons' strip the hand's edge stays at the lowest.</summary>
    private const float ClearOfButtons = 10;
    private static readonly Vector2 TopBarSize = new(340, 90);
    private static readonly Vector2 BottomBarSize = new(680, 130);
    private static readonly Color BarTint = Palette.Ink.WithAlpha(0.45f);
    private const float LevelDigitsScale = 1.4f;
    private const float CountdownDigitsScale = 1.2f;
    private const float TipHandScale = 0.8f;
    private const float BlockedArrowSize = 56;

    /// <summary>Where a tens digit stands: left of the middle of the number, whose units step aside.</summary>
    private const float TensAt = -14;
    private static readonly Color TipHandTint = Palette.White.WithAlpha(0.75f);

    /// <summary>The camera, the board and the screen over it, with the game's parts set.</summary>
    public static Template[] Build(HandControl hand)
    {
        // The level's scene is put here, over the arm and under the hand.
        var scenes = Ui.Group("gameViewParent");
        var board = BuildBoard(hand, scenes);
        hand.reachFloor = BottomBarUp + BottomBarSize.Y + ClearOfButtons;
        var layer = new MainLayer { id = LayerId.MainLayer, gameViewParent = scenes.RequireComponent<LayoutRect>() };
        var main = Ui.Group("MainLayer").With(layer).WithChildren(BuildHud(layer));
        var layers = Ui.Group("LayerRoot", main, Splash());
        var dialogs = Ui.Group("DlgRoot");
        var screens = new UIManager
        {
            layerRoot = layers.RequireComponent<LayoutRect>(),
            dlgRoot = dialogs.RequireComponent<LayoutRect>(),
        };
        return
        [
            Stage.FlatCamera(CameraHalfHeight, Palette.Navy),
            Ui.Screen("Board", BoardOrder).WithChildren(board),
            Ui.Screen("UIManager", HudOrder).With(screens).WithChildren(layers, dialogs),
        ];
    }

    private static Template BuildBoard(HandControl hand, Template scenes)
    {
        var arm = Ui.Picture("Arm", ArmArt.ArmPiece)
            .Pin(Alignment.Centre, size: (ArmPieceWidth, 10))
            .With(new EdgeCollider2D { IsRewrittenEachStep = true })
            .With(new ArmTrigger())
            .Inactive();
        ((LayoutRect)arm.Transform).Pivot = new Vector2(0.5f, 0);
        arm.RequireComponent<Image>().PreserveAspect = false;
        var tipDot = Ui.Picture("Dot", ArmArt.TipDot).Pin(Alignment.Centre).Inactive();
        var tipHand = Ui.Picture("Hand", ArmArt.HandReach, TipHandTint)
            .Pin(Alignment.Centre)
            .Scaled(TipHandScale)
            .Inactive();
        // Crates and loot know the hand by its name; it reaches out at four fifths of its size.
        var handView = Ui.Picture("hand", ArmArt.HandOpen)
            .Pin(Alignment.Centre, (-4000, 0), (72, 72))
            .With(new CircleCollider2D { Radius = HandControl.HandRadius / HandControl.ReachingHandScale });
        var blockedArrow = Ui.Picture("BlockedArrow", Icons.Arrow, Palette.Yellow)
            .Pin(Alignment.Centre, size: (BlockedArrowSize, BlockedArrowSize))
            .Inactive();
        // The level's scene lays the arm under its thief and things; the hand goes over them.
        var pieces = Ui.Group("Pieces", arm, tipDot, tipHand);
        var field = Ui.Group("Field", pieces, scenes, handView, blockedArrow);
        hand.blockedArrow = blockedArrow.RequireComponent<Image>();
        (hand.board, hand.armPrefab) = (pieces.RequireComponent<LayoutRect>(), arm.RequireComponent<Image>());
        (hand.tipDotPrefab, hand.tipHandPrefab) = (tipDot.RequireComponent<Image>(), tipHand.RequireComponent<Image>());
        (hand.handObj, hand.handImgs) = (handView.RequireComponent<Image>(), [ArmArt.HandOpen, ArmArt.HandReach]);
        var floor = Ui.Picture("Floor", Art.Backdrop(Palette.Slate.Darker(0.1f), Palette.Navy)).Stretch();
        floor.RequireComponent<Image>().PreserveAspect = false;
        return Ui.Group("Room", floor, field);
    }

    /// <summary>The loading screen, hidden until shown: a title over a bar that fills.</summary>
    private static Template Splash()
    {
        var bar = Ui.Bar("LoadSlider", Palette.Gold, amount: 0).Pin(Alignment.Centre, (0, -80));
        var splash = new SplashLayer
        {
            id = LayerId.SplashLayer,
            loadSlider = bar.Transform.Find("Fill")!.Owner.GetComponent<Image>(),
        };
        var backdrop = Ui.Picture("Backdrop", Art.Backdrop(Palette.Slate, Palette.Navy)).Stretch();
        backdrop.RequireComponent<Image>().PreserveAspect = false;
        var title = Ui.Title("Title", "Stretch the Arm", 64).Pin(Alignment.Centre, (0, 60), (600, 100));
        return Ui.Group("SplashLayer", backdrop, title, bar).With(splash).Inactive();
    }

    private static Template[] BuildHud(MainLayer layer)
    {
        var (top, butom) = (TopBar(layer), BottomBar(layer));
        (layer.top, layer.butom) = (top, butom);
        var (howTo, giveUp) = (HowTo(), GiveUp(layer));
        (layer.howTo, layer.giveUp) = (howTo, giveUp);
        return [top, butom, howTo, giveUp];
    }

    /// <summary>What to do, under the level's number, until the finger first goes down.</summary>
    private static Template HowTo() =>
        Ui.Box("HowTo", Palette.Ink.WithAlpha(0.45f))
            .Pin(Alignment.Top, (0, BelowTopBar - TopBarSize.Y - 16), (640, 100))
            .WithChildren(Ui.Text("Text", HowToPlay, 28, Palette.White).Stretch(14).Fitting(20));

    /// <summary>The question that the give-up button asks before the level is given up.</summary>
    private static Template GiveUp(MainLayer layer)
    {
        var question = Ui.Title("Text", GiveUpQuestion, 40).Pin(Alignment.Top, (0, -40), (440, 70));
        var yes = Ui.Button("GiveUp", "Give up", Palette.Red, 34)
            .Pin(Alignment.Bottom, (-115, 36), (210, 96))
            .Calling(layer, nameof(MainLayer.OnClickGiveUp));
        var no = Ui.Button("KeepPlaying", "Play on", Palette.Green, 34)
            .Pin(Alignment.Bottom, (115, 36), (210, 96))
            .Calling(layer, nameof(MainLayer.OnClickKeepPlaying));
        var panel = Ui.Box("Panel", Palette.Navy.WithAlpha(0.95f))
            .Pin(Alignment.Centre, size: (500, 260))
            .WithChildren(question, yes, no);
        return Ui.Veil("GiveUpVeil", 0.5f).WithChildren(panel).Inactive();
    }

    /// <summary>The level's word and number on a dark strip, under the launcher's corner buttons.</summary>
    private static Template TopBar(MainLayer layer)
    {
        // The word ends a space short of where the number starts, which is where a tens digit stands.
        var level = Ui.Title("Level", "Level", 48, alignment: Alignment.Right)
            .Pin(Alignment.Centre, (-61, 0), (200, 70));
        var (levelNumber, levelDigits) = Number("LevelNumber", LevelDigitsScale, TensAt);
        levelNumber.Pin(Alignment.Centre, (90, -6), (60, 40));
        layer.numImages = levelDigits;
        return Ui.Box("top", BarTint).Pin(Alignment.Top, (0, BelowTopBar), TopBarSize).WithChildren(level, levelNumber);
    }

    /// <summary>The buttons on a dark strip along the bottom: restart and give up, or next after a win, and the hint.</summary>
    private static Template BottomBar(MainLayer layer)
    {
        var refresh = Ui.IconButton("Refresh", Icons.Restart, Palette.Orange)
            .Pin(Alignment.Left, (ButtonsIn, 0))
            .Calling(layer, nameof(MainLayer.OnClickRefresh));
        var back = Ui.IconButton("Back", Icons.Close, Palette.Red)
            .Pin(Alignment.Left, (ButtonsIn + ButtonsApart, 0))
            .Calling(layer, nameof(MainLayer.OnClickBack));
        var next = Ui.IconButton("Next", Icons.Next, Palette.Green)
            .Pin(Alignment.Left, (ButtonsIn, 0))
            .Calling(layer, nameof(MainLayer.OnClickNextLevel))
            .Inactive();
        var hint = Ui.IconButton("Hint", Icons.Question, Palette.Purple)
            .Pin(Alignment.Right, (-ButtonsIn, 0))
            .Calling(layer, nameof(MainLayer.OnClickVideo));
        var (countdown, hintDigits) = Number("Countdown", CountdownDigitsScale, TensAt);
        // Beside the hint button, which greys while it counts, so that its "?" stays in sight; the words at its left
        // say what it counts down to, and go with it.
        countdown.Pin(Alignment.Right, (-ButtonsIn - CountdownBeside, 0), (60, 40));
        countdown.WithChildren(
            Ui.Title("Words", CountdownWords, 26, alignment: Alignment.Right)
                .Pin(Alignment.Left, (-CountdownWordsWidth - 6, 0), (CountdownWordsWidth, 40))
        );
        layer.numImagePrefabs = [.. Enumerable.Repeat<Sprite?>(null, MainLayer.FirstDigit), .. ArmArt.Digits];
        layer.hintImages = hintDigits;
        layer.hintObjs = [countdown, hint];
        layer.btnVIdeo = hint.RequireComponent<Button>();
        layer.btns = [refresh, back, next];
        return Ui.Box("butom", BarTint)
            .Pin(Alignment.Bottom, (0, BottomBarUp), BottomBarSize)
            .WithChildren(refresh, back, next, hint, countdown);
    }

    /// <summary>The game's sounds by number: the music, the buttons' page, and the arm's slide, roll back, win and loss.</summary>
    public static SoundManager SoundTable() =>
        new()
        {
            soundInfos =
            [
                new()
                {
                    id = SoundId.SoundMain,
                    type = SoundType.SoundMusic,
                    clip = Music.Calm,
                },
                new() { id = SoundId.UIBtn, clip = Sounds.Click },
                new() { id = SoundId.NEXT_PAGE_LV, clip = Sounds.Click },
                new() { id = SoundId.SLIDE, clip = Sounds.Whoosh },
                new() { id = SoundId.roll_back, clip = Sounds.Coin },
                new() { id = SoundId.Win, clip = Sounds.Win },
                new() { id = SoundId.Lv1, clip = Sounds.Lose },
            ],
        };

    /// <summary>A two-digit number of pictures: units in the middle, tens at their left; the layer sets the digits.</summary>
    private static (Template Number, Image?[] Digits) Number(string name, float scale, float tensAt)
    {
        var units = Ui.Picture("Units", ArmArt.Digits[0]).Pin(Alignment.Centre);
        var tens = Ui.Picture("Tens", ArmArt.Digits[0]).Pin(Alignment.Centre, (tensAt, 0)).Inactive();
        var number = Ui.Group(name, units, tens).Scaled(scale);
        return (number, [units.RequireComponent<Image>(), tens.RequireComponent<Image>()]);
    }

    /// <summary>The launcher's picture: the thief reaching round a crate for the loot.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Stretch the Arm",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Slate, Palette.Navy));
                pen.Box(120, 70, 70, 60, Brush.Shaded(Palette.Wood, 3), 6);
                pen.Line(10, Palette.Ink, (60, 170), (120, 132), (200, 60), (250, 50));
                pen.Circle((250, 50), 14, Brush.Shaded(Palette.White, 2));
                pen.Circle((280, 40), 18, Brush.Shaded(Palette.Gold, 3));
                pen.Circle((110, 40), 20, Brush.Shaded(Palette.Red, 3));
                pen.Circle((50, 170), 26, Brush.Shaded(Palette.Skin, 3));
            }
        );
}
