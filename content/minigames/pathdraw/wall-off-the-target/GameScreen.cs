using ZirEvirIdi;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheTarget;

/// <summary>
/// The game template: the level root with the place for the level copy, the clock, the back and retry buttons, the
/// line on how to play, and the sound player.
/// </summary>
internal static class GameScreen
{
    public const string HowToPlay = "Draw walls to keep the foxes and boars off the lamb for six seconds.";
    private const float BelowTopBar = -(Ui.TopBar + 12);

    public static Template Build() => WallScenery.GameTemplate<ZirEvirIdiLevelEnter, ZirEvirIdiGame>(Screen);

    private static Template Screen(ZirEvirIdiLevelEnter levelRoot)
    {
        var time = Ui.Title("Time", "00:06", 48).Stretch().With(new CountDown());
        var clock = Ui.Box("Clock", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Top, (0, BelowTopBar - 6), (200, 84))
            .WithChildren(time);
        return Ui.Screen("Hud", 10)
            .WithChildren(clock)
            .WithChildren(WallScenery.Buttons(levelRoot, BelowTopBar))
            .WithChildren(Ui.Hint("Hint", HowToPlay));
    }

    /// <summary>The launcher's picture: a lamb in its stone fold behind a drawn hurdle, a fox outside.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Wall Off the Target",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.25f), Grass));
                pen.Box(100, 36, 120, 14, Brush.Shaded(Stone, 3), 5).Box(100, 36, 14, 86, Brush.Shaded(Stone, 3), 5);
                pen.Box(206, 36, 14, 86, Brush.Shaded(Stone, 3), 5);
                pen.Line(10, Wood.Lighter(0.15f), (84, 142), (236, 142));
                pen.Circle((160, 84), 26, Brush.Shaded(White, 3)).Circle((160, 84), 10, Brush.Shaded(Ink, 2));
                pen.Circle((160, 182), 18, Brush.Shaded(Orange, 3));
            }
        );
}
