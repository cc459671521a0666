/*
 * Checks how a wave's share is spent on enemy kinds, how the spawn order is chosen and how flags
 * become a list of kinds. The spending tests hand GenWaveStack the local Price lookup and a seeded
 * Random, so prices come from the table here and a run can be repeated.
 */
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class WaveTests
{
    private static readonly Dictionary<EnemyType, float> Prices = new()
    {
        [EnemyType.Melee] = 1,
        [EnemyType.Advance] = 3,
        [EnemyType.Bomber] = 0,
    };

    /// <summary>
    /// A kind with no row, such as None, costs 0 through GetValueOrDefault, just as Bomber does by
    /// its row.
    /// </summary>
    private static float Price(EnemyType kind) => Prices.GetValueOrDefault(kind);

    [Fact]
    public void A_share_is_spent_on_allowed_kinds_while_any_of_it_is_left_so_the_last_may_overspend()
    {
        var bought = ZovoDeruzirEnemySpawnMgr.GenWaveStack(
            7.5f,
            [EnemyType.Melee, EnemyType.Advance],
            Price,
            new Random(3)
        );

        float spent = bought.Sum(Price);
        // The total reaches the share, yet without the last entry it falls short: seven Melee make
        // 7, and an Advance after them makes 10.
        Assert.True(spent >= 7.5f && spent - Price(bought.Last()) < 7.5f, $"spent {spent}");
        Assert.All(bought, kind => Assert.Contains(kind, new[] { EnemyType.Melee, EnemyType.Advance }));
        // A share of 5 at 3 apiece leaves 2 after the first purchase, so a second is made and 6 is
        // spent.
        Assert.Equal(
            2,
            ZovoDeruzirEnemySpawnMgr.GenWaveStack(10 / 2f, [EnemyType.Advance], Price, new Random(1)).Count
        );
    }

    [Theory]
    [InlineData(EnemyType.Bomber)]
    [InlineData(EnemyType.None)]
    public void Kinds_that_cost_nothing_or_have_no_row_end_the_wave_instead_of_looping(EnemyType free)
    {
        // A free kind never lowers the share, so buying it would go on forever; alone it must give
        // an empty wave.
        Assert.Empty(ZovoDeruzirEnemySpawnMgr.GenWaveStack(5, [free], Price, new Random(1)));
        Assert.Equal(5, ZovoDeruzirEnemySpawnMgr.GenWaveStack(5, [free, EnemyType.Melee], Price, new Random(1)).Count);
    }

    /// <summary>
    /// Equal numbers still count as enough points; the fourth wave on three points tips the choice
    /// to Random.
    /// </summary>
    [Theory]
    [InlineData(3, 3, GenType.Sequential)]
    [InlineData(3, 4, GenType.Random)]
    public void Waves_take_the_spawn_points_in_turn_while_there_are_enough(int points, int waves, GenType expected) =>
        Assert.Equal(expected, ZovoDeruzirEnemySpawnMgr.SelectGenType(points, waves));

    [Theory]
    [InlineData(RandomEnemyTypeFlags.All, new[] { EnemyType.Advance, EnemyType.Melee, EnemyType.Bomber })]
    [InlineData(RandomEnemyTypeFlags.Bomber | RandomEnemyTypeFlags.Melee, new[] { EnemyType.Melee, EnemyType.Bomber })]
    public void The_allowed_kinds_come_in_their_drawing_order(RandomEnemyTypeFlags flags, EnemyType[] kinds) =>
        Assert.Equal(kinds, ZovoDeruzirEnemySpawnMgr.ParseFlags(flags));
}
