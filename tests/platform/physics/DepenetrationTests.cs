/*
 * Buries a unit box in a wall, lets the solver push it out, and compares how far it rises in a few
 * frames with what the depenetration limits allow. Buried builds each pair at its own x, so that
 * two boxes with different limits run side by side in one world.
 */
namespace Krin.Engine.Physics.Tests;

public sealed class DepenetrationTests : EngineTest
{
    /// <summary>A box buried deep in a wall, with gravity off so that only the push out of the overlap moves it.</summary>
    private static Body Buried(float limit, float x)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(x, 0, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        var piece = new SceneObject("Piece");
        // The wall's top is at 0.5 and the box's underside at 0.3 - 0.5 = -0.2, an overlap of 0.7
        // that ends once the box's centre reaches y = 1.
        piece.Transform.Position = new Vector3(x, 0.3f, 0);
        piece.AddComponent(new BoxCollider { Size = Vector3.One });
        return piece.AddComponent(new Body { UseGravity = false, MaxDepenetrationVelocity = limit });
    }

    [Fact]
    public void A_capped_body_leaves_an_overlap_no_faster_than_its_limit_and_still_gets_out()
    {
        const float limit = 2;
        var free = Buried(float.PositiveInfinity, x: -10);
        var capped = Buried(limit, x: 10);
        const int frames = 3;
        Step(frames);
        var (freeRise, cappedRise) = (free.Position.Y - 0.3f, capped.Position.Y - 0.3f);

        Assert.True(freeRise > 2 * limit * frames * FrameTime, $"The uncapped box rose only {freeRise}.");
        Assert.InRange(cappedRise, 0.001f, limit * frames * FrameTime * 1.05f);
        // At 0.97 the box is all but clear of the wall, so the cap slows the exit without stopping
        // it.
        StepUntil(() => capped.Position.Y >= 0.97f, 2);
        Assert.True(capped.Velocity.Length() < limit * 1.5f, $"The capped box flies off at {capped.Velocity}.");
    }

    [Fact]
    public void The_worlds_limit_holds_every_body_and_a_lower_limit_of_the_body_still_counts()
    {
        const float world = 2;
        World3D.Settings = World3D.Settings with { MaxDepenetrationVelocity = world };
        var unlimited = Buried(float.PositiveInfinity, x: -10);
        var lower = Buried(world / 2, x: 10);
        const int frames = 3;
        Step(frames);
        var (worldRise, lowerRise) = (unlimited.Position.Y - 0.3f, lower.Position.Y - 0.3f);

        Assert.InRange(worldRise, 0.001f, world * frames * FrameTime * 1.05f);
        // Half the limit should give about half the rise, well under the three quarters allowed
        // here.
        Assert.InRange(lowerRise, 0.0001f, worldRise * 0.75f);
    }
}
