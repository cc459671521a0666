/*
 * Fires pooled shots at standing enemies in a running level and reads the damage from their
 * health. Target builds each enemy by hand under the battle's unit group; the shot comes from
 * RuvGame's pool and starts when CreateBullet hands it its data. One test counts how many boxes in
 * a row a straight shot hurts, the other follows a bomb's arc, its landing and the pulses of its
 * cloud. Both destroy their targets at the end.
 */
using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>Shots sweep their way for the other side's hit boxes: a plain one stops at the first, a penetrating one goes on.</summary>
public sealed class BulletTests : PlayTest
{
    /// <summary>The level's battle, under whose groups the units and shots of a test stand, as the game's own do.</summary>
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    private const float Hp = 100;
    private const float Damage = 10;

    /// <summary>
    /// The three boxes start at 100 health. A shot allowed one hit must leave one box at 90, and
    /// one allowed two must leave two at 90; a box hit twice would show 80 and fail.
    /// </summary>
    [Theory]
    [InlineData(ShootUnit.NormalBulletPool, 1, 1)]
    [InlineData(ShootUnit.BulletPool, 2, 2)]
    public void A_shot_hurts_as_many_boxes_on_its_way_as_it_may_each_once(string pool, int hits, int hurt)
    {
        StartPlaying("defend-the-lanes", 4);
        var row = new EnemyDataConfig
        {
            type = EnemyType.Melee,
            hp = Hp,
            searchRange = 0.1f,
        };
        var targets = new[] { 8f, 10f, 12f }.Select(depth => Target(row, depth)).ToList();
        var shot = RuvGame.PoolObject(pool, new Vector3(0, 1, 2), Quaternion.Identity)!.GetComponent<BaseBullet>()!;

        shot.CreateBullet(new BulletData(UnitType.Force, Damage, Vector3.UnitZ, 50, hits, new Vector3(0, 0, 12)));
        StepSeconds(2);

        Assert.Equal(hurt, targets.Count(target => target.hpController.CurrentHp < Hp));
        Assert.All(
            targets.Where(target => target.hpController.CurrentHp < Hp),
            target => Assert.Equal(Hp - Damage, target.hpController.CurrentHp)
        );
        targets.ForEach(target => target.Owner.Destroy());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void A_bomb_rises_with_its_height_over_its_length_and_its_cloud_hurts_on_landing_and_then_each_pulse(
        float height
    )
    {
        StartPlaying("defend-the-lanes", 4);
        var row = new EnemyDataConfig
        {
            type = EnemyType.Melee,
            hp = Hp,
            searchRange = 0.1f,
        };
        var aside = new Vector3(200, 0, 200);
        var target = Target(row, 0);
        // Moved well away from the lanes, so the fight there does not mix with the bomb's damage.
        target.Transform.Position = aside + new Vector3(0, 0, 15);
        var start = aside + new Vector3(0, 1.5f, 0);
        var bomb = RuvGame.PoolObject(BombUnit.BombPool, start, Quaternion.Identity, Battle.bulletGroup)!;
        var bullet = bomb.GetComponent<SustainedBombBullet>()!;
        bullet.hitInterval = 0.45f;
        bullet.hitDuration = 1.95f;
        var aim = target.Transform.Position;

        bullet.CreateBullet(new BulletData(UnitType.Force, Damage, aim - start, 0, int.MaxValue, aim, height, 45));
        // The distance is about 15.07, so a height of 10 puts the middle point at about 5.02 and
        // the expected top at (1.5 + 10.05) / 4, about 2.9; a height of 30 gives about 7.9.
        float middle = Vector3.Distance(start, aim) / 30 * height,
            peak = 0;
        StepUntil(
            () =>
            {
                // The condition also records the highest point on each step, up to the one where
                // the target is first hurt.
                peak = MathF.Max(peak, bomb.Transform.Position.Y);
                return target.hpController.CurrentHp < Hp;
            },
            seconds: 3
        );

        // The top of a curve through a middle point is halfway between the middle point and the ends' mean.
        Assert.Equal((1.5f + 2 * middle) / 4, peak, 0.3f);
        // The bomb must be at its aim when the first damage shows, so nothing is hurt during the
        // flight.
        Assert.True(Vector3.Distance(aim, bomb.Transform.Position) < 0.5f);
        Assert.Equal(Hp - Damage, target.hpController.CurrentHp);
        StepUntil(() => !bomb.IsActive, seconds: 3);
        // The landing takes 10 and the pulses 30 more before the bomb goes inactive, so 100 ends
        // at 60.
        Assert.Equal(Hp - 4 * Damage, target.hpController.CurrentHp);
        target.Owner.Destroy();
    }

    /// <summary>A standing enemy with a hit box, away from the lanes' fight.</summary>
    private static BaseUnit Target(EnemyDataConfig row, float depth)
    {
        // The box reaches from the ground to 1.8, so a level shot fired at height 1 passes through
        // it.
        var body = new SceneObject("Target", Battle.unitParent);
        body.Transform.Position = new Vector3(0, 0, depth);
        var box = new SceneObject("Hit Box", body.Transform);
        box.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(0.9f, 1.8f, 0.9f),
                Center = new Vector3(0, 0.9f, 0),
                IsTrigger = true,
            }
        );
        var unit = body.AddComponent<MeleeUnit>();
        unit.hitBox = box.AddComponent<UnitHitBox>();
        unit.InitEnemy(row, 1, 0);
        // Keeps the enemy at the depth it was given, which the row of targets relies on.
        unit.StopMove();
        return unit;
    }
}
