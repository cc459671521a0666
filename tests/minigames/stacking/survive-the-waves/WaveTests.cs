/*
 * Checks how enemy waves are described, sized and released, and how often enemies fire. The tests
 * on the field open level 2 and take the first skill offer, because waves run only between two
 * choices. They then count or clear the enemies through the helpers of the base class. The size
 * table and the pick order come from static methods and are read without a level.
 */
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Waves: the enemy lists, the mini-waves that they enter in, and the enemies' firing intervals.</summary>
public sealed class WaveTests : WavesGame
{
    /// <summary>
    /// Each group is an id and a count, so "1,3|2,2" gives three rows of enemy 1, then two of enemy
    /// 2. One bad group empties the whole list, even when the group before it is sound.
    /// </summary>
    [Theory]
    [InlineData("1,3|2,2", new[] { 1, 1, 1, 2, 2 })]
    [InlineData("", new int[0])]
    [InlineData("1,3|2", new int[0])]
    [InlineData("1,3|9,2", new int[0])]
    public void An_enemy_list_gives_its_groups_in_order_and_a_malformed_one_gives_nothing(string list, int[] ids)
    {
        Open(2);
        Assert.Equal(ids, Level.Passage.GetEnemyData(list).Select(row => int.Parse(row.ID)));
    }

    [Fact]
    public void Mini_waves_grow_as_the_table_says_and_keep_its_last_size_past_its_end()
    {
        Assert.Equal([1, 2, 4, 6, 8, 10, 12, 14, 14, 14], Enumerable.Range(0, 10).Select(MiniWaves.MiniWaveSize));
    }

    [Fact]
    public void A_wave_of_forty_three_enters_in_seven_mini_waves()
    {
        Open(2);
        ChooseFirst();
        // The sizes 1+2+4+6+8+10+12 add up to 43, so the seventh call drains the pool exactly. The
        // loop ends only because GeneratePartWave takes what it places out of the pool.
        var pool = Enumerable.Repeat(Level.Files.Enemies[1], 43).ToList();
        var sizes = new List<int>();
        for (int count = 0; pool.Count > 0; count++)
        {
            int before = Level.Enemies.Count;
            Level.MiniWaves.GeneratePartWave(pool, MiniWaves.MiniWaveSize(count));
            sizes.Add(Level.Enemies.Count - before);
        }
        Assert.Equal([1, 2, 4, 6, 8, 10, 12], sizes);
    }

    /// <summary>
    /// Equal arguments must give the same order. Sorting proves that each index from 0 to 11 comes
    /// once, and the last check rules out the plain ascending order.
    /// </summary>
    [Fact]
    public void Pools_of_one_size_pick_by_one_permutation()
    {
        var first = MiniWaves.GenerateNoRepeatingNumbers(0, 0, 12);
        Assert.Equal(first, MiniWaves.GenerateNoRepeatingNumbers(0, 0, 12));
        Assert.Equal(Enumerable.Range(0, 12), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 12), first);
    }

    /// <summary>
    /// Reversed bounds ("3,2") and a missing bound ("2") both fall back to exactly 10, hence the
    /// equal limits.
    /// </summary>
    [Theory]
    [InlineData("2,2", 2f, 2f)]
    [InlineData("1,3", 1f, 3f)]
    [InlineData("3,2", 10f, 10f)]
    [InlineData("2", 10f, 10f)]
    public void An_enemy_fires_between_its_bounds_or_every_ten_seconds_when_they_are_wrong(
        string bounds,
        float low,
        float high
    )
    {
        Open(2);
        Assert.InRange(Enemy.DrawInterval(bounds), low, high);
    }

    [Fact]
    public void A_wave_comes_in_growing_mini_waves_at_once_when_the_field_clears_and_ends_with_the_last_enemy()
    {
        Open(2);
        ChooseFirst();
        var sizes = new List<int>();
        // The cap of five ends the loop if the choice never opens. Four enemies enter as 1, 2 and
        // then the 1 left over, though the third size allows 4.
        while (!ChoiceShows && sizes.Count < 5)
        {
            sizes.Add(Level.Enemies.Count(enemy => enemy.Owner.IsActiveInTree));
            KillAll();
            Step(2);
        }
        Assert.Equal([1, 2, 1], sizes);
        Assert.Equal(1, Level.Passage.Current);
    }

    [Fact]
    public void Enemies_that_enter_in_long_frames_still_come_to_rest_two_to_four_units_below_where_they_appeared()
    {
        Open(2);
        ChooseFirst();
        float appeared = Level.enemyRoot!.Position.Y;
        var rests = new List<float>();
        // Frames as long as the engine lets them be, as a busy machine gives them, through the first wave.
        for (int frame = 0; frame < 60 && !ChoiceShows; frame++)
        {
            Runtime.Step(1f / 3);
            // A resting enemy is added again each frame, so one that drifts on after arriving is
            // caught too.
            rests.AddRange(
                Level
                    .Enemies.Where(enemy => enemy.Owner.IsActiveInTree && enemy._isArriveTarget)
                    .Select(enemy => enemy.Transform.Position.Y)
            );
        }
        Assert.NotEmpty(rests);
        // The 0.06 at either end is tolerance around the two to four units.
        Assert.All(rests, y => Assert.InRange(y, appeared - 4.06f, appeared - 1.94f));
    }
}
