/*
 * Plays the blob rules out in a real match: each test starts one with Battle or Open, which has to
 * come first because World and Me are read from it. Score then sets the totals that a rule depends
 * on, and the contact tests mostly call World's Trigger methods directly, so the outcome can be
 * read at once. Rules that need time or touching bodies are reached by placing blobs and stepping
 * frames instead. A contact can change the totals, so scores are set again before the next one.
 */
using Dadoveridoz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>Who eats whom, how a score is shared and sized, how the head is steered, and how a match is decided when its time is up.</summary>
public sealed class BlobRulesTests : BlobGameTest
{
    /// <summary>
    /// Three holders share the score evenly and the remainder goes out one by one from the head: 8
    /// is 2 each with 2 over, so the head and the first cell get 3.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3, 2, 2 })]
    [InlineData(8, new[] { 3, 3, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    public void A_score_is_shared_head_first_then_cell_by_cell(int score, int[] shares)
    {
        Battle();
        // Only the head is left, so the two cells added below make exactly three holders.
        while (Me.CellList.Count > 0)
            Me.DropCell(Me.CellList[^1]);
        // The two additions are deliberately uneven, the second being only 1, so even shares can
        // come only from sharing the whole score again.
        Me.AddCell(Me.HeadPosition, score - Me.TotalScore - 1);
        Me.AddCell(Me.HeadPosition, 1);
        Assert.Equal(shares, (int[])[Me.HeadScore, .. Me.CellList.Select(cell => cell.Score)]);
    }

    [Fact]
    public void At_equal_scores_the_player_wins_every_kind_of_contact()
    {
        Battle(3);
        var (a, b, c) = (World.Enemies[0], World.Enemies[1], World.Enemies[2]);
        Score(Me, 8);
        Score(a, 8);
        World.TriggerCellAndCell(Me.CellList[0], a.CellList[0]);
        Assert.Empty(a.CellList);
        // The bite has moved score between the two, so both are set level again.
        Score(Me, 8);
        Score(a, 8);
        World.TriggerRoleAndCell(Me, a.CellList[0]);
        Assert.Empty(a.CellList);
        Score(Me, 8);
        Score(b, 8);
        // Here and in the next contact the player is named second, so the tie is shown not to
        // depend on the order of the arguments.
        World.TriggerRoleAndCell(b, Me.CellList[0]);
        Score(c, 8);
        World.TriggerRoleAndRole(c, Me);
        Assert.True(Me.IsAlive);
        Assert.False(b.IsAlive);
        Assert.False(c.IsAlive);
        // Only b and c were swallowed whole; the cells bitten off a do not count.
        Assert.Equal(2, Me.EatNum);
    }

    [Fact]
    public void Between_two_rivals_of_equal_score_the_second_named_wins()
    {
        Battle(3);
        var (a, b, c) = (World.Enemies[0], World.Enemies[1], World.Enemies[2]);
        Score(a, 6);
        Score(b, 6);
        World.TriggerRoleAndRole(a, b);
        Assert.False(a.IsAlive);
        Assert.True(b.IsAlive);
        Assert.DoesNotContain(a, World.Enemies);
        // The total is read from b after its win over a, so the two are level whatever b gained by
        // it.
        Score(c, b.TotalScore);
        // Held before the contact, since index 0 may be another cell afterwards.
        var bitten = c.CellList[0];
        World.TriggerCellAndCell(bitten, b.CellList[0]);
        Assert.DoesNotContain(bitten, c.CellList);
    }

    [Fact]
    public void A_swallowed_blob_leaves_its_cells_as_free_drops_of_its_colour()
    {
        Battle(2);
        var prey = World.Enemies[0];
        // Count and colour are taken before the swallow, which strips the prey.
        int cells = prey.CellList.Count;
        var colour = prey.RoleColor;
        int before = World.RoleDrops.Count;
        World.TriggerEaten(Me, prey);
        var free = World.RoleDrops.Where(drop => !drop.IsAttracting).ToList();
        Assert.Equal(before + cells, World.RoleDrops.Count);
        Assert.All(free, drop => Assert.Equal(colour, drop.mColorSprite!.Color));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void When_the_time_is_up_a_tie_with_the_best_rival_wins(int rivalAhead, bool wins)
    {
        Battle(2);
        // Every rival starts one point behind, then one is raised to a tie or a point ahead, so
        // that rival alone decides the verdict.
        foreach (var rival in World.Enemies)
            Score(rival, Me.TotalScore - 1);
        Score(World.Enemies[1], Me.TotalScore + rivalAhead);
        World.OnTimeOut();
        StepSeconds(2.5f);
        Assert.Equal(wins, Verdict);
    }

    [Fact]
    public void The_last_rival_swallowed_wins_in_that_frame()
    {
        Battle(1);
        // The list is copied because a swallowed rival leaves World.Enemies while the loop runs.
        foreach (var rival in World.Enemies.ToList())
            World.TriggerEaten(Me, rival);
        Step();
        Assert.Equal(GameDefine.EGameState.Over, World.CurGameState);
        StepSeconds(2.2f);
        Assert.Equal(true, Verdict);
    }

    /// <summary>
    /// The swallow that decides the match leaves no body on the floor behind the verdict: the swallower reels it in, as
    /// the screen says it has eaten the blob whole.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_swallow_that_decides_the_match_reels_the_whole_body_in(bool playerEats)
    {
        Battle(1);
        var rival = World.Enemies.Single();
        var (eater, eaten) = playerEats ? ((RoleBehaviour)Me, (RoleBehaviour)rival) : (rival, Me);
        // The swallow comes where the two touch, the body trailing beyond the eater's reach.
        eaten.Transform.Position = eater.HeadPosition + new Vector3(6, 0, 0);
        Score(eater, 20);
        Score(eaten, 12);
        eaten.AddSomeCell(4);
        var colour = eaten.RoleColor;
        World.TriggerEaten(eater, eaten);
        Step();
        Assert.Equal(GameDefine.EGameState.Over, World.CurGameState);
        // By now each drop of that colour must be gone or on a line; one lying free fails the
        // test.
        StepSeconds(1.5f);
        var left = World.RoleDrops.Where(drop => drop.mColorSprite!.Color == colour && !drop.IsAttracting).ToList();
        Assert.True(left.Count == 0, $"{left.Count} drops of the eaten blob still lie on the floor at the verdict");
        // A total above the 20 set earlier shows that the body was eaten and not merely cleared
        // away.
        Assert.True(eater.TotalScore > 20, $"the eater counts {eater.TotalScore}");
    }

    [Fact]
    public void Size_runs_up_each_band_and_stays_above_the_last()
    {
        Battle();
        Score(Me, 10);
        Assert.Equal(1.2f, Me.Transform.LocalScale.X, 3);
        Score(Me, 30);
        Assert.Equal(1.5f, Me.Transform.LocalScale.X, 3);
        Score(Me, 400);
        float top = Me.Transform.LocalScale.X;
        // Past the last band another 100 points must leave the scale exactly as it was.
        Me.AddCell(Me.HeadPosition, 100);
        Assert.Equal(top, Me.Transform.LocalScale.X);
    }

    [Fact]
    public void A_blob_at_its_cell_limit_grows_heavier_and_regrows_a_lost_cell()
    {
        Battle();
        Score(Me, 60);
        Step();
        Assert.Equal(30, Me.CellList.Count);
        // With 30 cells already there, the 3 points go into the total, 60 to 63, and no cell is
        // added.
        Me.AddCell(Me.HeadPosition, 3);
        Assert.Equal(63, Me.TotalScore);
        Assert.Equal(30, Me.CellList.Count);
        Me.DropCell(Me.CellList[0]);
        // Read after the drop, so the regrown cell must take its score from the blob's own total
        // and add none.
        int score = Me.TotalScore;
        Step(2);
        Assert.Equal(30, Me.CellList.Count);
        Assert.Equal(score, Me.TotalScore);
    }

    [Fact]
    public void A_rival_taken_again_from_the_pool_starts_its_timers_afresh()
    {
        Battle(2);
        var rival = World.Enemies[0];
        // The field is private, so reflection gives it a value that a fresh rival would not have.
        typeof(EnemyBehaviour)
            .GetField(
                "mPursuitSpaceTime",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(rival, 30f);
        Entry.Fail();
        Entry.Reset();
        Assert.All(World.Enemies, enemy => Assert.Equal(0, enemy.PursuitSpaceTime));
    }

    [Fact]
    public void Heads_that_meet_in_the_physics_step_settle_it_there_and_the_loser_goes_back_to_the_pool()
    {
        Battle(2);
        var (small, big) = (World.Enemies[0], World.Enemies[1]);
        Score(small, 3);
        Score(big, 20);
        small.StopBattle();
        big.StopBattle();
        // The heads are put 0.8 apart and no Trigger method is called, so the contact has to come
        // from the physics step.
        small.Transform.Position = new Vector3(-16, 16, 0);
        big.Transform.Position = new Vector3(-15.2f, 16, 0);
        Step(2);
        Assert.False(small.IsAlive);
        Assert.False(small.Owner.IsActive);
        Assert.DoesNotContain(small, World.Enemies);
        Assert.True(big.IsAlive);
    }

    [Fact]
    public void Blobs_that_touch_during_the_count_down_eat_nothing_until_go()
    {
        Open(12);
        Assert.Equal(GameDefine.EGameState.Ready, World.CurGameState);
        var rival = World.Enemies[0];
        int rivals = World.Enemies.Count;
        // One rival is laid by the player's head and another on its first cell, so both kinds of
        // contact are tried.
        rival.Transform.Position = Me.HeadPosition + new Vector3(0.6f, 0, 0);
        World.Enemies[1].Transform.Position = Me.CellList[0].Transform.Position;
        StepSeconds(1);
        // Without this check the second could have run past the count down, and the checks below
        // would prove nothing.
        Assert.Equal(GameDefine.EGameState.Ready, World.CurGameState);
        Assert.Equal(rivals, World.Enemies.Count);
        Assert.Equal(0, Me.EatNum);
        Assert.True(rival.IsAlive);
    }

    [Fact]
    public void A_line_reaches_a_drop_five_units_off_in_a_quarter_second_and_then_reels_it_in()
    {
        Battle();
        Me.StopBattle();
        var drop = World.EmptyDrops.First();
        drop.Transform.Position = Me.HeadPosition + new Vector3(5, 0, 0);
        drop.StartAttract(Me, Me.Transform);
        // At sixty frames a second a quarter second is 15 frames, so the line is looked at one
        // frame before and one after.
        Step(14);
        Assert.Equal(Drop.ELineState.Fetch, drop.LineState);
        Step(2);
        Assert.Equal(Drop.ELineState.Pull, drop.LineState);
        int score = Me.TotalScore;
        StepSeconds(0.3f);
        Assert.Equal(score + 1, Me.TotalScore);
    }

    [Fact]
    public void The_head_follows_the_drag_through_the_cells_that_trail_on_that_side()
    {
        Battle(4);
        var pointer = new Pointer(this);
        var anchor = new Vector2(360, 1000);
        var from = Me.HeadPosition;
        pointer.Down(anchor);
        // Pixels count downward, so a drag of -60 in y is upward and must raise the head's world
        // Y.
        pointer.Move(anchor + new Vector2(-60, -60));
        pointer.Wait(60);
        var moved = Me.HeadPosition - from;
        Assert.True(moved.X < -1 && moved.Y > 1, $"the head went {moved} from {from}, dragged left and up");
    }
}
