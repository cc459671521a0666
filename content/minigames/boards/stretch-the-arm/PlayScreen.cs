using ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>The play screen: the board on which a level is laid, the level's number, the hint and the buttons.</summary>
internal static class PlayScreen
{
    public const string HowToPlay =
        "Drag to stretch the thief's arm to the loot. It bends round crates; keep it off guards and traps.";

    private const float CameraHalfHeight = 6.4f;
    private const int BoardOrder = 5;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float ArmPieceWidth = 18;
    private const float ButtonsUp = 40;
    private const float LevelDigitsScale = 1.4f;
    private const float CountdownDigitsScale = 1.2f;
    private const float TipHandScale = 0.8f;

    /// <summary>Where a tens digit stands: left of the level's units, which stay; left of the middle of the countdown, whose units step aside.</summary>
    private const float LevelTensAt = -28;
    private const float CountdownTensAt = -14;
    private static readonly Color TipHandTint = Palette.White.WithAlpha(0.75f);

    /// <summary>Bags that only look like loot, dull beside the real one.</summary>
    private static readonly string[] Decoys = ["award1", "award2", "award3"];
    private static readonly Color DecoyTint = Palette.Stone;

    /// <summary>The camera, the board and the screen over it, with the game's parts set.</summary>
    public static Template[] Build(HandControl hand)
    {
        var board = BuildBoard(hand);
        var layer = new MainLayer { id = LayerId.MainLayer };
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

    /// <summary>The loading screen, registered beside the main layer; the hosted game opens on its level and shows it not.</summary>
    private static Template Splash()
    {
        var bar = Ui.Bar("loadSlider", Palette.Gold, amount: 0).Pin(Alignment.Centre, (0, -200), (420, 36));
        var splash = new SplashLayer
        {
            id = LayerId.SplashLayer,
            loadSlider = bar.Child("Fill").RequireComponent<Image>(),
        };
        var title = Ui.Title("Title", "Stretch the Arm", 64).Pin(Alignment.Centre, (0, 80), (600, 100));
        return Ui.Group("SplashLayer", Ui.Box("Bg", Palette.Navy).Stretch(), title, bar).With(splash).Inactive();
    }

    private static Template BuildBoard(HandControl hand)
    {
        var arm = Ui.Picture("Arm", ArmArt.ArmPiece)
            .Pin(Alignment.Centre, size: (ArmPieceWidth, 10))
            .With(new EdgeCollider2D { IsRewrittenEachStep = true })
            .With(new ArmTrigger())
            .Inactive();
        ((LayoutRect)arm.Transform).Pivot = new Vector2(0.5f, 0);
        arm.RequireComponent<Image>().PreserveAspect = false;
        var crate = Ui.Picture("Crate", ArmArt.Crate)
            .Pin(Alignment.Centre, size: (100, 100))
            .With(new BoxCollider2D())
            .With(new ObsTrigger())
            .Inactive();
        crate.RequireComponent<Image>().PreserveAspect = false;
        var hazards = ArmArt
            .Hazards()
            .Select(kind => Thing(Ui.Picture(kind.Name, kind.Picture), new EnemyTrigger { failClip = kind.Loss }));
        var awards = Decoys
            .Select(name => Ui.Picture(name, ArmArt.Loot, DecoyTint))
            .Prepend(Ui.Picture("award", ArmArt.Loot))
            .Select(picture => Thing(picture, new AwardTrigger()));
        var things = hazards.Concat(awards).ToList();
        var tipDot = Ui.Picture("Dot", ArmArt.TipDot).Pin(Alignment.Centre).Inactive();
        var tipHand = Ui.Picture("Hand", ArmArt.HandReach, TipHandTint)
            .Pin(Alignment.Centre)
            .Scaled(TipHandScale)
            .Inactive();
        var tip = Ui.Group("tutialObj").Inactive();
        var role = Ui.Picture("Role", ArmArt.Thief).Pin(Alignment.Centre, size: (150, 170));
        // Crates and loot know the hand by its name; it reaches out at four fifths of its size.
        var handView = Ui.Picture("hand", ArmArt.HandOpen)
            .Pin(Alignment.Centre, (-4000, 0), (72, 72))
            .With(new CircleCollider2D { Radius = HandControl.HandRadius / HandControl.ReachingHandScale });
        // What a level lays down goes under the thief and his hand.
        var pieces = Ui.Group("Pieces", [crate, arm, tipDot, tipHand, .. things]);
        var field = Ui.Group("Field", pieces, role, tip, handView);
        (hand.board, hand.armPrefab, hand.boxPrefab) = (
            pieces.RequireComponent<LayoutRect>(),
            arm.RequireComponent<Image>(),
            crate.RequireComponent<Image>()
        );
        hand.thingPrefabs = [.. things.Select(thing => thing.RequireComponent<Image>())];
        (hand.tutialObj, hand.tipDotPrefab, hand.tipHandPrefab) = (
            tip.RequireComponent<LayoutRect>(),
            tipDot.RequireComponent<Image>(),
            tipHand.RequireComponent<Image>()
        );
        (hand.role, hand.handObj, hand.handImgs) = (
            role.RequireComponent<Image>(),
            handView.RequireComponent<Image>(),
            [ArmArt.HandOpen, ArmArt.HandReach]
        );
        (hand.slideSound, hand.rollBackSound, hand.winSound, hand.failSound) = (
            Sounds.Whoosh,
            Sounds.Coin,
            Sounds.Win,
            Sounds.Lose
        );
        var floor = Ui.Picture("Floor", Art.Backdrop(Palette.Slate.Darker(0.1f), Palette.Navy)).Stretch();
        floor.RequireComponent<Image>().PreserveAspect = false;
        return Ui.Group("Room", floor, field);
    }

    /// <summary>A prize or a hazard: its picture with a round trigger that the level sizes to it.</summary>
    private static Template Thing(Template picture, ThingTrigger trigger) =>
        picture
            .Pin(Alignment.Centre, size: (80, 80))
            .With(new CircleCollider2D { IsTrigger = true })
            .With(trigger)
            .Inactive();

    private static Template[] BuildHud(MainLayer layer)
    {
        var music = new Template("MusicRoot").With(new SoundSource { Loop = true });
        var level = Ui.Title("Level", "Level", 48).Pin(Alignment.Top, (-30, BelowTopBar), (200, 70));
        var (levelNumber, levelDigits) = Number("LevelNumber", LevelDigitsScale, LevelTensAt);
        levelNumber.Pin(Alignment.Top, (90, BelowTopBar - 14), (60, 40));
        var refresh = Ui.IconButton("Refresh", Icons.Restart, Palette.Orange)
            .Pin(Alignment.BottomLeft, (30, ButtonsUp))
            .Calling(layer, nameof(MainLayer.OnClickRefresh));
        var back = Ui.IconButton("Back", Icons.Close, Palette.Red)
            .Pin(Alignment.BottomLeft, (140, ButtonsUp))
            .Calling(layer, nameof(MainLayer.OnClickBack));
        var next = Ui.IconButton("Next", Icons.Next, Palette.Green)
            .Pin(Alignment.BottomLeft, (30, ButtonsUp))
            .Calling(layer, nameof(MainLayer.OnClickNextLevel))
            .Inactive();
        var hint = Ui.IconButton("Hint", Icons.Question, Palette.Purple)
            .Pin(Alignment.BottomRight, (-30, ButtonsUp))
            .Calling(layer, nameof(MainLayer.OnClickVideo));
        var (countdown, hintDigits) = Number("Countdown", CountdownDigitsScale, CountdownTensAt);
        // Over the hint button, which greys under it while it counts.
        countdown.Pin(Alignment.BottomRight, (-48, ButtonsUp + 30), (60, 40));
        // The level's own end pictures come with its scene and are put here.
        var ends = Ui.Group("gameViewParent");
        layer.numImagePrefabs = [.. Enumerable.Repeat<Sprite?>(null, MainLayer.FirstDigit), .. ArmArt.Digits];
        (layer.numImages, layer.hintImages) = (levelDigits, hintDigits);
        layer.hintObjs = [countdown, hint];
        layer.btnVIdeo = hint.RequireComponent<Button>();
        layer.btns = [refresh, back, next];
        layer.gameViewParent = ends.RequireComponent<LayoutRect>();
        layer.clickSound = Sounds.Click;
        (layer.mainMusic, layer.musicAudio) = (Music.Calm, music.RequireComponent<SoundSource>());
        return [level, levelNumber, refresh, back, next, hint, countdown, ends, music];
    }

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
