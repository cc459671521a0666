/*
 * Exercises BulletSystem, which moves registered transforms in a straight line and hands expired
 * ones to returnObject. The constructor points that callback at a list, so a case can see which
 * bullets were given back. Bullets take numbered slots, and a slot is free for reuse only after
 * its bullet is unregistered or everything is cleared. Cases register bullets, step the engine,
 * then compare positions, slots and the returned list.
 */
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class BulletSystemTests : EngineTest
{
    private readonly BulletSystem bullets;
    private readonly List<SceneObject> returned = [];

    public BulletSystemTests()
    {
        bullets = new SceneObject("Bullets").AddComponent<BulletSystem>();
        bullets.returnObject = returned.Add;
    }

    private static Transform Bullet(float z = 0) =>
        new SceneObject("Bullet") { Transform = { Position = new Vector3(0, 1, z) } }.Transform;

    [Fact]
    public void A_bullet_flies_straight_at_its_speed_written_back_after_each_frame()
    {
        var (along, forward) = (Bullet(), Bullet());
        forward.Rotation = Quaternion.Euler(0, 90, 0);
        // This overload takes the speed and a direction, while the next one takes no direction and
        // flies along the bullet's rotation. Turned 90 degrees about Y, that is the x axis.
        bullets.RegisterBullet(along, 10, 0, 0, 1);
        bullets.RegisterBullet(forward, 6, recycleTime: 100);
        StepSeconds(1);
        Assert.Equal(11, along.Position.Z + 1, 3);
        Assert.Equal(6, forward.Position.X, 3);

        // The system keeps its own position for each bullet, so this outside change is overwritten
        // on the next frame: z continues from 10 by 10 / 60.
        along.Position = new Vector3(5, 5, 5);
        Step();
        Assert.Equal(10 + 10f / 60, along.Position.Z, 3);
    }

    [Fact]
    public void An_expired_bullet_goes_back_to_its_pool_and_keeps_its_slot_until_unregistered()
    {
        var timed = Bullet();
        bullets.RegisterBullet(timed, 10, recycleTime: 0.5f);
        StepSeconds(0.6f);
        // The list holds the bullet exactly once, although frames went on after it expired at 0.5
        // seconds.
        Assert.Equal([timed.Owner], returned);
        var stopped = timed.Position;
        Step(3);
        Assert.Equal(stopped, timed.Position);

        var next = Bullet();
        bullets.RegisterBullet(next, 1, 0, 0, 1);
        // Slot 0 is still held by the expired bullet, so the newcomer gets slot 1. Owners must
        // unregister a bullet to free its place.
        Assert.Equal(1, bullets.SlotOf(next));
        bullets.UnregisterBullet(timed);
        var reusing = Bullet();
        bullets.RegisterBullet(reusing, 1, 0, 0, 1);
        Assert.Equal(0, bullets.SlotOf(reusing));
    }

    [Fact]
    public void The_thousand_and_first_bullet_is_refused_and_the_others_fly_on()
    {
        // One more than the capacity, so only the last registration fails, and SlotOf gives -1 for
        // it.
        var all = Enumerable.Range(0, BulletSystem.maxBullets + 1).Select(_ => Bullet()).ToList();
        all.ForEach(bullet => bullets.RegisterBullet(bullet, 60, 0, 0, 1));
        Assert.Equal(-1, bullets.SlotOf(all[^1]));
        Assert.Contains(Logged, entry => entry.Message.StartsWith("All 1000 bullet slots are taken"));
        Step();
        // Speed 60 moves a bullet by 1 in one frame, while the refused one stays at 0.
        Assert.Equal((1, 0), (all[^2].Position.Z, all[^1].Position.Z));

        bullets.UnregisterBullet(all[10]);
        bullets.RegisterBullet(all[^1], 60, 0, 0, 1);
        Assert.Equal(10, bullets.SlotOf(all[^1]));
    }

    [Fact]
    public void Clearing_forgets_every_bullet_and_gives_them_back_unless_told_not_to()
    {
        var (a, b) = (Bullet(), Bullet());
        bullets.RegisterBullet(a, 1, 0, 0, 1);
        bullets.RegisterBullet(b, 1, 0, 0, 1);
        // With the flag set, the bullets are dropped without a call to returnObject.
        bullets.ClearAllBullet(destoryFlag: true);
        Assert.Empty(returned);
        Assert.Equal((0, -1), (bullets.UsedSlots, bullets.SlotOf(a)));
        bullets.RegisterBullet(a, 1, 0, 0, 1);
        bullets.ClearAllBullet();
        // Only a comes back, because b was forgotten in the first clearing and not registered
        // again.
        Assert.Equal([a.Owner], returned);
    }

    /// <summary>
    /// One NaN or infinite component is enough to make the whole position invalid.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0, 0, false)]
    [InlineData(0, float.PositiveInfinity, 0, false)]
    [InlineData(1, 2, 3, true)]
    public void Only_finite_positions_are_valid(float x, float y, float z, bool valid) =>
        Assert.Equal(valid, BulletSystem.IsValidPosition(new Vector3(x, y, z)));
}
