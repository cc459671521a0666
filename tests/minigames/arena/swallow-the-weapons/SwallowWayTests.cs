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

    /// <summary>A player who looks twice a second and turns half a second after each look still outswallows the last boss.</summary>
    [Fact]
    public void A_player_half_a_second_late_outswallows_the_last_boss()
    {
        var (power, _) = SteerAtWhatTheScreenShows(64, framesBetweenLooks: 30, reactionFrames: 30);
        Assert.True(
            power >= Registry.LevelRow.nBossLife,
            $"swallowed {power} of the boss's {Registry.LevelRow.nBossLife}"
        );
    }
}
