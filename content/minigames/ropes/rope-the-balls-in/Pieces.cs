/*
 * Builds a fresh template for each piece that Levels asks for, at a position relative to the stage
 * it is added to. Colliders and controllers sit on the piece, while looks are mostly children with
 * their own scale, so resizing a piece means changing both. References between components are set
 * here, before the template is handed back. Nothing is kept between calls, but the meshes and
 * materials come from Looks and are shared, and so is the puncture effect that Levels passes in.
 */
using DaruRarEreva;
using static Krin.Content.Palette;

namespace Krin.Content.RopeTheBallsIn;

/// <summary>The pieces of a level: walls, pegs, the hopper and its latch, containers, the cup and the devices.</summary>
internal static class Pieces
{
    public const int Ball0Layer = 12;
    public const int Ball1Layer = 13;
    public const int PegLayer = 14;
    public const int RopeLayer = 15;
    public const int NoDrawLayer = 16;
    /// <summary>
    /// Measured between the centres of the side walls, not their faces: with walls 0.2 thick the
    /// room inside is 1.6 and the outer width 2.0. Levels adds the same 0.1 to half of this width
    /// to place the backboard and the pits, so a change of Wall must be carried there.
    /// </summary>
    public const float BowlWidth = 1.8f;
    public const float BowlHeight = 1.2f;
    private const float Wall = 0.2f;

    /// <summary>
    /// The size goes to the collider and to the scale of the child, not to the block itself.
    /// Scaling the parent would also scale whatever is added to it later, such as the latch's
    /// parts.
    /// </summary>
    public static Template Block(string name, float x, float y, float width, float height, Material material) =>
        new Template(name)
            .At(x, y)
            .With(new BoxCollider2D { Size = new Vector2(width, height) })
            .WithChildren(
                new Template("Look").Scaled(width, height, 0.8f).With(new MeshRenderer(Looks.Block, material))
            );

    public static Template Peg(float x, float y)
    {
        // Both materials go to one renderer, the idle one first and the lit one second.
        var look = new Template("Look").Scaled(0.6f).With(new MeshRenderer(Looks.Peg, Looks.PegIdle, Looks.PegLit));
        // The hinge starts disabled, so the peg holds nothing at first. The same object must go
        // both on the template and to AnchorCircleCtrl, or the controller would act on a hinge
        // that is not part of the peg.
        var hinge = new HingeJoint2D { Enabled = false };
        return new Template("Peg")
            .At(x, y)
            .OnLayer(PegLayer)
            .With(
                new Body2D { Kind = BodyKind.Static },
                new CircleCollider2D { Radius = 0.3f, IsTrigger = true },
                hinge,
                new AnchorCircleCtrl { hingeJoint2D = hinge }
            )
            .WithChildren(look);
    }

    /// <summary>A hopper whose floor is a latch that opens when the stage's last rope is drawn.</summary>
    public static Template Hopper(float x, float y, int stage, bool spawns)
    {
        // From the centre, the latch covers -0.7 to -0.5 in height and the Out sensor -1.1 to
        // -0.7. The sensor thus begins where the latch ends, and balls at rest on the latch stay
        // clear of it.
        var hopper = new Template(spawns ? "Hopper" : "Container")
            .At(x, y)
            .WithChildren(
                Block("Left", -BowlWidth / 2, 0, Wall, BowlHeight, Looks.Wall),
                Block("Right", BowlWidth / 2, 0, Wall, BowlHeight, Looks.Wall),
                Block("Latch", 0, -BowlHeight / 2, BowlWidth, Wall, Looks.Wood)
                    .With(new BallsLatchCtrl { index = stage }),
                new Template("Out")
                    .At(0, -BowlHeight / 2 - 0.3f)
                    .With(
                        new BoxCollider2D { Size = new Vector2(BowlWidth, 0.4f), IsTrigger = true },
                        new OutContainerTrigger()
                    )
            );
        // A first stage makes its own balls; a container gets its balls from the stage above and
        // so has no spawner.
        if (spawns)
            hopper.With(new BallSpawner());
        return hopper;
    }

    /// <summary>The container that closes a stage: it counts the balls and holds them for the next.</summary>
    public static Template Container(float x, float y, int index)
    {
        // Levels passes s + 1, so the latch and the inner sensor carry the number of the stage
        // they feed, not of the one they close. Standing at -4.0 in stage s, the box is at -4.0 +
        // 10.4 = 6.4 as seen from stage s + 1.
        var container = Hopper(x, y, index, spawns: false);
        var born = new Template("Born").At(0, 0.2f);
        // One trigger serves the sensor below and the BoxCount of the sign, so the sign reads the
        // box it hangs over. The sensor is 0.96 high and reaches down to -0.48, just above the
        // latch's top at -0.5.
        var inside = new InContainerTrigger { index = index, bornTran = born.Transform };
        var count = Ui.Sign("Count", "0/0", 0.5f).At(0, BowlHeight / 2 + 0.45f, -0.5f);
        return container.WithChildren(
            born,
            new Template("Inside").With(
                new BoxCollider2D { Size = new Vector2(BowlWidth - Wall, BowlHeight * 0.8f), IsTrigger = true },
                inside
            ),
            count.With(new BoxCount { box = inside, numTxt = count.RequireComponent<Text3D>() })
        );
    }

    public static Template Cup(float x, float y)
    {
        // The origin of Fill is the cup's floor line, and its look is raised by half its height of
        // 1. A Y scale on Fill therefore moves the top alone: at 0.5 the look spans -0.6 to -0.1.
        // Centring the look on the origin would make it grow downwards too.
        var fill = new Template("Fill")
            .At(0, -BowlHeight / 2)
            .WithChildren(
                new Template("Look")
                    .At(0, 0.5f)
                    .Scaled(BowlWidth - Wall, 1, 0.5f)
                    .With(new MeshRenderer(Looks.Block, Looks.Fill))
            );
        var count = Ui.Sign("Count", "0/0", 0.5f).At(0, BowlHeight / 2 + 0.45f, -0.5f);
        var trigger = new FillTrigger { numTxt = count.RequireComponent<Text3D>(), fillTran = fill.Transform };
        // The bottom is a plain block with no latch, so the balls stay in the cup.
        return new Template("Cup")
            .At(x, y)
            .WithChildren(
                Block("Left", -BowlWidth / 2, 0, Wall, BowlHeight, Looks.Cup),
                Block("Right", BowlWidth / 2, 0, Wall, BowlHeight, Looks.Cup),
                Block("Bottom", 0, -BowlHeight / 2, BowlWidth, Wall, Looks.Cup),
                fill,
                count,
                new Template("Catch").With(
                    new BoxCollider2D { Size = new Vector2(BowlWidth - Wall, BowlHeight * 0.8f), IsTrigger = true },
                    trigger
                ),
                Effects.Confetti("StarParticles").Waiting().At(0, 0.5f)
            );
    }

    /// <summary>
    /// Just a sensor, with no look of its own. Levels sets the width to fill the space between a
    /// side wall and the bowl: for an end at 2.2 the left pit is 4.9 wide and the right one 0.5.
    /// </summary>
    public static Template Pit(float x, float y, float width) =>
        new Template("Pit")
            .At(x, y)
            .With(new BoxCollider2D { Size = new Vector2(width, 0.6f), IsTrigger = true }, new DestroyTriggerCtrl());

    public static Template Door(EnumDoorType type, float x, float y, int number, int stage)
    {
        // Multiplying doors are green; subtracting and dividing ones share the red look. The plane
        // has the same 1.6 by 0.3 as the sensor, so a ball reacts where the door is seen.
        var plane = new Template("Plane")
            .Scaled(1.6f, 0.3f, 0.1f)
            .With(new MeshRenderer(Looks.Block, type == EnumDoorType.kMultiply ? Looks.Door : Looks.BadDoor));
        return new Template("Door")
            .At(x, y)
            .With(
                new BoxCollider2D { Size = new Vector2(1.6f, 0.3f), IsTrigger = true },
                new FunctionDoor
                {
                    doorType = type,
                    functionNum = number,
                    index = stage,
                    multiplyFx = Effects.Burst("Multiply", Green, 0.4f).Ending(),
                    reduceFx = Effects.Puff("Reduce", Red, 0.4f).Ending(),
                }
            )
            .WithChildren(new Template("Multiplier").WithChildren(plane), Ui.Sign("Label", "", 0.45f).At(0, 0, -0.3f));
    }

    /// <summary>
    /// The sensor is shifted by half its length, so it runs from 0 to 3 along the fan's own Y axis
    /// instead of reaching behind it. The quarter turn about Z then lays that stretch sideways, and
    /// the look and the wind turn with it.
    /// </summary>
    public static Template Fan(float x, float y) =>
        new Template("Fan")
            .At(x, y)
            .Turned(0, 0, 90)
            .With(
                new BoxCollider2D
                {
                    Size = new Vector2(1.2f, 3f),
                    Center = new Vector2(0, 1.5f),
                    IsTrigger = true,
                },
                new FanCtrl { blowingForce = 400 }
            )
            .WithChildren(
                new Template("Look").Scaled(1.2f, 0.3f, 0.6f).With(new MeshRenderer(Looks.Block, Looks.Fan)),
                Effects.Smoke("Wind", White, 0.3f).At(0, 0.6f)
            );

    /// <summary>
    /// The burning area reaches 0.6 each way from the centre. The nozzle below it is a look without
    /// a collider, so balls do not rest on it.
    /// </summary>
    public static Template Flame(float x, float y) =>
        new Template("Flame")
            .At(x, y)
            .With(new BoxCollider2D { Size = new Vector2(1.2f, 1.2f), IsTrigger = true }, new FlamethrowerCtrl())
            .WithChildren(
                new Template("Nozzle")
                    .At(0, -0.7f)
                    .Scaled(0.6f, 0.3f, 0.6f)
                    .With(new MeshRenderer(Looks.Block, Looks.Wall)),
                Effects.Fire("Fire", 0.8f)
            );

    /// <summary>
    /// The body is free to fall, so the bomb needs its shelf. BombOnShelf puts that 0.4 lower and
    /// 0.2 thick, which makes its top 0.3 below the bomb's centre, exactly the collider's radius.
    /// Change one of these and the bomb starts inside the shelf or drops onto it.
    /// </summary>
    public static Template Bomb(float x, float y, int stage, Template puncture) =>
        new Template("Bomb")
            .At(x, y)
            .With(
                new Body2D { Mass = 2 },
                new CircleCollider2D { Radius = 0.3f },
                new BombCtrl
                {
                    index = stage,
                    explosionRadius = 1.5f,
                    punctureFx = puncture,
                }
            )
            .WithChildren(
                new Template("Bomb").WithChildren(
                    new Template("Bomb").Scaled(0.6f).With(new MeshRenderer(Looks.Ball, Looks.Bomb))
                ),
                Effects.Explosion("Explosion", 0.6f).Inactive()
            );

    /// <summary>
    /// The collider is solid, unlike a pit's, so balls strike the spikes rather than pass through.
    /// The puncture effect is the level's one shared template, the same that its bombs get.
    /// </summary>
    public static Template Spikes(float x, float y, Template puncture) =>
        new Template("Spikes")
            .At(x, y)
            .With(new BoxCollider2D { Size = new Vector2(1.6f, 0.3f) }, new SpikesCtrl { punctureFx = puncture })
            .WithChildren(
                new Template("Look").Scaled(1.6f, 0.3f, 0.6f).With(new MeshRenderer(Looks.Block, Looks.Danger))
            );

    /// <summary>
    /// No controller is attached: the layer is what marks the area, and as a trigger it lets balls
    /// through. In the sixth level it is centred at (-0.7, 0.9), right on the straight line from
    /// peg to peg, so the stroke there has to bend through (-1.4, 0.2).
    /// </summary>
    public static Template NoDraw(float x, float y) =>
        new Template("NoDraw")
            .At(x, y, 0.3f)
            .OnLayer(NoDrawLayer)
            .With(new BoxCollider2D { Size = new Vector2(1f, 0.6f), IsTrigger = true })
            .WithChildren(
                new Template("Look").Scaled(1f, 0.6f, 0.1f).With(new MeshRenderer(Looks.Block, Looks.Danger))
            );

    /// <summary>A hard rope, inactive until its turn: the drawn line, and the loop it would make if soft.</summary>
    public static Template Rope(int number, out RopeController controller)
    {
        var line = new Template("Line")
            .OnLayer(RopeLayer)
            .With(new MeshRenderer { SharedMaterial = Looks.Rope }, new RopeRenderer());
        var start = new Template("Start").WithChildren(
            new Template("Look").Scaled(0.3f).With(new MeshRenderer(Looks.Ball, Looks.PegLit))
        );
        // Handed out so that Levels can add it to the stage's group, in the order of the plan. The
        // pegs are not made here; Levels hangs them under the returned template, so they share its
        // inactive start.
        controller = new RopeController { ropeType = RopeType.kHard, startTran = start.Transform };
        return new Template($"Rope{number}").Inactive().With(controller).WithChildren(line, start);
    }

    /// <summary>A soft rope: the drawn line, and the simulated loop that a stroke released in open space becomes.</summary>
    public static Template Loop(int number, out RopeController controller)
    {
        var line = new Template("Line")
            .OnLayer(RopeLayer)
            .With(new MeshRenderer { SharedMaterial = Looks.Rope }, new RopeRenderer());
        var start = new Template("Start").WithChildren(
            new Template("Look").Scaled(0.3f).With(new MeshRenderer(Looks.Ball, Looks.PegLit))
        );
        // The mask names layer 0 alone, which leaves out the layers 12 to 16 declared above, pegs
        // and no-draw areas among them. The radius equals the thicknessScale that Manager sets, so
        // keep the two in step.
        var rope = new Krin.Engine.Physics.Rope { Radius = 0.07f, ColliderLayers = LayerMask.Of(0) };
        var view = new RopeView { Rope = rope };
        // The loop's renderer starts disabled, so the drawn line can show without it. The view
        // must hold this very rope, the one simulated on the same object.
        var loop = new Template("Loop").With(
            rope,
            new MeshRenderer { SharedMaterial = Looks.Loop, Enabled = false },
            view
        );
        var sim = new Template("Sim")
            .With(new RopeSolver(), new SolverColliderCheck(), new RopeSim())
            .WithChildren(loop);
        controller = new RopeController { ropeType = RopeType.kSoft, startTran = start.Transform };
        return new Template($"Rope{number}").Inactive().With(controller).WithChildren(line, start, sim);
    }

    /// <summary>
    /// Kinematic, so gravity leaves it where the plan puts it. In the eleventh level two of them
    /// stand at x -2.5 and -0.7 and reach from -3.0 to -0.2, within the soft rope's loop from about
    /// -3.25 to 0.05.
    /// </summary>
    public static Template BigBall(float x, float y) =>
        new Template("BigBall")
            .At(x, y)
            .With(
                new Body2D { Kind = BodyKind.Kinematic },
                new CircleCollider2D { Radius = 0.5f },
                new BigBallCtrl
                {
                    bigScale = 1.6f,
                    bigTime = 0.5f,
                    colliderScale = 0.25f,
                }
            )
            .WithChildren(new Template("Look").With(new MeshRenderer(Looks.Ball, Looks.BigBall)));

    /// <summary>
    /// A solid box with no body of its own. Between the big balls of the eleventh level it leaves
    /// 0.1 on each side: its edge is at -1.9 and the left ball's at -2.0.
    /// </summary>
    public static Template Obstacle(float x, float y) =>
        new Template("Obstacle")
            .At(x, y)
            .With(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f) }, new ObstacleCtrl())
            .WithChildren(
                new Template("Look").Scaled(0.6f, 0.6f, 0.6f).With(new MeshRenderer(Looks.Block, Looks.Wood))
            );
}
