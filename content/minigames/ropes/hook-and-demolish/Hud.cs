/*
 * Builds the screen as a tree of templates and hands their labels, hints and bar to the UIManager
 * on its root. Only the level caption and the tap prompt, with its how-to-play text, start active;
 * the distance, both hints, the bar and its stars wait to be switched on. The bar is wired the
 * same way, to its own fill and stars.
 */
using RedeDudIrorevev;

namespace Krin.Content.HookAndDemolish;

/// <summary>The level's screen: the caption, tap to start, the rope left beside the hook, the hints and the bar.</summary>
internal static class Hud
{
    /// <summary>
    /// Serves both the launcher's card and the box under the tap caption, so a longer text must
    /// still fit both.
    /// </summary>
    public const string HowToPlay =
        "Hold and drag to steer the hook into the building, then hold to pull it down with the truck.";
    public const string SlideHint = "Hold to fly the hook; drag to steer it into the block under the red arrow.";
    public const string DragHint = "Hold the screen to pull: bring down half the building in 15 s of pulling.";
    private const int Order = 10;
    /// <summary>
    /// Negative because offsets from the top edge run downward below zero.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float ScreenWidth = 720;
    private const float Margin = 20;

    /// <summary>The how-to-play box hangs under the pulsing tap caption and grows with it: at its largest it still fits.</summary>
    private const float HowToPlayWidth = (ScreenWidth - 2 * Margin) / (1 + UIManager.PulseGrowth);
    private const float HowToPlayHeight = 140;

    /// <summary>Small enough that the caption, at the top of its pulse, still fits between the screen's edges.</summary>
    private const int TapToStartSize = 48;

    public static Template Build()
    {
        var ui = new UIManager();
        var level = Ui.Title("Level", "Level 1", 46).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var distance = Ui.Title("Distance", "10.0m", 40).Pin(Alignment.Centre, (0, 0), (200, 60)).Inactive();
        // The how-to-play box is a child, so it shows, hides and scales with the caption.
        var tap = Ui.Title("TapToStart", "", TapToStartSize, Palette.Yellow)
            .Pin(Alignment.Centre, (0, -250), (600, 90))
            .WithChildren(
                Ui.Hint("HowToPlay", HowToPlay).Pin(Alignment.Bottom, (0, -145), (HowToPlayWidth, HowToPlayHeight))
            );
        var slide = Ui.Hint("HintSlide", SlideHint).Inactive();
        var drag = Ui.Hint("HintDrag", DragHint).Inactive();
        // Starting 90 below the top of the 70 high caption leaves a gap of 20. The star marks are
        // multiplied by this same width, 460, so change both together.
        var bar = ProgressBar().Pin(Alignment.Top, (0, BelowTopBar - 90), (460, 44)).Inactive();
        ui.levelNumberText = level.RequireComponent<Label>();
        (ui.overLengthText, ui.tapToStartText) = (distance.RequireComponent<Label>(), tap.RequireComponent<Label>());
        (ui.HintMouseSlide, ui.HintMouseDownToDrag) = (slide, drag);
        ui.buildDestroyProgressBar = bar.RequireComponent<ProgressBar>();
        return Ui.Screen("Interface", Order).With(ui).WithChildren(level, distance, tap, slide, drag, bar);
    }

    private static Template ProgressBar()
    {
        var bar = new ProgressBar();
        var track = Ui.Bar("Progress", Palette.Orange, 0);
        // Marks are shares of the bar's width. Taking off 28, half a star, centres the star on its
        // mark: 0.5 gives 230 - 28 = 202, so it spans 202 to 258.
        var stars = new[] { 0.5f, 0.68f, 0.865f }
            .Select(
                (mark, i) =>
                    Ui.Picture($"Star{i + 1}", Icons.Star, Palette.Gold)
                        .Pin(Alignment.Left, (mark * 460 - 28, 0), (56, 56))
                        .Inactive()
            )
            .ToArray();
        bar.progressBarImage = track.Part<Image>("Fill");
        (bar.star1, bar.star2, bar.star3) = (stars[0], stars[1], stars[2]);
        return track.With(bar).WithChildren(stars);
    }
}
