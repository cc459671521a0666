using DezeveRera.Kits;
using ZodizIrira;
using static Krin.Content.Palette;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>The screen over the arena: the joystick, the return and restart buttons and the tutorial's finger and text.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag to run over bricks and carry them to your tower. Its archers grow with it: "
        + "knock out every rival, and keep out of reach of their towers.";

    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Overlay()
    {
        var manager = new TempUIManager();
        var restart = Ui.IconButton("Restart", Icons.Restart, Blue)
            .Pin(Alignment.TopRight, (-24, -24))
            .Calling(manager, nameof(TempUIManager.ButtonClick_Restart));
        var back = Ui.IconButton("Return", Icons.Home, Orange)
            .Pin(Alignment.TopRight, (-134, -24))
            .Calling(manager, nameof(TempUIManager.ButtonClick_Return));
        var goal = Ui.Title("Goal", "Knock out every rival", 36).Pin(Alignment.Top, (0, BelowTopBar), (640, 56));
        return Ui.Screen("Hud", Order)
            .With(manager)
            .WithChildren(
                Joystick(),
                goal,
                Ui.Hand(DATA_NAME.NAME_TeachFinger, (0, 140)).Pin(Alignment.Centre, (0, -300)),
                Ui.Title(DATA_NAME.NAME_TeachText, "Hold anywhere and drag to run", 40, Yellow)
                    .Pin(Alignment.Bottom, (0, 140), (660, 120)),
                restart,
                back
            );
    }

    public static Template Tutorial() => new Template("Teach").With(new ZodizIriraTeach());

    private static Template Joystick()
    {
        var knob = Ui.Picture("Knob", Skin.Disc, White.WithAlpha(0.85f)).Pin(Alignment.Centre, size: 110);
        var ring = Ui.Picture("Ring", Skin.Ring, White.WithAlpha(0.55f))
            .Pin(Alignment.Centre, size: 240)
            .WithChildren(knob);
        var stick = new VariableJoystick
        {
            Ring = (LayoutRect)ring.Transform,
            Knob = (LayoutRect)knob.Transform,
            Radius = 110,
            DeadZone = 0.05f,
            HidesWhenIdle = true,
        };
        return new Template(DATA_NAME.NAME_JoyStick)
            .With(new Image { Color = White.WithAlpha(0) }, stick, new InputManager())
            .Stretch()
            .WithChildren(ring);
    }
}
