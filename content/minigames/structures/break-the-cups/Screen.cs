/*
 * Builds the static interface of the cup-breaking game as one template and connects it to the
 * objects that run it. Build creates the drag pad's input manager and hands it back through its
 * out parameter, then puts together the ball panel, the hint and the screen. References from the
 * panel to its own parts are filled in once those parts exist, and the UI manager passed in
 * receives the panel and the finished screen's canvas.
 */
using VoVididOv;
using static Krin.Content.Palette;

namespace Krin.Content.BreakTheCups;

/// <summary>The screen: the level's caption with the ball counter, the pad that takes the drag, and a line on play.</summary>
internal static class Screen
{
    public const string HowToPlay = "Drag sideways to aim the ball, then let go. Break every cup!";

    /// <summary>What a level with a knife tells, since nothing else shows how a hung cup comes down.</summary>
    public const string KnifeRule =
        "The knife cuts a rope that touches it: knock the rope into the blade to drop its cup.";
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Build(UIMgr ui, out VididOvInputMgr input)
    {
        input = new VididOvInputMgr();
        // The image is fully transparent, so the pad changes nothing on view. Its height stops
        // short of the top bar, which leaves the bar's strip outside the drag area.
        var pad = new Template("Pad")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, input)
            .Pin(Alignment.Bottom, size: (720, 1280 - Ui.TopBar));
        var icon = Ui.Picture("Ball Icon", Looks.Ball).Pin(Alignment.Centre, size: (44, 44)).Inactive();
        var panel = new VididOvUIBall();
        var badge = Ui.Group(
                "Ball Panel",
                Ui.Box("Back", Ink.WithAlpha(0.5f)).Pin(Alignment.Centre, size: (360, 130)),
                Ui.Title("Level", "", 40).Pin(Alignment.Centre, (0, 30), (340, 60)).As(out var caption),
                Ui.Group("Balls").Pin(Alignment.Centre, (0, -30), (340, 50)).As(out var row),
                icon
            )
            .Pin(Alignment.Top, (0, BelowTopBar), (360, 130))
            .With(new CanvasGroup(), panel);
        // The row and the caption come out of the nested calls above, so these fields can only be
        // set after the group is built.
        panel.ballPanel = row.Transform;
        panel.ballImage = icon.RequireComponent<Image>();
        panel.levelText = caption.RequireComponent<Label>();
        ui.VididOvUIBall = panel;
        var hint = Ui.Hint("Hint", HowToPlay);
        hint.With(new HintLine { label = hint.Child("Text").RequireComponent<Label>(), howToPlay = HowToPlay });
        var screen = Ui.Screen("Cups Screen", Order).WithChildren(pad, badge, hint);
        ui.screenCanvas = screen.RequireComponent<Canvas>();
        return screen;
    }
}
