using DeriRovoz;
using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Engine.Physics;

namespace Krin.Content.PushThemOff;

/// <summary>
/// What a level stands on: platforms, the bridges between areas, the end gate, breaking tiles, turntables, ice and
/// the hint zone and arrow. Each is a template that a level file names; the level scales and places it.
/// </summary>
internal static class Pieces
{
    public const string Plane = "Block_Plane";
    public const string Strip = "Block_Strip";
    public const string Link = "Block_Link";
    public const string End = "Block_End";
    public const string FallDown = "Block_FallDown";
    public const string Rotate = "Block_Rotate";
    public const string Ice = "Prop_Ice";
    public const string Tip = "TipTrigger";
    public const string Arrow = "TipToNext";
    public const string Way = "Block_Way";

    /// <summary>A bridge's length along its z, and its width.</summary>
    public const float BridgeLength = 8;
    public const float BridgeWidth = 5;
    public const float TileSize = 3;

    /// <summary>A bridge's rails as drawn, and the blocks that stand from their inner faces outward to hold a man in.</summary>
    private const float RailWidth = 0.12f;
    private const float RailHeight = 0.7f;
    private const float RailBlockWidth = 0.6f;
    private const float RailBlockHeight = 1.5f;

    /// <summary>How far from each end of a bridge its rail's block is only as thick as the rail.</summary>
    private const float RailEnd = 1;
    public const float TurntableSize = 4;

    // The walking faces of the turntable and the ice lie flush with the platform: an enemy man's height is held, and
    // a floor that stood above his feet would wedge him in it.
    private const float TurntableDepth = 0.3f;
    private const float TurntableRise = 0.05f;
    private const float IceDepth = 0.06f;

    /// <summary>The gate's zone, and the cage round it: wide enough that a man beside the cage cannot reach the zone.</summary>
    private const float GateSize = 3;
    private const float CoverSize = 4;

    private static int PlaneLayer => Layers.Number("L12");

    /// <summary>A block of one unit whose top is at height 0; the level stretches it into a platform.</summary>
    public static Template Platform()
    {
        var model = new Model()
            .Box((1, 0.16f, 1), Palette.Grass, (0, -0.08f, 0))
            .Box((0.98f, 0.84f, 0.98f), Palette.Stone, (0, -0.58f, 0));
        return new Template(Plane)
            .OnLayer(PlaneLayer)
            .With(new BoxCollider { Size = Vector3.One, Center = new Vector3(0, -0.5f, 0) }, new NavSource())
            .WithChildren(model.ToTemplate("Model"));
    }

    /// <summary>
    /// Ground behind the last area's far edge, where the gate stands: grass like a platform's, but it bears only the
    /// player's man. A red man thrown past the far edge falls, wherever he is thrown, and none walks out onto it.
    /// </summary>
    public static Template GateStrip()
    {
        var model = new Model()
            .Box((1, 0.16f, 1), Palette.Grass, (0, -0.08f, 0))
            .Box((0.98f, 0.84f, 0.98f), Palette.Stone, (0, -0.58f, 0));
        return new Template(Strip)
            .With(new BoxCollider { Size = Vector3.One, Center = new Vector3(0, -0.5f, 0) })
            .WithChildren(model.ToTemplate("Model"));
    }

    /// <summary>
    /// A wooden bridge along z. A fence stands across its near end while it is closed; the zone at its far end closes
    /// it behind the man and brings the next wave.
    /// </summary>
    public static Template Bridge()
    {
        var planks = new Model();
        for (float z = -BridgeLength / 2 + 0.25f; z < BridgeLength / 2; z += 0.55f)
            planks.Box((BridgeWidth, 0.14f, 0.48f), Palette.Wood, (0, -0.07f, z), bevel: 0.03f);
        planks
            .Box((RailWidth, RailHeight, BridgeLength), Palette.Bark, (-BridgeWidth / 2, RailHeight / 2, 0))
            .Box((RailWidth, RailHeight, BridgeLength), Palette.Bark, (BridgeWidth / 2, RailHeight / 2, 0));
        // The planks bear the player's man, who stands on any ground, but they are no platform: a red man who is
        // thrown onto a bridge, past its fence, falls, and none walks onto it.
        var floor = new Template("Floor")
            .With(
                new BoxCollider
                {
                    Size = new Vector3(BridgeWidth, 0.5f, BridgeLength),
                    Center = new Vector3(0, -0.25f, 0),
                }
            )
            .WithChildren(planks.ToTemplate("Planks"));
        // The rails hold the player's man on the deck, as they look to: he walked through them and fell as soon as
        // his middle passed the deck's side, with half of him still drawn over the planks.
        floor.WithChildren(RailBlocks());
        var fence = new Model()
            .Box((BridgeWidth + 0.4f, 0.25f, 0.2f), Palette.Red, (0, 1.4f, 0), bevel: 0.05f)
            .Box((BridgeWidth + 0.4f, 0.25f, 0.2f), Palette.White, (0, 0.8f, 0), bevel: 0.05f)
            .Box((0.22f, 1.8f, 0.22f), Palette.Steel, (-BridgeWidth / 2 - 0.1f, 0.9f, 0))
            .Box((0.22f, 1.8f, 0.22f), Palette.Steel, (BridgeWidth / 2 + 0.1f, 0.9f, 0));
        var wall = new Template("Wall")
            .At(0, 0, -BridgeLength / 2 + 0.4f)
            .WithSolidBox((BridgeWidth + 0.4f, 3, 0.4f), (0, 1.5f, 0))
            .WithChildren(fence.ToTemplate("Fence"));
        var link = new DeriRovoz.Link { cube = wall };
        var bridge = new Template(Link)
            .With(link)
            .WithTriggerBox((BridgeWidth, 2, 1.2f), (0, 1, BridgeLength / 2 - 1))
            .WithChildren(floor, wall);
        link.boxC = bridge.RequireComponent<BoxCollider>();
        return bridge;
    }

    /// <summary>
    /// Each rail's solid block, which reaches out past the drawn rail, and at each of its ends a stretch as thin as the
    /// rail as drawn. A man who walks at the bridge's mouth outside the rail walks off the ground's edge: the block's
    /// wide end stood over the water there and held him at the edge, with nothing drawn before him.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    private static IEnumerable<Template> RailBlocks()
    {
        foreach (int side in Sides)
        {
            string name = side < 0 ? "RailLeft" : "RailRight";
            yield return new Template(name).WithSolidBox(
                (RailBlockWidth, RailBlockHeight, BridgeLength - 2 * RailEnd),
                (side * (BridgeWidth / 2 - RailWidth / 2 + RailBlockWidth / 2), RailBlockHeight / 2, 0)
            );
            foreach (int end in Sides)
                yield return new Template($"{name}End{(end < 0 ? "Near" : "Far")}").WithSolidBox(
                    (RailWidth, RailBlockHeight, RailEnd),
                    (side * BridgeWidth / 2, RailBlockHeight / 2, end * (BridgeLength - RailEnd) / 2)
                );
        }
    }

    /// <summary>
    /// The end gate: a glowing pad under a cage. The cage is solid to the player's man, who reaches the pad only once
    /// it is open; a red man thrown at it passes its bars and falls through the strip beneath.
    /// </summary>
    public static Template EndGate()
    {
        var pad = new Model()
            .Cylinder(1.5f, 0.12f, Palette.Gold, (0, 0.06f, 0))
            .Ring(1.3f, 0.1f, Palette.Yellow.Lighter(0.3f), (0, 0.14f, 0))
            .Rod((-1.4f, 0, 0), (-1.4f, 2.6f, 0), 0.08f, Palette.Steel)
            .Rod((1.4f, 0, 0), (1.4f, 2.6f, 0), 0.08f, Palette.Steel)
            .Box((3, 0.5f, 0.12f), Palette.Green, (0, 2.55f, 0), bevel: 0.06f);
        var cageModel = new Model();
        const float Side = CoverSize / 2 - 0.1f;
        foreach (float x in (ReadOnlySpan<float>)[-Side, -Side / 2, 0, Side / 2, Side])
        {
            cageModel.Rod((x, 0, -Side), (x, 3, -Side), 0.07f, Palette.Slate);
            cageModel.Rod((x, 0, Side), (x, 3, Side), 0.07f, Palette.Slate);
            cageModel.Rod((-Side, 0, x), (-Side, 3, x), 0.07f, Palette.Slate);
            cageModel.Rod((Side, 0, x), (Side, 3, x), 0.07f, Palette.Slate);
        }
        // An open roof of bars, so that whatever stands beyond the cage shows through it.
        foreach (float x in (ReadOnlySpan<float>)[-Side, -Side / 2, 0, Side / 2, Side])
        {
            cageModel.Rod((x, 3, -Side), (x, 3, Side), 0.07f, Palette.Slate);
            cageModel.Rod((-Side, 3, x), (Side, 3, x), 0.07f, Palette.Slate);
        }
        // The cage stands on the layer of everything else, which only the player's man collides with: on the
        // platforms' layer its bars stopped a red man thrown at them, who stood up on the edge before it and came back.
        var cover = new Template("Cover")
            .WithSolidBox((CoverSize, 3.2f, CoverSize), (0, 1.6f, 0))
            .WithChildren(cageModel.ToTemplate("Cage"));
        var confetti = Effects.Confetti("Confetti", 1.5f).Waiting().At(0, 2, 0);
        var sparkle = Effects.Sparkle("Sparkle", Palette.Gold, 2).Waiting().At(0, 1, 0);
        var end = new DeriRovoz.End
        {
            objEnd = cover.Transform,
            fxComp1 = confetti.RequireComponent<ParticleEmitter>(),
            fxComp2 = sparkle.RequireComponent<ParticleEmitter>(),
        };
        return new Template(End)
            .With(end)
            .WithTriggerBox((GateSize, 2.4f, GateSize), (0, 1.2f, 0))
            .WithChildren(pad.ToTemplate("Pad"), cover, confetti, sparkle);
    }

    /// <summary>
    /// A deck of boards, a unit square that the level stretches beside the gate's strip, which rises when the gate
    /// opens. It lies on the layer of everything else, which bears the player's man and no red man, and a hair below
    /// the grass, so that where it reaches under a platform's edge the grass shows.
    /// </summary>
    public static Template GateDeck()
    {
        const float Top = -0.01f;
        const int BoardCount = 9;
        var boards = new Model();
        for (int board = 0; board < BoardCount; board++)
        {
            float z = -0.5f + (board + 0.5f) / BoardCount;
            boards.Box((1, 0.12f, 0.9f / BoardCount), Palette.Wood, (0, Top - 0.06f, z), bevel: 0.02f);
        }
        boards
            .Box((1, 0.3f, 0.06f), Palette.Bark, (0, Top - 0.27f, -0.4f))
            .Box((1, 0.3f, 0.06f), Palette.Bark, (0, Top - 0.27f, 0.4f));
        var shown = boards.ToTemplate("Boards");
        var deck = new Template("Deck")
            .With(new BoxCollider { Size = new Vector3(1, 0.5f, 1), Center = new Vector3(0, Top - 0.25f, 0) })
            .WithChildren(shown);
        return new Template(Way).With(new GateWay { Deck = deck, Boards = shown.Transform }).WithChildren(deck);
    }

    /// <summary>A cracked tile that breaks into pieces a while after the man steps on it.</summary>
    public static Template BreakingTile()
    {
        var tile = new Model()
            .Box((TileSize, 0.16f, TileSize), Palette.Sand, (0, -0.08f, 0), bevel: 0.04f)
            .Box((TileSize * 0.97f, 0.84f, TileSize * 0.97f), Palette.Earth, (0, -0.58f, 0))
            .Box((TileSize * 0.8f, 0.02f, 0.08f), Palette.Earth.Darker(0.3f), (0, 0.005f, 0.3f), (0, 35, 0))
            .Box((TileSize * 0.5f, 0.02f, 0.08f), Palette.Earth.Darker(0.3f), (0.4f, 0.005f, -0.5f), (0, -50, 0));
        var comp = new Template("Comp")
            .OnLayer(PlaneLayer)
            .With(new BoxCollider { Size = new Vector3(TileSize, 1, TileSize), Center = new Vector3(0, -0.5f, 0) })
            .WithChildren(tile.ToTemplate("Model"));
        var pieces = new Model();
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.8f, -0.8f), (0.7f, -0.6f), (-0.5f, 0.7f), (0.8f, 0.8f)]
        )
            pieces.Box((1.2f, 0.7f, 1.2f), Palette.Earth, (x, -0.4f, z), (x * 20, 0, z * 25), bevel: 0.05f);
        var broken = pieces.ToTemplate("Sui").Inactive();
        var breakUp = new AnimationClip(BlockFallDown.BreakState)
        {
            Channels = { Channel.Position("Sui", (0, 0, 0, 0), (0.2f, 0, 0.1f, 0), (1.6f, 0, -8, 0)) },
        };
        var block = new BlockFallDown { Comp = comp, Sui = broken };
        var animator = new Animator { Controller = Single("Tile", breakUp) };
        block.mAni = animator;
        return new Template(FallDown)
            .With(block, animator)
            .WithTriggerBox((TileSize * 0.9f, 1, TileSize * 0.9f), (0, 0.5f, 0))
            .WithChildren(comp, broken);
    }

    /// <summary>A turntable: a square that turns for ever, carrying a man who lifts his finger on it.</summary>
    public static Template Turntable()
    {
        var disc = new Model()
            .Box((TurntableSize, 0.2f, TurntableSize), Palette.Teal, (0, -0.1f, 0), bevel: 0.08f)
            .Box((TurntableSize * 0.8f, 0.02f, 0.25f), Palette.White, (0, 0.005f, 0))
            .Box((0.25f, 0.02f, TurntableSize * 0.8f), Palette.White, (0, 0.005f, 0));
        var point = new Template("Point");
        var turning = new Template(Rotate + "_Top")
            .OnLayer(PlaneLayer)
            .At(0, TurntableRise, 0)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(TurntableSize, TurntableDepth, TurntableSize),
                    Center = new Vector3(0, -TurntableDepth / 2 - TurntableRise, 0),
                }
            )
            .WithChildren(disc.ToTemplate("Model"), point);
        return new Template(Rotate)
            .With(
                new BlockRotate
                {
                    Obj = turning.Transform,
                    Point = point.Transform,
                    Speed = 30,
                }
            )
            .WithChildren(turning);
    }

    /// <summary>A sheet of ice over a platform, a unit square that the level stretches.</summary>
    public static Template IceSheet()
    {
        var sheet = new Model().Box((1, 0.04f, 1), Palette.Sky.Lighter(0.5f), (0, 0.02f, 0));
        return new Template(Ice)
            .OnLayer(PlaneLayer)
            .With(
                new PropIce(),
                new BoxCollider { Size = new Vector3(1, IceDepth, 1), Center = new Vector3(0, -IceDepth / 2, 0) }
            )
            .WithChildren(sheet.ToTemplate("Model").Shadowless());
    }

    /// <summary>A zone that reminds the man to clear his wave first.</summary>
    public static Template TipZone() => new Template(Tip).With(new TipTrigger()).WithTriggerBox((3, 2, 2), (0, 1, 0));

    /// <summary>An arrow on the floor that points along z, shown when the guide ends.</summary>
    public static Template TipArrow()
    {
        var arrow = Icons
            .Arrow.ToTemplate("Sprite", order: 5, tint: Palette.Yellow)
            .Turned(90, 0, 0)
            .Scaled(2.5f)
            .At(0, 0.05f, 0);
        return new Template(Arrow)
            .With(new TipToNext { mSp = arrow.RequireComponent<SpriteRenderer>() })
            .WithChildren(arrow);
    }

    /// <summary>A controller of one state, which plays when asked and holds its end.</summary>
    public static AnimationController Single(string name, params AnimationClip[] clips) =>
        new(name)
        {
            States = [new ControllerState("rest"), .. clips.Select(clip => new ControllerState(clip.Name, clip))],
        };
}
