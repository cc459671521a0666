using static Krin.Content.Palette;

namespace Krin.Content.TapTheArrowsAway;

/// <summary>The interface over the board: the level's number and how to play; and the launcher's picture.</summary>
internal static class Screen
{
    public const string HowToPlay = "Tap an arrow to send it sliding. Clear every arrow off the board!";
    public const string GearHint = "A gear eats every arrow that slides into it.";
    public const string NumberHint = "A number counts down each time an arrow moves. After 1 it becomes an arrow.";
    public const string RotorHint =
        "Tap a hub to swing the arrows on its arms a quarter turn round it. They keep their way.";

    // Short forms of the rules above, for a later level that a player may open before the level that teaches them.
    public const string GearReminder = "Gears eat arrows.";
    public const string NumberReminder = "Numbers count down, then become arrows.";
    public const string RotorReminder = "Tap a hub to swing its arms.";

    private const int Order = 10;
    private const float ScreenHeight = 1280;

    /// <summary>How high the hint at the foot of the screen reaches, as a share of the screen's height.</summary>
    public static float HintTop
    {
        get
        {
            var box = (LayoutRect)Ui.Hint("Hint", "").Transform;
            return (box.AnchoredPosition.Y + box.SizeDelta.Y * (1 - box.Pivot.Y)) / ScreenHeight;
        }
    }

    /// <param name="maps">Each level's map, the first level's first: a piece's rule is taught where it first comes.</param>
    public static Template Interface(IReadOnlyList<TapPuzzle> maps)
    {
        var panel = new UIPanel { levelHints = [.. Hints(maps)] };
        var screen = Ui.Screen("UI", Order)
            .With(panel)
            .WithChildren(
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (0, -(Ui.TopBar + 20)), (220, 70))
                    .WithChildren(
                        Ui.Text("Caption", "LEVEL", 24, Sand).Pin(Alignment.Left, (18, 0), (90, 44)),
                        Ui.Title("Number", "1", 40).Pin(Alignment.Right, (-18, 0), (90, 60)).As(out var level)
                    ),
                Ui.Hint("Hint", HowToPlay).As(out var hint)
            );
        panel.mTxtLv = level.RequireComponent<Label>();
        panel.mTxtHint = hint.Child("Text").RequireComponent<Label>();
        return screen;
    }

    /// <summary>
    /// For each level, the rule of a kind of piece that no level before it held; else a short reminder of the rules of
    /// the pieces it holds, since any level may be the first one played; and nothing on a level of arrows alone.
    /// </summary>
    private static IEnumerable<string> Hints(IReadOnlyList<TapPuzzle> maps)
    {
        var taught = new HashSet<EProps> { EProps.Board };
        foreach (var map in maps)
        {
            var kinds = map.Cells.Select(cell => map[cell]?.Kind).OfType<EProps>().ToHashSet();
            var fresh = TaughtOrder.Where(kinds.Contains).Where(taught.Add).ToList();
            yield return fresh.Count > 0
                ? string.Join(" ", fresh.Select(HintOf))
                : string.Join(" ", TaughtOrder.Where(kinds.Contains).Select(ReminderOf));
        }
    }

    /// <summary>The kinds of piece that have a rule of their own, in the order in which the levels bring them.</summary>
    private static readonly EProps[] TaughtOrder = [EProps.Gear, EProps.Number, EProps.Rotate];

    private static string ReminderOf(EProps kind) =>
        kind switch
        {
            EProps.Gear => GearReminder,
            EProps.Number => NumberReminder,
            EProps.Rotate => RotorReminder,
            _ => "",
        };

    private static string HintOf(EProps kind) =>
        kind switch
        {
            EProps.Gear => GearHint,
            EProps.Number => NumberHint,
            EProps.Rotate => RotorHint,
            _ => "",
        };

    public static Sprite Card =>
        Art.Sprite(
            "Tap the Arrows Away",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Navy, Ink));
                (float X, float Y, float Turn, Color Colour)[] tiles =
                [
                    (60, 60, 0, Blue),
                    (130, 60, 90, Blue),
                    (200, 60, 0, Orange),
                    (60, 130, 270, Orange),
                    (130, 130, 180, Green),
                    (250, 120, 90, Blue),
                ];
                foreach (var (x, y, turn, colour) in tiles)
                    pen.At((x, y), tile => Tile(tile, colour), turn);
                pen.Circle((200, 140), 26, Brush.Shaded(Steel, 3)).Circle((200, 140), 9, Slate);
            }
        );

    private static void Tile(Pen pen, Color colour)
    {
        pen.Box(-30, -30, 60, 60, Brush.Shaded(Cream, 3), 10);
        pen.Box(-24, -24, 48, 48, colour, 8);
        pen.Polygon(White, (0, -18), (16, 2), (6, 2), (6, 18), (-6, 18), (-6, 2), (-16, 2));
    }
}
