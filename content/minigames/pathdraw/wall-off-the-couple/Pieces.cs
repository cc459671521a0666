/*
 * Builds the templates that LevelBuilder sets into a level, turning the flat plans LevelMaker
 * works out into bodies, colliders and scripts. A field point's x and y become x and z here, with
 * height as the engine's y. The methods hold no state between calls; each call makes new
 * templates, and the movement and losing rules run in the scripts attached to them. Colliders sit
 * on unscaled roots while the figures under them are scaled, so a change to a figure's scale
 * leaves what can be hit as it was.
 */
using RezerIvarad;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheCouple;

/// <summary>The things of a level: the wall piece, the threats, the couple, fences, ponds and water.</summary>
internal static class Pieces
{
    /// <summary>
    /// Threats and the spring's water drops are both put on this layer, so a change to its
    /// collision rules reaches both.
    /// </summary>
    public const string ThreatLayer = WallLevelRoot<RezerIvaradGame>.SelfIgnoringLayer;
    private const float WallWidth = 4f;
    private const float WallHeight = 6f;
    private const float FigureScale = 0.6f;

    public static int Layer(string name) => Layers.Number(name);

    /// <summary>A piece of wall: its body lies along the piece's forward axis, its own y being the length.</summary>
    public static Template WallPiece()
    {
        // The box is one unit long in y, so a scale on y reads directly as a length. Its z runs
        // from -6.2 to -0.2, and the quarter turn about x stands that range upright while y comes
        // to lie along the ground. The collider repeats the box's size and centre; change them
        // together, or threats will stop at something other than the wall that is seen.
        var body = new Model()
            .Box((WallWidth, 1, WallHeight), Wood.Lighter(0.1f), (0, 0, -WallHeight / 2 - 0.2f), bevel: 0.3f)
            .ToTemplate("Body")
            .Turned(90, 0, 0)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(WallWidth, 1, WallHeight),
                    Center = new Vector3(0, 0, -WallHeight / 2 - 0.2f),
                }
            );
        return new Template("Piece").WithChildren(body);
    }

    /// <summary>
    /// Builds the figure for the plan's kind, then sets what every threat shares: name, layer,
    /// place and facing. The index counts from 0 and the name from 1, so a wolf planned first
    /// becomes "Wolf 1".
    /// </summary>
    public static Template Threat(ThreatPlan plan, int index)
    {
        var template = plan.Kind switch
        {
            ThreatKind.Flyer => Flyer(plan),
            ThreatKind.Straight => Walker(plan, Figure.Animal("Boar", Bark, Species.Pig)),
            _ => Walker(plan, Figure.Animal("Wolf", Slate, Species.Wolf)),
        };
        template.Name = $"{template.Name} {index + 1}";
        template.Layer = Layer(ThreatLayer);
        return template.At(plan.At.X, 0.02f, plan.At.Y).Turned(0, WallGround.Yaw(plan.Dir), 0);
    }

    /// <summary>
    /// Wolves and boars differ in their figure and in gostraight, which is set for the Straight
    /// kind alone. With gravity off and height and rotation frozen, the body stays upright at
    /// ground level whatever it runs into.
    /// </summary>
    private static Template Walker(ThreatPlan plan, Template figure) =>
        new Template(figure.Name)
            .Tagged(MonsterMove.WalkerTag)
            .With(
                new Body
                {
                    Mass = 1,
                    UseGravity = false,
                    Freeze = Freeze.Rotation | Freeze.PositionY,
                    Continuous = true,
                },
                new BoxCollider { Size = new Vector3(0.3f, 0.4f, 0.5f), Center = new Vector3(0, 0.2f, 0) },
                new MonsterMove
                {
                    speed = plan.Speed,
                    gostraight = plan.Kind == ThreatKind.Straight,
                    GoDir = plan.Dir,
                }
            )
            .WithChildren(
                Effects.Puff("Hit", White, 0.5f).Inactive(),
                figure.Playing(WallScenery.Moods(Gait.Animal)).Scaled(FigureScale)
            );

    /// <summary>
    /// A bee goes 1.6 times as fast as the walkers of its level: a planned speed of 1.2 gives 1.92.
    /// The collider's centre and the visible bee are both 0.3 up, and must be moved together.
    /// </summary>
    private static Template Flyer(ThreatPlan plan)
    {
        var bee = new Model()
            .Ball((0.26f, 0.22f, 0.32f), Yellow)
            .Box((0.27f, 0.06f, 0.05f), Ink, (0, 0, -0.04f))
            .Box((0.27f, 0.06f, 0.05f), Ink, (0, 0, 0.07f))
            .Ball((0.16f, 0.02f, 0.12f), White.WithAlpha(0.8f), (0.12f, 0.11f, 0))
            .Ball((0.16f, 0.02f, 0.12f), White.WithAlpha(0.8f), (-0.12f, 0.11f, 0))
            .ToTemplate("Bee Body")
            .Twirling(0.6f, 0.04f);
        return new Template("Bee")
            .Tagged(MonsterMove.VanishingTag)
            .With(
                new Body
                {
                    Mass = 0.3f,
                    UseGravity = false,
                    Freeze = Freeze.Rotation | Freeze.PositionY,
                    Continuous = true,
                },
                new SphereCollider { Radius = 0.14f, Center = new Vector3(0, 0.3f, 0) },
                new MonsterMove
                {
                    bFire = true,
                    GoDir = plan.Dir,
                    speed = plan.Speed * 1.6f,
                    force = 0.01f,
                }
            )
            .WithChildren(Effects.Burst("Hit", Yellow, 0.5f).Inactive(), bee.At(0, 0.3f, 0));
    }

    /// <summary>
    /// How high above the ground the couple's call for help stands: the camera looks down steeply, so it must rise well
    /// above their heads before no head hides its letters.
    /// </summary>
    private const float CallHeight = 1.9f;

    /// <summary>The couple: variant 0 and 1 as one figure pair, variant 2 as two who are each touched alone.</summary>
    public static Template Couple()
    {
        var hint = Ui.WorldCanvas("Help", (160, 60))
            .At(0, CallHeight, 0)
            .WithChildren(Ui.Title("Text", "Help!", 36, Red).Stretch());
        // The kinematic body takes hits without being pushed off the spot. All three variants are
        // built side by side under it, and the call for help belongs to the first alone.
        return new Template("player")
            .With(new Body { IsKinematic = true }, new GameDetermine())
            .WithChildren(
                Pair("Couple", Pink, Sky, withHint: hint),
                Pair("Couple Sitting", Purple, Teal, withHint: null),
                new Template("Pair").WithChildren(
                    Person("Bride", Pink, -0.2f, alone: true),
                    Person("Groom", Sky, 0.2f, alone: true)
                )
            );
    }

    /// <summary>
    /// One box covers both people, 0.8 wide, so a touch on either counts for the pair; the people
    /// inside therefore get no collider of their own.
    /// </summary>
    private static Template Pair(string name, Color her, Color him, Template? withHint)
    {
        var pair = new Template(name)
            .With(new BoxCollider { Size = new Vector3(0.8f, 0.6f, 0.4f), Center = new Vector3(0, 0.35f, 0) })
            .WithChildren(Person("Bride", her, -0.2f, alone: false), Person("Groom", him, 0.2f, alone: false));
        if (withHint is not null)
            pair.WithChildren(withHint);
        return pair;
    }

    /// <summary>
    /// A person who stands alone carries a box and a Couplayer. At x of -0.2 and 0.2 the 0.36 wide
    /// boxes span -0.38 to -0.02 and 0.02 to 0.38, so they do not overlap and each person is
    /// touched separately.
    /// </summary>
    private static Template Person(string name, Color shirt, float x, bool alone)
    {
        var person = new Template(name).At(x, 0.02f, 0).Turned(0, 180, 0);
        person.WithChildren(
            Figure.Person(name + " Figure", shirt).Playing(WallScenery.Moods(Gait.Person)).Scaled(FigureScale * 1.2f)
        );
        if (alone)
            person.With(
                new BoxCollider { Size = new Vector3(0.36f, 0.6f, 0.4f), Center = new Vector3(0, 0.35f, 0) },
                new Couplayer()
            );
        return person;
    }

    public static Template Fence(string name, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        // Half a thickness is added past each end, so that two fences meeting at a corner close it
        // without a notch.
        float length = Vector2.Distance(from, to) + WallLayout.FenceThickness;
        // A fence must run along x or z: it is never turned, so a slanting pair of points would
        // give a straight fence along the longer axis, at the slanting length.
        bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
        var size = alongX
            ? new Vector3(length, 0.45f, WallLayout.FenceThickness)
            : new Vector3(WallLayout.FenceThickness, 0.45f, length);
        return new Model()
            .Box(size, Wood, (0, size.Y / 2, 0), bevel: 0.04f)
            .Box(size with { Y = 0.06f } + new Vector3(0.02f), Bark, (0, size.Y, 0))
            .ToTemplate(name)
            .At(middle.X, 0, middle.Y)
            .With(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
    }

    public static Template Pond(string name, Rect area) =>
        WallScenery.Pond(name, area, Layer(WallDrawing<RezerIvaradGame>.NoDrawLayer));

    /// <summary>
    /// The ground the couple stand on refuses a wall, as a pond does: a wall laid against them before the threats run
    /// would never count as touching them, and would hold a gap shut with the couple for its post.
    /// </summary>
    public static Template CoupleGround(Vector2 spot) =>
        new Template("Couple's Ground")
            .At(spot.X, 0.012f, spot.Y)
            .OnLayer(Layer(WallDrawing<RezerIvaradGame>.NoDrawLayer))
            .WithTriggerBox((CoupleGroundSize.X, 0.02f, CoupleGroundSize.Y));

    /// <summary>The couple's box with half a wall's thickness round it, and a little more.</summary>
    private static readonly Vector2 CoupleGroundSize = new(1.14f, 0.74f);

    public static Template Mover(MoverPlan plan) =>
        WallScenery.RollingLog<WallMove, RezerIvaradGame>(plan.At, plan.Dir);

    /// <summary>A tap whose drops slide downhill once the threats run.</summary>
    public static Template Spring(Vector2 at)
    {
        // Unlike the walkers and bees, the drop does not turn gravity off. Its height is frozen,
        // so on tilted ground gravity can only carry it along the field.
        var drop = new Template("Water")
            .OnLayer(Layer(ThreatLayer))
            .With(
                new Body
                {
                    Mass = 0.1f,
                    Freeze = Freeze.Rotation | Freeze.PositionY,
                    Continuous = true,
                },
                new SphereCollider { Radius = 0.09f, Center = new Vector3(0, 0.1f, 0) },
                new Watereffect()
            )
            .WithChildren(
                new Model().Ball((0.18f, 0.14f, 0.18f), Water.Lighter(0.2f), (0, 0.1f, 0)).ToTemplate("Drop"),
                Effects.Splash("Splash", Water, 0.4f).Waiting().Inactive()
            );
        var lid = new Model().Cylinder(0.2f, 0.06f, Steel, (0, 0.3f, 0)).ToTemplate("Lid");
        var pipe = new Model().Cylinder(0.16f, 0.3f, Stone, (0, 0.15f, 0)).ToTemplate("Pipe");
        // The drop is handed to InfinityWater as its faucet and is not a child, whereas the lid is
        // both a child and the script's Wall, so the script refers to the very lid that stands on
        // the pipe.
        return new Template("Spring")
            .At(at.X, 0, at.Y)
            .With(
                new InfinityWater
                {
                    Ftimes = 24,
                    faucet = drop,
                    Wall = lid,
                }
            )
            .WithChildren(pipe, lid);
    }
}
