/*
 * Builds the templates for what the player places and for the views drawn over it: joints, bars,
 * ropes, rope links, handles, previews, stress lines and the grid. The configs hold the figures
 * for each material, and Road, Wood and Steel pass theirs with a size and colour to Bar, which
 * assembles the shared physics and look. Every call makes a new template, left inactive except for
 * the grid, while the sprites are drawn on first use and then kept. In each chain a component is
 * captured with an out variable before the component that refers to it is created, so that order
 * must stay.
 */
using DezeveRera.RuvG;
using VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>The pieces the player builds with, and the joints and handles of the grid.</summary>
internal static class Pieces
{
    /// <summary>
    /// These layer names are shared with Scenery, which takes the bank, block and car layers from
    /// here while the templates below use the others, so both sides of a collision follow one
    /// definition.
    /// </summary>
    public const int BankLayer = ZuriLayers.Banks;
    public const int PointLayer = ZuriLayers.Joints;
    public const int BeamLayer = ZuriLayers.Beams;
    public const int RopeLayer = ZuriLayers.RopeLinks;
    public const int BlockLayer = ZuriLayers.NoBuild;
    public const int RoadLayer = ZuriLayers.Roads;
    public const int CarLayer = ZuriLayers.Cars;

    /// <summary>Handles and previews stand this far in front of the bridge.</summary>
    private const float HandleZ = -0.6f;

    /// <summary>The front side of the bridge: its beams, ropes and joints stand on the road's front edge.</summary>
    public const float FrontZ = -0.75f;

    /// <summary>How much deeper the back side's copies stand, on the road's back edge.</summary>
    public static readonly Vector3 BackSide = new(0, 0, -2 * FrontZ);

    /// <summary>
    /// By its rates a road of the full 2 units costs 400 and weighs 2.4. It has the shortest reach
    /// of the four configs. Its two break forces are equal, as they are for wood and steel; the
    /// rope's differ.
    /// </summary>
    public static readonly SupportConfig RoadConfig = new()
    {
        placeSfx = "place_road",
        destroySfx = "break_wood",
        massPerMeter = 1.2f,
        moneyCostPerMeter = 200,
        maxLength = 2,
        canConnectNearby = true,
        breakForce = 900,
        ropePartBreakForce = 900,
        previewColor = Gold,
    };

    /// <summary>
    /// The colour is written as Palette.Wood because plain Wood would name the method of this
    /// class. The same holds for Palette.Steel below, while Gold and Orange clash with nothing
    /// here.
    /// </summary>
    public static readonly SupportConfig WoodConfig = new()
    {
        placeSfx = "place_wood",
        destroySfx = "break_wood",
        massPerMeter = 0.5f,
        moneyCostPerMeter = 100,
        maxLength = 2.3f,
        canConnectNearby = true,
        breakForce = 700,
        ropePartBreakForce = 700,
        previewColor = Palette.Wood,
    };

    /// <summary>
    /// Per unit of length steel costs 2.2 times as much as wood and weighs 1.8 times as much, for
    /// about 2.6 times the break force (1800 against 700).
    /// </summary>
    public static readonly SupportConfig SteelConfig = new()
    {
        placeSfx = "place_steel",
        destroySfx = "break_steel",
        massPerMeter = 0.9f,
        moneyCostPerMeter = 220,
        maxLength = 3.2f,
        canConnectNearby = true,
        breakForce = 1800,
        ropePartBreakForce = 1800,
        previewColor = Palette.Steel,
    };

    /// <summary>
    /// The one config with canConnectNearby off. Its two break forces differ as well: 400 for a
    /// rope part against 1400 for breakForce. At full length it costs 4.5 × 60 = 270.
    /// </summary>
    public static readonly SupportConfig RopeConfig = new()
    {
        placeSfx = "place_rope",
        destroySfx = "break_rope",
        massPerMeter = 0.1f,
        moneyCostPerMeter = 60,
        maxLength = 4.5f,
        canConnectNearby = false,
        breakForce = 1400,
        ropePartBreakForce = 400,
        previewColor = Orange,
    };

    /// <summary>
    /// The ball is drawn at FrontZ while the body stays at the template's origin. The physics is
    /// two-dimensional, so the depth changes the look and not where bars attach.
    /// </summary>
    public static Template Point() =>
        new Template("GridPoint")
            .Layered(PointLayer)
            .With(new Body2D { Kind = BodyKind.Static, Mass = 0.25f }, out var body)
            .With(new Model().Ball(0.34f, Slate, (0, 0, FrontZ)).ToRenderer(), out var look)
            .With(new GridPoint { rb = body, meshRenderer = look })
            .Inactive();

    /// <summary>
    /// At 1.8 deep and centred on z = 0, the road reaches from -0.9 to 0.9, which is what FrontZ
    /// and the beams' depth are measured against.
    /// </summary>
    public static Template Road() => Bar("Road", RoadConfig, isRoad: true, (1, 0.24f, 1.8f), Stone.Darker(0.2f));

    /// <summary>
    /// With a depth of 0.3 around FrontZ, a wood beam spans z -0.9 to -0.6, flush with the road's
    /// front edge. Changing the road's depth, this depth or FrontZ alone breaks that fit.
    /// </summary>
    public static Template Wood() => Bar("Wood", WoodConfig, isRoad: false, (1, 0.16f, 0.3f), Palette.Wood);

    /// <summary>
    /// Slightly deeper than wood, so it spans z -0.92 to -0.58 and stands 0.02 proud of the road's
    /// edge.
    /// </summary>
    public static Template Steel() => Bar("Steel", SteelConfig, isRoad: false, (1, 0.14f, 0.34f), Palette.Steel);

    /// <summary>One link of a rope, which ropes take from a pool of their own.</summary>
    public static Template RopeSegment() =>
        new Template("RopePart")
            .Layered(RopeLayer)
            .Scaled(1, 0.1f, 0.1f)
            .With(new Body2D { Mass = 0.08f }, out var body)
            .With(new BoxCollider2D { Size = new(0.7f, 1), Center = new(0.5f, 0) }, out var box)
            .With(new CircleCollider2D { Radius = 0.5f, Enabled = false }, out var circle)
            .With(new DistanceJoint2D { CanSlacken = true, AutoConnectedAnchor = false }, out var spring)
            .With(new HingeJoint2D { Enabled = false }, out var hinge)
            .With(
                new RopePart
                {
                    rb = body,
                    springJoint2D = spring,
                    hingeJoint2D = hinge,
                    boxCollider = box,
                    circleCollider = circle,
                }
            )
            .Inactive();

    /// <summary>
    /// Holds the drawn line and the rope's settings but no body or collider; those are on the
    /// RopeSegment links. The line is pushed to FrontZ through offset, like the beams.
    /// </summary>
    public static Template Rope() =>
        new Template("Rope")
            .With(
                new LineRenderer
                {
                    StartWidth = 0.09f,
                    EndWidth = 0.09f,
                    StartColor = Bark,
                    EndColor = Bark,
                },
                out var line
            )
            .With(
                new VoVudeRozire.Rope
                {
                    offset = new(0, 0, FrontZ),
                    supportType = "Rope",
                    config = RopeConfig,
                    lineRenderer = line,
                }
            )
            .Inactive();

    /// <summary>
    /// The dot sits on the view itself and the ring on a child, so the ring can be turned or hidden
    /// without touching the dot.
    /// </summary>
    public static Template View()
    {
        // Order 4 puts the ring under the dot's 5, so the dot stays visible where they overlap.
        var ring = new Template("Ring").With(
            new SpriteRenderer
            {
                Sprite = Ring,
                Color = White,
                SortingOrder = 4,
            },
            out var ringLook
        );
        // The ring template is complete by now and its renderer captured, so the view can refer to
        // it although it becomes a child only in this chain.
        return new Template("GridPointView")
            .With(new SpriteRenderer { Sprite = Dot, SortingOrder = 5 }, out var dot)
            .With(new GridPointView { pointImg = dot, rotateImg = ringLook })
            .WithChildren(ring.At(0, 0, HandleZ))
            .Inactive();
    }

    /// <summary>
    /// Order 3 draws the preview over the grid (1) and the stress lines (2), but under the markers
    /// and handles (4 and 5) and the press progress (6).
    /// </summary>
    public static Template Preview() =>
        new Template("SupportPreview")
            .With(
                new LineRenderer
                {
                    StartWidth = 0.14f,
                    EndWidth = 0.14f,
                    SortingOrder = 3,
                },
                out var line
            )
            .With(new SupportPreviewView { line = line })
            .Inactive();

    /// <summary>
    /// Reuses the handle's dot at 0.8 scale: 52 pixels at 110 per unit is about 0.47 units across,
    /// so about 0.38 here.
    /// </summary>
    public static Template Marker() =>
        new Template("CanMovePreview")
            .Scaled(0.8f, 0.8f, 1)
            .With(new SpriteRenderer { Sprite = Dot, SortingOrder = 4 }, out var dot)
            .With(new CanMovePreviewView { img = dot })
            .Inactive();

    /// <summary>
    /// Uses the same ring sprite as the handles, in gold and at the highest sorting order here, so
    /// it covers the handle's white ring.
    /// </summary>
    public static Template Progress() =>
        new Template("PressProgressView")
            .With(
                new SpriteRenderer
                {
                    Sprite = Ring,
                    Color = Gold,
                    SortingOrder = 6,
                },
                out var fill
            )
            .With(new PressProgressView { fill = fill })
            .Inactive();

    /// <summary>The grid's material, shared by the level's grid and the editor that rings the reach on it.</summary>
    public static readonly Material GridMaterial = GridLook.NewMaterial();

    /// <summary>The grid behind the bridge, over an area wide enough for every level.</summary>
    public static Template Grid(out SpriteRenderer look) =>
        new Template("Grid")
            .At(GridArea.Center.X, GridArea.Center.Y, 0.4f)
            .With(
                new SpriteRenderer
                {
                    Sprite = Cell,
                    DrawMode = SpriteDrawMode.Tiled,
                    Size = GridArea.Size,
                    Color = White,
                    SortingOrder = 1,
                    SharedMaterial = GridMaterial,
                },
                out look
            );

    /// <summary>As far as the widest level's view reaches across, and from well below its water to above its towers.</summary>
    private static readonly Rect GridArea = new(-11, -7, 22, 14);

    /// <summary>A bar's stress line during a run, which bars take from a pool of their own.</summary>
    public static Template PressureBar() =>
        new Template("PressureBar")
            .With(
                new LineRenderer
                {
                    StartWidth = 0.1f,
                    EndWidth = 0.1f,
                    SortingOrder = 2,
                },
                out var line
            )
            .With(new PressureBarView { lineRenderer = line })
            .Inactive();

    /// <summary>
    /// The name is also stored as supportType, so renaming a bar changes the value other code reads
    /// from it. The box is one unit in size and gets its real measures from the scale, which keeps
    /// the hinge anchors at x -0.5 and 0.5 on its two ends.
    /// </summary>
    private static Template Bar(string name, SupportConfig config, bool isRoad, Xyz size, Color color)
    {
        // For a road, collider and model are both lowered by half their height, so the top lies on
        // the line between the joints: at 0.24 thick it spans y 0 to -0.24. Beams are centred on
        // that line. The two offsets must change together, or cars would drive above or below the
        // visible surface.
        var bar = new Template(name)
            .Layered(isRoad ? RoadLayer : BeamLayer)
            .Scaled(size)
            .With(new Body2D { Kind = BodyKind.Static, Mass = config.massPerMeter }, out var body)
            .With(new BoxCollider2D { Size = new(1, 1), Center = new(0, isRoad ? -0.5f : 0) }, out var box)
            .With(new HingeJoint2D { Anchor = new(-0.5f, 0) }, out var start)
            .With(new HingeJoint2D { Anchor = new(0.5f, 0) }, out var end)
            .With(new Model().Box(1, White, (0, isRoad ? -0.5f : 0, 0), bevel: 0.04f).ToRenderer(), out var look)
            .With(
                new Bar
                {
                    supportType = name,
                    config = config,
                    isRoad = isRoad,
                    rb = body,
                    boxCollider = box,
                    startJoint = start,
                    endJoint = end,
                    meshRenderer = look,
                    baseColor = color,
                    offset = isRoad ? Vector3.Zero : new(0, 0, FrontZ),
                }
            )
            .Inactive();
        // Beams go without this tag. Its text comes from ZuriLevel_Water, so the two cannot drift
        // apart.
        if (isRoad)
            bar.Tag = ZuriLevel_Water.RoadTag;
        return bar;
    }

    /// <summary>
    /// Drawn on the first read and kept in the property's backing field, so handles and markers
    /// share one sprite. Ring and Cell work the same way.
    /// </summary>
    private static Sprite Dot =>
        field ??= Art.Sprite(
            "Dot",
            64,
            64,
            pen => pen.Circle((32, 32), 26, Brush.Shaded(White, 3)),
            pixelsPerUnit: 110
        );

    /// <summary>
    /// The arc ends at 47.9 rather than 48 because an arc whose two ends coincide draws nothing.
    /// Radius 40 with a stroke of 8 reaches 44 pixels from the centre, inside the 48 available.
    /// </summary>
    private static Sprite Ring =>
        field ??= Art.Sprite(
            "Ring",
            96,
            96,
            pen => pen.Stroke("M48 8 A40 40 0 1 1 47.9 8", 8, new Brush(White, White)),
            pixelsPerUnit: 110
        );

    /// <summary>
    /// Lines run along two sides only. When the sprite is tiled, the neighbouring cells supply the
    /// other two; drawing all four would double each line.
    /// </summary>
    private static Sprite Cell =>
        field ??= Art.Sprite(
            "Cell",
            100,
            100,
            pen =>
            {
                var line = new Brush(White.WithAlpha(0.22f), White.WithAlpha(0.22f));
                pen.Box(0, 0, 100, 3, line);
                pen.Box(0, 0, 3, 100, line);
            }
        );
}
