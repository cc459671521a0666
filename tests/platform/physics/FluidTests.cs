/*
 * Runs a FluidSpawner and checks its launch direction, its reuse of expired drops, its contact
 * reports and the switches on a drop. The tests start the spawner, step the world, and then read
 * the Drops list and the bodies of its entries.
 */
namespace Krin.Engine.Physics.Tests;

public sealed class FluidTests : EngineTest
{
    [Fact]
    public void A_spawner_pours_along_its_up_axis_while_on_and_reuses_drops_that_ran_out()
    {
        var spawner = new SceneObject("Tap").AddComponent(
            new FluidSpawner
            {
                Rate = 60,
                LaunchSpeed = 30,
                Lifetime = 0.25f,
                MaxParticles = 20,
            }
        );
        spawner.Transform.Up = new Vector3(1, 0, 0);
        World2D.Gravity = Vector2.Zero;
        spawner.StartSpawning();
        Step(10);
        spawner.StopSpawning();
        int poured = spawner.Drops.Count;
        // The cap of 20 is not reached, so it is the rate that sets this number.
        Assert.InRange(poured, 9, 10);
        var first = spawner.Drops[0].Owner.GetComponent<Body2D>()!;
        // The spawner's up axis points along X and gravity is off, so the launch speed of 30 must
        // remain wholly in X.
        Assert.True(first.Velocity.X > 29.9f && MathF.Abs(first.Velocity.Y) < 0.01f, $"{first.Velocity}");

        Step(30);
        // Drops past their lifetime stay in the list with their objects inactive, which is what
        // makes reuse possible.
        Assert.All(spawner.Drops, drop => Assert.False(drop.Owner.IsActive));
        spawner.StartSpawning();
        Step(5);
        // Five more frames need fewer drops than were poured before, so an unchanged count shows
        // that the old ones were taken again.
        Assert.Equal(poured, spawner.Drops.Count);
    }

    [Fact]
    public void A_drop_reports_what_it_touches_and_a_light_drop_grows_heavy_and_dull()
    {
        var touches = new List<(string, string)>();
        // Subscribed before pouring starts, so that touches[0] is really the first contact.
        Fluids.Instance.Contact += (first, second) => touches.Add((first.Name, second.Name));
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -1, 0);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        var spawner = new SceneObject("Tap").AddComponent(new FluidSpawner { Rate = 1, LaunchSpeed = 1 });
        spawner.StartSpawning();
        StepUntil(() => touches.Count > 0, seconds: 3);
        Assert.Equal(("Floor", "Drop"), touches[0]);

        var drop = spawner.Drops[0];
        // Read before the drop is made dense, as the later mass is checked as a multiple of it.
        float light = drop.Owner.GetComponent<Body2D>()!.Mass;
        (drop.Dense, drop.Glows) = (true, true);
        Assert.Equal(light * FluidParticle.DenseWeight, drop.Owner.GetComponent<Body2D>()!.Mass, 3);
        Assert.True(drop.Owner.Transform.Find("Glow")!.Owner.IsActive);
        drop.Glows = false;
        Assert.False(drop.Owner.Transform.Find("Glow")!.Owner.IsActive);
    }
}
