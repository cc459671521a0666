using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RedeDudIrorevev;
using SimRope = Krin.Engine.Physics.Rope;

namespace Krin.Content.HookAndDemolish;

/// <summary>The truck, the hook and the rope, which every level puts in the places its building names.</summary>
internal static class Parts
{
    /// <summary>How fast the hook flies forward; the scene is laid out in metres.</summary>
    public const float HookSpeed = 4;

    /// <summary>Small enough that the trigger the hook becomes on landing reaches well into what it landed on.</summary>
    public const float HookSize = 0.24f;
    private const float TruckScale = 2.4f;

    /// <summary>
    /// Nearer than this, in metres, the camera that chases the hook no longer sees the truck; a metre further out it
    /// begins to fade.
    /// </summary>
    private const float NearestCamera = 7;

    public static Template All() =>
        new Template("RopeAndHookAndCar").With(new Prefabs { prefabs = [Truck(), Hook(), Rope()] });

    /// <summary>The truck faces away from the building; the rope leaves its reel at the back.</summary>
    private static Template Truck()
    {
        var controller = new CarController { carriageWheelRotaSpeed = 360 };
        var figure = Figure.Vehicle("Truck", Palette.Orange, VehicleKind.Truck).Scaled(TruckScale);
        var reel = new Model()
            .Cylinder(0.22f, 0.5f, Palette.Slate, turn: (0, 0, 90))
            .Cylinder(0.12f, 0.52f, Palette.Red, turn: (0, 0, 90))
            .ToTemplate("Reel");
        var car = new Template("Car").At(0, 1.3f, -1.1f).WithChildren(figure.At(0, -1.3f, 1.1f), reel);
        var smoke = Effects.Smoke("Smoke", Palette.Stone).At(0.4f, 0.5f, 1.3f).Waiting();
        controller.car = car.Transform;
        controller.carReel = reel.Transform;
        controller.carriageWheel = [figure.Child("Rig/AxleF").Transform, figure.Child("Rig/AxleR").Transform];
        controller.smoke = [smoke.RequireComponent<ParticleEmitter>()];
        var hide = new NearCameraHide { body = car.Transform, nearDistance = NearestCamera };
        return new Template("Truck").Turned(0, 180, 0).With(controller, hide).WithChildren(car, smoke);
    }

    private static Template Hook()
    {
        var head = new Model()
            .Cylinder(0.05f, 0.3f, Palette.Steel, (0, 0, 0), (90, 0, 0))
            .Pair(side => side.Box((0.05f, 0.05f, 0.22f), Palette.Steel, (0.1f, 0, 0.18f), (0, 35, 0)))
            .Cone(0.09f, 0.16f, Palette.Slate, (0, 0, 0.2f), (90, 0, 0));
        var eye = new Model().Ring(0.07f, 0.025f, Palette.Gold);
        var hook = head.ToTemplate("Hook");
        var hook2 = eye.ToTemplate("Hook2").At(0, 0, -0.18f);
        var landing = Effects.Shockwave("InGround", Palette.Sand, 0.8f).Inactive();
        var controller = new HookController
        {
            hook = hook.Transform,
            hook2 = hook2.Transform,
            inGroundEffect = landing,
            moveSpeed = HookSpeed,
        };
        return new Template("HookObject")
            .With(
                new Body
                {
                    Freeze = Freeze.All,
                    Mass = 0.5f,
                    Continuous = true,
                },
                new BoxCollider { Size = new Vector3(HookSize) },
                controller
            )
            .WithChildren(hook, hook2, landing);
    }

    private static Template Rope()
    {
        var simulated = new SimRope
        {
            Radius = 0.05f,
            Spacing = 0.2f,
            ParticleMass = 0.1f,
            BendCompliance = 0.5f,
        };
        var solver = new RopeSolver();
        var car = new Template("CarTarget");
        var hook = new Template("HookTarget");
        var hook2 = new Template("HookTarget2");
        var controller = new RopeSolverController
        {
            solver = solver,
            rope = simulated,
            ropeFollowCarTargetTran = car.Transform,
            ropeFollowHookTargetTran = hook.Transform,
            ropeFollowHookTargetTran2 = hook2.Transform,
        };
        var line = new Template("Rope").With(
            simulated,
            new MeshRenderer { SharedMaterial = new Material(Shader.Lit) { Color = Palette.Bark } },
            new RopeView()
        );
        return new Template("RopeSolver").With(solver, controller).WithChildren(line, car, hook, hook2);
    }
}
