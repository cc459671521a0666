using VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>
/// One level: a gap between two banks of half width <see cref="Half"/>, its budget, and what else stands in it.
/// </summary>
internal sealed record Plan(int Number, float Half, int Money, int Theme)
{
    /// <summary>Anchors beyond the two at the banks' edges.</summary>
    public Vector2[] Anchors { get; init; } = [];

    /// <summary>Rocks that cars must not touch.</summary>
    public Rect[] Rocks { get; init; } = [];

    public int Cars { get; init; } = 1;

    /// <summary>The anchor that a balloon holds up during the run, if any.</summary>
    public Vector2? Balloon { get; init; }

    public float BalloonLift { get; init; } = 8;

    /// <summary>Where a plane crosses the view during the run's opening, if any.</summary>
    public Vector2? Plane { get; init; }

    /// <summary>A built-in layout the level starts from, if any.</summary>
    public string MapJson { get; init; } = "";

    /// <summary>Bank heights, when they differ from the deck's.</summary>
    public float RightTop { get; init; }
}

/// <summary>The levels, their table and their templates.</summary>
internal static class Levels
{
    private const float Distance = 1.55f;

    /// <summary>The level that shows the tools, once the first bridges have been built.</summary>
    private const int ToolsLevel = 5;

    /// <summary>The first level whose bridge needs beams under its road, which teaches wood.</summary>
    private const int FirstWoodLevel = 2;

    /// <summary>Steel is on offer from this level on, which teaches it.</summary>
    private const int FirstSteelLevel = 9;

    /// <summary>Ropes are on offer from this level on, which teaches them.</summary>
    private const int FirstRopeLevel = 6;

    /// <summary>The level whose start spends too much, which teaches removing a piece and moving a joint.</summary>
    private const int EditingLevel = 4;

    /// <summary>A later level whose start wastes a piece, which teaches removing it again.</summary>
    private const int RemovingLevel = 10;

    /// <summary>The pieces that the editing lessons' starts waste: a post hanging from the deck, or standing on it.</summary>
    private static readonly (string Kind, Vector2 From, Vector2 To) Stray = ("wood", new(0, 0), new(0, -1)),
        DeckStray = ("wood", new(1, 0), new(1, 1));

    /// <summary>The editing lesson's joint set a step too low, and the truss's joint, where it belongs.</summary>
    private static readonly Vector2 LowJoint = new(-1, -2),
        TrussJoint = new(-1, -1);

    /// <summary>Anchors on the bank faces, below a truss that hangs under the deck.</summary>
    private static readonly Vector2[] BankFeet = [new(-2, -2), new(2, -2)];

    /// <summary>How wide the portrait view is at a unit's distance, at a field of view of 60.</summary>
    private const float ViewWidthPerDistance = 0.65f;

    public static readonly Plan[] All =
    [
        new(1, 1, 500, 1),
        new(2, 2, 1700, 1) { MapJson = DeckAlone(2) },
        new(3, 3, 2650, 1),
        new(4, 2, 1750, 2)
        {
            Anchors = BankFeet,
            Plane = new(0, 1.4f),
            MapJson = Overspent(2, BankFeet),
        },
        new(5, 3, 2650, 2) { Cars = 2 },
        new(6, 3, 2350, 2) { MapJson = DeckOverBeams(3) },
        new(7, 4, 3400, 3) { Anchors = [new(-4, 3.5f), new(4, 3.5f)] },
        new(8, 3, 2650, 3)
        {
            Anchors = [new(0, 3)],
            Balloon = new(0, 3),
            BalloonLift = 9,
        },
        new(9, 4, 4300, 1) { Anchors = [new(-4, -2), new(4, -2)], Rocks = [new Rect(-0.6f, 1.6f, 1.2f, 2)] },
        new(10, 3, 2650, 2) { Cars = 2, MapJson = DeckWithStray(3) },
        new(11, 5, 5300, 3) { Anchors = [new(-5, -2), new(5, -2)], Plane = new(-1, 1.6f) },
        new(12, 5, 5300, 1) { Cars = 2 },
    ];

    /// <summary>The level table: a title line, the column names, then a row a level.</summary>
    public static TextAsset Table =>
        new(
            string.Join(
                "\n",
                ["levels of the bridge builder", "level,money,trueLevelIndex,baseFov,bgIndex", .. All.Select(Row)]
            )
        )
        {
            Name = "levels",
        };

    private static string Row(Plan plan) => $"{plan.Number},{plan.Money},{plan.Number},60,{plan.Theme}";

    public static Template Level(Plan plan)
    {
        var anchors = new List<Vector2> { new(-plan.Half, 0), new(plan.Half, plan.RightTop) };
        anchors.AddRange(plan.Anchors);
        var level = new ZuriLevel
        {
            levelIndex = plan.Number,
            mapJson = plan.MapJson,
            guid = $"bridge-{plan.Number}",
            gridPointPos = anchors,
        };
        var theme = Themes.Colours(plan.Theme);
        var right = plan.Half;
        var parts = new List<Template>
        {
            Scenery.Bank("BankL", -plan.Half, 0, -1, theme.Grass),
            Scenery.Bank("BankR", right, plan.RightTop, 1, theme.Grass),
            Scenery.Water(-plan.Half - Scenery.RiverReach, plan.Half + Scenery.RiverReach),
            Scenery.RunWater(-plan.Half - Scenery.RiverReach, plan.Half + Scenery.RiverReach),
            Scenery.Zone(
                "Lose",
                new Rect(-plan.Half - 1, Scenery.WaterLevel - 6, plan.Half * 2 + 2, 4.5f),
                isWin: false
            ),
            Scenery.Zone("Win", new Rect(plan.Half + 2.6f, plan.RightTop, 2, 3), isWin: true),
            Scenery.Flag(plan.Half + 3.6f, plan.RightTop),
            Placement("Cam2D", Camera(plan.Half), is2d: true),
            Placement("Cam3D", Camera(plan.Half), is2d: false),
        };
        for (int car = 0; car < plan.Cars; car++)
            parts.Add(Scenery.Car($"Car{car + 1}", -plan.Half - 3.4f - car * 2.6f, 0, car == 0 ? Red : Blue));
        foreach (var anchor in plan.Anchors)
            if (anchor.Y > 0.5f && plan.Balloon != anchor)
                parts.Add(Tower(anchor));
        foreach (var (rock, i) in plan.Rocks.Select((rock, i) => (rock, i)))
            parts.Add(Scenery.Rock($"Rock{i}", rock));
        if (plan.Balloon is { } held)
            parts.Add(Scenery.Balloon(held, plan.BalloonLift));
        if (plan.Plane is { } crossing)
            parts.Add(Scenery.Plane(crossing.X, crossing.Y, wait: 0.2f));
        var template = new Template($"ZuriLevel-{plan.Number}").With(level).WithChildren(parts);
        if (plan.Number == 1)
            template.With(Lessons.FirstRoad(anchors[0], anchors[1]));
        if (plan.Number == ToolsLevel)
            template.With(Lessons.Tools());
        if (plan.Number == FirstWoodLevel)
            template.With(Lessons.FirstWood(anchors[0], anchors[0] + new Vector2(1, 1)));
        if (plan.Number == FirstSteelLevel)
            template.With(Lessons.FirstSteel(anchors[0], anchors[0] + new Vector2(1, 1)));
        if (plan.Number == EditingLevel)
            template.With(Lessons.Editing(Stray.From, Stray.To, LowJoint, TrussJoint));
        if (plan.Number == RemovingLevel)
            template.With(Lessons.Removing(DeckStray.From, DeckStray.To));
        if (plan.Number == FirstRopeLevel)
            template.With(Lessons.FirstRope(new(-plan.Half + 1, -1), new(-plan.Half + 3, -1)));
        return template;
    }

    /// <summary>The drawing view: far enough back that both banks' cars and flag are seen.</summary>
    private static Vector3 Camera(float half) => new(0, 1.2f, -(half * 2 + 9) / ViewWidthPerDistance - Distance);

    /// <summary>A camera placement, whose own camera stays off.</summary>
    private static Template Placement(string name, Vector3 at, bool is2d) =>
        new Template(name)
            .At(at.X, at.Y, at.Z)
            .With(new Camera { Enabled = false }, out var camera)
            .With(new ZuriLevel_Cam { cam = camera, is2d = is2d });

    /// <summary>A stone tower whose top is an anchor.</summary>
    private static Template Tower(Vector2 top) =>
        new Model()
            .Box((0.7f, top.Y + 6, 0.9f), Stone, (0, -(top.Y + 6) / 2 - 0.2f, 0.3f), bevel: 0.1f)
            .Box((0.9f, 0.3f, 1.1f), Stone.Darker(0.15f), (0, -0.2f, 0.3f))
            .ToTemplate("Tower")
            .At(top.X, top.Y, 0.4f);

    /// <summary>
    /// The rope lesson's start: the deck, and wooden beams down from its joints to joints a step below it, which only
    /// a tie between those joints keeps from spreading. Under the deck, no car meets the ties.
    /// </summary>
    private static string DeckOverBeams(float half)
    {
        var pieces = Deck(half, 2);
        for (float x = -half; x < half - 0.01f; x += 2)
        {
            var below = new Vector2(x + 1, -1);
            pieces.Add(("wood", new(x, 0), below));
            pieces.Add(("wood", below, new(x + 2, 0)));
        }
        return Layout([new(-half, 0), new(half, 0)], pieces);
    }

    /// <summary>The wood lesson's start: the road from bank to bank, which its beams brace.</summary>
    private static string DeckAlone(float half) => Layout([new(-half, 0), new(half, 0)], Deck(half, 2));

    /// <summary>The removing lesson's start: the deck, and a beam standing on it that holds nothing up.</summary>
    private static string DeckWithStray(float half) =>
        Layout([new(-half, 0), new(half, 0)], [.. Deck(half, 2), DeckStray]);

    /// <summary>
    /// The editing lesson's start, over budget: a wooden truss under the deck whose first joint hangs a step too low,
    /// and a post hanging from the deck that holds nothing up.
    /// </summary>
    private static string Overspent(float half, Vector2[] anchors)
    {
        var pieces = Deck(half, 2);
        Vector2? lastJoint = null;
        for (float x = -half; x < half - 0.01f; x += 2)
        {
            var joint = x == -half ? LowJoint : new Vector2(x + 1, -1);
            pieces.Add(("wood", new(x, 0), joint));
            pieces.Add(("wood", joint, new(x + 2, 0)));
            if (lastJoint is { } previous)
                pieces.Add(("wood", previous, joint));
            lastJoint = joint;
        }
        pieces.Add(Stray);
        return Layout([new(-half, 0), new(half, 0), .. anchors], pieces);
    }

    private static List<(string Kind, Vector2 From, Vector2 To)> Deck(float half, float piece)
    {
        var pieces = new List<(string Kind, Vector2 From, Vector2 To)>();
        for (float x = -half; x < half - 0.01f; x += piece)
            pieces.Add(("road", new(x, 0), new(MathF.Min(x + piece, half), 0)));
        return pieces;
    }

    /// <summary>A built-in layout: the fixed joints, then every other end of its pieces as a free joint.</summary>
    private static string Layout(Vector2[] fixedJoints, List<(string Kind, Vector2 From, Vector2 To)> pieces)
    {
        var points = fixedJoints.Select(joint => new SnapshotPoint { pos = joint }).ToList();
        foreach (var end in pieces.SelectMany(piece => new[] { piece.From, piece.To }).Distinct())
            if (!fixedJoints.Contains(end))
                points.Add(new() { pos = end, notStatic = true });
        var links = pieces.Select(piece => new SnapshotConnections
        {
            fromPos = piece.From,
            toPos = piece.To,
            referName = piece.Kind,
        });
        return new SnapshotMap { savePoints = points, saveConnections = [.. links] }.ToJson();
    }
}

/// <summary>The three themes: their light, their grass and their hills.</summary>
internal static class Themes
{
    public sealed record Look(Color Sky, Color Grass, Color Hills, Color Ambient);

    public static Look Colours(int theme) =>
        theme switch
        {
            2 => new(Orange.Lighter(0.35f), Lime, Leaf.Darker(0.1f), new(0.8f, 0.7f, 0.62f, 1)),
            3 => new(Navy.Lighter(0.35f), Pine, Slate, new(0.55f, 0.6f, 0.78f, 1)),
            _ => new(Sky, Grass, Leaf, new(0.68f, 0.72f, 0.8f, 1)),
        };

    public static Template Theme(int theme)
    {
        var look = Colours(theme);
        return new Template($"Theme-{theme}")
            .With(
                new ZuriLevel_ThemeBg
                {
                    tar = new() { envColor = look.Ambient, fogColor = look.Sky },
                }
            )
            .WithChildren(Scenery.Hills(look.Hills));
    }
}
