using ZevaVirizAdIvevuv;
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>The screen over a level: its number, how to play, the tip button and its panel, and on the first level a guide.</summary>
internal static class Screen
{
    public const string HowToPlay = "Draw one line through every rope. Bring every dog home, and touch no animal.";
    public const string TipText = "Cut the ropes in this order.";
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    /// <summary>Left of the first level's rope, from where the guide slides across it.</summary>
    private static readonly Xy GuideStart = (-190, 300);

    public static Template Build(int number, Plan plan)
    {
        var level = Ui.Title("Level", $"Level {number}", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var guide = plan.HasGuide ? Ui.Hand("Guide", (260, 0)).Pin(Alignment.Centre, GuideStart) : null;
        var tips = Ui.Text("Tips", TipText, 30).Inactive();
        var tipPanel = TipPanel(plan, tips, guide);
        return Ui.Screen("Hud", HudOrder)
            .WithChildren([
                level,
                Ui.Hint("Hint", HowToPlay),
                tipPanel,
                tips,
                .. guide is null ? Array.Empty<Template>() : [guide],
            ]);
    }

    private static Template TipPanel(Plan plan, Template tips, Template? guide)
    {
        var button = Ui.IconButton("TipBtn", Icons.Question, Orange)
            .Tagged(Tags.Interface)
            .Pin(Alignment.TopRight, (-20, BelowTopBar));
        var panel = Ui.Panel("Card")
            .Tagged(Tags.Interface)
            .Pin(Alignment.Centre, (0, 60), (560, 560))
            .WithChildren(Ui.Text("Time", "40S", 40).Pin(Alignment.Top, (0, -30), (500, 60)));
        var tip = new Template("Tip")
            .WithChildren(
                Ui.Veil("Veil", 0.45f).Tagged(Tags.ClosesTip),
                panel,
                Ui.Picture("TipImg", Hints.For(plan)).Pin(Alignment.Centre, (0, 30), (480, 420)).Inactive(),
                Ui.Picture("Mark", Icons.Question, Slate).Pin(Alignment.Centre, (0, 30), (220, 220))
            )
            .Stretch()
            .Inactive();
        var uiTip = new UITip { tips = tips.RequireComponent<Label>(), GuideObject = guide };
        return new Template("Tips Panel").Stretch().With(uiTip).WithChildren(button, tip);
    }
}
