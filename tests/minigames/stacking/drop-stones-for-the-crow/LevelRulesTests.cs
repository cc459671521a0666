/*
 * Checks the numbers a level starts from and the texts shown during it by calling the static
 * tables and functions directly, without starting a level. The draw tests pass a lambda in place
 * of the random source, so each draw has one known answer, and they follow the index that
 * MaterialDraw.Next moves by reference. The other tests compare a table or a single result with
 * fixed values.
 */
using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>The level table, the draw of materials, the labels and the clock.</summary>
public sealed class LevelRulesTests
{
    [Fact]
    public void The_table_has_fifty_four_levels_numbered_in_order()
    {
        Assert.Equal(54, LevelData.dataList.Count);
        Assert.Equal(Enumerable.Range(1, 54), LevelData.dataList.Select(level => level.levelID));
        Assert.Equal(54, LevelData.playdataList.Count);
        Assert.Equal(8, LevelData.numbers.Count);
        // Only the sequences from the sixth on must hold 30 entries; the first five are not
        // measured.
        Assert.All(LevelData.playdataList.Skip(5), sequence => Assert.Equal(30, sequence.Length));
    }

    [Fact]
    public void Level_one_draws_screws_with_its_counts_then_random_ones()
    {
        int index = 0;
        var draws = Enumerable
            .Range(0, 10)
            .Select(_ => MaterialDraw.Next(1, LevelData.SequenceOf(1), LevelData.CountsOf(1), ref index, (_, _) => 5))
            .ToArray();
        Assert.All(draws, draw => Assert.Equal(MaterialKind.Screw, (int)draw.X));
        Assert.Equal([1, 1, 1, 2, 1, 1, 1, 1, 1, 1], draws.Select(draw => (int)draw.Y));
        // Ten draws leave the index at 8, so it stops at the end of the sequence instead of
        // running on or wrapping round.
        Assert.Equal(8, index);
    }

    [Fact]
    public void After_its_sequence_a_level_draws_kinds_from_the_sequence_at_random()
    {
        var sequence = LevelData.SequenceOf(50);
        int index = sequence.Length;
        // The lambda tells the two random questions apart by their upper bound: 6 asks for the
        // count and gets 3, any other gets the last position and so the kind sequence[^1].
        var draw = MaterialDraw.Next(50, sequence, null, ref index, (low, high) => high == 6 ? 3 : sequence.Length - 1);
        Assert.Equal((sequence[^1], 3f, sequence.Length), ((int)draw.X, draw.Y, index));
    }

    /// <summary>
    /// Type 14 has no layout of its own here, so the current one, 4, stays.
    /// </summary>
    [Theory]
    [InlineData(0, VesselLayouts.OneBottle)]
    [InlineData(12, VesselLayouts.OneBottle)]
    [InlineData(13, VesselLayouts.TwoBottles)]
    [InlineData(7, VesselLayouts.TwoVessels)]
    [InlineData(8, VesselLayouts.LinkedBottles)]
    [InlineData(9, VesselLayouts.SharedPlayerB)]
    [InlineData(10, VesselLayouts.SharedPlayerA)]
    [InlineData(14, 4)]
    public void A_level_type_picks_its_vessel_layout(int type, int layout) =>
        Assert.Equal(layout, VesselLayouts.LayoutOf(type, current: 4));

    /// <summary>
    /// The label counts in 0.8 of a level and cuts fractions off below the brim: 45.9 gives 36.72,
    /// shown as 36. A capacity of 46 gives 36.8, shown as 37, and a full vessel must show that same
    /// 37. Fill beyond the capacity is capped, so 120 of 100 reads 80.
    /// </summary>
    [Theory]
    [InlineData(55f, 100f, false, "<color=#00FF15>44</color>/80")]
    [InlineData(120f, 100f, true, "<color=#FF0000>80</color>/80")]
    [InlineData(93f, 100f, false, "<color=#00FF15>74</color>/80")]
    [InlineData(45.9f, 46f, false, "<color=#00FF15>36</color>/37")]
    [InlineData(46f, 46f, false, "<color=#00FF15>37</color>/37")]
    public void A_fill_label_counts_in_its_own_unit(float fill, float capacity, bool red, string text) =>
        Assert.Equal(text, UIControls.FillText(fill, capacity, red));

    [Theory]
    [InlineData(3, 0, "03:00")]
    [InlineData(2, 59, "02:59")]
    [InlineData(2, 5, "02:05")]
    [InlineData(0, 10, "00:10")]
    [InlineData(0, 9, "00:09")]
    public void The_clock_shows_two_digits_each(int minutes, int seconds, string text) =>
        Assert.Equal(text, TimeScr.Format(minutes, seconds));

    [Fact]
    public void A_narrow_screen_gets_the_least_background() => Assert.Equal(new Vector2(749, 1624), BgScr.SizeFor(720));
}
