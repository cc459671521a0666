/*
 * Builds the interface of a cleaning level around a single LevelView. The view is made first,
 * because the buttons are bound to its methods while the tree is being built. The widgets it has
 * to update are caught with As on the way and handed to it once the tree is complete. The guide
 * and the win panel are built apart and get no reference from the view here.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>The game's interface: level and progress on top, next stage, reset and leave below, the guide and the win.</summary>
internal static class Screen
{
    /// <summary>
    /// Shown both in the hint on this screen and on the launcher's card, so a change of wording
    /// reaches both.
    /// </summary>
    public const string HowToPlay = "Press on the dirt and rub it away until every stage shines.";

    /// <summary>
    /// The back and the fill share this size, and the fill is pinned to the left edge, so at full
    /// width it covers the back exactly and a narrower fill leaves the right end bare.
    /// </summary>
    private const float BarWidth = 460;
    private const float BarHeight = 34;

    /// <summary>
    /// Within this class the method's name hides the shared Ui class, so calls to that class need
    /// the Content prefix.
    /// </summary>
    public static Template Ui()
    {
        // One instance serves as the screen's component and as the target of the three buttons; a
        // second one would receive clicks without having the widgets.
        var view = new LevelView();
        var screen = Content
            .Ui.Screen("UI", order: 10)
            .With(view)
            .WithChildren(
                Content
                    .Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (-230, -200), (150, 64))
                    .WithChildren(
                        Content.Ui.Text("Caption", "LEVEL", 22, Sand).Pin(Alignment.Left, (14, 0), (70, 40)),
                        Content.Ui.Title("Number", "1", 36).Pin(Alignment.Right, (-14, 0), (64, 56)).As(out var level)
                    ),
                Content
                    .Ui.Box("Progress Back", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (80, -200), (BarWidth, BarHeight))
                    .As(out var back)
                    .WithChildren(
                        Content
                            .Ui.Box("Progress Fill", Teal)
                            .Pin(Alignment.Left, (0, 0), (BarWidth, BarHeight))
                            .As(out var fill),
                        Content.Ui.Text("Percent", "0%", 24, White).Stretch().As(out var percent)
                    ),
                Content.Ui.Hint("Hint", HowToPlay),
                Content
                    .Ui.Button("Next Step", "NEXT", Green)
                    .Pin(Alignment.Bottom, (0, 200), (240, 96))
                    .Calling(view, nameof(LevelView.OnClickNextStep))
                    .As(out var next),
                Content
                    .Ui.IconButton("Reset", Icons.Restart, Orange)
                    .Pin(Alignment.BottomLeft, (70, 200))
                    .Calling(view, nameof(LevelView.OnClickReset)),
                Content
                    .Ui.IconButton("Go Back", Icons.Home, Blue)
                    .Pin(Alignment.BottomRight, (-70, 200))
                    .Calling(view, nameof(LevelView.OnClickGoBack)),
                Guide(),
                WinPanel()
            );
        // These variables are filled only while the tree above is built, so the assignments must
        // follow it. The labels and bars are passed as components or transforms, but the next
        // button as its whole template.
        view.levelText = level.RequireComponent<Label>();
        view.progressBg = (LayoutRect)back.Transform;
        view.progress = (LayoutRect)fill.Transform;
        view.progressText = percent.RequireComponent<Label>();
        view.nextBtn = next;
        return screen;
    }

    /// <summary>A hand that rubs to and fro over the middle of the screen, with what to do beside it.</summary>
    private static Template Guide() =>
        Content.Ui.Group(
            "guide",
            Content.Ui.Hand("Hand", (220, 0)).Pin(Alignment.Centre, (-110, 80)),
            Content
                .Ui.Box("Tip", Ink.WithAlpha(0.6f))
                .Pin(Alignment.Centre, (0, -120), (520, 70))
                .WithChildren(Content.Ui.Text("Text", "Hold and rub!", 34, White).Stretch(8))
        );

    /// <summary>
    /// Band and Text take the same strip at the top of the panel, so Text is listed after Band to
    /// lie over it.
    /// </summary>
    private static Template WinPanel() =>
        Content
            .Ui.Panel("Win Panel")
            .Pin(Alignment.Centre, (0, 80), (540, 240))
            .With(new GameEndView { EndType = GameEndView.WinType }, Content.Ui.PopIn())
            .WithChildren(
                Content.Ui.Box("Band", Green).Pin(Alignment.Top, (0, -24), (492, 84)),
                Content.Ui.Title("Text", "Sparkling clean!", 40).Pin(Alignment.Top, (0, -34), (492, 64)),
                Content.Ui.Picture("Icon", Icons.Star, Gold).Pin(Alignment.Bottom, (0, 22), 96)
            );
}
