/*
 * Builds a small car on four wheel colliders and steps the physics to check drive, brakes,
 * springs, wheel pose, steering, free fall and a kinematic body. Each test gets its chassis and
 * wheels from Car, sets torques through SetAll or by index, lets time pass and then reads
 * positions, spins and poses. The steering test takes the first two wheels as the front pair, so
 * it depends on the order in which Car returns them.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>A car on four wheel colliders, on the real 3D physics.</summary>
public sealed class WheelTests : EngineTest
{
    private const float CarMass = 8;
    private const float WheelRadius = 0.4f;
    private const float Track = 0.8f;
    private const float Base = 1.2f;

    [Fact]
    public void A_car_on_four_wheels_drives_up_a_slope_and_its_brakes_hold_it_there()
    {
        new Stage(Dimensions.Three).Floor();
        // A ramp of 15 degrees that leaves the floor near z = 4.
        var ramp = At(0, 2.49f, 13.66f).AddComponent(new BoxCollider { Size = new(6, 0.2f, 20) });
        // Minus 15 degrees about the right axis lifts the far end. Half the length covers 10 * cos
        // 15 = 9.66 in z and 10 * sin 15 = 2.59 in height, which puts the lower edge of the top
        // face at floor level.
        ramp.Transform.Rotation = Quaternion.AngleAxis(-15, Vector3.Right);
        var (car, wheels) = Car(0.8f);
        StepSeconds(1);
        Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded));

        // The wheels push with 4 * 2.5 / 0.4 = 25, against 8 * 9.81 * sin 15 = 20.3 of weight
        // along the ramp, so the climb has little to spare.
        SetAll(wheels, wheel => wheel.MotorTorque = 2.5f);
        StepUntil(() => car.Position.Z > 14, 10);
        Assert.True(car.Position.Y > 3, $"The car should be up the ramp; it is at {car.Position}.");

        // Brakes of 3 can resist 4 * 3 / 0.4 = 30, more than the 20.3 that pulls the car back
        // down.
        SetAll(wheels, wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (0, 3));
        StepSeconds(2);
        var held = car.Position;
        StepSeconds(2);
        Near(held, car.Position, 0.05f);
        Assert.All(wheels, wheel => Assert.Equal(0, wheel.Spin, 0.01f));
    }

    [Fact]
    public void It_rests_on_its_springs_and_its_pose_follows_the_ground_the_spin_and_the_steering()
    {
        new Stage(Dimensions.Three).Floor();
        var (car, wheels) = Car(1);
        StepSeconds(2);

        // Each spring carries a quarter of the weight.
        var pressed = CarMass * 9.81f / 4 / wheels[0].Spring;
        Assert.All(wheels, wheel => Assert.Equal(pressed, wheel.Compression, 0.01f));
        wheels[0].GetWorldPose(out var centre, out var turned);
        Assert.Equal(WheelRadius, centre.Y, 0.01f);
        Near(Vector3.Up, turned * Vector3.Up, 0.01f);

        SetAll(wheels, wheel => wheel.MotorTorque = 1);
        StepSeconds(0.5f);
        Assert.True(wheels[0].Spin > 0 && car.Velocity.Z > 0);
        // Rolling without slipping means that the car's speed equals the spin, in radians per
        // second, times the radius.
        Assert.Equal(car.Velocity.Z, wheels[0].Spin * WheelRadius, 0.05f);
        // Rolling forward, the model turns about its axle, top forward, by the angle that the wheel spun.
        Time.FixedStep = FrameTime;
        // The physics step is now as long as a frame, so the single Step below should turn the
        // wheel by Spin * FrameTime.
        wheels[0].GetWorldPose(out _, out var before);
        Step();
        wheels[0].GetWorldPose(out _, out turned);
        var spun = Quaternion.AngleAxis(float.RadiansToDegrees(wheels[0].Spin * FrameTime), Vector3.Right);
        Near(before * spun * Vector3.Up, turned * Vector3.Up, 0.005f);

        foreach (var front in wheels.Take(2))
            front.SteerAngle = 30;
        var from = car.Position;
        StepSeconds(2);
        Assert.True(
            car.Position.X > from.X + 0.3f,
            $"Steering right should turn the car right; it is at {car.Position}."
        );
        wheels[0].GetWorldPose(out _, out turned);
        // Steering by 30 degrees alone brings the axle's right end to z = -sin 30 = -0.5; spinning
        // about that axle does not move it.
        Assert.True((turned * Vector3.Right).Z < -0.1f, "The front wheel's model turns with the steering.");
    }

    [Fact]
    public void A_wheel_off_the_ground_holds_nothing_and_a_kinematic_car_is_not_pushed()
    {
        var (car, wheels) = Car(3);
        wheels[0].MotorTorque = 1;
        // There is no floor yet, so 0.3 seconds of falling give a speed of about 9.81 * 0.3 = 2.9
        // downwards.
        StepSeconds(0.3f);
        Assert.DoesNotContain(wheels, wheel => wheel.IsGrounded);
        Assert.True(car.Velocity.Y < -1);
        Assert.True(wheels[0].Spin > 0, "A motor still turns a wheel in the air.");

        new Stage(Dimensions.Three).Floor();
        var (parked, parkedWheels) = Car(0.6f, kinematic: true);
        StepSeconds(0.5f);
        Assert.All(parkedWheels, wheel => Assert.True(wheel.IsGrounded));
        // The springs are pressed here, yet a kinematic body must stay at exactly the height it
        // was given.
        Near(new Vector3(0, 0.6f, 0), parked.Position, 0.001f);
    }

    private static (Body Car, WheelCollider[] Wheels) Car(float height, bool kinematic = false)
    {
        var chassis = At(0, height, 0);
        chassis.AddComponent(new BoxCollider { Size = new(Track, 0.3f, Base + 0.6f) });
        var body = chassis.AddComponent(
            new Body
            {
                Mass = CarMass,
                IsKinematic = kinematic,
                CenterOfMass = Vector3.Down * 0.4f,
            }
        );
        // Front left, front right, back left, back right; each fastened inside the chassis.
        var wheels = new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }
            .Select(corner =>
                At(corner.Item1 * Track / 2, height, corner.Item2 * Base / 2, chassis.Transform)
                    .AddComponent(new WheelCollider { Radius = WheelRadius, SuspensionDistance = 0.5f })
            )
            .ToArray();
        return (body, wheels);
    }

    private static void SetAll(WheelCollider[] wheels, Action<WheelCollider> set)
    {
        foreach (var wheel in wheels)
            set(wheel);
    }
}
