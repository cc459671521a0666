/*
 * Puts units, enemies and road blocks into a running level, most of them on a spot away from its
 * lanes, and checks the rules of targeting, chasing, burning, shielding and shaking. A test starts
 * its level first, because Standing hangs its units under the battle's unitParent. Standing makes
 * only the body and its hit box; InitForce or InitEnemy then gives the unit its numbers, which
 * Force and Enemy do in one call. After that the test steps the game and reads the units' fields.
 */
using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>Whom a unit fights, what an enemy is worth on each level, how a shield holds and how a road block shakes.</summary>
public sealed class UnitRuleTests : PlayTest
{
    /// <summary>The level's battle, under whose groups the units and shots of a test stand, as the game's own do.</summary>
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    /// <summary>Far from the level's lanes, so that nothing of the level takes part.</summary>
    private static readonly Vector3 Aside = new(200, 0, 200);

    /// <summary>
    /// With enemySearchRange left at 0 the reach is 6 alone, enough for the blocks in the targeting
    /// test, which stand 5 to 5.4 units away.
    /// </summary>
    private static readonly EnemyDataConfig Brawler = new()
    {
        type = EnemyType.Melee,
        hp = 30,
        attack = 5,
        drop = 4,
        searchRange = 6,
    };

    [Fact]
    public void An_enemy_fights_the_farthest_unit_before_any_block_and_only_a_bomber_passes_blocks_by()
    {
        StartPlaying("defend-the-lanes", 4);
        var near = Force(Aside + new Vector3(0, 0, 2));
        var far = Force(Aside + new Vector3(0, 0, 4));
        // The block is the farthest of the three, so choosing the unit at 4 shows that units come
        // before blocks whatever the distance.
        var block = Block(Aside + new Vector3(0, 0, 5));
        var brawler = Enemy<MeleeUnit>(EnemyType.Melee, Aside);
        Step(2);
        Assert.Same(far, brawler.target);

        // 1000 is well over the 100 hit points of a Force unit, so only blocks are left to fight.
        near.TakeDamage(1000);
        far.TakeDamage(1000);
        var farther = Block(Aside + new Vector3(2, 0, 5));
        var bomber = Enemy<BombUnit>(EnemyType.Bomber, Aside + new Vector3(1, 0, 0));
        Step(2);
        // The new block is about 5.4 units from the brawler and the old one 5, so the farthest
        // wins among blocks too. Both are about 5.1 units from the bomber, within its reach, so
        // its null target comes from its kind and not from distance.
        Assert.Same(farther, brawler.target);
        Assert.Null(bomber.target);
        Assert.NotNull(block);
    }

    [Fact]
    public void An_enemy_chases_what_it_sees_in_its_alert_range_to_where_it_saw_it_and_then_walks_on()
    {
        StartPlaying("defend-the-lanes", 4);
        var prey = Force(Aside + new Vector3(0, 0, 6));
        var hunter = Standing<MeleeUnit>(Aside);
        hunter.enemyType = EnemyType.Melee;
        // The prey at 6 units lies outside the search range of 1 but inside this alert range of 8,
        // so the hunter goes after it without having it as a target yet.
        hunter.AlertRange = 8;
        hunter.InitEnemy(
            new EnemyDataConfig
            {
                type = EnemyType.Melee,
                hp = 30,
                searchRange = 1,
            },
            1,
            1
        );
        hunter.SetAIDestination(Aside - new Vector3(0, 0, 30));
        // Read before the chase, to compare with the goal taken up again afterwards.
        var lane = hunter.orignalDestination;
        Step(2);
        Assert.True(hunter.isAlert);
        Assert.Equal(prey.Position, hunter.currenDestination);

        prey.TakeDamage(1000);
        // Set down one unit from where the prey was seen, so that the chase ends at once and not
        // after a walk of 6 units.
        hunter.Transform.Position = prey.Position + Vector3.UnitX;
        Step(2);

        Assert.False(hunter.isAlert);
        Assert.Equal(lane.Z, hunter.destination!.Value.Z);
        // Only Z has to match the old goal; X may lie up to 5 below or 4 above it.
        Assert.InRange(hunter.destination.Value.X, lane.X - 5, lane.X + 4);
    }

    [Theory]
    [InlineData(3.5f, true)]
    [InlineData(4.5f, false)]
    public void An_enemy_fights_what_stands_within_its_two_search_ranges_together(float distance, bool fights)
    {
        StartPlaying("defend-the-lanes", 4);
        var unit = Force(Aside + new Vector3(0, 0, distance));
        var enemy = Standing<BombUnit>(Aside);
        enemy.enemyType = EnemyType.Bomber;
        enemy.InitEnemy(
            new EnemyDataConfig
            {
                type = EnemyType.Bomber,
                hp = 30,
                searchRange = 1,
                enemySearchRange = 3,
            },
            1,
            1
        );
        Step(2);

        Assert.Equal(fights ? unit : null, enemy.target);
    }

    [Fact]
    public void A_flame_burns_each_time_its_counter_runs_out_in_a_box_twice_its_colliders_size_on_the_enemy_layer()
    {
        StartPlaying("defend-the-lanes", 4);
        var centre = Aside + new Vector3(0, 0.9f, 0);
        var flame = new SceneObject("Flame");
        flame.Transform.Position = centre;
        var volume = flame.AddComponent(
            new FireTrooper { hitbox = flame.AddComponent(new BoxCollider { IsTrigger = true }) }
        );
        // Hit boxes are 0.9 wide, so this one begins 0.85 from the flame's centre and the next one
        // 1.75 from it. The flame's box has to end between the two.
        var nearby = Enemy<MeleeUnit>(EnemyType.Melee, Aside + new Vector3(1.3f, 0, 0));
        var beyond = Enemy<MeleeUnit>(EnemyType.Melee, Aside + new Vector3(2.2f, 0, 0));
        var friend = Force(Aside);
        // Stopped so that the distances from the flame hold for the whole test.
        foreach (var unit in (BaseUnit[])[nearby, beyond, friend])
            unit.StopMove();
        float before = nearby.hpController.CurrentHp;

        // From 0.05 the counter is 0 or less after one fall, so the flame burns at every second physics step.
        volume.OpenCheck(1, 0.05f);
        StepSeconds(1);
        volume.CloseCheck();
        StepSeconds(0.5f);

        // One point of damage at every second physics step makes about 25 in the second the flame
        // was open, with 1 either way for where the steps fall. The half second after CloseCheck
        // must add nothing.
        Assert.InRange(before - nearby.hpController.CurrentHp, 24, 26);
        Assert.Equal(before, beyond.hpController.CurrentHp);
        // The friend stands in the middle of the flame and keeps its full 100, so it is the layer
        // that spares it.
        Assert.Equal(100, friend.hpController.CurrentHp);
    }

    [Fact]
    public void A_fire_troopers_flame_stays_open_while_it_has_a_unit_to_fight_and_closes_when_that_is_gone()
    {
        StartPlaying("defend-the-lanes", 4);
        // Made from the game's template, which brings the flame volume and its effect along; a
        // bare unit from Standing would have neither.
        var made = RuvGame.GetMgr<UnitMgr>()!.templates[nameof(UnitSkillType.FireTrooper)].Instantiate();
        made.Transform.Position = Aside;
        var trooper = made.GetComponent<FireTrooperUnit>()!;
        trooper.InitForce(
            new UnitDataConfig
            {
                type = UnitSkillType.FireTrooper,
                hp = 50,
                attack = 1,
                attackSpeed = 0.5f,
                searchRange = 3.5f,
            }
        );
        var foe = Enemy<MeleeUnit>(EnemyType.Melee, Aside + new Vector3(0, 0, 2));
        foe.StopMove();

        var flame = trooper.fireTrooperHit!;
        StepUntil(() => flame.isOpenCheck, seconds: 2);
        // A further second tells a flame that stays open from one that opens for a single burn.
        StepSeconds(1);
        Assert.True(flame.isOpenCheck);
        Assert.True(flame.fireEffect!.IsActiveInTree);
        Assert.True(foe.hpController.CurrentHp < Brawler.hp);

        foe.TakeDamage(1000);
        Step(2);
        Assert.False(flame.isOpenCheck);
        Assert.False(flame.fireEffect.IsActiveInTree);
    }

    [Theory]
    [InlineData(1, 1, 2, 0)]
    [InlineData(4, 30 * 1.18f, 5, 4)]
    public void An_enemy_of_the_first_level_falls_at_one_blow_and_leaves_nothing(
        int level,
        float hp,
        float attack,
        float drop
    )
    {
        StartPlaying("defend-the-lanes", level);
        var enemy = Enemy<MeleeUnit>(EnemyType.Melee, Aside, hpBonus: 1.18f);

        Assert.Equal(hp, enemy.hpController.CurrentHp, 3);
        Assert.Equal(attack, enemy.attack);
        Assert.Equal(drop, enemy.dropEnergy);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.05f)]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    public void Two_fighters_face_to_face_trade_blows_until_one_falls_at_any_frame_rate(float frameSeconds)
    {
        StartPlaying("defend-the-lanes", 4);
        // Stops the level's own waves, so that no other enemy joins the fight.
        RuvGame.GetMgr<ZovoDeruzirEnemySpawnMgr>()!.StopGen();
        var battle = RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;
        var config = RuvGame.GetMgr<ConfigMgr>()!;
        var templates = RuvGame.GetMgr<UnitMgr>()!.templates;
        var ground = RuvGame.GetMgr<ZovoDeruzirLevelMgr>()!.curLevel!.EndPosTrans!.Position + new Vector3(0, 0, 8);

        // Both fighters use the game's own templates and configured numbers here, not Brawler, so
        // a change to those tables also changes this fight.
        var defender = templates[nameof(UnitSkillType.Baton)].Instantiate(battle.unitParent).GetComponent<BaseUnit>()!;
        defender.Transform.Position = ground;
        defender.InitForce(config.Unit(UnitSkillType.Baton)!);
        battle.SyncForceUnitList(defender);
        var spawner = RuvGame.GetMgr<ZovoDeruzirEnemySpawnMgr>()!;
        var foe = spawner
            .enemyTemplates[nameof(EnemyType.Melee)]
            .Instantiate(battle.unitParent)
            .GetComponent<BaseUnit>()!;
        foe.Transform.Position = ground + new Vector3(0, 0, 1);
        foe.enemyType = EnemyType.Melee;
        foe.InitEnemy(config.Enemy(EnemyType.Melee)!, 1, 1);
        foe.SetAIDestination(ground - new Vector3(0, 0, 20));
        battle.SyncEnemyUnitList(foe);

        // Counts game time, not real time. The limit of 60 seconds turns a stalemate into a
        // failure that shows both fighters' hit points, where the loop would otherwise not end.
        for (float played = 0; defender.Alive && foe.Alive; played += frameSeconds)
        {
            if (played > 60)
                Assert.Fail(
                    $"no one fell: {defender.hpController.CurrentHp} against {foe.hpController.CurrentHp} hit points"
                );
            Runtime.Step(frameSeconds);
        }
    }

    [Fact]
    public void A_raised_shield_takes_hits_whole_until_it_breaks_and_then_the_bearer_is_hurt()
    {
        StartPlaying("defend-the-lanes", 4);
        var bearer = Standing<ShieldUnit>(Aside);
        bearer.InitForce(
            new UnitDataConfig
            {
                type = UnitSkillType.Shield,
                hp = 100,
                shield = 10,
            }
        );

        bearer.BuildShield();
        bearer.TakeDamage(25);
        // The hit of 25 is more than the shield's 10, yet the 15 left over do not reach the
        // bearer.
        Assert.Equal((0f, 100f, false), (bearer.shieldHp, bearer.hpController.CurrentHp, bearer.IsShield));

        // Building again after the break does not bring the shield back, so the next 25 go to the
        // bearer in full: 100 becomes 75.
        bearer.BuildShield();
        bearer.TakeDamage(25);
        Assert.Equal(75, bearer.hpController.CurrentHp);
    }

    [Fact]
    public void A_block_hit_again_while_it_shakes_comes_to_rest_where_it_stood()
    {
        StartPlaying("defend-the-lanes", 4);
        var block = Block(Aside);
        var rest = block.Transform.Position;

        block.TakeDamage(1);
        StepSeconds(0.3f);
        // Lands 0.3 seconds into the first shake, when the block may be off its place. A shake
        // that took the current position as its rest would leave the block displaced at the end.
        block.TakeDamage(1);
        StepSeconds(0.5f);
        block.TakeDamage(1);
        StepSeconds(1.5f);

        Assert.True(Vector3.Distance(rest, block.Transform.Position) < 1e-3f, $"{block.Transform.Position}");
        // Three hits of 1 from 100: a hit during a shake still counts.
        Assert.Equal(97, block.hpController.CurrentHp);
    }

    private T Enemy<T>(EnemyType kind, Vector3 at, float hpBonus = 1)
        where T : BaseUnit, new()
    {
        var enemy = Standing<T>(at);
        // The kind is set on the unit as well as in the configuration, because Brawler says Melee
        // even when a bomber is being made.
        enemy.enemyType = kind;
        enemy.InitEnemy(Brawler, hpBonus, 1);
        return enemy;
    }

    private MeleeUnit Force(Vector3 at)
    {
        var unit = Standing<MeleeUnit>(at);
        unit.InitForce(new UnitDataConfig { type = UnitSkillType.Baton, hp = 100 });
        // Keeps the unit where it was put, as a target that does not walk off. Stopping leaves its
        // 100 hit points alone, and enemies still choose it.
        unit.StopMove();
        return unit;
    }

    private static BaseRoadBlock Block(Vector3 at)
    {
        var body = new SceneObject("Block");
        body.Transform.Position = at;
        var block = body.AddComponent<BaseRoadBlock>();
        block.hitBox = HitBox(body);
        block.Init(new BlockDataConfig { type = RoadBlockType.NormalBlock, hp = 100 });
        return block;
    }

    /// <summary>A unit of the kind with a hit box, standing where it is put.</summary>
    private static T Standing<T>(Vector3 at)
        where T : BaseUnit, new()
    {
        // Needs a running level, since the parent comes from the battle manager.
        var body = new SceneObject(typeof(T).Name, Battle.unitParent);
        body.Transform.Position = at;
        var unit = body.AddComponent<T>();
        unit.hitBox = HitBox(body);
        return unit;
    }

    private static UnitHitBox HitBox(SceneObject body)
    {
        var box = new SceneObject("Hit Box", body.Transform);
        box.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(0.9f, 1.8f, 0.9f),
                Center = new Vector3(0, 0.9f, 0),
                IsTrigger = true,
            }
        );
        // Sits on the same object as the collider, so whatever finds the collider can reach the
        // hit box from it.
        return box.AddComponent<UnitHitBox>();
    }
}
