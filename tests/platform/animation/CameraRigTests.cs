/*
 * Checks how a RigBrain steers the camera on Body from the CameraRig components in the scene. The
 * constructor puts both on Body for each test, so the camera's place is read through Body. Tests
 * set rigs and targets along x with At, step some frames, and compare x with a value worked out by
 * hand.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Motion.Tests;

public sealed class CameraRigTests : MotionTest
{
    private readonly Camera camera;

    public CameraRigTests()
    {
        camera = Body.Owner.AddComponent<Camera>();
        Body.Owner.AddComponent<RigBrain>();
    }

    [Fact]
    public void StartsInPlaceThenFollowsWithDampingAndAims()
    {
        Transform hero = At(5);
        At(0)
            .Owner.AddComponent(
                new CameraRig
                {
                    Follow = hero,
                    LookAt = hero,
                    FollowDamping = Vector3.One,
                }
            );
        // The first step puts the camera straight at its goal, ten behind the hero; damping only
        // counts from then on.
        Step();
        AssertNear(new(5, 0, -10), Body.Position);
        hero.Position = new(15, 0, 0);
        StepSeconds(0.5f);
        // A damping of 1 closes nine tenths of the gap in half a second: 5 + 0.9 * 10 = 14.
        AssertX(14);
        AssertNear((hero.Position - Body.Position).Normalized, Body.Forward);
    }

    [Fact]
    public void BlendsToTheHigherPriorityAndBackFromADestroyedRig()
    {
        var high = At(10).Owner.AddComponent(new CameraRig { FieldOfView = 30 });
        At(0).Owner.AddComponent<CameraRig>();
        Step();
        // Neither rig has set a priority, and the one added later wins the tie.
        AssertX(0);
        high.Priority = 1;
        StepSeconds(0.5f);
        AssertX(5);
        // Halfway through the one-second blend the view lies midway between 60 and 30, as x does
        // between 0 and 10.
        Assert.Equal(45, camera.FieldOfView, 1e-2f);
        StepSeconds(1);
        high.Owner.DestroyNow();
        StepSeconds(0.5f);
        AssertX(5);
    }

    [Fact]
    public void KeepsAWeightedGroupInView()
    {
        var group = At(0).Owner.AddComponent<TargetGroup>();
        Transform[] members = [At(-20), At(20)];
        group.Add(members[0], weight: 1, radius: 1);
        group.Add(members[1], weight: 3, radius: 1);
        group.Add(At(500), weight: 0, radius: 1);
        At(0).Owner.AddComponent(new CameraRig { Follow = group.Transform, GroupFill = 1 });
        Step();
        // The weighted centre is (-20 * 1 + 20 * 3) / 4 = 10; the member at 500 has no weight and
        // must not pull it.
        AssertX(10);
        Assert.InRange(camera.WorldToViewportPoint(members[0].Position).X, 0, 0.05f);
    }

    [Fact]
    public void AShakeOutlivesItsSourceAndLeavesNoOffset()
    {
        At(3).Owner.AddComponent<CameraRig>();
        var source = At(0).Owner.AddComponent<ImpulseSource>();
        source.Emit();
        source.Owner.DestroyNow();
        Step();
        Assert.NotEqual(new(3, 0, 0), Body.Position);
        StepSeconds(1);
        // Exact equality shows that the shake's offset is not accumulated in the camera's
        // position.
        Assert.Equal(new(3, 0, 0), Body.Position);
    }

    [Fact]
    public void ATimelineShotOverrulesTheLiveRigUntilItStops()
    {
        // The higher priority keeps this rig live over the later "Close" one, so only the shot can
        // move the camera.
        At(0).Owner.AddComponent(new CameraRig { Priority = 1 });
        var director = Body.Owner.AddComponent(
            new Director { References = { ["Close"] = At(8).Owner.AddComponent<CameraRig>() } }
        );
        director.Play(
            new Timeline
            {
                Tracks =
                {
                    new CameraTrack { BindingPath = "", Clips = { new(0, 5, new CameraShot("Close")) { FadeIn = 1 } } },
                },
            }
        );
        StepSeconds(0.25f);
        // A quarter of the one-second fade-in has passed: 8 * 0.25 = 2.
        AssertX(2);
        director.Stop();
        Step();
        AssertX(0);
    }

    private static Transform At(float x) => new SceneObject { Transform = { Position = new(x, 0, 0) } }.Transform;
}
