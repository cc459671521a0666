using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>Shots sweep their way for the other side's hit boxes: a plain one stops at the first, a penetrating one goes on.</summary>
public sealed class BulletTests : PlayTest
{
    private const float Hp = 100;
    private const float Damage = 10;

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

    /// <summary>A standing enemy with a hit box, away from the lanes' fight.</summary>
    private static BaseUnit Target(EnemyDataConfig row, float depth)
    {
        var body = new SceneObject("Target");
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
        unit.StopMove();
        return unit;
    }
}
