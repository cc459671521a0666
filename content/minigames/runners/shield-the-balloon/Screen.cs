using BalloonGuard;

namespace Krin.Content.ShieldTheBalloon;

/// <summary>The guide, the climb bar, the reset and back buttons, and the two end cards.</summary>
internal static class Screen
{
    // The buttons stand above the hint so that neither hides the other.
    private const float ButtonLift = 200;

    // How much of the sky the track used to let through, kept as its solid shade.
    private const float SeenThrough = 0.3f;

    /// <summary>
    /// How to play, and the leash: a shield dragged too far above the balloon comes back just over it, under whatever
    /// was coming, so a player keeps it near.
    /// </summary>
    public const string HowTo =
        "Drag the shield to push everything out of the balloon's way. Keep it near: dragged too far above the balloon, it springs back.";

    public static Template Build()
    {
        var levelView = new LevelView();
        var canvas = Ui.Screen("UI").With(levelView, new ProgressView());
        var guide = new Template("guide")
            .With(new LayoutRect())
            .Stretch()
            .WithChildren(
                Ui.Hint("Hint", HowTo).Pin(Alignment.Bottom, (0, 50), (640, 120)),
                Ui.Hand("Hand", (160, 120)).Pin(Alignment.Centre, (0, 60))
            );
        var track = Ui.Bar("progressBg", Palette.Gold, 0).Pin(Alignment.Top, (0, -Ui.TopBar - 30), (360, 32));
        // The shapes rise behind the bar, so its track is solid: the kit's see-through track would let them show as if on top.
        track.RequireComponent<Image>().Color = Color.Lerp(Palette.Ink, Palette.Sky, SeenThrough);
        var fill = track.Child("Fill");
        fill.Name = "progress";
        var fillRect = fill.RequireComponent<LayoutRect>();
        fillRect.Pin(Alignment.Left, new Vector2(350, 24), Vector2.Zero);
        fill.RequireComponent<Image>().Mode = ImageMode.Sliced;
        var reset = Ui.IconButton("Reset", Icons.Restart, Palette.Orange)
            .Pin(Alignment.BottomLeft, (70, ButtonLift))
            .Calling(levelView, nameof(LevelView.OnClickReset));
        var back = Ui.IconButton("Back", Icons.Back, Palette.Blue)
            .Pin(Alignment.BottomRight, (-70, ButtonLift))
            .Calling(levelView, nameof(LevelView.OnClickGoBack));
        return canvas.WithChildren(
            track,
            Ui.Picture("Start", Pictures.Balloon).Pin(Alignment.Top, (-200, -Ui.TopBar - 30), (40, 50)),
            Ui.Picture("Goal", Pictures.Goal).Pin(Alignment.Top, (200, -Ui.TopBar - 30), (40, 40)),
            guide,
            reset,
            back,
            Card("Defeat", GameEndView.DefeatCard, "Popped!", Palette.Red, Sounds.Lose),
            Card("Win", GameEndView.WinCard, "Up and away!", Palette.Green, Sounds.Win)
        );
    }

    private static Template Card(string name, int type, string text, Color color, SoundClip sound)
    {
        var grow = new AnimationClip("Grow")
        {
            Length = 0.35f,
            Channels = { Channel.Scale("Panel", (0, 0.4f), (0.25f, 1.08f), (0.35f, 1)) },
        };
        return Ui.Group(name)
            .With(new GameEndView { EndType = type })
            .WithSound(sound)
            .With(new ClipPlayer { Clips = { grow } })
            .WithChildren(
                // Narrower than the launcher's result panel, which comes over it, also as it grows past its size.
                Ui.Panel("Panel", Palette.Cream)
                    .Pin(Alignment.Centre, (0, 120), (480, 220))
                    .WithChildren(Ui.Title("Text", text, 64, color).Stretch(20))
            );
    }
}
