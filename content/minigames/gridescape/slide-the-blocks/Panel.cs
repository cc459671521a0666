using static Krin.Content.Palette;

namespace Krin.Content.SlideTheBlocks;

/// <summary>The panel: level, target and score over a progress bar, restart and leave, the results and the points pop-up.</summary>
internal static class Panel
{
    // The figures and their bar stand just below the top bar, where the pause band leaves them in view, and above the
    // board; right of the middle, clear of the launcher's pause button, which reaches a little below the bar.
    private const float FiguresTop = -(Ui.TopBar + 2);
    private const float FiguresX = 105;
    private const float FigureStep = 155;
    private static readonly Xy FigureSize = (145, 70);

    public static Template Screen() =>
        Ui.Screen("UI Canvas", order: 10)
            .WithChildren(
                Ui.Group(
                    "Top",
                    Figure("Level", "LEVEL", "1", Sky)
                        .Pin(Alignment.Top, (FiguresX - FigureStep, FiguresTop), FigureSize),
                    Figure("Target", "TARGET", "0", Gold).Pin(Alignment.Top, (FiguresX, FiguresTop), FigureSize),
                    Figure("Score", "SCORE", "0", Lime)
                        .Pin(Alignment.Top, (FiguresX + FigureStep, FiguresTop), FigureSize),
                    Ui.Bar("Progress", Lime, 0).Pin(Alignment.Top, (FiguresX, FiguresTop - FigureSize.Y - 4), (455, 22))
                ),
                Ui.Title("Points", "", 56, Gold)
                    .Pin(Alignment.Top, (FiguresX + FigureStep / 2, FiguresTop - FigureSize.Y - 30), (300, 80))
                    .Inactive(),
                // The rules give the hammer no target and the move no effect, and they disarm the sword before a
                // person's next turn can use it: buttons that would do nothing stay hidden.
                Ui.Group(
                        "Boosters",
                        Booster("Hammer", Icons.Bolt, Orange, -290),
                        Booster("Sword", Icons.Sword, Red, -180),
                        Booster("Move", Icons.Arrow, Teal, -70)
                    )
                    .Inactive(),
                Ui.Box("Hint", Ink.WithAlpha(0.6f))
                    .Pin(Alignment.Bottom, (0, 20), (360, 120))
                    .WithChildren(Ui.Text("Text", SlideTheBlocksContent.HowToPlay, 24, White).Stretch(12)),
                Ui.IconButton("Restart", Icons.Restart, Orange)
                    .With(new ButtonSound())
                    .Pin(Alignment.BottomLeft, (80, 60)),
                Ui.IconButton("Home", Icons.Home, Blue).With(new ButtonSound()).Pin(Alignment.BottomRight, (-80, 60)),
                Result("Success", "Target reached!", Icons.Star, Green),
                Result("Fail", "The blocks hit the top!", Icons.Skull, Red)
            );

    /// <summary>A small booster button whose first child, a gold ring, shows while it is armed.</summary>
    private static Template Booster(string name, Sprite icon, Color color, float x)
    {
        var button = Ui.IconButton(name, icon, color)
            .With(new ButtonSound())
            .Pin(Alignment.Top, (x + 60, -200), (76, 80));
        var ring = Ui.Box("Armed", Gold).Stretch(-8).Inactive();
        ring.Transform.SetParent(button.Transform);
        ring.Transform.SetAsFirstSibling();
        return button;
    }

    private static Template Figure(string name, string caption, string value, Color color) =>
        Ui.Box(name, Ink.WithAlpha(0.6f))
            .WithChildren(
                Ui.Text("Caption", caption, 20, color).Pin(Alignment.Top, (0, -4), (140, 30)),
                Ui.Title("Value", value, 36).Pin(Alignment.Bottom, (0, 4), (140, 48))
            );

    private static Template Result(string name, string text, Sprite icon, Color color) =>
        Ui.Panel(name)
            .Pin(Alignment.Centre, (0, 120), (540, 220))
            .WithChildren(
                Ui.Box("Band", color).Pin(Alignment.Top, (0, -24), (492, 84)),
                Ui.Title("Text", text, 38).Pin(Alignment.Top, (0, -34), (492, 64)),
                Ui.Picture("Icon", icon, color).Pin(Alignment.Bottom, (0, 22), 90)
            )
            .Inactive();
}
