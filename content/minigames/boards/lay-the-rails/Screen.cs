/*
 * Assembles the whole scene of the game as one template tree: world, sound and user interface.
 * Root is the entry point; it joins the camera, light and ground to the tree that Canvas returns.
 * Canvas makes one BattleView, and the helpers either fill it or hand back parts through out
 * parameters, which Canvas then wires into it, so the view refers to the same objects that are in
 * the tree. The tutorial has to be built before the buttons, because its tips are given those
 * buttons afterwards. Layout sizes are in pixels of a canvas 720 wide and 1280 high, and Read
 * reports the areas to keep clear from the same constants.
 */
using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>
/// The game root that the entry makes: the level on it with the sounds, the camera with its reveal, the light, the
/// meadow round the board, and the control bar with the tutorial's tips.
/// </summary>
internal static class Screen
{
    public const string HowToPlay =
        "Drag over the grass to lay rails from each car to the train, then press Go. Cars must couple in number order.";

    private const int CanvasOrder = 10;
    /// <summary>
    /// Negative because offsets from the top edge run downward; it leaves 10 pixels under the top
    /// bar.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);
    /// <summary>
    /// The bar itself is pinned 20 pixels up, so it ends at 170. The text band and the notice count
    /// from this height alone, which leaves 30 pixels between the bar and the band at 200.
    /// </summary>
    private const float BarHeight = 150;

    // How much of the run button's right end its word "Go" leaves free.
    private const float GoLeftOf = 90;
    /// <summary>
    /// The number of dots made in advance for the finger's trail; a trail has no more than this
    /// many to show.
    /// </summary>
    private const int TrailDots = 40;
    /// <summary>
    /// The ground is a square centred on the origin, from -40 to 40 each way, while boards start
    /// near x 1 and z 1.
    /// </summary>
    private const float MeadowSize = 80;
    /// <summary>
    /// Distance from the title's top to the counter's. The title is 70 high, so 10 pixels remain
    /// between them; a taller title needs a larger drop.
    /// </summary>
    private const float CounterDrop = 80;
    /// <summary>
    /// Both sizes are used by Canvas to place the elements and by Read to report them, so a change
    /// here keeps the two in step.
    /// </summary>
    private static readonly Vector2 TitleSize = new(400, 70);
    private static readonly Vector2 CounterSize = new(180, 60);

    /// <summary>
    /// The level's name and the rails left, and the band of the tutorial's text and the run's notice over the bar, in
    /// pixels from the bottom left: what no figure may stand behind.
    /// </summary>
    public static IEnumerable<(Vector2 Min, Vector2 Max)> Read =>
        [
            TopBox(BelowTopBar, TitleSize),
            TopBox(BelowTopBar - CounterDrop, CounterSize),
            (
                new Vector2(360 - TextWidth / 2, BarHeight + TextLift),
                new Vector2(360 + TextWidth / 2, BarHeight + NoticeTop)
            ),
        ];

    /// <summary>
    /// Shared by the text band, the notice and Read: 640 round the middle at 360 covers x 40 to
    /// 680.
    /// </summary>
    private const float TextWidth = 640;
    /// <summary>
    /// The band is 120 high and so covers y 200 to 320. The notice starts at 150 + 190 = 340, which
    /// lets both show at once with 20 pixels between them.
    /// </summary>
    private const float TextLift = 50;
    private const float NoticeLift = 190;
    /// <summary>
    /// The top of the notice, counted from BarHeight like the lifts. The notice takes its height
    /// from it, 300 - 190 = 110, and Read its upper limit, 450.
    /// </summary>
    private const float NoticeTop = NoticeLift + 110;

    /// <summary>
    /// Turns an element pinned to the middle of the top edge into corners measured from the bottom
    /// left. The drop is negative, so it is added.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) TopBox(float drop, Vector2 size)
    {
        // This is the upper right corner; taking the size away gives the lower left. The title,
        // 400 wide, comes out as x 160 to 560.
        var top = new Vector2(360 + size.X / 2, 1280 + drop);
        return (top - size, top);
    }

    /// <summary>
    /// Each call builds a new, complete tree. The sound manager is both a component of the root and
    /// a reference held by the level, and the two must be the same object.
    /// </summary>
    public static Template Root()
    {
        // Music and effects have separate sources, so a one-shot effect does not take over the
        // looping music. Neither plays on being enabled; starting them is left to code.
        var music = new Template("Music").With(
            new SoundSource
            {
                Clip = Music.Cheerful,
                Loop = true,
                PlayOnEnable = false,
            }
        );
        var effects = new Template("Effects").With(new SoundSource { PlayOnEnable = false });
        // The sources are looked up on the two templates above, so those must already carry their
        // SoundSource. Both templates also have to be added to the root, as is done below.
        var sounds = new SoundManager
        {
            mBGM = Music.Cheerful,
            mLose = Sounds.Lose,
            mWin = Sounds.Win,
            mBound = Sounds.Clang,
            mCrash = Sounds.Hit,
            mMove = Sounds.Whoosh,
            mRailPlace = Sounds.Place,
            mRailDelet = Sounds.Break,
            mRailChange = Sounds.Click,
            mBGMSource = music.RequireComponent<SoundSource>(),
            mOneShotSource = effects.RequireComponent<SoundSource>(),
        };
        // The tile template is only a pattern held by the level, an editable straight by default,
        // and is not itself placed in the scene.
        var level = new ZoveRerar.LevelEnter { soundManager = sounds, TileTemple = Pieces.RailTile() };
        return new Template("ZoveRerar")
            .With(level, sounds)
            .WithChildren(Camera(), Stage.Sun(pitch: 50, yaw: 30), Meadow(), Canvas(), music, effects);
    }

    private static Template Camera()
    {
        // The name comes from the shared Names constants, so it should be changed there and not
        // here.
        var camera = Stage.Camera((3, 9, -6), (3, 0, 3), 40, Palette.Sky, name: Names.Camera);
        // The reveal gets a material of its own, made with the camera.
        var reveal = new SceneFadeInOut { ma = new Material(Shader.Reveal) { Name = "Reveal" } };
        return camera.With(new CameraFollow(), reveal);
    }

    private static Template Meadow() =>
        new Template("Meadow").WithChildren(
            Land.Ground("Grass", new Rect(-MeadowSize / 2, -MeadowSize / 2, MeadowSize, MeadowSize), Palette.Grass, 4)
        );

    private static Template Canvas()
    {
        var view = new BattleView();
        // This must come first: Guide sets view.mGuideCtrl and its tips, which the lines below use
        // with "!" and would find null otherwise. The result is nevertheless added last among the
        // canvas's children.
        var guide = Guide(view);
        var title = Ui.Title("Text_Level", "Level 1", 46).Pin(Alignment.Top, (0, BelowTopBar), TitleSize);
        var counter = Ui.Counter("Tiles", RailIcon).Pin(Alignment.Top, (0, BelowTopBar - CounterDrop), CounterSize);
        var bar = Ui.Box("Bar", Palette.Ink.WithAlpha(0.45f)).Pin(Alignment.Bottom, (0, 20), (700, BarHeight));
        var home = Ui.IconButton("Btn_Home", Icons.Home, Palette.Orange).Pin(Alignment.BottomLeft, (30, 45));
        var reset = Ui.IconButton("Btn_ReSet", Icons.Restart, Palette.Blue).Pin(Alignment.BottomLeft, (140, 45));
        // The tips for the two modes point at the same buttons that the player presses, so the box
        // has to exist before they are wired.
        var modes = ModeBox(out var modeBox);
        (view.mGuideCtrl!.mModePlace!.matchBtn, view.mGuideCtrl.mModeRemove!.matchBtn) = (
            modeBox.Btn_Place,
            modeBox.Btn_Remove
        );
        // "Go" and "Stop" lie in the same button, and both are active here; the view receives each
        // of them to show the one that fits. Only "Go" is narrowed: of the button's 170 pixels,
        // its right 90 stay free.
        var toRun = Ui.Text("Btn_ToRun", "Go", 40, Palette.White).Stretch(lift: 5);
        // The word stands left of the middle, where the finger that asks for the run leaves it clear.
        ((LayoutRect)toRun.Transform).OffsetMax -= new Vector2(GoLeftOf, 0);
        var toEdit = Ui.Text("Btn_ToEdit", "Stop", 40, Palette.White).Stretch(lift: 5);
        // The button's own caption is empty because the two words are its children. It spans x 520
        // to 690 and the mode box ends at 515, so widening either makes them overlap.
        var control = Ui.Button("Btn_Ctrl", "", Palette.Green)
            .Pin(Alignment.BottomRight, (-30, 45), (170, 100))
            .WithChildren(toRun, toEdit);
        // The view and the tutorial's run tip must hold the same button, hence the lookup on one
        // template for both.
        view.mGuideCtrl.mCarRun!.matchBtn = control.RequireComponent<Button>();
        (view.Btn_Home, view.Btn_ReSet, view.Btn_Ctrl) = (
            home.RequireComponent<Button>(),
            reset.RequireComponent<Button>(),
            control.RequireComponent<Button>()
        );
        (view.Btn_ToRun, view.Btn_ToEdit, view.mModeBox) = (toRun, toEdit, modeBox);
        (view.TileNum, view.Text_Level) = (counter.Part<Label>("Text"), title.RequireComponent<Label>());
        // The notice is returned as a template to show or hide, and its label separately for the
        // text.
        var notice = Notice(out var noticeText);
        (view.Notice, view.NoticeText) = (notice, noticeText);
        return Ui.Screen(Names.Canvas, CanvasOrder)
            .With(view)
            .WithChildren(title, counter, bar, home, reset, modes, control, notice, guide);
    }

    /// <summary>The line that says what a run came to, above the tutorial's text.</summary>
    private static Template Notice(out Label text)
    {
        // The label is fetched from the inner template, not from the box, which carries only the
        // background.
        var label = Ui.Text("Label", "", 30, Palette.White).Stretch(12).Fitting(20);
        text = label.RequireComponent<Label>();
        // Hidden until there is a result to tell; its text starts empty.
        return Ui.Box("Notice", Palette.Red.Darker(0.35f).WithAlpha(0.85f))
            .Pin(Alignment.Bottom, (0, BarHeight + NoticeLift), (TextWidth, NoticeTop - NoticeLift))
            .WithChildren(label)
            .Inactive();
    }

    private static Template ModeBox(out ZoveRerar.ModeBox box)
    {
        // The caller gets the same component that is attached below, with its buttons and faces
        // already filled in.
        box = new ZoveRerar.ModeBox();
        // Offsets of 62 to either side with buttons 104 wide leave 20 pixels between them and 11
        // at each end of the 250-pixel box.
        var place = ModeButton("Btn_Place", Icons.Plus, Palette.Green, -62, out var place1, out var place2);
        var remove = ModeButton("Btn_Remove", Icons.Close, Palette.Red, 62, out var remove1, out var remove2);
        (box.Btn_Place, box.Btn_Remove) = (place.RequireComponent<Button>(), remove.RequireComponent<Button>());
        (box.Place1, box.Place2, box.Remove1, box.Remove2) = (place1, place2, remove1, remove2);
        return Ui.Box("ModeBox", Palette.Navy.WithAlpha(0.8f))
            .Pin(Alignment.Bottom, (30, 40), (250, 110))
            .With(box)
            .WithChildren(place, remove);
    }

    /// <summary>A mode's button: its face when chosen (1) and when not (2).</summary>
    private static Template ModeButton(
        string name,
        Sprite icon,
        Color colour,
        float x,
        out Template on,
        out Template off
    )
    {
        // The first four characters, "Btn_", are cut off, so "Btn_Place" gives faces "Place1" and
        // "Place2". A name must therefore start with a prefix of that length. The face for the
        // mode not chosen is paler and has a wider margin, so it looks smaller.
        on = Ui.Picture($"{name[4..]}1", icon, colour).Stretch(16);
        off = Ui.Picture($"{name[4..]}2", icon, Palette.White.WithAlpha(0.6f)).Stretch(22);
        var button = new Template(name)
            .Pin(Alignment.Centre, (x, 0), (104, 96))
            .With(
                new Image
                {
                    Sprite = Skin.Rounded,
                    Mode = ImageMode.Sliced,
                    Color = colour,
                }
            )
            .WithChildren(on, off);
        // Added in a second step because the button needs the Image that the template has only now
        // received. Tinting is off, since the two faces show the state.
        button.With(new Button { TargetGraphic = button.RequireComponent<Image>(), TintsGraphic = false });
        return button;
    }

    private static Template Guide(BattleView view)
    {
        // The controller is put on the view at once, so the caller can reach it while the tips are
        // still being filled.
        var ctrl = new GuideCtrl();
        view.mGuideCtrl = ctrl;
        // The tips come back without their matchBtn, which Canvas sets once the buttons exist.
        var run = ButtonTip<CarRun>("CarRun", out var runTip);
        var place = ButtonTip<ModePlace>("ModePlace", out var placeTip);
        var remove = ButtonTip<ModeRemove>("ModeRemove", out var removeTip);
        // One hidden finger is made for each mark that ClickRail can show, numbered from 1,
        // followed by the caption band.
        var click = new Template("ClickRail")
            .Stretch()
            .With(new ClickRail())
            .WithChildren(
                Enumerable
                    .Range(1, ClickRail.MostMarks)
                    .Select(k => Finger($"{ZoveRerar.ButtonTip.ImageName}{k}").Inactive())
            )
            .WithChildren(TextBand(ClickRail.CaptionName));
        // The dots are made once and hidden, named "Dot0" to "Dot39", so that a moving trail only
        // has to place and show them.
        var trail = new Template(DrawRoad.TrailName)
            .Stretch()
            .WithChildren(
                Enumerable
                    .Range(0, TrailDots)
                    .Select(i =>
                        Ui.Picture($"Dot{i}", Skin.Disc, Palette.White.WithAlpha(0.85f))
                            .Pin(Alignment.Centre, size: 22)
                            .Inactive()
                    )
            );
        // The trail comes before the finger among the children, and both take their names from
        // constants on DrawRoad.
        var draw = new Template("DrawRoad")
            .Stretch()
            .With(new DrawRoad())
            .WithChildren(trail, Finger(DrawRoad.FingerName).Inactive());
        var text = new Template("ShowText").Stretch().With(new ShowText()).WithChildren(TextBand(ShowText.TextName));
        (ctrl.mCarRun, ctrl.mModePlace, ctrl.mModeRemove) = (runTip, placeTip, removeTip);
        (ctrl.mClickRail, ctrl.mDrawRoad, ctrl.mShowText) = (
            click.RequireComponent<ClickRail>(),
            draw.RequireComponent<DrawRoad>(),
            text.RequireComponent<ShowText>()
        );
        return new Template("Guide").Stretch().With(ctrl).WithChildren(draw, click, run, place, remove, text);
    }

    /// <summary>A line of the tutorial in the band over the control bar.</summary>
    private static Template TextBand(string name) =>
        Ui.Box(name, Palette.Ink.WithAlpha(0.7f))
            .Pin(Alignment.Bottom, (0, BarHeight + TextLift), (TextWidth, 120))
            .WithChildren(Ui.Text("Label", "", 30, Palette.White).Stretch(12).Fitting(20))
            .Inactive();

    private static Template ButtonTip<T>(string name, out T tip)
        where T : ZoveRerar.ButtonTip, new()
    {
        // The type parameter lets one builder serve each kind of tip; the new component is both
        // attached and handed back, so the controller holds the attached one.
        tip = new T();
        return new Template(name)
            .Pin(Alignment.Centre, size: 10)
            .With(tip)
            .WithChildren(Finger(ZoveRerar.ButtonTip.ImageName).Inactive());
    }

    /// <summary>A hand whose fingertip is at the element's middle.</summary>
    private static Template Finger(string name)
    {
        // The picture takes the pivot of its sprite, so that point, and not the middle of the
        // 110-pixel square, sits on the parent's centre. Moving the small outer element thus moves
        // the fingertip exactly.
        var hand = Ui.Picture("Hand", Skin.Hand).Pin(Alignment.Centre, size: (110, 110));
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        return new Template(name).Pin(Alignment.Centre, size: 10).WithChildren(hand);
    }

    /// <summary>The counter's picture: a piece of track.</summary>
    private static Sprite RailIcon =>
        field ??= Art.Sprite(
            "Rails",
            100,
            100,
            pen =>
            {
                // Sleepers start at 12, 34, 56 and 78, the last ending at 90, within the rails'
                // span of 4 to 94 or so.
                for (int i = 0; i < 4; i++)
                    pen.Box(14, 12 + i * 22, 72, 12, Palette.Wood, 3);
                // The rails are drawn after the sleepers so that they lie on top.
                pen.Box(26, 4, 10, 92, Palette.Steel, 3);
                pen.Box(64, 4, 10, 92, Palette.Steel, 3);
            }
        );

    /// <summary>The launcher's picture: a train, two wagons and a bend of track on grass.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Lay the Rails",
            320,
            200,
            pen =>
            {
                // Painted from back to front: the grass fills the picture first, and each later
                // shape covers what it overlaps.
                pen.Fill(new Brush(Palette.Grass.Lighter(0.2f), Palette.Grass));
                pen.Box(20, 86, 280, 28, Palette.Bark, 4);
                pen.Box(20, 92, 280, 5, Palette.Steel, 2);
                pen.Box(20, 103, 280, 5, Palette.Steel, 2);
                // The wagons and the engine start at height 96, between the two rails, so they
                // hide part of the track behind them.
                pen.Box(40, 96, 60, 44, Palette.Gold, 8);
                pen.Box(110, 96, 60, 44, Palette.Blue, 8);
                pen.Box(182, 96, 96, 56, Palette.Red, 10);
                pen.Box(250, 140, 22, 30, Palette.Ink, 4);
                // The wheels come last to stay in front. Each is centred under its vehicle: the
                // engine spans 182 to 278, so its wheel is at 230.
                pen.Circle((230, 95), 16, Brush.Shaded(Palette.Ink, 2));
                pen.Circle((140, 95), 12, Brush.Shaded(Palette.Ink, 2));
                pen.Circle((70, 95), 12, Brush.Shaded(Palette.Ink, 2));
            }
        );
}
