/*
 * Checks that a dynamic 2D body parented to a bodiless platform keeps its place on it while the
 * platform's transform is moved every frame.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class RiderTests : EngineTest
{
    [Fact]
    public void A_body_made_the_child_of_a_platform_that_its_transform_moves_rides_along_without_slipping()
    {
        var platform = At(0, 0);
        platform.AddComponent(new BoxCollider2D { Size = new(2, 0.3f) });
        var rider = At(0, 0.4f);
        rider.AddComponent(new Body2D { FreezesRotation = true, RidesParent = true });
        rider.AddComponent(new BoxCollider2D { Size = new(0.5f, 0.5f) });
        // The rider settles at 0.15 + 0.25 = 0.4 before it is parented, so the offset is taken at
        // rest.
        Step(30);
        rider.Transform.SetParent(platform.Transform);
        float offset = rider.Transform.Position.X - platform.Transform.Position.X;

        for (var frame = 0; frame < 120; frame++)
        {
            platform.Transform.Position += new Vector3(0.02f, 0, 0);
            Step(1);
        }

        // 120 moves of 0.02 exceed the platform's half width of 1, so a rider left behind would
        // fall.
        Assert.Equal(2.4f, platform.Transform.Position.X, 3);
        Assert.Equal(offset, rider.Transform.Position.X - platform.Transform.Position.X, 1);
        Assert.True(rider.Transform.Position.Y > 0.3f, $"the rider fell to {rider.Transform.Position.Y}");
    }
}
