/*
 * Checks the rules for towers, carried bricks, archers' reach, hearts, rivals and the spare pool
 * by calling their operations directly instead of playing with the joystick. Most tests open a
 * level and step it until the characters can be used, then set up a hand, tower or floor by hand
 * and read the counts that result. Bricks come from the shared BricksManager pool and are put into
 * a hand by parenting them to it. The heart and pool tests need no level, as they build their own
 * objects.
 */
using Krin.Engine.Physics;
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Towers, hands, archers and rivals on a landed level, driven by their own operations.</summary>
public sealed class BrickRulesTests : BrickGame
{
    /// <summary>
    /// Found afresh through the player's parent on each read, so it needs an opened level with a
    /// player in it.
    /// </summary>
    private static Tower PlayerTower =>
        FindGameObject.FindChild(Manager.player!.Transform.Parent!, DATA_NAME.NAME_Bases)!.GetComponent<Tower>()!;

    [Fact]
    public void The_eleventh_brick_raises_a_new_tower_and_the_top_level_takes_bricks_without_counting()
    {
        Open(1);
        Step(2);
        var tower = PlayerTower;
        Assert.True(tower.IsBaseState());
        // Ten bricks fit the first level; the eleventh lifts the tower to level 2 and counts as
        // its first brick, which gives (2, 1).
        for (int brick = 0; brick < 11; brick++)
            tower.Count();
        Assert.Equal((2, 1), (tower.towerLevel, tower.currBrickNum));
        var bar = FindGameObject
            .FindChild(tower.Transform.Parent!, DATA_NAME.NAME_TowerLevelSlider)!
            .GetComponent<Slider>()!;
        Assert.Equal((1, 25), (bar.Value, bar.Max));
        // The count is still 1 from the step before, so an unchanged 1 shows that the top level
        // did not count the brick.
        tower.towerLevel = tower.TopLevel;
        tower.Count();
        Assert.Equal(1, tower.currBrickNum);
    }

    /// <summary>The player is not stopped by its own tower, and entering it hands over the bricks as touching it did.</summary>
    [Fact]
    public void The_player_walks_into_its_own_tower_and_hands_over_its_bricks_there()
    {
        Open(1);
        Step(2);
        var tower = PlayerTower;
        var player = Manager.player!;
        var hand = player.CarriedBricks!;
        for (int i = 0; i < 5; i++)
            BricksManager.Instance!.BrickPool_Get().SetParent(hand.Hand);
        // A point 0.3 from the tower's centre lies within it, so a solid tower would push the
        // player out during the steps that follow.
        var inside = tower.Transform.Position + new Vector3(0.3f, 0, 0);
        player.Transform.Position = inside;
        StepSeconds(0.3f);
        // Multiplying by this drops the height, so settling up or down is not taken for a push.
        var flat = new Vector3(1, 0, 1);
        Assert.True(
            Vector3.Distance(player.Transform.Position * flat, inside * flat) < 0.2f,
            $"the tower pushed the player from {inside} to {player.Transform.Position}"
        );
        // Delivery may be under way or already have taken bricks, so either sign is accepted.
        Assert.True(tower.collecting || hand.Count < 5, "no delivery started");
    }

    /// <summary>
    /// A runner that stops with its stack against a tower's wall, its body a hand's breadth short of it, hands the
    /// stack over from every side and at long frames as well: its own tower, and one it took from a rival.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0.1f)]
    [InlineData(-1, 0, false, 0.1f)]
    [InlineData(0, 1, false, 0.1f)]
    [InlineData(0, -1, false, 0.1f)]
    [InlineData(1, 0, false, EngineTest.FrameTime)]
    [InlineData(-1, 0, true, 0.1f)]
    [InlineData(0, 1, true, 0.1f)]
    [InlineData(0, -1, true, EngineTest.FrameTime)]
    public void A_player_standing_against_a_tower_with_a_stack_hands_it_over(int x, int z, bool taken, float frame)
    {
        const float Gap = 0.1f;
        // Three characters leave a second rival standing when one is felled below, so taking a
        // tower does not end the level.
        Table = "LevelNum,CharacterCount,EnemyBrickGetInterval,EnemyMaxHealth\n1,3,2,30\n";
        FrameLengths = FrameTimes.Every(frame);
        Open(1);
        var player = Manager.player!;
        StepUntil(() => player.startControl);
        var tower = PlayerTower;
        if (taken)
        {
            // With health at 1, a single point of damage fells the rival. Its tower is then looked
            // up under its own parent, and half a second passes for the takeover before the stack
            // is handed out.
            var rival = Rivals[0];
            rival.enemyHealth = 1;
            rival.GetDamageFromArrows(1);
            tower = FindGameObject.FindChild(rival.Transform.Parent!, DATA_NAME.NAME_Bases)!.GetComponent<Tower>()!;
            StepSeconds(0.5f);
        }
        var hand = player.CarriedBricks!;
        for (int i = 0; i < 8; i++)
            BricksManager.Instance!.BrickPool_Get().SetParent(hand.Hand);
        var side = new Vector3(x, 0, z);
        // Half the collider's width in world units gives the distance from centre to wall. The
        // player is then set 0.3 for its body plus Gap beyond it, facing the tower, so that it
        // stands near the wall without touching it.
        float wall = tower.GetComponent<BoxCollider>()!.Size.X * tower.Transform.WorldScale.X / 2;
        player.Transform.Position = tower.Transform.Position + side * (wall + 0.3f + Gap);
        player.Transform.Rotation = Quaternion.LookRotation(-side);
        // Read after any takeover, so that bricks the tower already held are not mistaken for the
        // player's delivery.
        int counted = tower.currBrickNum;
        StepSeconds(1);
        Assert.True(
            tower.currBrickNum > counted,
            $"{tower.currBrickNum - counted} counted, {hand.Count} in hand, standing at {player.Transform.Position}"
        );
    }

    /// <summary>
    /// Asking for more than is carried drops what there is: 3 carried and 12 lost leaves 0 in hand
    /// and 3 on the floor.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 0, 3)]
    [InlineData(20, 12, 8, 12)]
    [InlineData(9, 7, 2, 7)]
    public void Lost_bricks_fall_from_the_top_of_the_hand_as_one_group(int carried, int lost, int kept, int fallen)
    {
        Open(1);
        Step(2);
        var hand = Manager.player!.CarriedBricks!;
        var bricks = BricksManager.Instance!;
        for (int i = 0; i < carried; i++)
            bricks.BrickPool_Get().SetParent(hand.Hand);
        int lying = bricks.bricksParent!.ChildCount;
        hand.LoseBrick(lost);
        Assert.Equal(kept, hand.Count);
        // The floor gains a single child however many bricks fall, because they hang together
        // under one group; its descendants give the number fallen.
        Assert.Equal(lying + 1, bricks.bricksParent.ChildCount);
        var group = bricks.bricksParent.GetChild(bricks.bricksParent.ChildCount - 1);
        Assert.Equal(fallen, BrickHand.Descendants(group).Count);
    }

    /// <summary>
    /// Levels 8, 9 and 10 all expect 16, since a level past the table keeps the last reach. The
    /// collider's radius must match CheckRadius as well, or detection and the reported reach would
    /// drift apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3.9f)]
    [InlineData(8, 16)]
    [InlineData(9, 16)]
    [InlineData(10, 16)]
    public void An_archers_reach_follows_the_tower_level_and_keeps_the_last_past_the_table(int level, float reach)
    {
        Open(1);
        Step(2);
        var archers = PlayerTower.GetComponent<ArchersManager>()!;
        archers.SetCurrentRadius(level, Color.White);
        Assert.Equal(reach, archers.CheckRadius);
        Assert.Equal(reach, archers.GetComponent<SphereCollider>()!.Radius);
    }

    /// <summary>
    /// 30 becomes 50, while 85 would become 105 and is cut to 100. A value already above the limit,
    /// 120, also comes back as 100. The hand is built with nulls because the rule depends on the
    /// health passed in.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(95, 100)]
    [InlineData(85, 100)]
    [InlineData(30, 50)]
    [InlineData(120, 100)]
    public void A_heart_gives_twenty_up_to_a_hundred_and_nothing_at_a_hundred(int health, int after) =>
        Assert.Equal(after, new BrickHand(null!, null!, CarrierRules.Rival).HealthAfterHeart(health));

    [Fact]
    public void A_search_for_bricks_on_the_far_side_ends_when_every_brick_lies_near()
    {
        Open(1);
        StepSeconds(2.5f);
        var rival = Rivals[0];
        var bricks = BricksManager.Instance!.bricksParent!;
        var near = rival.Transform.Position;
        // Gathering the active bricks at nine tenths of the rival's own X and Z leaves none on the
        // far side, so a search that insisted on one would not end.
        for (int i = 0; i < bricks.ChildCount; i++)
            if (bricks.GetChild(i).Owner.IsActive)
                bricks.GetChild(i).Position = new Vector3(near.X * 0.9f, 0, near.Z * 0.9f);
        Assert.NotNull(rival.SearchNearBrick(FSM_SearchType.backward));
    }

    [Fact]
    public void A_rival_keeps_one_brick_in_every_interval_plus_one_it_walks_over()
    {
        Table = "LevelNum,CharacterCount,EnemyBrickGetInterval,EnemyMaxHealth\n1,2,2,30\n";
        Open(1);
        Step(2);
        var rival = Rivals[0];
        var bricks = BricksManager.Instance!;
        // Runs from the last child down, so that taking a brick off the floor does not shift the
        // ones still to be visited.
        for (int i = bricks.bricksParent!.ChildCount - 1; i >= 0; i--)
            bricks.BrickPool_Recycle(bricks.bricksParent.GetChild(i));
        var counts = new List<int>();
        for (int brick = 0; brick < 3; brick++)
        {
            var placed = bricks.BrickPool_Get();
            (placed.Position, placed.LocalScale) = (rival.Transform.Position, DATA_PARAMS.brickScale);
            placed.GetComponent<Collider>()!.Enabled = true;
            // Called directly with no frame stepped in the loop, so each brick is offered once.
            // With an interval of 2, two are passed over and the third is kept: 0, 0, 1.
            rival.CheckBrick();
            counts.Add(rival.CurrBrickNum());
        }
        Assert.Equal([0, 0, 1], counts);
    }

    [Fact]
    public void The_spare_pool_reuses_its_copies_queues_one_once_and_keeps_at_most_eleven()
    {
        var pool = new ObjectPool(new Template("Spare"));
        pool.Init("spares", null);
        Assert.Null(pool.Get(Vector3.Zero, -1));
        // With nothing queued, each Get makes a new copy, which yields 13 separate ones.
        var copies = Enumerable.Range(0, 13).Select(_ => pool.Get(Vector3.One, 1)!).ToList();
        pool.Recycle(copies[0]);
        pool.Recycle(copies[0]);
        Assert.Equal(1, pool.Count);
        Assert.Same(copies[0], pool.Get(Vector3.Zero, 0));
        copies.ForEach(pool.Recycle);
        // A frame passes before IsAlive is read, so that the destruction of surplus copies has
        // taken effect: of 13 returned, 11 stay queued and 2 are gone.
        Step();
        Assert.Equal(ObjectPool.m_MaxCount + 1, pool.Count);
        Assert.Equal(2, copies.Count(copy => !copy.IsAlive));
    }
}
