using System.Globalization;
using ZevaVirizAdIvevuv;
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>
/// The screen over a level: its number, how to play or the level's lesson, the tip button and its panel, and on the
/// first level a guide.
/// </summary>
internal static class Screen
{
    public const string HowToPlay =
        "Draw one line through every rope. Let go, and a dot runs along it, cutting the ropes in turn. "
        + "Bring every dog home, and touch no animal.";

    // The rules of the pieces, each shown on the level that brings the piece in and on later levels that hold it.
    public const string StoneRule = "A stone stops the dot where it meets it: take your line over the stone.";
    public const string MouseRule = "Dogs and cats catch mice: let the mouse run home before the others fall.";
    public const string StandRule =
        "The crate holds for good a dog that reaches it before its own dog lands on it: cut that dog first, "
        + "and let your line run on before the next rope.";
    public const string WaitRule = "The longer your line runs between two ropes, the later the second falls.";
    public const string GateRule = "The gate holds the dogs until the cats have gone by it.";

    public const string TipText = "Cut the ropes in this order.";

    /// <summary>What the panel says while the hint waits.</summary>
    public const string WaitText = "The line to draw shows here when the time runs out.";

    private const int HudOrder = 10;
    private const int SmallestTimeText = 24;
    private const int SmallestHintText = 22;
    private static readonly Xy HintSize = (640, 128);
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private static readonly Xy PictureCentre = (0, 20);

    /// <summary>The countdown's line, and the tip's line after it, keep clear of the close key in the card's corner.</summary>
    private static readonly Xy TimeSize = (360, 60);

    /// <summary>Left of the first level's rope, from where the guide slides across it, its hand above the dog.</summary>
    private static readonly Xy GuideStart = (-190, 360);

    /// <summary>The screen, whose hint line the brush is handed so that it can say why a stroke did not run.</summary>
    public static Template Build(int number, Plan plan, PathBrush brush)
    {
        var level = Ui.Title("Level", $"Level {number}", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var guide = plan.HasGuide ? Ui.Hand("Guide", (260, 0)).Pin(Alignment.Centre, GuideStart) : null;
        var tips = Ui.Text("Tips", TipText, 30).Inactive();
        var tipPanel = TipPanel(plan, tips, guide);
        var hint = Hint(plan.Lesson ?? RulesOf(plan) ?? HowToPlay);
        brush.hint = hint.Part<Label>("Text");
        return Ui.Screen("Hud", HudOrder)
            .WithChildren([level, hint, tipPanel, tips, .. guide is null ? Array.Empty<Template>() : [guide]]);
    }

    /// <summary>
    /// On a level with no lesson of its own, the rules of the pieces that it holds, since a person may open it without
    /// having played the levels that brought them in; none on a level of dogs and ropes alone.
    /// </summary>
    private static string? RulesOf(Plan plan)
    {
        var rules = new List<string>();
        if (plan.Ropes.Any(rope => rope.Kind == Kind.Mouse))
            rules.Add(MouseRule);
        if (plan.StopAt is not null)
            rules.Add(GateRule);
        if (plan.StandUnder is not null)
            rules.Add(StandRule);
        if (plan.PillarsOrNone.Length > 0)
            rules.Add(StoneRule);
        return rules.Count > 0 ? string.Join(" ", rules) : null;
    }

    /// <summary>The line at the bottom, with room for three lines of text.</summary>
    private static Template Hint(string text)
    {
        var hint = Ui.Hint("Hint", text).Pin(Alignment.Bottom, (0, 40), HintSize);
        hint.Child("Text").Fitting(SmallestHintText);
        return hint;
    }

    /// <summary>
    /// The tip button and its panel. The panel's first text is the countdown; until it ends, a question mark stands
    /// where the hint will be, with what the wait is for. The backdrop and the close key both close the panel.
    /// </summary>
    private static Template TipPanel(Plan plan, Template tips, Template? guide)
    {
        var button = Ui.IconButton("TipBtn", Icons.Question, Orange)
            .Tagged(Tags.Interface)
            .Pin(Alignment.TopRight, (-20, BelowTopBar));
        var panel = Ui.Panel("Card")
            .Tagged(Tags.Interface)
            .Pin(Alignment.Centre, (0, 60), (560, 580))
            .WithChildren(
                Ui.Text("Time", "40S", 40).Pin(Alignment.Top, (0, -30), TimeSize).Fitting(SmallestTimeText),
                Ui.IconButton("Close", Icons.Close, Red).Tagged(Tags.ClosesTip).Pin(Alignment.TopRight, (20, 20))
            );
        var mark = Ui.Picture("Mark", Icons.Question, Slate)
            .Pin(Alignment.Centre, (0, 60), (220, 220))
            .WithChildren(Ui.Text("Wait", WaitText, 30, Slate).Pin(Alignment.Bottom, (0, -110), (460, 100)));
        var tip = new Template("Tip")
            .WithChildren(Ui.Veil("Veil", 0.45f).Tagged(Tags.ClosesTip), panel, Picture(plan), mark)
            .Stretch()
            .Inactive();
        var uiTip = new UITip { tips = tips.RequireComponent<Label>(), GuideObject = guide };
        return new Template("Tips Panel").Stretch().With(uiTip).WithChildren(button, tip);
    }

    /// <summary>The hint picture at its own size, with each cut's number on its disc.</summary>
    private static Template Picture(Plan plan)
    {
        var hint = Hints.For(plan);
        var numbers = hint.Cuts.Select(
            (at, index) =>
                Ui.Text($"Cut {index + 1}", (index + 1).ToString(CultureInfo.InvariantCulture), 24, White)
                    .Pin(Alignment.Centre, at, (2 * Hints.CutDisc, 2 * Hints.CutDisc))
        );
        return Ui.Picture("TipImg", hint.Sprite)
            .Pin(Alignment.Centre, PictureCentre, hint.Size)
            .WithChildren(numbers)
            .Inactive();
    }
}
