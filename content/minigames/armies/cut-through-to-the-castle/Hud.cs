namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The level's interface, laid out for a 1080 by 1920 screen: two buttons, the hand and the line on how to play.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag sideways to steer. Cut down enemies of your level or lower to take their levels; brushing a stronger one costs you 10 levels, or the run at level 1. Avoid traps.";
    private const float Scale = 1.5f;
    private const float HandScale = 1.3f;
    private const float HandAboveBottom = 450;
    private const float HintAboveBottom = 50;
    private const float GuideAboveBottom = 20;

    public static Template Build(GameManagerVazUza manager)
    {
        var ui = new UIManager { speed = 500 };
        var close = Ui.IconButton("buttonClose", Icons.Close, Palette.Red)
            .Scaled(Scale)
            .Pin(Alignment.TopRight, (-40, -200));
        close.Calling(ui, nameof(UIManager.Leave));
        var again = Ui.IconButton("buttonReturn", Icons.Restart, Palette.Blue)
            .Scaled(Scale)
            .Pin(Alignment.TopRight, (-40, -370));
        again.Calling(manager, nameof(GameManagerVazUza.ReLoadScene));
        // The hand hangs below its fingertip, in the strip between the line on how to play and the warrior's level: it
        // sweeps to and fro under the warrior before the first touch, and leaves both sets of words clear.
        var hand = Ui.Hand("HandUI").Scaled(HandScale).Pin(Alignment.Bottom, (0, HandAboveBottom));
        var guide = new NewPlayerGuild();
        // Four lines of words, in a box that reaches lower than the road's tips, so that its top stays under the hand.
        var line = Ui.Hint("Guide", HowToPlay).Scaled(Scale).Pin(Alignment.Bottom, (0, GuideAboveBottom), (640, 150));
        guide.text = line;
        var tipLine = Ui.Hint("RoadTip", RoadTip.JumpTip)
            .Scaled(Scale)
            .Pin(Alignment.Bottom, (0, HintAboveBottom), (640, 120))
            .Inactive();
        var tip = new RoadTip { line = tipLine };
        (ui.buttonClose, ui.buttonReturn, ui.HandUI) = (close, again, hand.Transform);
        return Ui.Screen("Interface", 10).With(ui, guide, tip).WithChildren(close, again, hand, line, tipLine);
    }

    /// <summary>Streaks down the screen's sides while the warrior runs fast.</summary>
    public static Template SpeedLines()
    {
        var streaks = new List<Template>();
        var channels = new List<Channel>();
        for (int i = 0; i < 6; i++)
        {
            float x = (i % 2 == 0 ? -1 : 1) * (300 + 20 * (i / 2));
            var name = $"Streak{i}";
            streaks.Add(Ui.Box(name, Palette.White.WithAlpha(0.35f)).Pin(Alignment.Centre, (x, 0), (6, 260)));
            float phase = i * 0.1f;
            channels.Add(
                Channel.Member<LayoutRect>(
                    name,
                    nameof(LayoutRect.AnchoredPosition),
                    [(phase, new Vector2(x, 700)), (phase + 0.5f, new Vector2(x, -700))]
                )
            );
        }
        var player = new ClipPlayer
        {
            PlayOnEnable = true,
            Clips =
            {
                new AnimationClip("Rush")
                {
                    Loops = true,
                    Length = 1,
                    Channels = [.. channels],
                },
            },
        };
        return Ui.Screen("SpeedLines", 5).With(player).WithChildren(streaks).Inactive();
    }
}
