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

    /// <summary>Driven on past the weapons, the hole stops at the field's edge instead of leaving for bare ground.</summary>
    [Theory]
    [InlineData(-60, 0)]
    [InlineData(60, 0)]
    [InlineData(0, 60)]
    [InlineData(0, -60)]
    public void The_hole_stays_on_the_field(float x, float y)
    {
        HoldTheStick(new Vector2(x, y), 10);
        var level = Registry.levelManager!;
        var at = Registry.blackHole!.Transform.Position;
        Assert.NotEqual(level.fieldLow, level.fieldHigh);
        Assert.InRange(at.X, level.fieldLow.X, level.fieldHigh.X);
        Assert.InRange(at.Z, level.fieldLow.Y, level.fieldHigh.Y);
        Assert.True(
            Pickups.Any(item =>
                item.Owner.IsActive && Vector2.Distance(new(item.Position.X, item.Position.Z), new(at.X, at.Z)) < 0.5f
            ),
            $"no weapon lies within half a unit of the hole at {at}"
        );
    }
}
