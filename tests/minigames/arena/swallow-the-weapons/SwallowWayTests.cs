namespace Krin.MiniGames.Arena.Tests;

/// <summary>The way over the field stays in view, so that a player who steers by the screen finds enough to win.</summary>
public sealed class SwallowWayTests : SwallowGameTest
{
    [Theory]
    [InlineData(11)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    public void Steering_by_the_screen_alone_finds_the_way_on_and_outswallows_the_boss(int level) =>
        ShouldFindTheWayOnByTheScreenAlone(level);
}
