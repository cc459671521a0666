namespace Krin.MiniGames.Arena.Tests;

/// <summary>The way over the field stays in view, so that a player who steers by the screen finds enough to win.</summary>
public sealed class SwallowWayTests : SwallowGameTest
{
    /// <summary>The boss may win whatever the hole swallowed, when a throw misses; a player needs a little more.</summary>
    private const float Margin = 1.15f;

    /// <summary>
    /// A player who looks, turns and drives on at a person's pace, steering only at what the screen shows, always
    /// sees something to swallow until the hole holds the boss's life, and ends with more than that.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    public void Steering_by_the_screen_alone_finds_the_way_on_and_outswallows_the_boss(int level)
    {
        var (power, blind) = SteerAtWhatTheScreenShows(level);
        var life = Registry.LevelRow.nBossLife;
        Assert.True(blind <= 1, $"{blind} looks found nothing to swallow, with {power} of {life} swallowed");
        Assert.True(power > life * Margin, $"swallowed {power} of the boss's {life}");
    }
}
