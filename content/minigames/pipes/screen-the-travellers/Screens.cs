/*
 * Builds the six interface panels and pairs each with the UIType it is opened by. Each builder
 * first makes the panel's component, then the widgets, hands the component the parts it works
 * with, and attaches that same component to the screen. Buttons are tied to the component by
 * method name, so it has to exist before they do. Make runs every finished panel through
 * OnInterfaceLayer, and passes the scan and frisk panels the scanner cameras that Views built.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The checkpoint's panels, each stored active so that its first opening shows it.</summary>
internal static class Screens
{
    /// <summary>
    /// Shared by the scan, frisk and judgement panels. It sits between the main panel's 10 and the
    /// ring's 25, with the message at 30, so the ring lies over the frisk panel and a message over
    /// them all.
    /// </summary>
    private const int ChoiceOrder = 20;

    public sealed record Made((UIType Kind, Template Panel)[] Table);

    /// <summary>
    /// The monitors are taken by position: Views.Make lists the scan camera first and the frisk
    /// camera second, and swapping them there would swap the pictures here.
    /// </summary>
    public static Made Make(Views views) =>
        new([
            (UIType.UIHands, OnInterfaceLayer(Ring())),
            (UIType.UISaoMiao, OnInterfaceLayer(Scan(views.Monitors[0]))),
            (UIType.UISouShen, OnInterfaceLayer(Frisk(views.Monitors[1]))),
            (UIType.UIPanJue, OnInterfaceLayer(Judgement())),
            (UIType.UIMessage, OnInterfaceLayer(Message())),
            (UIType.UIMain, OnInterfaceLayer(Main())),
        ]);

    /// <summary>Panels are drawn by the interface camera alone, which sees only their layer.</summary>
    private static Template OnInterfaceLayer(Template panel)
    {
        // Inactive parts are included because the rookie hint, the ring holder and the name label
        // are stored switched off. Left out, they would keep their old layer and stay unseen by
        // the interface camera once switched on.
        foreach (var part in panel.GetComponentsInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = Layers.UI;
        return panel;
    }

    private static Template Main()
    {
        // One instance serves as both the buttons' target and the screen's component, so a press
        // reaches the panel that is on show.
        var panel = new UIMain();
        return Ui.Screen("Main Panel", order: 10)
            .With(panel)
            .WithChildren(
                Ui.IconButton("Restart", Icons.Restart, Orange)
                    .Pin(Alignment.TopRight, (-140, -70))
                    .Calling(panel, nameof(UIMain.ResetGame)),
                Ui.IconButton("Leave", Icons.Home, Blue)
                    .Pin(Alignment.TopRight, (-30, -70))
                    .Calling(panel, nameof(UIMain.CloseGame))
            );
    }

    /// <summary>The scan: the scanner's monitor, and frisk or let through.</summary>
    private static Template Scan(Template scanner)
    {
        var panel = new UISaoMiao();
        var frisk = Ui.Button("Frisk", "Frisk", Orange, 44)
            .Pin(Alignment.Bottom, (-170, 180))
            .Calling(panel, nameof(UISaoMiao.SouShen));
        var pass = Ui.Button("Pass", "Let through", Green, 44)
            .Pin(Alignment.Bottom, (170, 180))
            .Calling(panel, nameof(UISaoMiao.FangXing));
        (panel.tSouShen, panel.tFangxing) = (frisk.Part<Label>("Text"), pass.Part<Label>("Text"));
        // Its frame is four to five, like the smaller 160 by 200 one on the frisk panel, so the
        // scanner's picture has nearly the same shape in both.
        var monitor = Monitor("Monitor", scanner, (340, 425)).Pin(Alignment.Top, (0, -150));
        // Makes the monitor pop in: it starts at 0.85 of its size, overshoots to 1.04 at a quarter
        // of a second and settles at 1 by 0.4.
        var sweep = new ClipPlayer
        {
            Clips =
            {
                new AnimationClip("SaoMiao")
                {
                    // The channel finds its target by name, so this must match the name given to
                    // the monitor above.
                    Channels =
                    {
                        Channel.Scale(
                            "Monitor",
                            (0, new Vector3(0.85f)),
                            (0.25f, new Vector3(1.04f)),
                            (0.4f, Vector3.One)
                        ),
                    },
                },
            },
        };
        // The panel holds the same player that is attached to the screen below; a second one would
        // leave it driving a player that is not on the object.
        panel.Animation = sweep;
        return Ui.Screen("Scan Panel", ChoiceOrder)
            .With(panel, sweep)
            .WithChildren(monitor, Caption("Red is dangerous. Frisk, or let them through?", 300), frisk, pass);
    }

    /// <summary>The frisk: the progress of the search, the scanner's picture, and the hint on the first frisk of all.</summary>
    private static Template Frisk(Template scanner)
    {
        var panel = new UISouShen();
        var bar = Ui.Bar("Progress", Lime, 0).Pin(Alignment.Top, (0, -200), (440, 44));
        // Stored switched off, with a reference kept in the panel's Rookie field, so the hint
        // stays hidden until something turns it on.
        var rookie = Ui.Group(
                "Rookie",
                Ui.Hand("Hand", slide: (160, 90)).Pin(Alignment.Centre, (-80, -120)),
                Ui.Hint("Hint", "Hold and drag to move the hand. Rest it on each item until the ring fills.")
            )
            .Inactive();
        // The panel moves the bar through its Fill part, which is looked up by name; the bar
        // itself starts empty at 0.
        panel.Progress = bar.Part<Image>("Fill");
        panel.Rookie = rookie;
        return Ui.Screen("Frisk Panel", ChoiceOrder)
            .With(panel)
            .WithChildren(
                bar,
                Ui.Title("Label", "SEARCH", 28).Pin(Alignment.Top, (0, -160), (440, 40)),
                Monitor("Monitor", scanner, (160, 200)).Pin(Alignment.TopLeft, (30, -260)),
                rookie
            );
    }

    /// <summary>The ring that fills while the hand rests on an item; its holder is shown and hidden.</summary>
    private static Template Ring()
    {
        var panel = new UIHands();
        // Takes no raycasts, so the ring does not block the pointer while the hand is being
        // dragged beneath it. It has the same size and centre as the root, and so lies exactly
        // over the faint track.
        var ring = new Template("Ring")
            .With(
                new Image
                {
                    Sprite = RingSprite,
                    Color = Gold,
                    Mode = ImageMode.Filled,
                    FillDirection = FillDirection.Clockwise,
                    RaycastTarget = false,
                }
            )
            .Pin(Alignment.Centre, size: (110, 110));
        var root = new Template("Ring Root")
            .Pin(Alignment.Centre, size: (110, 110))
            .WithChildren(
                new Template("Track")
                    .With(
                        new Image
                        {
                            Sprite = RingSprite,
                            Color = Ink.WithAlpha(0.4f),
                            RaycastTarget = false,
                        }
                    )
                    .Stretch(),
                ring
            );
        (panel.Root, panel.Progress) = ((LayoutRect)root.Transform, ring.RequireComponent<Image>());
        // Just the holder is switched off. The screen and Ring Root stay on, so turning on the
        // holder is enough to show the ring, while Root can be placed separately inside it.
        return Ui.Screen("Ring Panel", order: 25).With(panel).WithChildren(Ui.Group("Ring Holder", root).Inactive());
    }

    /// <summary>The judgement: a label over each found item, and arrest or let through.</summary>
    private static Template Judgement()
    {
        var panel = new UIPanJue();
        // Starts hidden and with no text, and is handed to the panel as NameImage. Its text starts
        // at size 26 and may shrink to 16 to fit a long name.
        var label = Ui.Box("Name", White)
            .Pin(Alignment.Centre, size: (150, 54))
            .WithChildren(Ui.Text("Text", "", 26, White).Stretch(4).Fitting(16))
            .Inactive();
        var arrest = Ui.Button("Arrest", "Arrest", Red, 44)
            .Pin(Alignment.Bottom, (-170, 180))
            .Calling(panel, nameof(UIPanJue.DaiBu));
        var pass = Ui.Button("Pass", "Let through", Green, 44)
            .Pin(Alignment.Bottom, (170, 180))
            .Calling(panel, nameof(UIPanJue.FangXing));
        (panel.NameImage, panel.tDaiBu, panel.tFangxing) = (
            label,
            arrest.Part<Label>("Text"),
            pass.Part<Label>("Text")
        );
        // The label comes last among the children, so it is drawn over the caption and the
        // buttons.
        return Ui.Screen("Judgement Panel", ChoiceOrder)
            .With(panel)
            .WithChildren(Caption("Red is dangerous. Arrest, or let them through?", 300), arrest, pass, label);
    }

    private static Template Message()
    {
        var panel = new UIMessage();
        var text = Ui.Title("Text", "", 40);
        // Taken from the very template that goes into the box below, so text set through the panel
        // appears there.
        panel.Text = text.RequireComponent<Label>();
        return Ui.Screen("Message Panel", order: 30)
            .With(panel)
            .WithChildren(Ui.Panel("Box").Pin(Alignment.Centre, (0, 120), (600, 150)).WithChildren(text.Stretch(16)));
    }

    /// <summary>A line on a dark band over the hall.</summary>
    private static Template Caption(string text, float above) =>
        Ui.Box("Question", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Bottom, (0, above), (660, 56))
            .WithChildren(Ui.Text("Text", text, 26, White).Stretch(6));

    /// <summary>A framed screen showing a scanner camera's picture.</summary>
    private static Template Monitor(string name, Template scanner, Xy size) =>
        Ui.Box(name, Navy)
            .Pin(Alignment.Centre, size: size)
            .WithChildren(
                new Template("Picture")
                    .With(
                        new RawImage { RaycastTarget = false },
                        new ScanMonitor { Scanner = scanner.RequireComponent<Camera>() }
                    )
                    .Stretch(8),
                Ui.Text("Caption", "X-RAY", 20, Lime).Pin(Alignment.Top, (0, -12), (120, 28))
            );

    private static Sprite RingSprite =>
        field ??= Art.Sprite(
            "Ring",
            128,
            128,
            pen =>
                pen.Line(
                    14,
                    new Brush(White, White),
                    [
                        .. Enumerable
                            .Range(0, 65)
                            .Select(step => new Xy(
                                64 + 52 * MathF.Sin(step * MathF.Tau / 64),
                                64 + 52 * MathF.Cos(step * MathF.Tau / 64)
                            )),
                    ]
                )
        );
}
