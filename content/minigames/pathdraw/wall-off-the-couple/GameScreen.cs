using RezerIvarad;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheCouple;

/// <summary>
/// The game template: the level root with the place for the level copy, the countdown with its draining ring, the
/// back and retry buttons, the line on how to play, and the sound player.
/// </summary>
internal static class GameScreen
{
    public const string HowToPlay =
        "Draw walls to keep the wolves, boars, bees and water off the couple for six seconds.";
    private const float BelowTopBar = -(Ui.TopBar + 12);

    /// <summary>Under the launcher's pause button, which reaches a little below the top bar.</summary>
    private const float HowToTop = Ui.TopBar + 44;

    private const float HowToMargin = 16;

    /// <summary>From the left edge up to the clock in the middle, so that the line clears it and the buttons.</summary>
    private static readonly Xy HowToSize = (284, 76);

    public static Template Build() => WallScenery.GameTemplate<RezerIvaradLevelEnter, RezerIvaradGame>(Screen);

    private static Template Screen(RezerIvaradLevelEnter levelRoot)
    {
        var fill = Ui.Picture("Fill", Skin.Disc, Gold).Pin(Alignment.Centre, size: (96, 96));
        (fill.RequireComponent<Image>().Mode, fill.RequireComponent<Image>().FillDirection) = (
            ImageMode.Filled,
            FillDirection.Clockwise
        );
        var countdown = Ui.Title("Time", "6", 52)
            .Pin(Alignment.Centre, size: (96, 70))
            .With(new CountDown { CountImage = fill.RequireComponent<Image>() });
        var clock = Ui.Picture("Clock", Skin.Disc, Ink.WithAlpha(0.6f))
            .Pin(Alignment.Top, (0, BelowTopBar - 10), (112, 112))
            .WithChildren(fill, countdown);
        return Ui.Screen("Hud", 10)
            .WithChildren(clock)
            .WithChildren(WallScenery.Buttons(levelRoot, BelowTopBar))
            .WithChildren(HowTo());
    }

    /// <summary>
    /// The line on how to play, below the pause button and left of the clock, over the field's top hedge: ponds, logs
    /// and threats lie right down to the field's foot, and a person must see them all to plan the wall, while the
    /// pause band must leave the line in view.
    /// </summary>
    private static Template HowTo() =>
        Ui.Box("Hint", Ink.WithAlpha(0.6f))
            .Pin(Alignment.TopLeft, (HowToMargin, -HowToTop), HowToSize)
            .WithChildren(Ui.Text("Text", HowToPlay, 18, White).Stretch(6));

    /// <summary>The launcher's picture: a couple behind a drawn wall, a wolf outside.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Wall Off the Couple",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.25f), Grass));
                pen.Box(96, 40, 128, 12, Brush.Shaded(Wood, 3), 4).Box(96, 40, 12, 90, Brush.Shaded(Wood, 3), 4);
                pen.Box(212, 40, 12, 90, Brush.Shaded(Wood, 3), 4);
                pen.Line(10, Wood.Lighter(0.15f), (80, 150), (240, 150));
                pen.Circle((140, 90), 22, Brush.Shaded(Pink, 3)).Circle((182, 90), 22, Brush.Shaded(Sky, 3));
                pen.Circle((160, 182), 18, Brush.Shaded(Slate, 3));
            }
        );
}
