using DariVavidu3V;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>The level's screen: the rope left, the start, back and restart buttons, and the floating length tip.</summary>
internal static class Hud
{
    public const string HowToPlay = "Drag a rope from post to post across the road, then press Go to stop the cars.";
    public const string LayRope = "Drag a rope from one post to another across the road. Go shows once a rope is laid.";
    public const string PostsGiveWay = "Orange posts give way when pulled: tie the ropes to wooden ones.";
    public const string RunnerFreezes = "A runner freezes in fright before he reaches anyone: rope off the car.";
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private static readonly Vector2 TipAboveTheFinger = new(0.5f, -1.3f);
    private static readonly Vector2 TipsCorner = new(-24, BelowTopBar);

    /// <param name="lesson">A rule of this level that the player meets here first, shown until the first rope.</param>
    public static Template Build(int level, bool firstLevels, string? lesson = null)
    {
        var ui = new UIGame();
        var slider = Ui.SliderBar("RopeLength", Palette.Gold, 1).Pin(Alignment.Top, (40, BelowTopBar - 80), (360, 40));
        var length = Ui.Counter("RestLength", Icons.Flag, "15m").Pin(Alignment.Top, (-230, BelowTopBar - 80));
        var levelText = Ui.Title("Level", "Level 1", 46).Pin(Alignment.Top, (60, BelowTopBar), (360, 70));
        // The tip label stands on a box of its own in the top corner opposite the pause button, just below the top bar
        // and right of the level, apart from the rope's length, so that it is read as a tag of the level and not as a
        // second budget.
        var tipsText = Ui.Text("Tips", DariVavidu3VEnter.Tips, 30, Palette.White).Stretch();
        var tips = Ui.Box("TipsBox", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.TopRight, TipsCorner, (80, 56))
            .WithChildren(tipsText);
        var tipText = Ui.Title("Text", "15m", 34, Palette.Gold);
        var tip = Ui.Box("RopeLengthTip", Palette.Ink.WithAlpha(0.5f))
            .Pin(Alignment.Centre, (0, 0), (120, 56))
            .WithChildren(tipText.Stretch())
            .Inactive();
        // The tip follows the rope's free end, which is under the finger: it floats above, so that the finger and the
        // number of the post it is over stay in view.
        ((LayoutRect)tip.Transform).Pivot = TipAboveTheFinger;
        var start = Ui.Button("Start", "Go!", Palette.Green, 44).Pin(Alignment.Bottom, (0, 170), (280, 110)).Inactive();
        var back = Ui.IconButton("Back", Icons.Home, Palette.Slate).Pin(Alignment.BottomLeft, (70, 170));
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Blue).Pin(Alignment.BottomRight, (-70, 170));
        var tapTip = Ui.Hint("TapTip", ("Tap to begin. " + (firstLevels ? HowToPlay : lesson)).TrimEnd());
        var layTip = Ui.Hint("LayTip", lesson ?? LayRope).Inactive();
        (ui.ropeLengthSlider, ui.restRopeLengthText) = (slider.RequireComponent<Slider>(), length.Part<Label>("Text"));
        (ui.levelIdText, ui.TipsText) = (levelText.RequireComponent<Label>(), tipsText.RequireComponent<Label>());
        (ui.restRopeLengthTip, ui.restRopeLengthTipRect) = (tip, tip.RequireComponent<LayoutRect>());
        ui.restRopeLengthTipText = tipText.RequireComponent<Label>();
        (ui.startButton, ui.backBtn) = (start.RequireComponent<Button>(), back.RequireComponent<Button>());
        (ui.restartBtn, ui.noviceTapTip, ui.layRopeHint) = (restart.RequireComponent<Button>(), tapTip, layTip);
        var screen = Ui.Screen("Screen", Order)
            .WithChildren(slider, length, levelText, tips, tip, start, back, restart, tapTip, layTip);
        ui.uiCanvas = screen.RequireComponent<Canvas>();
        ui.uiCanvasRect = screen.RequireComponent<LayoutRect>();
        return new Template(LevelGameController.UIGameName).With(ui).WithChildren(screen);
    }
}
