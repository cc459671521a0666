/*
 * Builds the templates that stand in a car park, turning cells and world points from a level's
 * plan into models, colliders, layers and the components that drive them. ParkTemplate calls the
 * public builders and hangs the results under the level. The car park's top-left corner is the
 * origin, with x growing to the right and z falling row by row, so depths appear negated. Builders
 * make new templates on each call, while the walkers' animation controller is made once and
 * shared.
 */
using DorArIra;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Content.DragTheCarsOut;

/// <summary>The things a car park is made of: its ground, cars, cones, pedestrians and bollards.</summary>
internal static class Pieces
{
    /// <summary>The side of a bay's cell; a car takes two cells along its axis.</summary>
    public const float Cell = 1.25f;
    public const float CarSpeed = 7;
    private const float CarTurnRate = 3;
    private static readonly Vector3 CarBox = new(1, 0.9f, 2.3f);
    private const float CarScale = 1.9f;

    /// <summary>The looks that a car picks one of as it is made: neighbours in a car park draw from different ones.</summary>
    private const int LooksACar = 3;
    /// <summary>
    /// Clear of the car's collider, which is 0.9 high.
    /// </summary>
    private const float FaceHeight = 1.7f;
    /// <summary>
    /// Must exceed the post's height of 1.2: lowered by 1.3, its top lies 0.1 below the ground.
    /// </summary>
    private const float BollardSink = 1.3f;

    /// <summary>
    /// Looked up at each use, so initializing this type does not need the layers.
    /// </summary>
    private static int CarLayer => Layers.Number(GameDefine.LAYER_CAR);
    private static int NpcLayer => Layers.Number(GameDefine.LAYER_NPC);

    /// <summary>
    /// Order matters: a car takes three neighbouring entries, starting at three times its index and
    /// wrapping at the end. With nine entries, cars 0, 1 and 2 share none and car 3 repeats car 0;
    /// the police car falls only to cars 2, 5, 8 and so on.
    /// </summary>
    private static readonly (Color Paint, VehicleKind Kind)[] Looks =
    [
        (Palette.Red, VehicleKind.Car),
        (Palette.Blue, VehicleKind.Car),
        (Palette.Yellow, VehicleKind.Car),
        (Palette.Green, VehicleKind.Car),
        (Palette.Purple, VehicleKind.Car),
        (Palette.Orange, VehicleKind.Car),
        (Palette.Teal, VehicleKind.Car),
        (Palette.Pink, VehicleKind.Car),
        (Palette.White, VehicleKind.PoliceCar),
    ];

    /// <summary>The car park's ground, a unit square from its top-left corner that the level stretches.</summary>
    public static Template Ground(int columns, int rows)
    {
        // The patch is centred at (0.5, -0.5), so it grows right and down from the corner when
        // scaled: 4 by 5 cells become 5 by 6.25. The height keeps a scale of 1, which leaves the
        // collider's top at ground level.
        var model = new Model().Patch((1, 1), Palette.Stone.Darker(0.1f), (0.5f, 0.005f, -0.5f));
        return model
            .ToTemplate("parkground")
            .Scaled(columns * Cell, 1, rows * Cell)
            .WithSolidBox((1, 0.1f, 1), (0.5f, -0.05f, -0.5f));
    }

    /// <summary>The white lines between the bays, which do not stretch with the ground.</summary>
    public static Template BayLines(int columns, int rows)
    {
        // One line more than there are columns, to close both sides. They are built at full size,
        // since scaling would widen them, and lie just above the ground patch so that it does not
        // cover them.
        var lines = new Model();
        for (int column = 0; column <= columns; column++)
            lines.Box(
                (0.06f, 0.01f, rows * Cell),
                Palette.White.WithAlpha(0.8f),
                (column * Cell, 0.015f, -rows * Cell / 2)
            );
        return lines.ToTemplate("BayLines").Shadowless();
    }

    /// <summary>A car at a cell, facing a way: its length runs along that way.</summary>
    public static Template Car(int index, CarPlan plan)
    {
        // Car 4 starts at entry 12, which wraps to 3, and gets green, purple and orange. The list
        // must be made here: the models are used twice below, and a lazy sequence would build a
        // separate set each time.
        var models = Enumerable
            .Range(0, LooksACar)
            .Select(i => Looks[(index * LooksACar + i) % Looks.Length])
            .Select((look, i) => Figure.Vehicle($"Model{i}", look.Paint, look.Kind).Scaled(CarScale))
            .ToList();
        var car = new Car
        {
            fSpeed = CarSpeed,
            fAngleSpeed = CarTurnRate,
            fTurnSpeed = 1,
            fShakeTime = 0.6f,
            fAngle = 8,
        };
        // These are the same templates that become the car's children, so the component refers to
        // models that are really in the level.
        car.lstModels = [.. models];
        // The centre lies between the car's two cells: a car at column 1, row 2 facing right
        // stands at (2.5, -3.125). The values of Facing are degrees and serve directly as the
        // turn, which lays the long z side of the box along the car's axis. At 2.3 by 1 the box
        // stays inside its 2.5 by 1.25 bay, so parked neighbours do not touch.
        var (x, z) = plan.Center;
        return new Template($"Car{index}")
            .OnLayer(CarLayer)
            .At(x, 0, z)
            .Turned(0, (float)plan.Facing, 0)
            .With(
                car,
                new DorArIra.Trigger(),
                new BoxCollider { Size = CarBox, Center = new Vector3(0, CarBox.Y / 2, 0) },
                new Body { Freeze = Freeze.All, UseGravity = false }
            )
            .WithChildren(models)
            .WithChildren(
                Effects.Smoke("DustRun", Palette.Steel, 0.7f).Waiting().At(0, 0.15f, -CarBox.Z / 2),
                Effects.Burst("Hit", Palette.Yellow).Waiting(),
                Face()
            );
    }

    /// <summary>A cone that wobbles when a car runs into it.</summary>
    public static Template Cone(int index, (float X, float Z) at)
    {
        // The white band narrows from 0.21 to 0.18 to follow the cone's slope and stay just
        // outside it.
        var cone = new Model()
            .Box((0.8f, 0.08f, 0.8f), Palette.Ink, (0, 0.04f, 0))
            .Cone(0.36f, 1.1f, Palette.Orange, (0, 0.63f, 0))
            .Cylinder(0.21f, 0.12f, Palette.White, (0, 0.6f, 0), topRadius: 0.18f);
        return new Template($"Cone{index}")
            .At(at.X, 0, at.Z)
            .With(new ObstacleBase(), new DorArIra.Trigger())
            .WithSolidBox((0.9f, 1, 0.9f), (0, 0.5f, 0))
            .WithChildren(cone.ToTemplate("Model"));
    }

    /// <summary>A pedestrian who walks between two points, and the path that they walk.</summary>
    public static IEnumerable<Template> Walker(int index, WalkerPlan plan)
    {
        // The path stands beside the walker, not under it, so its end points stay put while the
        // walker moves.
        var path = new Template($"WalkerPath{index}").WithChildren(
            new Template("From").At(plan.From.X, 0, plan.From.Z),
            new Template("To").At(plan.To.X, 0, plan.To.Z)
        );
        // Holds the transform of the path above, so both templates must go into the same level.
        var walker = new ObstacleNpc
        {
            tfPaths = path.Transform,
            fSpeed = plan.Speed,
            fPTime = plan.Seconds,
            iPStep = plan.Moves,
        };
        // Colours repeat once there are more walkers than bright ones.
        var figure = Figure
            .Person("Npc", new PersonLook(Palette.Bright[index % Palette.Bright.Count]))
            .Playing(Moves)
            .Scaled(1.5f);
        // The trigger has its own child so that it alone is on the pedestrians' layer, while the
        // walker's component stays on the root.
        var body = new Template("collider")
            .OnLayer(NpcLayer)
            .At(0, 0.8f, 0)
            .With(new DorArIra.Trigger())
            .WithTriggerBox((0.6f, 1.6f, 0.6f));
        yield return path;
        // Starts at the From end of its path.
        yield return new Template($"Walker{index}")
            .At(plan.From.X, 0, plan.From.Z)
            .With(walker)
            .WithSound(Sounds.Wrong)
            .WithChildren(figure, body);
    }

    /// <summary>A post that sinks and rises; the zone over it holds it down while a car is there.</summary>
    public static Template Bollard(int index, (float X, float Z) at)
    {
        // The dark rings are slightly wider than the post, so they show on its surface.
        var post = new Model()
            .Cylinder(0.28f, 1.2f, Palette.Yellow, (0, 0.6f, 0))
            .Cylinder(0.3f, 0.15f, Palette.Ink, (0, 0.4f, 0))
            .Cylinder(0.3f, 0.15f, Palette.Ink, (0, 0.85f, 0));
        // The collider sits on the moving part with the post, so what blocks a car goes down and
        // up with what is seen.
        var moving = new Template("MovingPart")
            .With(new DorArIra.Trigger())
            .WithSolidBox((0.7f, 1.2f, 0.7f), (0, 0.6f, 0))
            .WithChildren(post.ToTemplate("Post"));
        var hole = new Model().Cylinder(0.36f, 0.02f, Palette.Ink, (0, 0.01f, 0)).ToTemplate("Model").Shadowless();
        // The trigger zone and the hole belong to the root, so they stay at ground level when the
        // post sinks. The zone is a unit wide, inside the 1.25 cell.
        return new Template($"{GameDefine.NAME_BOLLARD}{index}")
            .At(at.X, 0, at.Z)
            .With(new ObstacleBase(), new ObstacleBollard { _fEndY = -BollardSink }, new TriggerWait())
            .WithTriggerBox((1, 1, 1), (0, 0.5f, 0))
            .WithChildren(hole, moving);
    }

    private static Template Face()
    {
        var emoj = new EmojControl
        {
            _lstSpritesAngry = Faces.Angry,
            _lstSpritesHappy = Faces.Happy,
            _lstSpritesHelpless = Faces.Helpless,
            _lstSpritesQueue = Faces.Queue,
            _fTime = 1.5f,
        };
        // The first happy face is shown to begin with, so that list must not be empty.
        var sprite = Faces.Happy[0].ToTemplate("sprite", order: 50).Scaled(0.7f);
        return new Template("Emoj")
            .At(0, FaceHeight, 0)
            .With(emoj)
            .WithChildren(new Template("root").WithChildren(sprite));
    }

    /// <summary>
    /// Built on first use and then shared by every walker. States are joined by name, so a
    /// transition's target must match a clip's name exactly. Walking turns to shocked when the hit
    /// flag is set and back when it clears.
    /// </summary>
    private static AnimationController Moves =>
        field ??= new AnimationController("Walker")
        {
            States =
            [
                new ControllerState(Gait.Person.Clip(Move.Idle, "idle"))
                {
                    // Idle gives way to walking while the flag is clear, and no transition here
                    // leads back to it.
                    Transitions = [new Transition(ObstacleNpc.WalkState, When.False(ObstacleNpc.HitFlag))],
                },
                new ControllerState(Gait.Person.Clip(Move.Walk, ObstacleNpc.WalkState))
                {
                    Transitions = [new Transition("shocked", When.True(ObstacleNpc.HitFlag))],
                },
                new ControllerState(Gait.Person.Clip(Move.Hit, "shocked"))
                {
                    Transitions = [new Transition(ObstacleNpc.WalkState, When.False(ObstacleNpc.HitFlag))],
                },
            ],
        };
}
