using ZirEvirIdi;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheTarget;

/// <summary>
/// A level's template: its camera, the meadow that strokes are drawn on, a hedge round it, the fold, ponds and logs,
/// the drawing object with its strokes, cross and raiders, and the waypoints; the first levels add the hand.
/// </summary>
internal static class LevelBuilder
{
    public const string DrawName = "Draw";
    private const float CameraPitch = 66;
    private const float ViewWidth = 6.3f;
    private const int HandLevels = 3;

    private const string PondTip = "Walls can't cross a pond.";
    private const string SweptPondTip = "Here walls can't go on a pond, or near one.";

    /// <summary>
    /// A wall whose end stops at the fold's end is swung in about it by the raiders' push, though the opening looks
    /// closed; bent round the end, the fold holds it.
    /// </summary>
    internal const string HookTip = "Hook both ends round the stone wall.";

    /// <summary>Where the hand slides to, in its parent's space: along, and down to the ground.</summary>
    private static readonly Vector3 HandSlide = new(0.325f, -0.4f, 1.5f);

    public static Template Build(FoldLayout layout)
    {
        var camera = Stage.BoardCamera((0, 0, 0.35f), ViewWidth, CameraPitch, Sky.Lighter(0.3f));
        var lines = new Template("Lines");
        var draw = new Template(DrawName)
            .With(
                new DrawLines
                {
                    m_maincamera = camera.RequireComponent<Camera>(),
                    m_Line = lines.Transform,
                    m_target = Pieces.WallPiece(),
                },
                new playerpos()
            )
            .WithChildren(lines, WallScenery.Cross(WallDrawing<ZirEvirIdiGame>.CrossName), Raiders(layout));
        var level = new Template($"level{layout.Level}")
            .WithChildren(camera, Stage.Sun(58, 25), Meadow(layout), Hedges(), Fold(layout))
            .WithChildren(layout.Ponds.Select((pond, i) => Pieces.Pond($"Pond {i + 1}", pond)))
            .WithChildren(layout.Logs.Select(Pieces.Log))
            .WithChildren(
                draw,
                WallScenery.Waypoints<GetPath>(layout.Waypoints),
                WallScenery.Fireworks<firework>(layout.Lamb)
            );
        if (layout.Level <= HandLevels)
            level.WithChildren(Showing(layout));
        if ((PondRule(layout) ?? HookRule(layout)) is { } rule)
            level.WithChildren(Tip(rule));
        return level;
    }

    /// <summary>
    /// What the ponds refuse, on the first level that has any and on every level that also refuses a wall drawn close
    /// beside one: a wall that stops short shows nothing else of why.
    /// </summary>
    private static string? PondRule(FoldLayout layout) =>
        ZirEvirIdiGame.Options.SweptLevels.Contains(layout.Level) ? SweptPondTip
        : layout.Level == WallOffTheTargetContent.FirstLevelWithPonds ? PondTip
        : null;

    /// <summary>Told where the fold first opens at a corner, the first level that a straight stroke cannot win.</summary>
    private static string? HookRule(FoldLayout layout) => layout.Level == FoldMaker.FirstCorner ? HookTip : null;

    /// <summary>A short line just above the line on how to play.</summary>
    private static Template Tip(string text) =>
        Ui.Screen("Tip", 11)
            .WithChildren(
                Ui.Box("Pond Tip", Ink.WithAlpha(0.6f))
                    .Pin(Alignment.Bottom, (0, 154), (600, 50))
                    .WithChildren(Ui.Text("Text", text, 26, White).Stretch(8))
            );

    /// <summary>The ground, with flowers strewn over it but for the ponds and the fold.</summary>
    private static Template Meadow(FoldLayout layout)
    {
        var area = new Rect(
            -FoldMaker.FieldHalfWidth - 1.5f,
            -FoldMaker.FieldHalfDepth - 1.5f,
            2 * FoldMaker.FieldHalfWidth + 3,
            2 * FoldMaker.FieldHalfDepth + 6
        );
        var fold = new Rect(layout.Lamb - new Vector2(1.2f), new Vector2(2.4f));
        var flowers = Land.Scatter(
            [Props.Tuft(), Props.Flower(Yellow), Props.Flower(White)],
            area,
            1.1f,
            layout.Level,
            [
                fold,
                .. layout.Ponds.Select(pond => new Rect(pond.Min - new Vector2(0.15f), pond.Size + new Vector2(0.3f))),
            ]
        );
        return Land.Ground("Ground", area, Grass.Darker(0.05f), 0.6f)
            .OnLayer(Pieces.Layer(WallDrawing<ZirEvirIdiGame>.GroundLayer))
            .With(
                new BoxCollider
                {
                    Size = new Vector3(area.Width, 0.2f, area.Height),
                    Center = new Vector3(area.Center.X, -0.1f, area.Center.Y),
                }
            )
            .WithChildren(flowers.ToTemplate("Flowers"));
    }

    private static Template Hedges() =>
        WallScenery.Hedges(FoldMaker.FieldHalfWidth, FoldMaker.FieldHalfDepth, Leaf.Darker(0.1f));

    /// <summary>Stone walls round the lamb, open toward the raiders, and on late levels on a side as well.</summary>
    private static Template Fold(FoldLayout layout) =>
        WallScenery.Enclosure(
            "Fold",
            layout.Lamb,
            layout.Opening,
            FoldLayout.FoldHalf + FoldLayout.WallThickness / 2,
            Pieces.StoneWall,
            side: "Wall",
            open: layout.Open
        );

    private static Template Raiders(FoldLayout layout) =>
        new Template("Monster").WithChildren(layout.Raiders.Select(Pieces.Raider));

    /// <summary>
    /// The winning stroke dotted on the ground, and a hand that slides along its middle. The hand's slide is fixed in
    /// its parent's space, so the parent is turned and sized to lay it along the stroke, ending on the ground.
    /// </summary>
    private static Template Showing(FoldLayout layout)
    {
        var line = WallScenery.Dots(layout.Stroke).ToTemplate("Line");
        var (from, to) = (layout.Stroke[1], layout.Stroke[2]);
        var way = to - from;
        float size = way.Length() / new Vector2(HandSlide.X, HandSlide.Z).Length();
        float yaw = (MathF.Atan2(way.X, way.Y) - MathF.Atan2(HandSlide.X, HandSlide.Z)) * Maths.RadiansToDegrees;
        var picture = Ui.WorldCanvas("Picture", (120, 120), pixelsPerUnit: 300 * size)
            .Turned(CameraPitch, -yaw, 0)
            .WithChildren(Ui.Picture("Hand", Skin.Hand).Pin(Alignment.Centre, (40, -40)));
        var hand = new Template("Hand").With(new Hand { line = line }).WithChildren(picture);
        var slide = new Template("Slide")
            .At(from.X, -HandSlide.Y * size + 0.04f, from.Y)
            .Turned(0, yaw, 0)
            .Scaled(size)
            .WithChildren(hand);
        return new Template("Showing").WithChildren(line, slide);
    }
}
