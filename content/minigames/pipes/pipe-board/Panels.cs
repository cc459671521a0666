using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>The level's main panel and its success panel.</summary>
internal static class Panels
{
    public static Template Main(string hint)
    {
        var panel = new UIMain();
        var screen = Ui.Screen("Main Panel", order: 10)
            .With(panel)
            .WithChildren(
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (0, -150), (180, 64))
                    .WithChildren(
                        Ui.Text("Caption", "LEVEL", 22, Sand).Pin(Alignment.Left, (14, 0), (80, 40)),
                        Ui.Title("Number", "1", 36).Pin(Alignment.Right, (-14, 0), (70, 56)).As(out var level)
                    ),
                Ui.Hint("Hint", hint),
                Ui.IconButton("Restart", Icons.Restart, Orange)
                    .Pin(Alignment.BottomLeft, (70, 200))
                    .As(out var restart),
                Ui.IconButton("Home", Icons.Home, Blue).Pin(Alignment.BottomRight, (-70, 200)).As(out var home)
            );
        panel.level = level.RequireComponent<Label>();
        panel.restart = restart.RequireComponent<Button>();
        panel.home = home.RequireComponent<Button>();
        return screen;
    }

    /// <summary>
    /// A banner at the foot of the screen, over the hint that the won level no longer needs, so that the bloom that
    /// won stays in view above it, on the largest board too.
    /// </summary>
    public static Template Success() =>
        Ui.Screen("Pop", order: 20)
            .WithChildren(
                Ui.Panel("Success")
                    .Pin(Alignment.Bottom, (0, 28), (640, 120))
                    .WithChildren(
                        Ui.Box("Band", Green).Pin(Alignment.Left, (18, 0), (500, 88)),
                        Ui.Title("Text", "Every flower blooms!", 40).Pin(Alignment.Left, (18, 0), (500, 64)),
                        Ui.Picture("Icon", Icons.Check, Green).Pin(Alignment.Right, (-22, 0), 84)
                    )
                    .With(Ui.PopIn())
            );
}
