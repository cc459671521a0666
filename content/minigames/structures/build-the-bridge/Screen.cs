/*
 * Builds the game's heads-up display as one template and hands its parts to the ZuriUIMgr that
 * runs it. Build makes the controls through the small helpers Material, Tool and Switch and the
 * two pop-ups, lets Wire bind the buttons, fills in the manager's remaining references and finally
 * nests everything under the Hud screen. Components are looked up on finished templates, so a
 * control has to be created before it is wired. The class keeps no state between calls. Card is
 * separate and just paints a picture.
 */
using VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>The game screen: the board that takes the gestures, the materials, the tools, the money, and the run's bar.</summary>
internal static class Screen
{
    /// <summary>
    /// Shown by AboutPop at size 30 in an area of 520 by 300, so longer wording must still fit
    /// there. It calls the start button green, which has to match the colour given in Build.
    /// </summary>
    public const string HowToPlay =
        "Drag from a red joint to lay road, wood, steel or rope; auto-link joins nearby joints in the same material. Double-tap a piece to remove it. Keep to the budget, press the green button and watch the car cross.";

    private const int HudOrder = 10;
    /// <summary>
    /// Negative because offsets from a top pin run downwards; controls further down subtract more
    /// from it.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 8);
    /// <summary>
    /// Distance of the bottom row from the screen's foot. Its 100-high buttons end at 140, and the
    /// prices hanging under the materials start at 160.
    /// </summary>
    private const float ToolRow = 40;
    /// <summary>
    /// Distance of the material buttons from the screen's foot. Each price reaches 26 below its
    /// button, so lowering this row brings the prices towards the tools.
    /// </summary>
    private const float MaterialRow = 186;

    /// <summary>
    /// Names the per-cent figure under the bar's middle, which falls back to nothing once the car has left the bridge,
    /// so that it is not read as the run's result beside the highest mark's figure. It ends just left of that figure.
    /// </summary>
    public const string LoadNowCaption = "Load now";

    /// <summary>
    /// The bar is 420 wide with its middle at 210, so a caption of 160 from the left end stops 50
    /// short of the middle.
    /// </summary>
    private const float LoadNowWidth = 160;

    /// <summary>
    /// The run's highest load has a thinner track of its own under the load now's figure, with its caption beneath it,
    /// so that a full highest is never read against a load now that has fallen back.
    /// </summary>
    private const float HighestBelow = 100;

    /// <summary>
    /// Measured down from BelowTopBar, the load bar takes 80 to 120, the figure 126 to 170, this
    /// track 198 to 220 and its caption 222 to 252. A change to one of these sizes has to keep the
    /// others clear.
    /// </summary>
    private const float HighestHeight = 22;

    /// <summary>
    /// Fills in the references of the given manager and returns the Hud template. The world overlay
    /// is not nested into it; only its transform is passed on.
    /// </summary>
    public static Template Build(ZuriUIMgr ui, BarCreatorUIMgr creator, Template worldOverlay)
    {
        // The image is fully transparent but gives the board a surface that receives pointer
        // input, which the creator on the same object handles.
        var board = Ui.Group("Board").With(new Image { Color = White.WithAlpha(0) }, creator);
        var level = Ui.Title("Level", "Level 1", 46).Pin(Alignment.Top, (0, BelowTopBar), (360, 64));
        var used = Ui.Text("Used", "", 30, White, Alignment.Right)
            .Pin(Alignment.TopRight, (-24, BelowTopBar - 70), (300, 44));
        var budget = Ui.Text("Budget", "", 30, White, Alignment.Right)
            .Pin(Alignment.TopRight, (-24, BelowTopBar - 112), (300, 44));
        // The backing takes 62 to 166 below BelowTopBar, around the used figure (70 to 114) and
        // the budget (112 to 156). It comes before both in the child list so that it lies behind
        // them.
        var money = Ui.Box("Money", Ink.WithAlpha(0.45f)).Pin(Alignment.TopRight, (-12, BelowTopBar - 62), (330, 104));
        var road = Material("RoadBtn", "Road", Stone.Darker(0.2f), 0);
        var wood = Material("WoodBtn", "Wood", Palette.Wood, 1);
        var steel = Material("SteelBtn", "Steel", Slate, 2);
        var rope = Material("RopeBtn", "Rope", Orange, 3);
        var undo = Tool("UndoBtn", Icons.Undo, Blue, 0, "Undo");
        var clear = Tool("ClearBtn", Icons.Close, Red, 1, "Clear all");
        // The switches take slots 2 and 3 of the row whose slots 0 and 1 hold the tools; both
        // helpers use the same spacing, so slot numbers must not repeat across them.
        var auto = Switch("AutoToggle", 2);
        var grid = Switch("GridToggle", 3);
        var start = Ui.Button("StartBtn", "Start", Green, 40)
            .Pin(Alignment.BottomRight, (-18, ToolRow), (200, 100))
            .With(new ZuriUIBtn());
        // Starts hidden and is left out of drawingControls, because it belongs to the run and not
        // to building.
        var quit = Ui.Button("QuitBtn", "Stop", Red, 38)
            .Pin(Alignment.Bottom, (0, ToolRow), (240, 100))
            .With(new ZuriUIBtn())
            .Inactive();
        var load = Ui.Bar("LoadBar", Green, 0).Pin(Alignment.Top, (0, BelowTopBar - 80), (420, 40)).Inactive();
        var loadMax = Ui.Bar("LoadMax", White.WithAlpha(0.6f), 0)
            .Pin(Alignment.Bottom, (0, -HighestBelow), (420, HighestHeight));
        var highest = Ui.Text("Highest", HighestLoadText.Of(0), 24, White.WithAlpha(0.8f), Alignment.Right)
            .Pin(Alignment.BottomRight, (0, -32), (200, 30));
        // Added after the label and the track exist, since it needs the track's fill and the label
        // it sits on.
        highest.With(
            new HighestLoadText { highest = loadMax.Part<Image>("Fill"), label = highest.RequireComponent<Label>() }
        );
        var loadNow = Ui.Text("LoadNow", LoadNowCaption, 24, White.WithAlpha(0.8f), Alignment.Right)
            .Pin(Alignment.BottomLeft, (0, -36), (LoadNowWidth, 34));
        // A sibling of the load bar and not its child, so showing or hiding the bar does not
        // affect this figure; the highest track and both captions do follow the bar.
        var loadText = Ui.Text("LoadText", "0%", 30, White)
            .Pin(Alignment.Top, (0, BelowTopBar - 126), (200, 44))
            .Inactive();
        var pop = DeletePop(out var popView);
        var about = AboutPop(out var aboutView);
        // Tool pins the button to slot 0, where Undo already sits; the second Pin moves it above
        // the start button on the right.
        var description = Tool("DescriptionBtn", Icons.Question, Purple, 0, "Help", tipAbove: true)
            .Pin(Alignment.BottomRight, (-18, MaterialRow + 118), (100, 100));
        Wire(ui, road, wood, steel, rope, undo, clear, start, quit, description);
        (ui.autoConnectToggle, ui.gridToggle) = (
            auto.RequireComponent<ZuriUIToggle>(),
            grid.RequireComponent<ZuriUIToggle>()
        );
        ui.levelText = level.RequireComponent<Label>();
        (ui.consumptionText, ui.budgetText) = (used.RequireComponent<Label>(), budget.RequireComponent<Label>());
        // Both fills are fetched while the bars are still separate. Further down loadMax, which
        // has a Fill of its own, is nested into load, and a search by name from load could then
        // meet two.
        ui.inGameMaxLoadBar = load.Part<Image>("Fill");
        ui.inGameMaxLoadBarMax = loadMax.Part<Image>("Fill");
        ui.inGameMaxLoadText = loadText.RequireComponent<Label>();
        ui.deletePop = popView;
        ui.tutorialPop = aboutView;
        ui.worldCanvasOverlay = worldOverlay.Transform;
        // What the manager treats as the controls for building. A new one has to be added here as
        // well as to the children of the Hud, or it would not follow the rest.
        ui.drawingControls =
        [
            road,
            wood,
            steel,
            rope,
            undo,
            clear,
            auto,
            grid,
            start,
            description,
            money,
            used,
            budget,
        ];
        // Later children are drawn over earlier ones and take input first. The board therefore
        // comes first, under the buttons, and the pop-ups last, so that their veils cover
        // everything.
        var hud = Ui.Screen("Hud", HudOrder)
            .WithChildren(
                board,
                level,
                money,
                used,
                budget,
                road,
                wood,
                steel,
                rope,
                undo,
                clear,
                auto,
                grid,
                start,
                quit,
                description
            )
            .WithChildren(load.WithChildren(loadMax.WithChildren(highest), loadNow), loadText, pop, about);
        ui.overlayCanvas = hud.Transform;
        return hud;
    }

    /// <summary>
    /// Binds by position: indices 0 to 3 are the materials, then undo, clear, start, quit and help
    /// at 8. The caller must pass all nine in that order, since a swap would compile and connect
    /// the wrong action.
    /// </summary>
    private static void Wire(ZuriUIMgr ui, params Template[] buttons)
    {
        // Made into an array because it is indexed and walked through more than once below.
        var all = buttons.Select(button => button.RequireComponent<ZuriUIBtn>()).ToArray();
        foreach (var (button, template) in all.Zip(buttons))
        {
            button.btn = template.RequireComponent<Button>();
            // An icon button may have no Text child, and its label is then null, so code using
            // label has to allow for that.
            button.label = template.Transform.Find("Text") is { } text ? text.Owner.GetComponent<Label>() : null;
            button.bg2 = template.RequireComponent<Image>();
        }
        (ui.roadBtn, ui.woodBtn, ui.steelBtn, ui.ropeBtn) = (all[0], all[1], all[2], all[3]);
        (ui.prestepBtn, ui.clearAllBtn, ui.StartBtn, ui.inGameQuitBtn) = (all[4], all[5], all[6], all[7]);
        ui.descriptionBtn = all[8];
        // Zip stops at the shorter sequence, so just the four materials, which have a Price child,
        // are visited.
        foreach (var (button, template) in all.Take(4).Zip(buttons))
            button.extraInfoText = template.Part<Label>("Price");
    }

    /// <summary>
    /// Slots are 174 apart for a width of 162, leaving gaps of 12: they start at 18, 192, 366 and
    /// 540. The price starts empty and is reached through extraInfoText.
    /// </summary>
    private static Template Material(string name, string text, Color color, int slot) =>
        Ui.Button(name, text, color, 30)
            .Pin(Alignment.BottomLeft, (18 + slot * 174, MaterialRow), (162, 96))
            .WithChildren(Ui.Text("Price", "", 22, White).Pin(Alignment.Bottom, (0, -26), (162, 30)))
            .With(new ZuriUIBtn());

    /// <summary>
    /// A tool of the bottom row. Its name shows for a moment under it, in the screen's foot, where it hides none of the
    /// prices just above the row; the help button's shows over the board above it.
    /// </summary>
    private static Template Tool(string name, Sprite icon, Color color, int slot, string tip, bool tipAbove = false)
    {
        // Below a tool the tip takes 2 to 38 above the screen's foot, just under the button at 40.
        // With tipAbove it floats 8 above the button's top: 56 up, less its own height of 48.
        var label = Ui.Box("Tip", Ink.WithAlpha(0.75f))
            .Pin(
                tipAbove ? Alignment.Top : Alignment.Bottom,
                tipAbove ? (0, 56) : (0, -(ToolRow - 2)),
                (124, tipAbove ? 48 : 36)
            )
            .With(new CanvasGroup())
            .WithChildren(Ui.Text("Text", tip, 22, White).Stretch(4))
            .Inactive();
        return Ui.IconButton(name, icon, color)
            .Pin(Alignment.BottomLeft, (18 + slot * 110, ToolRow), (100, 100))
            .WithChildren(label)
            .With(new ZuriUIBtn { showTextRect = label.RequireComponent<CanvasGroup>() });
    }

    /// <summary>
    /// Connects its own parts, as Wire handles buttons only. The toggle is created first because
    /// the initializer looks up components on it.
    /// </summary>
    private static Template Switch(string name, int slot)
    {
        var toggle = Ui.Switch(name, "", Orange, 20).Pin(Alignment.BottomLeft, (18 + slot * 110, ToolRow), (100, 100));
        return toggle.With(
            new ZuriUIToggle
            {
                toggle = toggle.RequireComponent<Toggle>(),
                bg2 = toggle.RequireComponent<Image>(),
                showText = toggle.Part<Label>("Text"),
            }
        );
    }

    /// <summary>How to play, with one button that closes it.</summary>
    private static Template AboutPop(out PopUIView view)
    {
        var ok = Ui.Button("Ok", "OK", Green, 34).Pin(Alignment.Bottom, (0, 40), (240, 96));
        // With a single button, falseBtn is left unset here, unlike in DeletePop.
        view = new PopUIView { trueBtn = ok.RequireComponent<Button>() };
        return Ui.Veil("TutorialPop")
            .With(view)
            .WithChildren(
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, size: (600, 560))
                    .WithChildren(
                        Ui.Title("Title", "How to build", 42).Pin(Alignment.Top, (0, -40), (540, 70)),
                        Ui.Text("Text", HowToPlay, 30).Pin(Alignment.Top, (0, -130), (520, 300)),
                        ok
                    )
            )
            .Inactive();
    }

    /// <summary>
    /// Asks before the bridge is cleared. The red button is the confirming trueBtn and the green
    /// one keeps the bridge; at 130 either side of the middle and 220 wide, they stand 40 apart.
    /// </summary>
    private static Template DeletePop(out PopUIView view)
    {
        var yes = Ui.Button("Yes", "Clear", Red, 34).Pin(Alignment.Bottom, (-130, 40), (220, 96));
        var no = Ui.Button("No", "Keep", Green, 34).Pin(Alignment.Bottom, (130, 40), (220, 96));
        view = new PopUIView { trueBtn = yes.RequireComponent<Button>(), falseBtn = no.RequireComponent<Button>() };
        return Ui.Veil("DeletePop")
            .With(view)
            .WithChildren(
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, size: (580, 320))
                    .WithChildren(
                        Ui.Text("Ask", "Clear the whole bridge?", 38).Pin(Alignment.Top, (0, -50), (520, 80)),
                        yes,
                        no
                    )
            )
            .Inactive();
    }

    /// <summary>The launcher's picture: a truss over water, a car on the way.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Build the Bridge",
            320,
            200,
            pen =>
            {
                // Painted from back to front, with y growing downwards: sky, water, banks, truss,
                // road, car. Moving a step changes what covers what.
                pen.Fill(new Brush(Sky.Lighter(0.25f), Sky));
                pen.Box(0, 150, 320, 50, new Brush(Palette.Water, Palette.Water.Darker(0.2f)));
                pen.Box(0, 110, 70, 90, Brush.Shaded(Grass, 3));
                pen.Box(250, 110, 70, 90, Brush.Shaded(Grass, 3));
                var beam = new Brush(Palette.Wood, Palette.Wood.Darker(0.2f));
                // The zigzag starts and ends on the banks' inner edges at x 70 and 250, at their
                // top of y 110.
                pen.Line(8, beam, (70, 110), (115, 70), (160, 110), (205, 70), (250, 110));
                pen.Line(8, beam, (115, 70), (205, 70));
                // Starts at 66 and ends at 254, overlapping each bank by 4 so that no gap shows at
                // the joins.
                pen.Box(66, 104, 188, 12, Brush.Shaded(Stone, 2));
                pen.Box(20, 80, 44, 24, Brush.Shaded(Red, 2), 6);
                pen.Circle((30, 106), 7, Brush.Shaded(Ink, 2));
                pen.Circle((54, 106), 7, Brush.Shaded(Ink, 2));
            }
        );
}
