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

    public static Template Success() =>
        Ui.Screen("Pop", order: 20)
            .WithChildren(
                Ui.Panel("Success")
                    .Pin(Alignment.Centre, (0, 160), (520, 220))
                    .WithChildren(
                        Ui.Box("Band", Green).Pin(Alignment.Top, (0, -24), (472, 84)),
                        Ui.Title("Text", "Every flower blooms!", 40).Pin(Alignment.Top, (0, -34), (472, 64)),
                        Ui.Picture("Icon", Icons.Check, Green).Pin(Alignment.Bottom, (0, 22), 90)
                    )
                    .With(Ui.PopIn())
            );
}
