/*
 * Turns a level's number and plan into one tree of templates with the game controller on its root.
 * Build fills the controller, adds the cameras, ground, rope solver, screen and pieces, and then
 * the water, crates and guide that only some plans ask for. Components that need each other are
 * linked here while the tree is put together. The camera manager and the screen are named by
 * constants of the controller, so those names must stay in step.
 */
using DariVavidu3V;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>Makes a level's template from its plan: the controller on the root, and everything it finds below.</summary>
internal static class LevelBuilder
{
    /// <summary>The budget that a level keeps when it is played without the table, which the table replaces.</summary>
    public const int TemplateBudget = 15;
    private const float PeopleZ = 0.5f;
    private const float FrightZ = 6;
    private static readonly Vector3 CameraAt = new(0, 17, -8.5f);
    private static readonly Vector3 LookAt = new(0, 0, 7);

    public static Template Build(int number, LevelPlan plan)
    {
        var controller = new LevelGameController
        {
            levelID = number,
            totalRopeLength = TemplateBudget,
            ropeTag = Pieces.RopeTag,
            vehicleTag = Pieces.VehicleTag,
            ropeFixedOffset = new Vector3(0, Pieces.RopeHeight, 0),
            ropeDeduceHpInterval = plan.RopeTick,
            isDelayJudgeResult = plan.DelayJudge,
            delayJudgeDuration = 2,
            ropePrefab = Pieces.Rope(plan.Chain),
            towRopeClip = Sounds.Scrub,
            towChainClip = Sounds.Clang,
            towCompletedClip = Sounds.Place,
        };
        // The out variable hands back the solver component, because the collision controller on
        // the same object needs a reference to it.
        var solver = new Template("RopeSolver").With(new RopeSolver(), out var ropeSolver);
        solver.With(new RopeCollisionDetectController { solver = ropeSolver });
        // Levels 1 to 3 open with the general instructions, later ones with their lesson if they
        // have one. Select also passes each person's place in the plan to Pieces.Person, which
        // takes the name, shirt and sign height from it.
        var root = new Template($"Level{number}")
            .With(controller, new SoundSource { Loop = true, PlayOnEnable = false })
            .WithChildren(Cameras(), Stage.Sun(), Pieces.Ground(), solver, Hud.Build(number, number <= 3, Lesson(plan)))
            .WithChildren(plan.Stakes.Select(Pieces.Stake))
            .WithChildren(plan.Vehicles.Select(Pieces.Vehicle))
            .WithChildren(plan.People.Select(Pieces.Person))
            .WithChildren(Areas(plan))
            .WithChildren(Scenery(number));
        if (plan.Water)
            root.WithChildren(
                Pieces.Water(new Rect(-Pieces.BoardWidth / 2, Pieces.BoardNear, Pieces.BoardWidth, 3.2f))
            );
        root.WithChildren((plan.FallingCrates ?? []).Select(crate => Pieces.FallingCrate(crate.X, crate.Z)));
        // A guide number alone is not enough: Guide.Build gives null for a plan without steps, and
        // then the controller's noviceGuide stays unset.
        if (plan.Guide != 0 && Guide.Build(plan) is { } guide)
        {
            root.WithChildren(guide);
            controller.noviceGuide = guide.RequireComponent<NoviceGuide>();
        }
        return root;
    }

    /// <summary>The rule that the level brings first, which its hints say.</summary>
    private static string? Lesson(LevelPlan plan) =>
        plan.Stakes.Any(stake => stake.Dynamic) ? Hud.PostsGiveWay
        : plan.Vehicles.Any(vehicle => vehicle.Kind == Driver.Runner) ? Hud.RunnerFreezes
        : null;

    /// <summary>
    /// The one real camera is built at the game position, and the three rigs are empty objects that
    /// mark places and directions. From (0, 17, -8.5) the offsets put the start rig at (0, 21,
    /// -11.5), higher and further back, and the fail rig at (0, 11, -2.5), lower and nearer the
    /// people.
    /// </summary>
    private static Template Cameras()
    {
        var camera = Stage.Camera(CameraAt, LookAt, 60, Palette.Sky);
        var manager = new CameraManager { mainCamera = camera.RequireComponent<Camera>() };
        var start = Rig("StartCamera", CameraAt + new Vector3(0, 4, -3));
        var game = Rig("GameCamera", CameraAt);
        var fail = Rig("FailCamera", CameraAt + new Vector3(0, -6, 6));
        (manager.startCamera, manager.gameCamera, manager.failCamera) = (start, game, fail);
        return new Template(LevelGameController.CameraManagerName)
            .With(manager)
            .WithChildren(camera, start, game, fail);
    }

    private static Template Rig(string name, Vector3 at)
    {
        // The rig is placed before it is turned, since the direction to the target depends on
        // where it stands.
        var rig = new Template(name).At(at);
        rig.Transform.LookAt(LookAt);
        return rig;
    }

    private static IEnumerable<Template> Areas(LevelPlan plan)
    {
        // Vehicles come down from z 18 or more, so they meet the area at z 6 before this one. On
        // dry levels this one lies at 0.5 - 1.2 = -0.7, just beyond the people; with water it
        // moves to -2, where the swimmer is.
        yield return Pieces.Area(
            AreaType.DeadArea,
            0,
            plan.Water ? -2 : PeopleZ - 1.2f,
            (Pieces.BoardWidth, 1.5f, 0.6f)
        );
        yield return Pieces.Area(AreaType.RopeArea, 0, FrightZ, (Pieces.BoardWidth, 1.5f, 0.6f));
        foreach (float x in plan.SideRoads ?? [])
            yield return Pieces.Area(AreaType.EndArea, x, 2.5f, (2, 1.5f, 0.8f));
    }

    private static IEnumerable<Template> Scenery(int seed)
    {
        // Keeps the scatter off the road and 3.5 to each side of it, x from -5.7 to 5.7, where the
        // stakes stand.
        var clear = new Rect(-Pieces.RoadWidth / 2 - 3.5f, Pieces.BoardNear, Pieces.RoadWidth + 7, Pieces.BoardFar);
        yield return Land.Scatter(
                Land.Meadow,
                new Rect(
                    -Pieces.BoardWidth / 2,
                    Pieces.BoardNear,
                    Pieces.BoardWidth,
                    Pieces.BoardFar - Pieces.BoardNear
                ),
                2.2f,
                seed,
                clear
            )
            .ToTemplate("Meadow");
    }
}
