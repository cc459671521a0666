/*
 * Checks the level table and the fields planned from it by calling the code directly, with no game
 * running. Level n is read at index n - 1. The field tests plan from a row and its level's seed,
 * then weigh the summed weapon values against the boss's life.
 */
using Krin.Content.Holes;
using Krin.MiniGames.Arena.Holes;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The level table, the timer's text, the colour texts and the fields laid for every level.</summary>
public sealed class HoleTableTests
{
    [Theory]
    [InlineData(1, 25, 1, 150, 2, 2, 0)]
    [InlineData(31, 35, 5, 5000, 6, 7, 2)]
    [InlineData(64, 40, 2, 4000, 8, 8, 2)]
    public void Rows_hold_the_table(int level, int time, int size, int life, int kinds, int cap, int map)
    {
        var row = LevelData.datalist[level - 1];
        Assert.Equal(
            (level, time, size, life, kinds, cap, map),
            (
                row.nLevelID,
                row.nLevelTime,
                row.nLevelSize,
                row.nBossLife,
                row.nWeaponCount,
                row.nWeaponMaxlevel,
                row.nMapType
            )
        );
        // The other table's row must match in everything but the map type, where it must hold 0:
        // level 31 has 2 here, which the copy sets to 0 before the rows are compared.
        Assert.Equal(row with { nMapType = 0 }, RaveriRedu.LevelData.datalist[level - 1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    public void Levels_outside_the_table_have_no_row(int level) =>
        Assert.False(ZARezivedEdavGame.Options.HasLevel(level));

    /// <summary>
    /// Fractions are cut, not rounded, so 9.5 gives 00:09, and a time just under zero shows no
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(30.7f, "00:30")]
    [InlineData(9.5f, "00:09")]
    [InlineData(-0.2f, "00:00")]
    public void The_timer_shows_whole_seconds(float seconds, string shown) =>
        Assert.Equal(shown, HoleTimer<ZARezivedEdavGame>.Format(seconds));

    /// <summary>
    /// Each pair of hex digits is one channel over 255: 33 is 51 / 255.
    /// </summary>
    [Fact]
    public void Colour_texts_read_as_their_colours() =>
        Assert.Equal(new Color(0x08 / 255f, 0x33 / 255f, 0), "#083300".ToColor());

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, HoleTable.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_field_lists_its_kinds_ascending_and_holds_more_than_the_bosss_life(int level)
    {
        var row = LevelData.datalist[level - 1];
        var kinds = HoleFieldPlan.KindsOf(row);
        var field = HoleFieldPlan.Plan(row, HoleContent<ZARezivedEdavGame>.SeedOf(level));
        Assert.Equal(row.nWeaponCount, kinds.Length);
        // Ascending order makes kinds[0] the lowest kind, which the next check relies on.
        Assert.Equal(kinds.Order(), kinds);
        Assert.True(WeaponKinds.FallsFrom[kinds[0]] <= row.nLevelSize, "the first kind falls from the start");
        Assert.All(kinds, kind => Assert.Contains(field, pickup => pickup.Kind == kind));
        // The margin is 30 percent: a boss life of 150 needs weapons worth at least 195.
        Assert.True(field.Sum(pickup => WeaponKinds.Values[pickup.Kind]) >= row.nBossLife * 1.3f);
        Assert.All(field, pickup => Assert.True(pickup.At.Length() >= HoleFieldPlan.ClearOf(row) * 0.85f));
    }

    /// <summary>A newcomer swallows only part of the first field: its first half alone holds more than the boss's life.</summary>
    [Fact]
    public void The_first_field_beats_the_boss_from_its_first_half()
    {
        var row = LevelData.datalist[0];
        var field = HoleFieldPlan.Plan(row, HoleContent<ZARezivedEdavGame>.SeedOf(1));
        // Half is counted in list order, not by distance, and an odd count rounds down.
        var firstHalf = field.Take(field.Count / 2).Sum(pickup => WeaponKinds.Values[pickup.Kind]);
        Assert.True(firstHalf >= row.nBossLife * 1.3f, $"the first half holds {firstHalf}");
    }
}
