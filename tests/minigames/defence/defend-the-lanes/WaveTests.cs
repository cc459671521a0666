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

    private static float Price(EnemyType kind) => Prices.GetValueOrDefault(kind);

    [Fact]
    public void A_share_is_spent_on_allowed_kinds_until_none_is_affordable()
    {
        var bought = ZovoDeruzirEnemySpawnMgr.Buy(7.5f, [EnemyType.Melee, EnemyType.Advance], Price, new Random(3));

        float spent = bought.Sum(Price);
        Assert.InRange(spent, 7, 7.5f);
        Assert.All(bought, kind => Assert.Contains(kind, new[] { EnemyType.Melee, EnemyType.Advance }));
    }

    [Theory]
    [InlineData(EnemyType.Bomber)]
    [InlineData(EnemyType.None)]
    public void Kinds_that_cost_nothing_or_have_no_row_end_the_wave_instead_of_looping(EnemyType free)
    {
        Assert.Empty(ZovoDeruzirEnemySpawnMgr.Buy(5, [free], Price, new Random(1)));
        Assert.Equal(5, ZovoDeruzirEnemySpawnMgr.Buy(5, [free, EnemyType.Melee], Price, new Random(1)).Count);
    }
}
