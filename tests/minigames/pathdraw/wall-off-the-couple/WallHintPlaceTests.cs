using Krin.Content.WallOffTheCouple;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RezerIvarad;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>The how-to line lies where no pond, log, threat or couple is, so that a person sees all that a wall must go round.</summary>
public sealed class WallHintPlaceTests : HostedGameTest<RezerIvaradEnter>
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WallOffTheCoupleContent.LevelCount)];

    protected override EngineObject? Asset(string path) => WallOffTheCoupleContent.AssetAt(path);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_how_to_covers_no_piece(int level)
    {
        Open(level);
        Step(2);
        var hint = Pointer.PixelBoxOf(Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "Hint"));
        var camera = WallPlayer.Drawing.m_maincamera!;
        var layout = WallOffTheCoupleContent.Layout(level);
        var pieces = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (
            var piece in Scenes.FindAll<Transform>().Where(t => t.Name.StartsWith("Pond") || t.Name == "Rolling Log")
        )
        foreach (var part in piece.Owner.GetComponentsInChildren<Renderer>())
        {
            var (min, max) = Pointer.PixelBoxOf(camera, part.Bounds);
            pieces.Add((piece.Name, min, max));
        }
        foreach (var (name, point) in layout.Threats.Select(t => ("threat", t.At)).Append(("couple", layout.Spot)))
            pieces.Add((name, WallPlayer.PixelOf(point), WallPlayer.PixelOf(point)));

        var covered = pieces
            .Where(piece =>
                piece.Max.X > hint.Min.X
                && piece.Min.X < hint.Max.X
                && piece.Max.Y > hint.Min.Y
                && piece.Min.Y < hint.Max.Y
            )
            .Select(piece => $"{piece.Name} {piece.Min}..{piece.Max}");
        Assert.True(!covered.Any(), $"level {level}: the how-to {hint} covers {string.Join(", ", covered)}");
    }

    /// <summary>The first level with a pond, the first pen open at a corner, and the first open at the back on each ground.</summary>
    private static (int Level, string Word)[] FirstRules =>
        [
            (Enumerable.Range(1, 90).First(level => WallOffTheCoupleContent.Layout(level).NoDraw.Length > 0), "pond"),
            (LevelMaker.FirstCorner, "corner"),
            (LevelMaker.FirstOpenBack, "back"),
            (LevelMaker.FirstTiltedBack, "back"),
        ];

    public static TheoryData<int, string> FirstRuleLevels
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach (var (level, word) in FirstRules)
                data.Add(level, word);
            return data;
        }
    }

    /// <summary>
    /// A wall stopped at a pond, or a pen that a straight wall no longer closes, shows nothing of why it loses: the
    /// level where that first happens says so on a panel before it starts, and the level after it says nothing new.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstRuleLevels))]
    public void The_level_where_a_rule_first_matters_tells_it_before_it_starts(int level, string word)
    {
        string PanelText(int opened)
        {
            Open(opened);
            StepSeconds(1.5f);
            var panel = Scenes.Find<GuideCanvas>();
            return panel is null || !panel.Owner.IsActiveInTree
                ? ""
                : string.Join(" ", panel.Owner.GetComponentsInChildren<Label>().Select(label => label.Text));
        }

        var told = PanelText(level);
        Assert.True(told.Contains(word), $"level {level} opens with no word of its {word}: \"{told}\"");
        var after = PanelText(level + 1);
        Assert.True(after == "", $"level {level + 1} tells its rule again: \"{after}\"");
    }

    public static TheoryData<int> GuidedLevels => [1, 2, 3, .. FirstRules.Select(rule => rule.Level)];

    /// <summary>How far above the couple's feet their heads reach on the screen, and a little more.</summary>
    private const float FigureReach = 60;

    /// <summary>
    /// The guide panel tells the player to draw along the dotted line, and a rule's panel of what a wall must go round:
    /// neither may lie over the line, the couple, a threat or a pond.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuidedLevels))]
    public void The_guide_panel_covers_neither_the_dotted_line_nor_the_couple_nor_a_threat(int level)
    {
        Open(level);
        StepSeconds(1.5f);
        var panel = Pointer.PixelBoxOf(Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "Guide Panel"));
        var layout = WallOffTheCoupleContent.Layout(level);
        var couple = WallPlayer.PixelOf(layout.Spot);
        var points = layout
            .Solution.Select(point => ("dot", WallPlayer.PixelOf(point)))
            .Concat(layout.Threats.Select(threat => ("threat", WallPlayer.PixelOf(threat.At))))
            .Append(("couple", couple))
            .Append(("couple's heads", couple - new Vector2(0, FigureReach)));
        var ponds = Scenes
            .FindAll<Transform>()
            .Where(t => t.Name.StartsWith("Pond"))
            .SelectMany(pond => pond.Owner.GetComponentsInChildren<Renderer>())
            .Select(part => Pointer.PixelBoxOf(WallPlayer.Drawing.m_maincamera!, part.Bounds))
            .Where(pond =>
                pond.Max.X > panel.Min.X
                && pond.Min.X < panel.Max.X
                && pond.Max.Y > panel.Min.Y
                && pond.Min.Y < panel.Max.Y
            )
            .Select(pond => $"pond {pond.Min}..{pond.Max}");
        var covered = points
            .Where(point =>
                point.Item2.X > panel.Min.X
                && point.Item2.X < panel.Max.X
                && point.Item2.Y > panel.Min.Y
                && point.Item2.Y < panel.Max.Y
            )
            .Select(point => $"{point.Item1} {point.Item2}")
            .Concat(ponds);
        Assert.True(!covered.Any(), $"level {level}: the guide panel {panel} covers {string.Join(", ", covered)}");
    }

    /// <summary>Levels of level ground, where the couple stand and call for help, with the pen's gate each way.</summary>
    public static TheoryData<int> CallingLevels => [4, 8, 19, 48, 73, 80];

    /// <summary>The couple's "Help!" stands clear above their heads, so that no head hides its letters.</summary>
    [Theory]
    [MemberData(nameof(CallingLevels))]
    public void The_couple_call_for_help_above_their_heads(int level)
    {
        Open(level);
        Step(2);
        var camera = WallPlayer.Drawing.m_maincamera!;
        var help = Scenes.FindAll<Transform>().Single(t => t.Name == "Help" && t.Owner.IsActiveInTree);
        var text = help.Owner.GetComponentsInChildren<LayoutRect>().Single(rect => rect.Owner.Name == "Text");
        var corners = text.WorldCorners.Select(corner => Pointer.PixelOf(camera, corner)).ToList();
        var letters = (Min: corners.Aggregate(Vector2.Min), Max: corners.Aggregate(Vector2.Max));
        var heads = help.Parent!.Owner.GetComponentsInChildren<Renderer>()
            .Where(part => !part.Transform.IsChildOf(help))
            .Select(part => Pointer.PixelBoxOf(camera, part.Bounds))
            .Where(part => part.Max.X > letters.Min.X && part.Min.X < letters.Max.X && part.Min.Y < letters.Max.Y)
            .Select(part => $"{part.Min}..{part.Max}");
        Assert.True(!heads.Any(), $"level {level}: the call {letters} lies over {string.Join(", ", heads)}");
    }
}
