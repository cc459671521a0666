using ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>The play screen: the board on which a level is laid, the level's number, the hint and the buttons.</summary>
internal static class PlayScreen
{
    public const string HowToPlay =
        "Drag to stretch the thief's arm to the loot. It bends round crates; keep it off guards and traps.";
    public const string TipText =
        "Swing the hand round a crate: the arm bends at its corners and keeps clear of danger.";

    private const float CameraHalfHeight = 6.4f;
    private const int BoardOrder = 5;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float ArmPieceWidth = 18;
    private const float ButtonsUp = 40;

    /// <summary>Bags that only look like loot, dull beside the real one.</summary>
    private static readonly string[] Decoys = ["award1", "award2", "award3"];
    private static readonly Color DecoyTint = Palette.Stone;

    /// <summary>Ends of a hazard's name, with what the loss says when it was the one.</summary>
    private static readonly (string Name, string Text)[] OwnFails =
    [
        ("water", "Splash! Into the water."),
        ("dian", "Zapped!"),
        ("shandian", "Struck by lightning!"),
        ("wang", "Caught in the net!"),
        ("fengshan", "Blown away by the fan!"),
        ("dog", "The dog woke up!"),
        ("qiu", "Spiked!"),
        ("quantou", "Punched!"),
        ("lunzi", "Run over!"),
        ("bing", "The ice cracked!"),
    ];

    /// <summary>The camera, the board and the screen over it, with the game's parts set.</summary>
    public static Template[] Build(HandControl hand)
    {
        var board = BuildBoard(hand);
        var layer = new MainLayer { id = LayerId.MainLayer };
        var main = Ui.Group("MainLayer").With(layer).WithChildren(BuildHud(layer));
        var layers = Ui.Group("LayerRoot", main);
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
        var hazards = ArmArt.Hazards().Select(kind => Thing(Ui.Picture(kind.Item1, kind.Item2), new EnemyTrigger()));
        var awards = Decoys
            .Select(name => Ui.Picture(name, ArmArt.Loot, DecoyTint))
            .Prepend(Ui.Picture("award", ArmArt.Loot))
            .Select(picture => Thing(picture, new AwardTrigger()));
        var things = hazards.Concat(awards).ToList();
        var role = Ui.Picture("Role", ArmArt.Thief).Pin(Alignment.Centre, size: (150, 170));
        // Crates and loot know the hand by its name; it reaches out at four fifths of its size.
        var handView = Ui.Picture("hand", ArmArt.HandOpen)
            .Pin(Alignment.Centre, (-4000, 0), (72, 72))
            .With(new CircleCollider2D { Radius = HandControl.HandRadius / HandControl.ReachingHandScale });
        // What a level lays down goes under the thief and his hand.
        var pieces = Ui.Group("Pieces", [crate, arm, .. things]);
        var field = Ui.Group("Field", pieces, role, handView);
        (hand.board, hand.armPrefab, hand.boxPrefab) = (
            pieces.RequireComponent<LayoutRect>(),
            arm.RequireComponent<Image>(),
            crate.RequireComponent<Image>()
        );
        hand.thingPrefabs = [.. things.Select(thing => thing.RequireComponent<Image>())];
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
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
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
        var countdown = Ui.Title("Countdown", "20", 34).Pin(Alignment.BottomRight, (-30, ButtonsUp + 100), (96, 50));
        var tip = Ui.Hint("Tip", TipText).Pin(Alignment.Bottom, (0, 170), (640, 110)).Inactive();
        var won = EndSign("VicObj", "Got the loot!", Palette.Green);
        var lost = EndSign("FailObj", "Caught!", Palette.Red);
        var ownFails = OwnFails.Select(fail => EndSign(fail.Name, fail.Text, Palette.Orange)).ToList();
        layer.levelText = level.RequireComponent<Label>();
        layer.hintText = countdown.RequireComponent<Label>();
        layer.btnVIdeo = hint.RequireComponent<Button>();
        layer.btns = [refresh, back, next];
        (layer.vicObj, layer.failObj, layer.tipObj) = (won, lost, tip);
        layer.failObj1 = [.. ownFails];
        layer.clickSound = Sounds.Click;
        (layer.mainMusic, layer.musicAudio) = (Music.Calm, music.RequireComponent<SoundSource>());
        return [level, refresh, back, next, hint, countdown, tip, won, lost, .. ownFails, music];
    }

    private static Template EndSign(string name, string text, Color color) =>
        Ui.Panel(name, color)
            .Pin(Alignment.Centre, (0, 80), (560, 150))
            .With(Ui.PopIn())
            .WithChildren(Ui.Title("Text", text, 46).Stretch(16))
            .Inactive();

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
