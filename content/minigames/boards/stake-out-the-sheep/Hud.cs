using ZazeZizOzido;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>The level's controls over the board: the stakes left, the run button and the end's veil, and its lesson.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Tap or drag on the grass to plant stakes, then press Go: fence the wolves in before they reach the sheep.";

    /// <summary>The board's camera shows this many pixels of the screen for a unit of the world.</summary>
    public const float PixelsPerUnit = 1280 / 15f;

    private const int Order = 10;
    private const float BottomRow = 74;
    private const float RulesLift = 128;

    public static Template Build(LevelPlan plan) =>
        Ui.Screen("UI", Order)
            .With(new TempUIManager())
            .WithChildren([
                Ui.Veil("Message", 0.2f).WithChildren(Ui.Text("Text", "", 40, White)).Inactive(),
                Ui.Title("Level", $"Level {plan.Number}", 44).Pin(Alignment.Top, (0, -(Ui.TopBar + 10)), (300, 64)),
                Stakes(),
                .. Rules(plan),
                Ui.Button("BtnGamePlay", "Go!", Green, 44).Pin(Alignment.Bottom, (70, BottomRow - 52), (280, 104)),
                Ui.IconButton("BtnReturn", Icons.Back).Pin(Alignment.BottomRight, (-20, 20)),
                Ui.IconButton("BtnRestart", Icons.Restart).Pin(Alignment.BottomRight, (-130, 20)),
                new Template(NameModel.EventSystem),
                .. Lessons.Overlay(plan),
            ]);

    /// <summary>What the sheep do on this board, in the band of water between the board and the controls.</summary>
    private static IEnumerable<Template> Rules(LevelPlan plan)
    {
        if (Lessons.Rules(plan) is not { } rules)
            yield break;
        yield return Ui.Title("Rules", rules, 24).Fitting(18).Pin(Alignment.Bottom, (0, RulesLift), (690, 52));
    }

    /// <summary>A canvas offset of a point of the board, from the screen's middle.</summary>
    public static Vector2 OnScreen(Vector3 world) => new Vector2(world.X, world.Z) * PixelsPerUnit;

    private static Template Stakes() =>
        Ui.Box("Stakes", Ink.WithAlpha(0.55f))
            .Pin(Alignment.BottomLeft, (24, BottomRow - 42), (210, 84))
            .WithChildren(
                Ui.Picture("Icon", StakeIcon).Pin(Alignment.Left, (10, 0), (60, 72)),
                TextOutline.Title(NameModel.TxtStakeCount, "X40", 44).Pin(Alignment.Right, (-12, 0), (130, 70))
            );

    /// <summary>A post, for the counter.</summary>
    public static Sprite StakeIcon =>
        field ??= Art.Sprite(
            "Stake",
            60,
            72,
            pen =>
            {
                pen.Box(20, 6, 20, 54, new Brush(Wood.Lighter(0.15f), Wood.Darker(0.2f)), 4);
                pen.Box(16, 50, 28, 14, Bark, 4);
                pen.Box(10, 2, 40, 8, Earth, 4);
            }
        );
}
