/*
 * Checks on a lone energy manager, with no level running, that awards stop at the limit and
 * deductions at zero, in both the property and the data behind it.
 */
using Krin.Testing;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class EnergyTests : EngineTest
{
    private readonly DataMgr energy;

    public EnergyTests() => energy = (DataMgr)new SceneObject("Energy").AddComponent(typeof(DataMgr));

    [Theory]
    [InlineData(8, true, 5, 10)]
    [InlineData(10, true, 3, 10)]
    [InlineData(5, false, 3, 2)]
    [InlineData(5, false, 7, 0)]
    public void Energy_stays_between_zero_and_the_limit(int start, bool add, int value, int expected)
    {
        energy.Init(new InitUnitDataSob { energy = start, energyLimit = 10 });

        energy.SettlementEnergy(add, value);

        Assert.Equal(expected, energy.Energy);
        Assert.Equal(expected, energy.data.energy);
        // Only an overdraft is logged: 5 less 7 is, while 10 plus 3 is capped silently.
        Assert.Equal(
            start - value < 0 && !add,
            Logged.Any(entry => entry.Message == "Deduct energy large then current!")
        );
    }
}
