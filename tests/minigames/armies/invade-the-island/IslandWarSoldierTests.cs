/*
 * Tests the decisions of single soldiers: the target they pick, the way they take to it, when they
 * may strike, and how slows, knock-backs and the end of the battle change them. Most tests open
 * the flat beach and place units around West, so the offsets can be read as distances from the
 * soldier under test. Soldier puts a thinking unit into the battle, while Standing adds one that
 * can be targeted but does not act. Frames are then stepped until a state, target or health value
 * changes, with a time limit that fails a soldier that stays idle.
 */
using IslandWar;
using Krin.Content.InvadeTheIsland;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>How soldiers choose an enemy, walk to it and strike, on the flat beach of the first island.</summary>
public sealed class IslandWarSoldierTests : IslandWarTest
{
    private const int Infantry = 101,
        Archer = 601,
        Bombman = 1001;

    private static readonly Vector3 West = new(-20, 0, 0);

    /// <summary>
    /// The cost is the squared distance plus 1000 for each unit of height above 25. A target 40
    /// above costs 40 * 40 + (40 - 25) * 1000 = 16600, while one 40 below costs the plain 1600,
    /// since the surcharge applies upwards.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 100)]
    [InlineData(24, 0, 576)]
    [InlineData(40, 0, 15000 + 1600)]
    [InlineData(-40, 0, 1600)]
    public void An_enemy_more_than_25_above_costs_a_thousand_more_for_each_unit_beyond(
        float above,
        float across,
        float cost
    ) => Assert.Equal(cost, SoliderBehaviour.TargetCost(West, West + new Vector3(across, above, 0)));

    [Fact]
    public void The_search_takes_the_nearest_enemy_the_earlier_of_two_alike_and_never_a_barricade_by_itself()
    {
        OpenBeach();
        // The barricade at 3 is the closest unit and the enemy at 6 is the first soldier added, so
        // neither plain distance nor plain order gives the right answer. The two at 4 cost the
        // same, and the one added first must win.
        Barricade(West + new Vector3(-3, 0, 0));
        Standing(Infantry, ECampType.Enemy, West + new Vector3(6, 0, 0));
        var (first, second) = (
            Standing(Infantry, ECampType.Enemy, West + new Vector3(0, 0, 4)),
            Standing(Infantry, ECampType.Enemy, West + new Vector3(0, 0, -4))
        );

        var soldier = Soldier(Infantry, ECampType.Player, West);
        StepUntil(() => soldier.mAtkTargetID != 0, seconds: 1);

        // Without distinct ids the next check could not tell the two equally near enemies apart.
        Assert.NotEqual(second.InstanceID, first.InstanceID);
        Assert.Equal(first.InstanceID, soldier.mAtkTargetID);
    }

    [Fact]
    public void A_target_walled_in_by_barricades_is_fought_through_the_wall_that_crosses_the_way_unless_it_is_ones_own()
    {
        OpenBeach();
        var pen = West + new Vector3(14, 0, 0);
        var camp = Building(pen);
        var soldier = Soldier(Infantry, ECampType.Player, West);
        // With the way open, the id handed back is that of the target itself.
        Assert.True(World.BattleMgr.IsTargetAvailable(soldier, camp, out var targetID));
        Assert.Equal(camp.InstanceID, targetID);

        // This wall stands between the soldier and the camp. The other three close the pen, so
        // that no way round is left and a wall has to be broken.
        var near = Wall(pen + new Vector3(-5, 0, 0), turn: 0);
        Wall(pen + new Vector3(5, 0, 0), turn: 0);
        Wall(pen + new Vector3(0, 0, 5), turn: 90);
        Wall(pen + new Vector3(0, 0, -5), turn: 90);
        var guest = Standing(Infantry, ECampType.Player, pen + new Vector3(3, 0, 3));
        var keeper = Soldier(Infantry, ECampType.Enemy, West + new Vector3(0, 0, 2));
        // The mesh is rebuilt at once rather than in the background, because the queries below
        // must already find the walls in it.
        World.NavBuilder!.UpdateNavMesh(asyncUpdate: false);

        // The camp still counts as available, but the id now names the wall to break first.
        Assert.True(World.BattleMgr.IsTargetAvailable(soldier, camp, out targetID));
        Assert.Equal(near.InstanceID, targetID);
        // The walls belong to the enemy camp, as does the keeper. It may not break them to reach
        // the guest inside, so the answer is false with -1 as the id.
        Assert.False(World.BattleMgr.IsTargetAvailable(keeper, guest, out targetID));
        Assert.Equal(-1, targetID);
        Assert.True(World.BattleMgr.GetAtkerMovePos(soldier, near.InstanceID, out var place));
        // Heights are dropped, so the distance is measured on the ground. The place to strike from
        // may lie up to a tenth beyond the wall's radius.
        Assert.InRange(Vector3.Distance(place.WithY(0), near.Position.WithY(0)), 0, near.Radius * 1.1f);
        // An id that no unit has gives false and a zero place instead of an exception.
        Assert.False(World.BattleMgr.GetAtkerMovePos(soldier, -7, out place));
        Assert.Equal(Vector3.Zero, place);

        static Barricade Wall(Vector3 at, float turn)
        {
            var wall = Barricade(at);
            wall.Transform.Rotation = Quaternion.Euler(0, turn, 0);
            wall.Transform.LocalScale = new Vector3(1, 1, 12);
            return wall;
        }
    }

    [Fact]
    public void A_bombman_of_the_player_passes_soldiers_by_and_walks_to_a_building_before_it_blows_up()
    {
        OpenBeach();
        // This soldier is far nearer than the camp, with a squared distance of 18 against 196, so
        // a bombman that weighed soldiers would go for it.
        Standing(Infantry, ECampType.Enemy, West + new Vector3(3, 0, 3));
        var camp = Building(West + new Vector3(14, 0, 0));

        var bomb = Soldier(Bombman, ECampType.Player, West);
        StepSeconds(0.5f);
        Assert.Equal((camp.InstanceID, ESoliderState.Move, false), (bomb.mAtkTargetID, bomb.CurState, bomb.IsDead));

        StepUntil(() => camp.Hp < World.Row.MilitarycampHp, seconds: 6);
        Assert.True(bomb.IsDead);
    }

    [Theory]
    [InlineData(ECampType.Player, true)]
    [InlineData(ECampType.Enemy, false)]
    public void Only_the_players_troops_walk_to_a_target_beyond_their_notice_the_others_let_it_go_after_a_while(
        ECampType camp,
        bool walks
    )
    {
        OpenBeach();
        var opponent = camp == ECampType.Player ? ECampType.Enemy : ECampType.Player;
        var far = Standing(Infantry, opponent, West + new Vector3(20, 0, 0));
        var soldier = Soldier(Infantry, camp, West);
        // Both camps pick the far enemy at first. The difference comes afterwards, in whether they
        // walk to it or drop it.
        StepUntil(() => soldier.mAtkTargetID == far.InstanceID, seconds: 1);

        var (kept, moved) = (0f, false);
        // The loop ends early when the target id falls back to 0, which means no target. A
        // defender therefore leaves in kept the time it held on, between 1 and 1.5 s with two
        // frames of tolerance.
        for (var frame = 0; frame < 120 && soldier.mAtkTargetID != 0; frame++)
        {
            Step();
            kept += EngineTest.FrameTime;
            moved |= soldier.CurState == ESoliderState.Move;
        }

        Assert.Equal(walks, moved);
        Assert.Equal(walks, Vector3.Distance(soldier.Position, West) > 3);
        if (!walks)
            Assert.InRange(kept, 1, 1.5f + 2 * EngineTest.FrameTime);
    }

    /// <summary>An archer with a target 8 ahead and at some height, a wall between them, and maybe a roof over the target.</summary>
    [Theory]
    [InlineData(0, false, false, true)]
    [InlineData(0, true, false, false)]
    [InlineData(12, true, false, true)]
    [InlineData(12, true, true, false)]
    public void An_archer_needs_a_sight_of_its_target_which_from_far_above_or_below_only_a_roof_hides(
        float above,
        bool wall,
        bool roof,
        bool inReach
    )
    {
        OpenBeach();
        var archer = Soldier(Archer, ECampType.Player, West, fights: false);
        var target = Soldier(Infantry, ECampType.Enemy, West + new Vector3(8, above, 0), fights: false);
        if (wall)
            Obstacle(West + new Vector3(4, 10, 0), new(1, 40, 10));
        if (roof)
            Obstacle(target.Position + new Vector3(0, 30, 0), new(4, 1, 4));
        Step();

        Assert.Equal(inReach, archer.IsInAtkRange(target));
    }

    [Fact]
    public void An_archer_that_a_wall_hides_from_its_target_walks_on_until_it_sees_it_and_then_shoots()
    {
        OpenBeach();
        var target = Standing(Infantry, ECampType.Enemy, West + new Vector3(8, 0, 0));
        Obstacle(West + new Vector3(4, 4, 0), new(1, 8, 6));

        var archer = Soldier(Archer, ECampType.Player, West);
        StepUntil(() => archer.CurState == ESoliderState.Atk, seconds: 4);

        Assert.Equal(target.InstanceID, archer.mAtkTargetID);
        // The wall's middle is at 4, so the archer must have passed it before its first shot. It
        // can walk through because the block is not part of the mesh.
        Assert.True(archer.Position.X > West.X + 4, $"It shot from {archer.Position}, behind the wall.");
    }

    [Fact]
    public void A_second_slow_of_the_same_kind_starts_the_3_s_again_and_keeps_what_the_first_one_does()
    {
        OpenBeach();
        var soldier = Soldier(Infantry, ECampType.Player, West);
        var walk = StaticPool.Solider(Infantry)!.WalkSpeed;
        soldier.AddSlow(ESoliderType.IceMan, 40);
        StepSeconds(2);
        soldier.AddSlow(ESoliderType.IceMan, 10);
        StepSeconds(2);
        // Four seconds after the first slow and two after the second, the speed is still 0.6 of
        // the full one. A clock that was not restarted would have given 1, and a slow that was
        // replaced would have given 0.9.
        Assert.Equal(walk * 0.6f, soldier.MoveAgent!.Speed, 0.001f);

        StepSeconds(1.1f);
        Assert.Equal(walk, soldier.MoveAgent.Speed, 0.001f);
    }

    [Fact]
    public void A_walking_defender_turns_on_an_enemy_that_comes_within_reach_on_its_way()
    {
        OpenBeach();
        var target = Standing(Infantry, ECampType.Player, West + new Vector3(12, 0, 0));
        var walker = Soldier(Infantry, ECampType.Enemy, West);
        // At a tenth of its speed the walker is still far from its target when the other enemy
        // appears. The two waits below add up to 2.2 s at most, less than the 3 s that the slow
        // lasts.
        walker.AddSlow(ESoliderType.IceMan, 90);
        StepUntil(() => walker.CurState == ESoliderState.Move, seconds: 1);
        Assert.Equal(target.InstanceID, walker.mAtkTargetID);

        var passing = Standing(Infantry, ECampType.Player, walker.Position + new Vector3(1.5f, 0, 0));
        StepUntil(() => walker.CurState == ESoliderState.Atk, seconds: 1.2f);

        Assert.Equal(passing.InstanceID, walker.mAtkTargetID);
    }

    [Fact]
    public void A_soldier_strikes_at_once_and_then_after_its_cool_down_its_attack_clip_and_half_a_second()
    {
        OpenBeach();
        var camp = Building(West + new Vector3(4, 0, 0));
        var soldier = Soldier(Infantry, ECampType.Player, West);
        var clip = soldier.GetComponent<Animator>()!.Controller!.Clips.Single(clip => clip.Name == "attack");
        // AttackCd is in milliseconds. The gap between blows is that time, half a second and the
        // length of the attack clip added together.
        var cooldown = StaticPool.Solider(Infantry)!.AttackCd / 1000f + 0.5f + clip.Length;

        var hits = new List<float>();
        var (passed, hp) = (0f, camp.Hp);
        while (hits.Count < 3 && passed < 8)
        {
            Step();
            passed += EngineTest.FrameTime;
            // A blow is noticed as a drop in the camp's health, and its time is that of the frame
            // in which it lands.
            if (camp.Hp < hp)
            {
                hp = camp.Hp;
                hits.Add(passed);
            }
        }

        Assert.Equal(3, hits.Count);
        Assert.True(hits[0] < 1, $"The first blow came after {hits[0]} s.");
        Assert.All(hits.Zip(hits.Skip(1), (one, next) => next - one), gap => Assert.Equal(cooldown, gap, 0.05f));
    }

    [Fact]
    public void After_the_battle_is_decided_a_soldier_brought_to_no_health_stays_on_the_field_but_a_falling_one_falls()
    {
        OpenBeach();
        var soldier = Soldier(Infantry, ECampType.Player, West);
        var falling = Soldier(Infantry, ECampType.Player, West + new Vector3(0, 0, 4));
        Step(2);

        // The order matters: this one gets its deadly blow before the result is announced, the
        // other one after it.
        falling.SubHp(1000);
        foreach (var unit in (SoliderBehaviour[])[soldier, falling])
            unit.OnBattleResult(ECampType.Player);
        soldier.SubHp(1000);
        StepSeconds(0.2f);

        // The late blow still empties the health, but the soldier is not marked dead and can still
        // be found by its id.
        Assert.Equal((0, ESoliderState.Over, false), (soldier.Hp, soldier.CurState, soldier.IsDead));
        Assert.Same(soldier, World.BattleMgr.GetBattleUnitByID(soldier.InstanceID));
        Assert.True(falling.IsDead);
        Assert.Null(World.BattleMgr.GetBattleUnitByID(falling.InstanceID));
    }

    [Fact]
    public void A_knock_back_carries_a_soldier_along_the_mesh_and_a_new_one_takes_the_place_of_one_still_running()
    {
        OpenBeach();
        var soldier = Soldier(Infantry, ECampType.Player, West);
        StepSeconds(0.5f);

        soldier.PlayBeatBack(new(5, 0, 0));
        StepSeconds(0.1f);
        var halfway = soldier.Transform.Position;
        Assert.InRange(halfway.X - West.X, 1.5f, 3.5f);
        soldier.PlayBeatBack(new(0, 0, 5));
        StepSeconds(0.5f);

        var end = soldier.Transform.Position;
        // X stays where the first push had brought it, so the rest of that push is dropped and the
        // new one starts from there.
        Assert.Equal(halfway.X, end.X, 0.05f);
        Assert.Equal(halfway.Z + 5, end.Z, 0.05f);
    }

    [Theory]
    [InlineData(104, ECampType.Player, 104)]
    [InlineData(602, ECampType.Embattle, 602)]
    [InlineData(301, ECampType.Enemy, 101)]
    public void A_formation_names_the_row_its_size_implies_and_its_soldiers_show_the_shadow_of_their_camp(
        int soliderID,
        ECampType camp,
        int implied
    )
    {
        OpenBeach();
        var row = StaticPool.Solider(soliderID)!;
        var group = World.Pool.Take(row.GroupKey, World.Transform).GetComponent<SoliderGroup>()!;
        group.AddSolider(camp, soliderID);

        // The group does not hand back the id it was given: 301 comes back as 101, while 104 and
        // 602 come back unchanged.
        Assert.Equal(implied, group.SoliderID);
        var inBattle = camp != ECampType.Embattle;
        Assert.All(
            group.Soldiers,
            soldier =>
                Assert.Equal(
                    (inBattle, !inBattle),
                    (soldier.mBattleShadow!.IsActive, soldier.mEmbattleShadow!.IsActive)
                )
        );
    }
}
