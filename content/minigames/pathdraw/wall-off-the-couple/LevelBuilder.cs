using RezerIvarad;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheCouple;

/// <summary>
/// A level's template: its camera, the meadow that strokes are drawn on, the pen, ponds, obstacles and water, the
/// drawing object with its strokes, cross and threats, and the waypoint chain; the first levels add the guide, and
/// the level where a new rule first matters tells it on a panel before it starts.
/// </summary>
internal static class LevelBuilder
{
    public const string DrawName = "Draw";
    private const float CameraPitch = 66;
    private const float ViewWidth = 6.3f;
    private const int GuidedLevels = 3;
    private const string GuideText =
        "Draw your wall along the dotted line, across the gap. Walls can't go on the couple.";
    internal const string PondTip = "Walls can't cross a pond: draw round it.";
    internal const string CornerTip = "The pen is open at a corner: turn your wall round it.";
    internal const string BackTip = "Open at the back too: wall off both ends. Your first wall sets them off.";

    public static Template Build(WallLayout layout)
    {
        var camera = Stage.BoardCamera((0, 0, 0.35f), ViewWidth, CameraPitch, Sky.Lighter(0.3f)).With(new Adaptive());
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
            .WithChildren(lines, WallScenery.Cross(WallDrawing<RezerIvaradGame>.CrossName), Threats(layout));
        var level = new Template($"level{layout.Level}")
            .WithChildren(camera, Stage.Sun(58, 25), Meadow(), Hedges(), Pen(layout), Pieces.CoupleGround(layout.Spot))
            .WithChildren(layout.NoDraw.Select((zone, i) => Pieces.Pond($"Pond {i + 1}", zone)))
            .WithChildren(layout.Movers.Select(Pieces.Mover));
        if (layout.Water is { } water)
            level.WithChildren(Pieces.Spring(water));
        level.WithChildren(
            draw,
            WallScenery.Waypoints<GetPath>(layout.Path),
            WallScenery.Fireworks<firework>(layout.Spot)
        );
        if (layout.Level <= GuidedLevels)
            level.WithChildren(
                GuideLine(layout),
                GuidePanel(Alignment.Centre, PanelPlace(layout), GuideSize, GuideText)
            );
        else if (RuleOf(layout) is { } rule)
        {
            var corner = TipCorner(layout);
            var place = corner == Alignment.BottomLeft ? TipMargin : (-TipMargin.X, TipMargin.Y);
            level.WithChildren(GuidePanel(corner, place, TipSize, rule));
        }
        return level;
    }

    /// <summary>
    /// What a level first asks that the levels before it did not: a wall stopped at a pond, or a pen open at a corner
    /// or at the back, shows nothing else of why it loses.
    /// </summary>
    internal static string? RuleOf(WallLayout layout) =>
        layout.Level == WallOffTheCoupleContent.FirstLevelWithPonds ? PondTip
        : layout.Level == LevelMaker.FirstCorner ? CornerTip
        : layout.Level is LevelMaker.FirstOpenBack or LevelMaker.FirstTiltedBack ? BackTip
        : null;

    private static Template Meadow()
    {
        var area = new Rect(
            -LevelMaker.FieldHalfWidth - 1.5f,
            -LevelMaker.FieldHalfDepth - 1.5f,
            2 * LevelMaker.FieldHalfWidth + 3,
            2 * LevelMaker.FieldHalfDepth + 6
        );
        return Land.Ground("Ground", area, Grass, 0.6f)
            .OnLayer(Pieces.Layer(WallDrawing<RezerIvaradGame>.GroundLayer))
            .With(
                new BoxCollider
                {
                    Size = new Vector3(area.Width, 0.2f, area.Height),
                    Center = new Vector3(area.Center.X, -0.1f, area.Center.Y),
                }
            );
    }

    private static Template Hedges() => WallScenery.Hedges(LevelMaker.FieldHalfWidth, LevelMaker.FieldHalfDepth, Leaf);

    /// <summary>Fences on three sides of the spot, open toward the gate; on the last levels the two sides alone.</summary>
    private static Template Pen(WallLayout layout) =>
        WallScenery.Enclosure(
            "Pen",
            layout.Pen,
            layout.Gate,
            WallLayout.PenHalf + WallLayout.FenceThickness / 2,
            Pieces.Fence,
            open: layout.Open,
            backOpen: layout.OpenBack
        );

    private static Template Threats(WallLayout layout) =>
        new Template("Monster").WithChildren(layout.Threats.Select(Pieces.Threat));

    /// <summary>The stroke that wins, dotted on the ground, with a hand sliding along it.</summary>
    private static Template GuideLine(WallLayout layout)
    {
        return WallScenery.Dots(layout.Solution).ToTemplate("Guide").Scaled(0).With(new Guide());
    }

    /// <summary>Where the guide panel stands, from the middle of the screen: high above a pen near the bottom, else low.</summary>
    private static readonly Xy PanelHigh = (0, 180);
    private static readonly Xy PanelLow = (0, -490);

    /// <summary>
    /// How far down the field a pen's back may reach and still leave the bottom of the screen clear for the panel; a
    /// pen further down takes the panel high instead, where the threats that come at it from the far side are not.
    /// </summary>
    private const float LowestBackUnderPanel = -2.8f;

    /// <summary>
    /// The panel speaks of the dotted line, so it stands where it hides neither the line, nor the couple, nor what
    /// comes at them.
    /// </summary>
    private static Xy PanelPlace(WallLayout layout) =>
        layout.Spot.Y - WallLayout.PenHalf - WallLayout.FenceThickness > LowestBackUnderPanel ? PanelLow : PanelHigh;

    /// <summary>The guide panel's size and its words' size; a rule's panel is shorter.</summary>
    private static readonly (Xy Panel, Xy Text, int Font) GuideSize = ((620, 260), (560, 150), 34);
    private static readonly (Xy Panel, Xy Text, int Font) TipSize = ((470, 196), (430, 100), 28);

    /// <summary>
    /// A rule's panel stands at the foot of the screen, below the pens of every level that tells one, so that the
    /// pond, the open side and what comes at it stay in view while the player reads; it keeps to the side away from
    /// the pond nearest the foot.
    /// </summary>
    private static readonly Xy TipMargin = (24, 24);

    private static Alignment TipCorner(WallLayout layout) =>
        layout.NoDraw.Length > 0 && layout.NoDraw.MinBy(pond => pond.Center.Y).Center.X > 0
            ? Alignment.BottomLeft
            : Alignment.BottomRight;

    private static Template GuidePanel(Alignment anchor, Xy place, (Xy Panel, Xy Text, int Font) size, string text)
    {
        var close = Ui.Text("Tap", "Tap to start", 34, Cream);
        close.RequireComponent<Label>().Enabled = false;
        var panel = Ui.Panel("Guide Panel", Ink.WithAlpha(0.8f))
            .Pin(anchor, place, size.Panel)
            .Scaled(0)
            .WithChildren(
                Ui.Text("Line", text, size.Font, White).Pin(Alignment.Top, (0, -24), size.Text),
                close.Pin(Alignment.Bottom, (0, 24), (400, 50))
            )
            .With(new GuideCanvas { clickClose = close.RequireComponent<Label>() });
        return Ui.Screen("Guide", 20).WithChildren(panel);
    }
}
