namespace Krin.MiniGames.Arena.Tests;

/// <summary>Swallowing through the plain game's opening.</summary>
public sealed class PlainSwallowRulesTests : PlainSwallowGameTest
{
    /// <summary>Parked under weapons, at the first level's first growth and at the start of level 32.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(32, 0)]
    public void Weapons_alone_or_lying_in_one_another_fall_in(int level, int growthSteps) =>
        ShouldSwallowWhatItIsParkedUnder(level, growthSteps);
}
