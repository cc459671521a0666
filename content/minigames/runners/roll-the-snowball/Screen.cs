using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>The race's screen: the level, the start hand, the buttons to start over and to leave, and the tutorial's pieces.</summary>
internal static class Screen
{
    /// <summary>
    /// The start hand circles on the snow in front of the runners, high enough to keep clear of the opening line's
    /// three lines under it.
    /// </summary>
    private const int HandCircle = 45;
    private const int HandHeight = -250;

    /// <summary>What a player held at a rival's crossing is told; the player is the blue runner.</summary>
    public const string HeldText = "This crossing is a rival's: only your own, the blue one, lets you across.";

    /// <summary>What a player before a ride in its lane is told.</summary>
    public const string RideText =
        "A ride stands in your lane ahead: step onto it and it carries you over the crossing.";

    /// <summary>What a player out of snow on its own crossing, with some of it still to build, is told.</summary>
    public const string DryText =
        "Your ball is empty and your crossing is not finished yet: run back onto the snow to roll more.";

    public static Template Canvas(
        int level,
        out StartScreen start,
        out Template held,
        out Template ride,
        out Template dry
    )
    {
        held = Ui.Hint("HeldHint", HeldText).Inactive();
        ride = Ui.Hint("RideHint", RideText).Inactive();
        dry = Ui.Hint("DryHint", DryText).Inactive();
        start = new StartScreen();
        var canvas = Ui.Screen("Canvas").With(start);
        var title = Ui.Title("Level", $"LEVEL {level}", 40).Pin(Alignment.Top, (0, -Ui.TopBar - 6), (300, 60));
        var circle = new Template("HandUI")
            .With(new LayoutRect())
            .Pin(Alignment.Centre, (0, HandHeight), (1, 1))
            .WithChildren(Ui.Hand("Hand").Pin(Alignment.Centre, (HandCircle, 0)));
        var again = Ui.Button("ButtonReturn", "Again", Palette.Blue, 28)
            .Pin(Alignment.TopRight, (-24, -Ui.TopBar - 90), (150, 72))
            .Calling(start, nameof(StartScreen.ReLoadScene));
        var leave = Ui.Button("ButtonClose", "Leave", Palette.Red, 28)
            .Pin(Alignment.TopRight, (-24, -Ui.TopBar - 6), (150, 72))
            .Calling(start, nameof(StartScreen.Game_Close));
        (start.HandUI, start.buttonReturn, start.buttonClose) = (circle, again, leave);
        return canvas.WithChildren(title, again, leave, circle, held, ride, dry);
    }

    /// <summary>
    /// The opening line, the only one that a level past the guided ones shows: it also tells what a crossing costs and
    /// what to do when the snow runs out, in three lines.
    /// </summary>
    public static Template FirstText(IReadOnlyDictionary<string, string> texts) =>
        Ui.Hint("FirstText", texts["text"]).Pin(Alignment.Bottom, (0, 50), (640, FirstTextHeight));

    private const int FirstTextHeight = 136;

    /// <summary>
    /// The hints for arriving at the crossing, running dry and the first contact. None is red: red is the colour of
    /// a loss, and the contact hint can come up a stride before a won finish.
    /// </summary>
    public static IEnumerable<Template> Hints(IReadOnlyDictionary<string, string> texts)
    {
        var places = new (string Id, Color Colour)[]
        {
            ("text2", Palette.Green),
            ("text3", Palette.Orange),
            ("text4", Palette.Blue),
        };
        foreach (var (id, colour) in places)
            yield return Ui.Box("Hint_" + id, colour.WithAlpha(0.9f))
                .Pin(Alignment.Centre, (0, 260), (620, 140))
                .WithChildren(Ui.Title("Text", texts[id], 32).Stretch(16));
    }

    /// <summary>A bobbing arrow over the player's first crossing, with the child the tutorial takes.</summary>
    public static Template Arrow()
    {
        var arrow = new Model()
            .Cone(0.45f, 0.7f, Palette.Gold, at: (0, 0.35f, 0), turn: (180, 0, 0))
            .Cylinder(0.18f, 0.8f, Palette.Gold, at: (0, 1.1f, 0))
            .ToTemplate("JianTou (1)")
            .At(0, 1.4f, 0)
            .Twirling(seconds: 1.4f, bob: 0.35f)
            .Shadowless();
        return new Template("CanvasJianTou").WithChildren(arrow);
    }
}
