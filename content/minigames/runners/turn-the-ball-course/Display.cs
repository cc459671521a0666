using BallCourse;

namespace Krin.Content.TurnTheBallCourse;

/// <summary>The screen: the level, the progress to the finish, the tip before the throw and the stack's count.</summary>
internal static class Display
{
    /// <summary>
    /// The course turns only from the first landing, and then each next slot has to come round within one jump: a
    /// finger kept down from the throw turns it the moment the ball lands, with no second press to wait for. The late
    /// courses turn further in all than one slide across the screen, so the tip also says that a finger at the edge
    /// may lift and slide again. The yellow dashes ahead tell the way of the next turn before it can be made, and their
    /// closing ring how soon; the tip says to wait until they turn magenta at the landing, since a slide made while the
    /// ball still comes down turns its own slot away, and the last of the closing is too small to judge.
    /// </summary>
    public const string StartTip =
        "Press to throw and keep your finger down. Magenta ring? Slide the way its arrow points till it is white. Yellow dashes? The next turn: get ready, and slide once they turn magenta. At the edge, lift and slide on.";

    /// <summary>Five lines of the hint's text, where a hint is made for three.</summary>
    private const float StartTipHeight = 200;

    /// <summary>Shown from the first landing until the player first turns the course.</summary>
    public const string TurnTip =
        "Magenta ring: no slot below. Slide the way the arrow points until the ring is white.";

    /// <summary>Shown while the stack heads for a fever target.</summary>
    public const string FeverTip = "Turn the ring onto the dot: land on all three dots to win bonus slots.";

    public static (Template Canvas, BattleView View) Build()
    {
        var view = new BattleView();
        var turnTip = Ui.Hint("TurnTip", TurnTip).Inactive();
        var feverTip = Ui.Hint("FeverTip", FeverTip).Inactive();
        var canvas = Ui.Screen("Canvas")
            .With(view, new TurnHint { Shown = turnTip }, new FeverHint { Shown = feverTip });
        // Behind the level and the bar, so that a slot turned up over the axle never shows through what they say. All of
        // it stands below the top bar, where the launcher's pause band would cover it.
        var backing = Ui.Box("Backing", Palette.Slate).Pin(Alignment.Top, (0, -Ui.TopBar + 12), (390, 160));
        var level = Ui.Title("Text_LV", "1", 40).Pin(Alignment.Top, (0, -Ui.TopBar - 30), (200, 60));
        var caption = Ui.Text("Caption", "LEVEL", 24, Palette.White).Pin(Alignment.Top, (0, -Ui.TopBar + 2), (200, 36));
        var bar = Ui.Bar("Bar", Palette.Gold, 0).Pin(Alignment.Top, (0, -Ui.TopBar - 94), (350, 30));
        var tip = new Template("Tip")
            .With(new LayoutRect())
            .Stretch()
            .WithChildren(
                Ui.Hint("Hint", StartTip).Pin(Alignment.Bottom, (0, 50), (640, StartTipHeight)),
                Ui.Hand("Hand", (180, 0)).Pin(Alignment.Centre, (-90, -120))
            );
        var count = Ui.Title("BallNum", "1", 40, Palette.White).Pin(Alignment.BottomLeft, (0, 0), (140, 60)).Inactive();
        view.Text_LV = level.RequireComponent<Label>();
        view.Text_Tip = tip;
        view.Img_Bar = bar.Child("Fill").RequireComponent<Image>();
        view.textBallNum = count.RequireComponent<Label>();
        return (canvas.WithChildren(backing, caption, level, bar, count, tip, turnTip, feverTip), view);
    }
}
