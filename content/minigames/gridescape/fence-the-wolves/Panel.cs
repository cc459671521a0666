/*
 * Builds the panel shown with the board and ties its parts to the UIPanel component. Screen lays
 * out the tree and catches the nodes that the component needs in out variables, then hands it
 * their labels and buttons and the two result templates. The refusal line and both results start
 * inactive. FenceIcon serves the counter, and HowToPlay both the hint and the game's card.
 */
using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>The level's panel: the level's number, the fences left, how to play, restart and leave, and the two results.</summary>
internal static class Panel
{
    public const string HowToPlay =
        "Use up every fence so that no wolf can reach a sheep; tap a fence to take it back. Wolves step up, down, left and right, never aslant.";

    /// <summary>
    /// The icon is drawn on the first read and kept, so later reads return the same sprite.
    /// </summary>
    public static Sprite FenceIcon =>
        field ??= Art.Sprite(
            "Fence Icon",
            96,
            96,
            pen =>
            {
                var wood = Brush.Shaded(Wood, 3);
                // The rails run from x 10 to 86, so they stick out 4 pixels past the outer
                // pickets, which span 14 to 82.
                pen.Box(10, 34, 76, 10, wood, 3).Box(10, 58, 76, 10, wood, 3);
                // Pickets come after the rails so that they cover them. Y grows downward: the
                // point is at 14, the shoulders at 22 and the foot at 84.
                foreach (float x in new[] { 14f, 43f, 72f })
                    pen.Polygon(wood, (x, 22), (x + 5, 14), (x + 10, 22), (x + 10, 84), (x, 84));
            }
        );

    public static Template Screen()
    {
        // The component joins the canvas with these fields still unset; they are filled below,
        // once As has caught the nodes.
        var panel = new UIPanel();
        var screen = Ui.Screen("UI Canvas", order: 10)
            .With(panel)
            .WithChildren(
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (-130, -150), (150, 64))
                    .WithChildren(
                        Ui.Text("Caption", "LEVEL", 22, Sand).Pin(Alignment.Left, (14, 0), (70, 40)),
                        Ui.Title("Number", "1", 36).Pin(Alignment.Right, (-14, 0), (64, 56)).As(out var level)
                    ),
                Ui.Counter("Fences", FenceIcon, "X 0").Pin(Alignment.Top, (90, -150)).As(out var counter),
                Ui.Hint("Hint", HowToPlay),
                Ui.Title("Refused", UIPanel.AnimalCell, 30)
                    .Pin(Alignment.Top, (0, -230), (660, 50))
                    .Inactive()
                    .As(out var refused),
                Ui.IconButton("Restart", Icons.Restart, Orange)
                    .Pin(Alignment.BottomLeft, (70, 200))
                    .As(out var restart),
                Ui.IconButton("Home", Icons.Home, Blue).Pin(Alignment.BottomRight, (-70, 200)).As(out var home),
                Result("Success", "Wolves fenced in!", Icons.Check, Green).As(out var success),
                Result("Fail", "A wolf got through!", Icons.Skull, Red).As(out var fail)
            );
        panel.mTxtLv = level.RequireComponent<Label>();
        // This label is a part named Text inside the counter, while the level and refusal nodes
        // carry their Label themselves.
        panel.mTxtNum = counter.Part<Label>("Text");
        panel.mTxtRefused = refused.RequireComponent<Label>();
        panel.mBtnRefresh = restart.RequireComponent<Button>();
        panel.mBtnHome = home.RequireComponent<Button>();
        (panel.mImageSuccess, panel.mImageFail) = (success, fail);
        return screen;
    }

    /// <summary>
    /// A result stands below the board, over the hint and the two buttons, which do nothing once it shows, so that the
    /// board stays in sight: after a loss, where the wolf met the sheep.
    /// </summary>
    private static Template Result(string name, string text, Sprite icon, Color color) =>
        Ui.Panel(name)
            .Pin(Alignment.Bottom, (0, 26), (660, 276))
            .WithChildren(
                Ui.Box("Band", color).Pin(Alignment.Top, (0, -28), (592, 84)),
                Ui.Title("Text", text, 40).Pin(Alignment.Top, (0, -38), (592, 64)),
                Ui.Picture("Icon", icon, color).Pin(Alignment.Bottom, (0, 30), 100)
            )
            .With(Ui.PopIn())
            .Inactive();
}
