/*
 * Builds the templates of a level's pieces, each with its model, colliders and game components.
 * LevelBuilder calls the public methods with entries of the plan and hangs the results under the
 * level's root; the private ones choose colours, sizes and signs. Bodies start kinematic, so a
 * piece stands still as built. Tags, the rope's height and the board's measures are constants
 * because the level controller, cameras' surroundings and ground must agree with the pieces.
 * Nothing here changes after it is built, so the methods can be called in any order.
 */
using DariVavidu3V;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using SimRope = Krin.Engine.Physics.Rope;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>The things a level is made of: ground, stakes, ropes, vehicles, people, water and crates.</summary>
internal static class Pieces
{
    public const string RopeTag = "tag1";
    public const string VehicleTag = "tag2";
    /// <summary>
    /// One height for the ring on a stake, its connect point and the controller's rope offset; the
    /// rope would miss the ring if one of them had its own number.
    /// </summary>
    public const float RopeHeight = 0.9f;
    public const float BoardWidth = 14;
    public const float BoardNear = -12;
    public const float BoardFar = 34;
    public const float RoadWidth = 4.4f;
    private const float StakeHeight = 1.2f;
    private const float SignHeight = 0.5f;
    private const float SignOver = 2.1f;

    // People of a crowd stand closer than a sign is wide: each of three holds it a line higher than the one before, so
    // none covers another.
    private const float SignStagger = 0.85f;
    private const int SignRows = 3;

    /// <summary>Where a post's number floats over its top, on a dark plate that keeps it readable over a lane's dash.</summary>
    private const float NumberLift = 0.35f;

    private const float NumberSize = 0.45f;

    /// <summary>Vehicles come down the road towards the camera.</summary>
    private const float VehicleTurn = 180;

    /// <summary>
    /// Road and dashes lie at 0.01 and 0.02 above the ground so that the flat patches do not
    /// flicker through each other. Surface has no model: it is a solid slab, 1 thick with its
    /// centre at -0.5, so its top is level with the ground at 0. It is three times the board's
    /// width and length, 42 by 138, so it reaches well past the visible edge, and it has a layer of
    /// its own, which the ropes leave out.
    /// </summary>
    public static Template Ground() =>
        new Template("Ground").WithChildren(
            Land.Ground(
                "Grass",
                new Rect(-BoardWidth / 2, BoardNear, BoardWidth, BoardFar - BoardNear),
                Palette.Grass,
                2
            ),
            new Model()
                .Patch((RoadWidth, BoardFar - BoardNear), Palette.Stone, (0, 0.01f, (BoardFar + BoardNear) / 2))
                .ToTemplate("Road"),
            Stripes(),
            new Template("Surface")
                .OnLayer(DariVavidu3VEnter.PointerLayer)
                .WithSolidBox((BoardWidth * 3, 1, (BoardFar - BoardNear) * 3), (0, -0.5f, (BoardFar + BoardNear) / 2))
        );

    /// <summary>A post with a ring at the height where ropes are tied.</summary>
    public static Template Stake(StakePlan plan)
    {
        var post = new Model()
            .Cylinder(0.16f, StakeHeight, plan.Dynamic ? Palette.Orange : Palette.Wood, (0, StakeHeight / 2, 0))
            .Ring(0.2f, 0.05f, Palette.Gold, (0, RopeHeight, 0), (90, 0, 0))
            .Cylinder(0.26f, 0.12f, Palette.Stone.Darker(0.2f), (0, 0.06f, 0));
        // The height reaches to the top of the floating number, not of the post: 1.2 + 0.35 + 0.45
        // / 2 = 1.775. The capsule covers the post alone, and its centre is at half its height
        // because the template's origin is at the foot.
        var stake = post.ToTemplate($"Stake{plan.Id}")
            .At(plan.X, 0, plan.Z)
            .With(
                new InteractableObject
                {
                    stakeID = plan.Id,
                    isDynamic = plan.Dynamic,
                    height = StakeHeight + NumberLift + NumberSize / 2,
                }
            )
            .With(
                new CapsuleCollider
                {
                    Radius = 0.18f,
                    Height = StakeHeight,
                    Center = new Vector3(0, StakeHeight / 2, 0),
                }
            )
            .WithChildren(
                new Template(InteractableObject.ConnectPointName).At(0, RopeHeight, 0),
                Effects.Sparkle(InteractableObject.LinkName, Palette.Gold).At(0, RopeHeight, 0),
                Ui.Sign(
                        "Number",
                        plan.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        NumberSize,
                        Palette.White
                    )
                    .At(0, StakeHeight + NumberLift, 0)
                    .WithChildren(
                        new Model()
                            .Cylinder(NumberSize * 0.62f, 0.03f, Palette.Ink.WithAlpha(0.8f), turn: (90, 0, 0))
                            .ToTemplate("Plate")
                            .At(0, 0, 0.06f)
                            .Shadowless()
                    )
            );
        // Only a dynamic stake gets a body and a rope collider; a fixed one has just its capsule.
        // The body starts kinematic, so the post stands upright until it is released, and it may
        // then tip but not spin about its own axis.
        if (plan.Dynamic)
            stake.With(
                new Body
                {
                    IsKinematic = true,
                    Mass = 4,
                    Freeze = Freeze.RotationY,
                },
                new RopeCollider { IsKinematicForRopes = true }
            );
        return stake;
    }

    /// <summary>The rope, or chain, that the level lays: the simulated rope, its tube, and the two handles.</summary>
    public static Template Rope(bool chain)
    {
        // One ball model gives two separate templates, so that each end of the rope has a
        // transform of its own to be moved by.
        var handle = new Model().Ball(0.22f, Palette.Gold);
        var (start, end) = (handle.ToTemplate("Start"), handle.ToTemplate("End"));
        // The layer mask has each bit set but the pointer layer's, so the rope passes through the
        // wide Surface slab and still touches things on other layers. A chain is a little thicker
        // than a rope, and its particles weigh twice as much.
        var simulated = new SimRope
        {
            Radius = chain ? 0.07f : 0.06f,
            Spacing = 0.15f,
            ParticleMass = chain ? 0.2f : 0.1f,
            BendCompliance = 0.5f,
            ColliderLayers = ~(1 << DariVavidu3VEnter.PointerLayer),
        };
        // This component refers to the simulated rope and both handles, so these same objects must
        // go into the template returned below; new ones there would leave the references pointing
        // outside the tree.
        var rope = new DariVavidu3V.Rope
        {
            rope = simulated,
            startTrans = start.Transform,
            endTrans = end.Transform,
            isChain = chain,
            ropeCollidingClip = Sounds.Scrub,
            chainCollidingClip = Sounds.Scrub,
            ropeReboundClip = Sounds.Whoosh,
            chainReboundClip = Sounds.Clang,
            ropeBrokeClip = Sounds.Break,
            chainBrokeClip = Sounds.Clang,
        };
        var material = new Material(Shader.Lit) { Color = chain ? Palette.Steel : Palette.Red };
        return new Template(chain ? "Chain" : "Rope")
            .Tagged(RopeTag)
            .With(
                simulated,
                new MeshRenderer { SharedMaterial = material },
                new RopeView(),
                new SoundSource { Loop = true, PlayOnEnable = false },
                rope
            )
            .WithChildren(start, end);
    }

    /// <summary>
    /// Builds a car, truck, bus or runner from one recipe. The runner is a vehicle too, with the
    /// same tag, trigger box and hit points, but he wears a person's figure and has isHuman set.
    /// </summary>
    public static Template Vehicle(VehiclePlan plan)
    {
        bool human = plan.Kind == Driver.Runner;
        var figure = human
            ? People.Figure(Palette.Orange).Scaled(1.3f)
            : Figure.Vehicle(plan.Kind.ToString(), Paint(plan), Kind(plan.Kind)).Scaled(Size(plan.Kind));
        // The box is measured for the root, which is not scaled, while the figure below it is. A
        // new scale in Size therefore needs a new box here as well. Lifting the centre by half the
        // height puts the bottom of the box at the wheels or feet.
        var size = human
            ? new Vector3(0.8f, 1.4f, 0.8f)
            : new Vector3(1.2f, 1.3f, plan.Kind == Driver.Car ? 1.6f : 2.2f);
        var body = new Body
        {
            IsKinematic = true,
            Mass = 60,
            Freeze = Freeze.Rotation,
        };
        var signs = Signs(VehicleTurn, out var happy, out var scary);
        // The name comes from the kind alone, so two cars in one level are both called Car; tell
        // them apart by reference and not by name.
        return new Template(plan.Kind.ToString())
            .Tagged(VehicleTag)
            .At(plan.X, 0.02f, plan.Z)
            .Turned(0, VehicleTurn, 0)
            .With(
                body,
                new BoxCollider
                {
                    Size = size,
                    Center = new Vector3(0, size.Y / 2, 0),
                    IsTrigger = true,
                },
                new RopeCollider { IsKinematicForRopes = true },
                new SoundSource { PlayOnEnable = false },
                new DariVavidu3V.Vehicle
                {
                    isHuman = human,
                    moveSpeed = plan.Speed,
                    maxHp = plan.Hp,
                    delayMoveTime = plan.Delay,
                    impactClip = Sounds.Hit,
                    reboundClip = human ? Sounds.Win : Sounds.Clang,
                    emojiHappy = happy,
                    emojiScary = scary,
                    isPushedByRopes = true,
                }
            )
            .WithChildren([human ? figure.Copy(Pedestrian.FigureName) : figure, .. signs]);
    }

    /// <summary>
    /// The index is the place in the plan's list, dogs included, so a dog uses up a number, a shirt
    /// colour and a sign height although it has neither shirt nor sign.
    /// </summary>
    public static Template Person(PersonPlan plan, int index)
    {
        if (plan.Kind == Walker.Dog)
            return Dog(plan, index);
        // The signs are turned back by the person's own turn, so someone who walks sideways at 90
        // degrees still has a readable sign.
        var signs = Signs(plan.Turn, out var happy, out var scary, StaggeredSignHeight(index));
        // Only a walker has a speed; the others stay where the plan puts them, and the flags
        // choose their pose.
        var pedestrian = new Pedestrian
        {
            moveSpeed = plan.Kind == Walker.Walking ? 40 : 0,
            isPush = plan.Kind == Walker.Pushing,
            isSwim = plan.Kind == Walker.Swimming,
            humanDeadClip = Sounds.Fall,
        };
        // A swimmer is set 0.5 lower, so that the water covers part of the body. The figure takes
        // its name from Pedestrian's constant, as the dog's does, whatever name it was built with.
        var person = new Template($"Person{index}")
            .At(plan.X, plan.Kind == Walker.Swimming ? -0.5f : 0, plan.Z)
            .Turned(0, plan.Turn, 0)
            .With(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Freeze = Freeze.Rotation,
                },
                new CapsuleCollider
                {
                    Radius = 0.35f,
                    Height = 1.4f,
                    Center = new Vector3(0, 0.7f, 0),
                },
                pedestrian
            )
            .WithChildren([People.Figure(Shirt(index)).Copy(Pedestrian.FigureName), .. signs]);
        // The pram is a child of the person, 0.7 ahead along the person's own z, so it turns and
        // moves along.
        if (plan.Kind == Walker.Pushing)
            person.WithChildren(
                new Model().Box((0.6f, 0.5f, 0.8f), Palette.Purple, (0, 0.45f, 0.7f), bevel: 0.08f).ToTemplate("Pram")
            );
        (pedestrian.emojiHappy, pedestrian.emojiScary) = (happy, scary);
        return person;
    }

    /// <summary>A pond that holds bodies up; people swim in it.</summary>
    public static Template Water(Rect area) =>
        Land.Water("Pond", area)
            .At(0, 0.03f, 0)
            .WithChildren(
                new Template("Volume")
                    .With(new WaterBuoyancy { waterLevel = 0 })
                    .WithTriggerBox((area.Width, 3, area.Height), (area.Center.X, -1.5f, area.Center.Y))
            );

    /// <summary>A crate on the roadside, held still until the vehicles start.</summary>
    public static Template FallingCrate(float x, float z) =>
        Props
            .Crate()
            .ToTemplate("Crate")
            .At(x, 1.6f, z)
            .With(
                new Body { IsKinematic = true, Mass = 1 },
                new BoxCollider { Size = new Vector3(1, 1, 1), Center = new Vector3(0, 0.5f, 0) },
                new DynamicStage()
            )
            .WithChildren(
                new Model()
                    .Box((1.2f, 1.1f, 1.2f), Palette.Wood.Darker(0.2f))
                    .ToTemplate("Shelf")
                    .At(0, -1.1f, 0)
                    .With(new BoxCollider { Size = new Vector3(1.2f, 1.1f, 1.2f) })
            );

    /// <summary>
    /// The trigger's centre is fixed at 0.75, half of the 1.5 height that the level's areas have,
    /// so they stand on the ground. An area of another height would need this number changed too.
    /// </summary>
    public static Template Area(AreaType kind, float x, float z, Xyz size) =>
        new Template(kind.ToString())
            .At(x, 0, z)
            .With(new CollideArea { areaType = kind })
            .WithTriggerBox(size, (0, 0.75f, 0));

    /// <summary>
    /// An animal with a Pedestrian component, but with isHuman off, no signs and no ragdoll:
    /// emojiHappy and emojiScary are left unset here.
    /// </summary>
    private static Template Dog(PersonPlan plan, int index) =>
        new Template($"Dog{index}")
            .At(plan.X, 0, plan.Z)
            .Turned(0, plan.Turn, 0)
            .With(
                new Body
                {
                    IsKinematic = true,
                    Mass = 1,
                    Freeze = Freeze.Rotation,
                },
                new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.9f), Center = new Vector3(0, 0.35f, 0) },
                new Pedestrian
                {
                    isHuman = false,
                    moveSpeed = 0,
                    humanDeadClip = Sounds.Growl,
                }
            )
            .WithChildren(Figure.Animal(Pedestrian.FigureName, Palette.Wood, Species.Dog).Scaled(0.8f));

    /// <summary>The happy and the frightened sign over a head, both hidden.</summary>
    /// <param name="turn">How far the bearer is turned: the signs turn back by as much, so that they read the right way round.</param>
    /// <param name="over">How high over the feet the signs stand.</param>
    private static Template[] Signs(float turn, out SceneObject? happy, out SceneObject? scary, float over = SignOver)
    {
        // Turning by the opposite angle cancels the bearer's: a vehicle turned by 180 gets signs
        // turned by -180, which face as if nothing had been turned.
        var glad = Ui.Sign("Happy", "Saved!", SignHeight, Palette.Lime).At(0, over, 0).Turned(0, -turn, 0).Inactive();
        var fear = Ui.Sign("Scary", "Help!", SignHeight, Palette.Red).At(0, over, 0).Turned(0, -turn, 0).Inactive();
        (happy, scary) = (glad, fear);
        // The array and the out values are the same two objects. The caller needs both: the array
        // to hang them on the bearer, the out values so that its component can show them.
        return [glad, fear];
    }

    /// <summary>
    /// Heights repeat after three people: index 0 gives 2.1, 1 gives 2.95, 2 gives 3.8 and 3 gives
    /// 2.1 again.
    /// </summary>
    private static float StaggeredSignHeight(int index) => SignOver + (index % SignRows) * SignStagger;

    private static Template Stripes()
    {
        var stripes = new Model();
        // Dashes 1 long every 2 leave gaps of 1. From -12 up to, but not including, 34 that makes
        // 23 dashes, the last at z 32.
        for (float z = BoardNear; z < BoardFar; z += 2)
            stripes.Patch((0.15f, 1), Palette.White, (0, 0.02f, z));
        return stripes.ToTemplate("Stripes");
    }

    /// <summary>
    /// Cars take their colour from the side of the road: blue left of the centre line, red on it or
    /// right of it. Two cars at x -1.2 and 1.2 can so be told apart.
    /// </summary>
    private static Color Paint(VehiclePlan plan) =>
        plan.Kind switch
        {
            Driver.Truck => Palette.Orange,
            Driver.Bus => Palette.Yellow,
            _ => plan.X < 0 ? Palette.Blue : Palette.Red,
        };

    /// <summary>
    /// A driver without a case of its own gets the car's shape, so a new kind needs a line here.
    /// The runner does not come this far, as Vehicle gives him a person's figure.
    /// </summary>
    private static VehicleKind Kind(Driver driver) =>
        driver switch
        {
            Driver.Truck => VehicleKind.Truck,
            Driver.Bus => VehicleKind.Bus,
            _ => VehicleKind.Car,
        };

    /// <summary>
    /// Scales only the visible figure, not the collider, whose size is set in Vehicle.
    /// </summary>
    private static float Size(Driver driver) => driver == Driver.Car ? 1.4f : 1.6f;

    /// <summary>
    /// The remainder keeps the index inside the four colours, so the fifth person, index 4, wears
    /// teal like the first.
    /// </summary>
    private static Color Shirt(int index) =>
        new[] { Palette.Teal, Palette.Pink, Palette.Purple, Palette.Sky }[index % 4];
}
