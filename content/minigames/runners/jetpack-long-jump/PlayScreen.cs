using JetpackJump;

namespace Krin.Content.JetpackLongJump;

/// <summary>The screen: the tap area under all, the level and goal at the top, the money, the shop, the fuel gauge and the prompts.</summary>
internal static class PlayScreen
{
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    // The fuel gauge, its label and the out-of-fuel notice stand in the sky under the goal readout, where the signs
    // along the runway never pass behind them, however high the flight takes the camera.
    private const float GaugeTop = BelowTopBar - 190;
    private const float BelowGauge = GaugeTop - 54;
    private const float CueSeconds = 0.8f;
    private const float PopSeconds = 0.15f;
    private const float PopStart = 0.4f;
    private const float PopOvershoot = 1.2f;

    // The lessons stand under the pointing hand, below the runner: above it they would cover the take-off sign that
    // the first of them names, where the runner stops at the line.
    private const float LessonY = -330;

    // The lessons' overlay is up all through the first level's run-up, from the runner's turn to the line, with
    // nothing on it yet: it only shades the scene, lightly enough that the run-up and the take-off line read clearly.
    private const float LessonShade = 0.18f;

    public static Template Build(JetpackJump_UIManager ui)
    {
        var tapArea = Ui.Veil("ClickBK", 0);
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var goal = Ui.Title("TargetDis", "", 36, Palette.Yellow).Pin(Alignment.Top, (0, BelowTopBar - 70), (600, 60));
        var money = Ui.Counter("Money", Icons.Coin, "100").Pin(Alignment.TopRight, (-24, BelowTopBar), (200, 60));
        var start = Ui.Title("ClickStart", "", 54).Pin(Alignment.Centre, (0, 120), (640, 90));
        var ready = Ui.Title("Ready", "", 80, Palette.Yellow).Pin(Alignment.Centre, (0, 260), (640, 120));
        var go = Ui.Title("Go", "", 80, Palette.Green).Pin(Alignment.Centre, (0, 260), (640, 120));
        var perfect = Ui.Title("Perfect", "", 70, Palette.Gold).Pin(Alignment.Centre, (0, 200), (640, 110));
        var ok = Ui.Title("Ok", "", 70, Palette.White).Pin(Alignment.Centre, (0, 200), (640, 110));
        var fuelNull = Ui.Title("FuelNull", "", 44, Palette.Red).Pin(Alignment.Top, (0, BelowGauge), (640, 70));
        var bar = Ui.Bar("Fuel", Palette.Orange).Pin(Alignment.Top, (0, GaugeTop), (460, 44));
        var boost = Ui.Title("Boost", "", 32).Pin(Alignment.Bottom, (0, 270), (300, 50));
        var overlay = Ui.Veil("ClickBK02", LessonShade)
            .With(new Animator { Controller = HandMoves() })
            .WithChildren(Hand());
        var courses = Enumerable
            .Range(0, 4)
            .Select(i => Ui.Title($"Course {i + 1}", "", 44).Pin(Alignment.Centre, (0, LessonY), (660, 140)))
            .ToArray();
        overlay.WithChildren(courses);
        var jump = Shop("UpJump", Palette.Blue, -170, out var jumpPanel);
        var jet = Shop("UpJet", Palette.Orange, 170, out var jetPanel);
        (ui.UpJump, ui.UpJumpMask, ui.JumpText, ui.JumpLevelText, ui.UpJumpMoney) = jumpPanel;
        (ui.UpJet, ui.UpJetMask, ui.JetText, ui.JetLevelText, ui.UpJetMoney) = jetPanel;
        (ui.ClickBK, ui.ClickBK02, ui.Fuel) = (tapArea, overlay, bar);
        ui.Level = level.RequireComponent<Label>();
        ui.TargetDis = goal.RequireComponent<Label>();
        ui.Money = money.Part<Label>("Text");
        ui.ClickStart = start.RequireComponent<Label>();
        (ui.Ready, ui.Go) = (ready.RequireComponent<Label>(), go.RequireComponent<Label>());
        (ui.Perfect, ui.OkLabel) = (perfect.RequireComponent<Label>(), ok.RequireComponent<Label>());
        ui.FuelNull = fuelNull.RequireComponent<Label>();
        ui.Boost = boost.RequireComponent<Label>();
        ui.Power = bar.Part<Image>("Fill");
        ui.Courses = [.. courses.Select(course => course.RequireComponent<Label>())];
        bar.WithChildren(boost.Pin(Alignment.Top, (0, 44), (300, 50)));
        return Ui.Screen("Hud", HudOrder)
            .With(new Animator { Controller = Cues() })
            .With(ui)
            .WithChildren(
                tapArea,
                level,
                goal,
                money,
                start,
                ready,
                go,
                perfect,
                ok,
                fuelNull,
                bar,
                jump,
                jet,
                overlay
            );
    }

    /// <summary>The tutorial's pointing hand, its fingertip below the line it shows, and the ring that its press makes there.</summary>
    private static Template[] Hand()
    {
        var hand = Ui.Picture(HandPart, Skin.Hand).Pin(Alignment.Centre, Fingertip);
        // Pinned first, as pinning places the element by its middle; it then stands, and shrinks, on its fingertip.
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        var press = Ui.Picture(PressPart, Skin.Ring, Palette.White.WithAlpha(0.8f));
        return [hand, press.Pin(Alignment.Centre, Fingertip, (PressSize, PressSize))];
    }

    /// <summary>
    /// The hand's moves on the tutorial's overlay: it taps again and again where a tap is asked for, and presses and
    /// holds where a hold is.
    /// </summary>
    private static AnimationController HandMoves()
    {
        var controller = new AnimationController("Jetpack Jump Hand");
        controller.States.Add(new ControllerState(new AnimationClip("Still")));
        controller.States.Add(new ControllerState(HandMove("HandClick", TapSeconds, holdsFor: TapHold)));
        controller.States.Add(new ControllerState(HandMove("HandPush", PushSeconds, holdsFor: PushHold)));
        return controller;
    }

    /// <summary>The hand presses down, stays pressed for a while, with the ring spreading under it, and lifts.</summary>
    private static AnimationClip HandMove(string name, float seconds, float holdsFor) =>
        new(name)
        {
            Loops = true,
            Length = seconds,
            Channels =
            {
                Channel.Scale(HandPart, (0, 1), (PressDown, Pressed), (PressDown + holdsFor, Pressed), (seconds, 1)),
                Channel.Active(PressPart, (0, false), (PressDown, true), (PressDown + holdsFor, false)),
                Channel.Scale(PressPart, (PressDown, RingStart), (PressDown + holdsFor, 1)),
            },
        };

    private const string HandPart = "Hand";
    private const string PressPart = "Press";
    private static readonly Vector2 Fingertip = new(60, -120);
    private const float PressSize = 110;
    private const float PressDown = 0.3f;
    private const float Pressed = 0.82f;
    private const float RingStart = 0.4f;
    private const float TapSeconds = 0.9f;
    private const float TapHold = 0.2f;
    private const float PushSeconds = 1.9f;
    private const float PushHold = 1.2f;

    /// <summary>
    /// The screen's cues: "Ready" pops up and gives way to "Go", and a grade pops up over the runner and fades; each
    /// clip ends with its labels hidden, and a grade hides the other.
    /// </summary>
    private static AnimationController Cues()
    {
        var readyGo = new AnimationClip("readyGo")
        {
            Channels =
            {
                Channel.Active("Ready", (0, true), (CueSeconds, false)),
                Pop("Ready", 0),
                Channel.Active("Go", (0, false), (CueSeconds, true), (2 * CueSeconds, false)),
                Pop("Go", CueSeconds),
            },
        };
        var controller = new AnimationController("Jetpack Jump Cues");
        controller.States.Add(new ControllerState(new AnimationClip("Still")));
        controller.States.Add(new ControllerState(readyGo));
        controller.States.Add(new ControllerState(Grade("ok", shown: "Ok", hidden: "Perfect")));
        controller.States.Add(new ControllerState(Grade("perfect", shown: "Perfect", hidden: "Ok")));
        return controller;
    }

    private static AnimationClip Grade(string name, string shown, string hidden) =>
        new(name)
        {
            Channels =
            {
                Channel.Active(hidden, (0, false)),
                Channel.Active(shown, (0, true), (CueSeconds, false)),
                Pop(shown, 0),
            },
        };

    /// <summary>Springs a label up from small with a slight overshoot, starting at the given time.</summary>
    private static Channel Pop(string path, float from) =>
        Channel.Scale(path, (from, PopStart), (from + PopSeconds, PopOvershoot), (from + 2 * PopSeconds, 1));

    /// <summary>An upgrade for sale: the button with its title, level and price, and the mask over it.</summary>
    private static Template Shop(string name, Color color, float x, out UpgradePanel panel)
    {
        var title = Ui.Text("Title", "", 28, Palette.White).Pin(Alignment.Top, (0, -12), (280, 40));
        var level = Ui.Text("Level", "", 30, Palette.Ink).Pin(Alignment.Centre, (0, 0), (280, 44));
        var price = Ui.Counter("Price", Icons.Coin).Pin(Alignment.Bottom, (0, 14), (180, 54));
        var mask = Ui.Box("Mask", Palette.Ink.WithAlpha(0.5f)).Stretch();
        var button = Ui.Panel(name, color)
            .Pin(Alignment.Bottom, (x, 90), (300, 200))
            .With(new Button())
            .With(new JetpackJump_PressEffect())
            .WithChildren(title, level, price, mask);
        panel = new UpgradePanel(
            button.RequireComponent<Button>(),
            mask,
            title.RequireComponent<Label>(),
            level.RequireComponent<Label>(),
            price.Part<Label>("Text")
        );
        return button;
    }
}
