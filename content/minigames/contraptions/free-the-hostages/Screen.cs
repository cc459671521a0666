using DuZuziraDoveviz;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The screen over the play: the input surface, the level's number and its hint, and the launcher's picture.</summary>
internal static class Screen
{
    private const int InputOrder = 0;
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Build(UIMgr ui, UIInputMgr input)
    {
        var surface = Ui.Veil("Input", 0).With(input);
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        ui.levelLabel = level.RequireComponent<Label>();
        var screen = Ui.Screen("Screen", InputOrder).WithChildren(surface);
        var hud = Ui.Screen("Hud", HudOrder).WithChildren(level);
        ui.screenCanvas = screen.RequireComponent<Canvas>();
        ui.overlayCanvas = hud.RequireComponent<Canvas>();
        return new Template("Interface").WithChildren(screen, hud);
    }

    /// <summary>The line on how to play a level, shown while it lasts.</summary>
    public static Template LevelHint(string text) => Ui.Screen("Hint", HudOrder).WithChildren(Ui.Hint("Hint", text));

    /// <summary>The launcher's picture: a hostage in a cage under a hook.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Free the Hostages",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Cream));
                pen.Box(0, 0, 320, 40, Grass, 0);
                pen.Circle((160, 96), 22, Brush.Shaded(Palette.Skin, 3));
                pen.Box(146, 40, 28, 48, Yellow, 6);
                for (int i = 0; i <= 5; i++)
                    pen.Box(112 + i * 19, 40, 6, 96, Slate, 2);
                pen.Box(108, 132, 104, 10, Slate, 3);
                pen.Box(157, 142, 6, 58, Steel, 2);
                pen.Circle((250, 70), 20, Brush.Shaded(Red, 3));
            }
        );
}
