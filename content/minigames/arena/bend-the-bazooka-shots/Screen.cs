using ArcShooter;
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>The screen over a level: the label, one icon a shot, the touch surface, the two buttons and how to play.</summary>
internal static class Screen
{
    public const string HowToPlay =
        "Hold anywhere to aim, and let go to fire. Move your finger up or down, away from the bazooka, for more power. Shots bounce off steel!";
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float IconSize = 64;

    public static Template Build(ArcShooterLevel level, Player player)
    {
        var label = Ui.Title("Level", "Lv: 1", 44).Pin(Alignment.Top, (0, BelowTopBar), (300, 64)).As(out var title);
        var icons = Enumerable
            .Range(0, ArcShooterLevel.StartingShots)
            .Select(i =>
                Ui.Picture($"Shot {i}", Icons.Bolt, Gold)
                    .Pin(Alignment.Top, ((i - 1) * (IconSize + 16), BelowTopBar - 80), (IconSize, IconSize))
            )
            .ToArray();
        var surface = new Template("Touch")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, new TouchInput())
            .Pin(Alignment.Bottom, size: (720, 1280 - Ui.TopBar));
        var home = Ui.IconButton("Home", Icons.Home, Slate).Pin(Alignment.TopRight, (-20, BelowTopBar), (96, 96));
        var restart = Ui.IconButton("Restart", Icons.Restart, Slate)
            .Pin(Alignment.TopRight, (-130, BelowTopBar), (96, 96));
        level.txtLvl = title.RequireComponent<Label>();
        level.bullets = [.. icons.Select(icon => icon.RequireComponent<Image>())];
        level.btnHome = home.RequireComponent<Button>();
        level.btnRestart = restart.RequireComponent<Button>();
        var howTo = HowTo(out var note);
        level.txtNote = note.RequireComponent<Label>();
        level.howToText = howTo.Child("Text");
        return Ui.Screen("Hud", Order)
            .With(PowerGauge(player, out var gauge))
            .WithChildren(surface, label)
            .WithChildren(icons)
            .WithChildren(gauge, home, restart, howTo);
    }

    /// <summary>
    /// The how-to on the soil under the field, where no level puts a foe or a ledge. A note on a shot takes its place
    /// there until the next aim begins: higher up, over the field, it hid the foes and the ledges that the note was about.
    /// </summary>
    private static Template HowTo(out Template note)
    {
        var howTo = Ui.Hint("Hint", HowToPlay);
        note = Ui.Title("Note", "", 30, Yellow).Stretch(12).Fitting(22).Inactive();
        return howTo.WithChildren(note);
    }

    /// <summary>
    /// A bar under the shot icons that fills with the power of the shot being aimed, orange when the shot would knock
    /// a foe down and grey when it would not, with a line that says which. The figure is written on the bar, so that
    /// the whole stays short and narrow, clear of the foes on the highest ledges and of the hanging weights and their
    /// ropes.
    /// </summary>
    private static PowerGauge PowerGauge(Player player, out Template gauge)
    {
        var bar = Ui.Bar("Bar", Orange, 0).Pin(Alignment.Top, (0, -3), (300, 34)).As(out var barObject);
        var figure = Ui.Title("Figure", "Power 0%", 30).Pin(Alignment.Top, size: (300, 40)).As(out var text);
        var verdict = Ui.Title("Verdict", "", 28).Pin(Alignment.Bottom, size: (600, 42)).As(out var line);
        gauge = new Template("Power")
            .With(new LayoutRect())
            .Pin(Alignment.Top, (0, BelowTopBar - 164), (600, 84))
            .WithChildren(bar, figure, verdict);
        return new PowerGauge
        {
            player = player,
            gauge = gauge,
            fill = barObject.Child("Fill").RequireComponent<Image>(),
            figure = text.RequireComponent<Label>(),
            verdict = line.RequireComponent<Label>(),
            hardColor = Orange,
            softColor = Slate.Lighter(0.35f),
        };
    }
}
