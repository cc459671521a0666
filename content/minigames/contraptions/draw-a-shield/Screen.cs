/*
 * Builds the level's interface as one template tree and records its parts in the UIMgr that the
 * caller passes in. Build must therefore run before anything reads those fields of the manager.
 * The order of the children matters, as later ones are drawn over earlier ones: the drawing
 * surface lies at the back and the black cover in front. Card is separate and paints a still
 * picture.
 */
using DezeveRera.RuvG;
using ZoduZiDezER;
using static Krin.Content.Palette;

namespace Krin.Content.DrawAShield;

/// <summary>The screen: the surface the line is drawn on, the level's label, the buttons to try again, the marker over the character and the hint.</summary>
internal static class Screen
{
    /// <summary>
    /// Texts puts this sentence unquoted into a comma-separated row, so keep commas and line breaks
    /// out of it.
    /// </summary>
    public const string HowToPlay =
        "Draw one line to shield the hero. It falls once drawn and must not land on the hero. Keep him safe for 3 seconds!";
    private const int Order = 10;
    private const float ButtonSize = 104;

    public static Template Build(UIMgr ui)
    {
        // The image is fully transparent but still a raycast target, which lets the whole screen
        // receive the drawing touch.
        var surface = new Template("Draw Area")
            .With(
                new LayoutRect(),
                new Image { Color = White.WithAlpha(0), RaycastTarget = true },
                new ShieldDrawInputMgr()
            )
            .Stretch();
        var level = Ui.Title("Level", "Level 1", 46).Pin(Alignment.Top, (0, -(Ui.TopBar + 10)), (360, 70));
        var restart = Ui.IconButton("Restart", Icons.Restart, Orange)
            .Pin(Alignment.TopRight, (-30, -(Ui.TopBar + 10)), (ButtonSize, ButtonSize));
        // Sits left of the restart button: 30 of margin, 104 of button and a gap of 20 give an x
        // of -154.
        var reset = Ui.IconButton("Reset", Icons.Undo, Teal)
            .Pin(Alignment.TopRight, (-30 - ButtonSize - 20, -(Ui.TopBar + 10)), (ButtonSize, ButtonSize));
        var help = Ui.Picture("Help", Icons.Arrow, Gold).Turned(0, 0, 180).Pin(Alignment.Centre, size: (80, 80));
        var topBar = Ui.Group("Top Bar", level, reset, restart, help);
        // Starts invisible and ignores raycasts; as it covers the whole screen, it would otherwise
        // take the touches meant for the buttons and the surface.
        var black = new Template("Black")
            .With(new LayoutRect(), new Image { Color = Ink.WithAlpha(0), RaycastTarget = false })
            .Stretch();
        ui.TopUI = new TopUI
        {
            level = level.RequireComponent<Label>(),
            restartBtn = restart.RequireComponent<Button>(),
            resetUI = reset.RequireComponent<Button>(),
            help = help.RequireComponent<LayoutRect>(),
            helpOffset = new Vector2(0, 130),
        };
        // The same instance goes into the manager and onto the bar, so both refer to one TopUI.
        topBar.With(ui.TopUI);
        ui.blackUI = black.RequireComponent<Image>();
        var hint = Ui.Hint("Hint", HowToPlay);
        var hintText = hint.Child("Text");
        hintText.With(new RuvLocalizer { key = Texts.HintKey, text = hintText.RequireComponent<Label>() });
        var screen = Ui.Screen("Shield Screen", Order).WithChildren(surface, topBar, hint, black);
        ui.screenCanvas = screen.RequireComponent<Canvas>();
        return screen;
    }

    /// <summary>The launcher's picture: a golden line over the hero, and a stone falling on it.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Draw a Shield",
            320,
            200,
            pen =>
            {
                // Later shapes cover earlier ones, and y grows downwards. The stone ends at y =
                // 56, just above the line's upper edge at 65, and the posts at x = 110 and 210
                // enclose the hero around 160.
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(0, 150, 320, 50, new Brush(Grass, Grass.Darker(0.2f)));
                pen.Line(10, new Brush(Gold, Gold), (110, 148), (110, 70), (210, 70), (210, 148));
                pen.Box(148, 104, 24, 46, new Brush(Red, Red.Darker(0.2f)), 8);
                pen.Circle((160, 96), 12, Brush.Shaded(Palette.Skin, 2));
                pen.Circle((175, 36), 20, Brush.Shaded(Stone, 3));
            }
        );
}
