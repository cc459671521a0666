namespace Krin.MiniGames.Arena.Tests;

/// <summary>The way over the plain field stays in view too.</summary>
public sealed class PlainSwallowWayTests : PlainSwallowGameTest
{
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void Steering_by_the_screen_alone_finds_the_way_on_and_outswallows_the_boss(int level) =>
        ShouldFindTheWayOnByTheScreenAlone(level);

    /// <summary>
    /// The last field asks for steering, not for a quick hand: a player who looks only once a second and turns a second
    /// after each look outswallows its boss, while one who holds the stick straight up the field is left far short.
    /// </summary>
    [Fact]
    public void The_last_field_is_won_by_late_steering_and_lost_by_a_straight_drive()
    {
        var (steered, _) = SteerAtWhatTheScreenShows(64, framesBetweenLooks: 60, reactionFrames: 60);
        var life = Registry.LevelRow.nBossLife;
        Assert.True(steered >= life, $"late steering swallowed {steered} of the boss's {life}");
        SizeAfterADrive(64, new Vector2(0, -70), Registry.LevelRow.nLevelTime);
        var driven = Registry.getScore!.fprogress;
        Assert.True(driven < life / 4, $"a straight drive swallowed {driven} of the boss's {life}");
    }
}
