/*
 * Puts hand-built cars into a running race on the slope level and lets the physics move them.
 * StartRace must come first, because the cars join the race that the game manager holds, and the
 * Car helper then supplies a chassis, four wheel colliders and four loose wheel models in one
 * fixed order. One test drives a car by holding the screen, the other lets a rival drive itself
 * and then brakes it; both compare the models with the wheels' poses.
 */
using Krin.Engine.Physics;
using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Cars on wheel colliders, on the course and the real physics of a level whose race is running.</summary>
public sealed class CarModeTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int SlopeLevel = 3;
    private const int HoldFrames = 180;
    private const float SlopeMiddle = 4;
    private const float Track = 0.8f;
    private const float Base = 1.4f;
    private const float Height = 0.9f;

    /// <summary>Beside the player's cart, clear of the rival's lane.</summary>
    private const float Lane = 1.4f;

    [Fact]
    public void A_car_drives_up_the_slope_while_the_screen_is_held_and_its_wheels_show_where_they_are()
    {
        StartRace();
        var (body, wheels, models) = Car("Car", new Vector3(Lane, Height, 0));
        var car = body.Owner.AddComponent(new CarCtrl { moveSpeed = 1.5f });
        car.Join(GameManager.instance!.HandedRace!);
        (car.leftF, car.rightF, car.leftB, car.rightB) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        (car.model_leftF, car.model_rightF, car.model_leftB, car.model_rightB) = (
            models[0],
            models[1],
            models[2],
            models[3]
        );
        // The car gets half a minute's worth of nothing but settling steps before its start is
        // noted, and it must not have rolled along the course without input.
        Step(30);
        var start = body.Position;
        Assert.Equal(0, start.Z, 0.05f);

        new WheelsPlayer(Pointer, () => IsDecided).Hold(HoldFrames);
        // Once the hold is over, the motors must be off again on all four wheels.
        Assert.All(wheels, wheel => Assert.Equal(0, wheel.MotorTorque));
        Assert.True(
            body.Position.Z > SlopeMiddle && body.Position.Y > start.Y + 0.4f,
            $"The car came to {body.Position}."
        );
        foreach (var (wheel, model) in wheels.Zip(models))
        {
            // The models have no parent and start away from the wheels, so a match in pose can
            // only come from the car placing them.
            wheel.GetWorldPose(out var position, out var rotation);
            Assert.True(Vector3.Distance(position, model.Position) < 1e-4f, $"The model stands at {model.Position}.");
            // A quaternion and its negative describe the same rotation, so the dot product is
            // compared by size, without its sign.
            Assert.True(
                MathF.Abs(Quaternion.Dot(rotation, model.Rotation)) > 0.99999f,
                "The model turns with its wheel."
            );
        }
    }

    [Fact]
    public void A_rival_in_car_mode_rolls_on_its_wheel_pairs_without_input_and_its_brakes_stop_it()
    {
        StartRace();
        var (body, wheels, models) = Car("Rival Car", new Vector3(Lane, Height, 0));
        // The rival is given no wheel pairs directly. They hang under Car and WheelModel below its
        // body, beside a drawn wheel, and all of this stands before EnemyCtrl is added.
        var wheelModel = new SceneObject("WheelModel", new SceneObject("Car", body.Transform).Transform);
        var drawn = new SceneObject("Drawn", wheelModel.Transform);
        drawn.AddComponent<WheelMgr>();
        // The number is the index of a pair's left wheel: 0 gives wheels 0 and 1 for the front, 2
        // gives wheels 2 and 3 for the back.
        var pairs = new[] { (0, "Front"), (2, "Back") }
            .Select(each =>
            {
                var pair = new SceneObject(each.Item2, wheelModel.Transform).AddComponent<WheelColCtrl>();
                (pair.leftCol, pair.rightCol) = (wheels[each.Item1], wheels[each.Item1 + 1]);
                (pair.leftM, pair.rightM) = (models[each.Item1], models[each.Item1 + 1]);
                // The pairs start switched off so that the test can see the rival switch them on.
                pair.Owner.SetActive(false);
                return pair;
            })
            .ToArray();
        var rival = body.Owner.AddComponent(new EnemyCtrl { carMode = true, moveSpeed = 1 });
        rival.Join(GameManager.instance!.HandedRace!);
        Step(2);
        // After two steps the rival must have found the pairs by itself, front before back, hidden
        // the drawn wheel and switched the pairs on.
        Assert.Equal(pairs, rival.wheelCols);
        Assert.False(drawn.IsActive);
        Assert.All(pairs, pair => Assert.True(pair.Owner.IsActive));

        StepSeconds(2);
        Assert.True(body.Velocity.Z > 0.5f, $"The rival should drive on its own; it goes at {body.Velocity}.");
        // Moving a model away and stepping once shows that its pose is written again while
        // driving, not just at the start.
        models[0].Position = Vector3.Zero;
        Step();
        wheels[0].GetWorldPose(out var position, out _);
        Assert.True(Vector3.Distance(position, models[0].Position) < 1e-4f);

        foreach (var pair in pairs)
            pair.WheelsControl_Brake(20);
        StepSeconds(2);
        // The end of the race could also bring the rival to rest, so the race must still be
        // running for the stop to count as the brakes' work.
        Assert.True(GameManager.instance!.isRunning, "The race should still run, and the motors with it.");
        Assert.Equal(0, body.Velocity.Z, 0.05f);
    }

    private void StartRace()
    {
        StartPlaying(Game, SlopeLevel);
        // The race only starts after the drawing phase, so the player passes through it with no
        // wheel shape before any car is added.
        new WheelsPlayer(Pointer, () => IsDecided).DrawAndStart(WheelShape.None);
        Assert.True(GameManager.instance is { isRunning: true, isDrawing: false });
    }

    /// <summary>A chassis and four wheels (front left, front right, back left, back right) that stand on the course.</summary>
    private static (Body Body, WheelCollider[] Wheels, Transform[] Models) Car(string name, Vector3 at)
    {
        var chassis = new SceneObject(name);
        chassis.Transform.Position = at;
        chassis.AddComponent(new BoxCollider { Size = new(Track, 0.3f, Base + 0.5f) });
        var body = chassis.AddComponent(new Body { Mass = 8, CenterOfMass = Vector3.Down * 0.3f });
        // The corners run front left, front right, back left, back right, and callers rely on that
        // order. With these sizes the first wheel sits at x = -0.4 and z = 0.7 from the chassis's
        // middle.
        var wheels = new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }
            .Select(corner =>
            {
                var mount = new SceneObject("Wheel", chassis.Transform);
                mount.Transform.LocalPosition = new Vector3(corner.Item1 * Track / 2, 0, corner.Item2 * Base / 2);
                return mount.AddComponent(
                    new WheelCollider
                    {
                        Radius = 0.35f,
                        SuspensionDistance = 0.5f,
                        Mask = LayerMask.Of(Layers.Default),
                    }
                );
            })
            .ToArray();
        var models = wheels.Select(_ => new SceneObject("Wheel Model").Transform).ToArray();
        return (body, wheels, models);
    }
}
