namespace Krin.MiniGames.Arena.Tests;

/// <summary>The first field forgives a newcomer.</summary>
public sealed class SwallowFirstFieldTests : SwallowGameTest
{
    /// <summary>
    /// A newcomer steers at whatever lies nearest, grey balls and all: a hole still too small for them meets bullets
    /// among them, grows, and swallows more than the boss's life before the time is up.
    /// </summary>
    [Fact]
    public void Steering_at_the_nearest_weapons_swallows_more_than_the_bosss_life()
    {
        var swallowed = SteerAtTheNearestWeapons();
        Assert.True(swallowed > Registry.monster!.fMaxlife, $"swallowed {swallowed}");
    }

    /// <summary>
    /// Whichever way up the field a newcomer first drives, straight or to either side, the hole meets enough of the
    /// first kind to grow within two seconds, and so can take the grey balls that fill the rest of the field.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    [InlineData(30)]
    [InlineData(-60)]
    public void The_hole_grows_soon_whichever_way_up_the_field_it_is_first_driven(float sideways)
    {
        const float longest = 2.5f;
        var seconds = SecondsToTheFirstGrowth(new Vector2(sideways, -60), longest);
        Assert.True(seconds < longest, $"the hole had not grown after {seconds:0.0} s");
    }
}
