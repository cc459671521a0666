using DezeveRera.Kits;
using ZodizIrira;
using static Krin.Content.Palette;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>The screen over the arena: the joystick, the return and restart buttons and the tutorial's finger and text.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag to run over bricks, then stop at your tower to stack them. Its archers grow with it: "
        + "knock out every rival, and keep out of reach of their towers. Touch a power-up before a rival does: "
        + "the bolt runs faster, the heart heals and the magnet picks up bricks from farther.";

    public const string RivalHint =
        "Carry bricks to your tower and stop there to stack them: its archers shoot every rival inside "
        + "your blue ring. Stay out of theirs!";

    private const int Order = 10;
    private const float HintsY = 260;

    // Below the tutorial's line and the hints, so that a power-up's word never lands on either.
    private const float NoteY = 24;
    private const float GoalSeconds = 3;
    private const float HowSeconds = 11;
    private const float Shrink = 0.3f;

    // Just below the top bar, where the pause band leaves it in view, and within the row of buttons, below which the
    // floating figures stay.
    private const float BelowTopBar = -(Ui.TopBar + 6);
    private const float CountHeight = FigureSpacing.ButtonRow + BelowTopBar - 4;

    public static Template Overlay(Camera view)
    {
        var manager = new TempUIManager();
        var restart = Ui.IconButton("Restart", Icons.Restart, Blue)
            .Pin(Alignment.TopRight, (-24, -24))
            .Calling(manager, nameof(TempUIManager.ButtonClick_Restart));
        var back = Ui.IconButton("Return", Icons.Home, Orange)
            .Pin(Alignment.TopRight, (-134, -24))
            .Calling(manager, nameof(TempUIManager.ButtonClick_Return));
        return Ui.Screen("Hud", Order)
            .With(manager)
            .WithChildren(
                TopBand(),
                Joystick(),
                Hints(),
                Ui.Hand(DATA_NAME.NAME_TeachFinger, (0, 140)).Pin(Alignment.Centre, (0, -300)),
                Ui.Title(DATA_NAME.NAME_TeachText, "Hold anywhere and drag to run", 40, Yellow)
                    .Pin(Alignment.Bottom, (0, 140), (660, 120)),
                restart,
                back
            )
            .WithChildren(RivalsLeft(view), TowerTaken(), PowerUps());
    }

    /// <summary>The sky above the arena, behind the buttons along the top, where the camera draws nothing.</summary>
    private static Template TopBand() =>
        Ui.Picture("Top Band", null, Sky.Lighter(0.3f)).Pin(Alignment.Top, size: (720, FigureSpacing.ButtonRow));

    /// <summary>What a power-up does, the first time one of its kind lies on the field, along the screen's foot.</summary>
    private static Template PowerUps()
    {
        var note = Ui.Title("Power-up Note", ZodizIrira.PowerUpNote.SpeedLine, 32, White)
            .Pin(Alignment.Bottom, (0, NoteY), (660, 110))
            .Fitting(22)
            .Inactive();
        return Ui.Group("Power-up News", note).With(new ZodizIrira.PowerUpNote { note = note });
    }

    /// <summary>The word that a knocked-out rival's tower is the player's, where the hints stood.</summary>
    private static Template TowerTaken()
    {
        var note = Ui.Title("Tower Taken", ZodizIrira.TowerTakenNote.Line, 32, Yellow)
            .Pin(Alignment.Bottom, (0, HintsY), (660, 110))
            .Fitting(22)
            .Inactive();
        return Ui.Group("Tower News", note).With(new ZodizIrira.TowerTakenNote { note = note });
    }

    /// <summary>
    /// The count of rivals left, at the top just below the bar, and the arrows at the screen's edge toward the rivals
    /// that the camera does not show.
    /// </summary>
    private static Template RivalsLeft(Camera view)
    {
        var count = Ui.Title("Rivals Left", ZodizIrira.RivalsLeft.Line(0), 34)
            .Pin(Alignment.Top, (0, BelowTopBar), (260, CountHeight));
        var arrow = Ui.Picture("Rival Arrow", Icons.Arrow, Red).Pin(Alignment.Centre, size: 72).Inactive();
        var edges = Ui.Group("Rival Arrows", arrow);
        var board = new ZodizIrira.RivalsLeft
        {
            count = count.RequireComponent<Label>(),
            arrow = arrow,
            edges = (LayoutRect)edges.Transform,
            view = view,
        };
        return Ui.Group("Rivals", edges, count).With(board);
    }

    /// <summary>
    /// The goal and then how a rival is beaten, one after the other low on the screen, where they cover no tower;
    /// then they leave.
    /// </summary>
    private static Template Hints()
    {
        var clip = new AnimationClip("Hints")
        {
            Channels =
            {
                Channel.Scale("Goal", (0, 1), (GoalSeconds, 1), (GoalSeconds + Shrink, 0)),
                Channel.Scale(
                    "How",
                    (0, 0),
                    (GoalSeconds, 0),
                    (GoalSeconds + Shrink, 1),
                    (HowSeconds, 1),
                    (HowSeconds + Shrink, 0)
                ),
            },
        };
        return Ui.Group("Hints")
            .With(new ClipPlayer { Clips = { clip }, PlayOnEnable = true })
            .WithChildren(
                Ui.Title("Goal", "Knock out every rival", 40).Pin(Alignment.Bottom, (0, HintsY), (660, 60)),
                Ui.Title("How", RivalHint, 32).Pin(Alignment.Bottom, (0, HintsY), (660, 110)).Fitting(22).Scaled(0)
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
