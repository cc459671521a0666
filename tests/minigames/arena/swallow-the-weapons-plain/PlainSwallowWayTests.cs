namespace Krin.MiniGames.Arena.Tests;

/// <summary>The way over the plain field stays in view too.</summary>
public sealed class PlainSwallowWayTests : PlainSwallowGameTest
{
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void Steering_by_the_screen_alone_finds_the_way_on_and_outswallows_the_boss(int level) =>
        ShouldFindTheWayOnByTheScreenAlone(level);
}
