using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>The cutscene before the fight and the mask that waits for a tap.</summary>
public static class Interludes
{
    public static Template Parley()
    {
        var speaker = Ui.Title("Speaker", "", 34, Palette.Gold, Alignment.Left)
            .Pin(Alignment.TopLeft, (36, -18), (600, 44));
        var line = Ui.Text("Line", "", 30, Palette.Cream, Alignment.Left).Pin(Alignment.TopLeft, (36, -66), (640, 110));
        var panel = Ui.Box("Panel", Palette.Ink.WithAlpha(0.86f))
            .Pin(Alignment.Bottom, (0, 80), (680, 200))
            .WithChildren(speaker, line);
        var dialog = new BattleCutsceneDialog
        {
            speakerText = speaker.GetComponent<Label>(),
            lineText = line.GetComponent<Label>(),
            secondsPerLine = 1.5f,
            report = true,
            lines =
            [
                new()
                {
                    speaker = "Warlord",
                    text = "You march on my valley? Then face my horde!",
                    langID = 1001,
                },
                new()
                {
                    speaker = "Knight",
                    text = "Stand fast, friends. Hold the line!",
                    langID = 1002,
                },
            ],
        };
        return Ui.Screen("Parley", order: 30).With(dialog).WithChildren(panel);
    }

    /// <summary>The narration after a won battle: the title fading in, then the line that says why, typed out.</summary>
    public static Template Victory(string why, int whyLangId)
    {
        var title = Ui.Title("Title", "Victory!", 84, Palette.Gold)
            .Pin(Alignment.Centre, (0, 120), (700, 110))
            .Inactive();
        var line = Ui.Title("Line", why, 38, Palette.Cream).Pin(Alignment.Centre, (0, 20), (700, 60)).Inactive();
        var narration = new BattleCutsceneNarration
        {
            // The verdict's line stands whole a while before the result panel comes over it.
            waitTime = 1.5f,
            textSpeed = 0.035f,
            shotList =
            [
                new()
                {
                    scripts =
                    [
                        new()
                        {
                            style = BattleCutsceneNarration.AnimationStyle.FadeIn,
                            txt = title.GetComponent<Label>(),
                            langID = 2001,
                        },
                        new()
                        {
                            style = BattleCutsceneNarration.AnimationStyle.Type,
                            txt = line.GetComponent<Label>(),
                            langID = whyLangId,
                        },
                    ],
                },
            ],
        };
        return Ui.Screen("Victory", order: 30).With(narration).WithChildren(Ui.Veil("Veil", 0.25f), title, line);
    }

    public static Template SuspendMask()
    {
        var ring = new Template("Ring").With(new LayoutRect { SizeDelta = new Vector2(10, 10) });
        // At the foot of the screen, under the hand: higher up it would run across the front row's faces.
        var hint = Ui.Title("Hint", "Tap to continue", 40).Pin(Alignment.Centre, (0, -585), (600, 60));
        var hand = Ui.Hand("Hand").Pin(Alignment.Centre, (60, -410), (90, 90));
        return Ui.Screen("SuspendMask", order: 25).WithChildren(ring, Ui.Veil("Veil", 0.3f), hint, hand);
    }
}
