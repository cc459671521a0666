using Krin.MiniGames.Arena.Holes;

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

    /// <summary>
    /// The time stops the hole where it stands, here under a grenade too big for it: the too-big hint goes with the
    /// swallowing, and stands neither over the time-up banner nor over the boss stage after it.
    /// </summary>
    [Fact]
    public void The_too_big_hint_goes_when_the_time_is_up_under_a_weapon_too_big()
    {
        OpenStarted(5);
        var hud = Registry.canvasmanager!;
        var hint = hud.tooBig!;
        var grenade = Pickups.First(item => item.Owner.Tag == "tag5");
        Registry.playerMove!.fSizeLevel = 7;
        MoveHoleTo(grenade.Position);
        StepUntil(() => hint.Showing, seconds: 1);

        Registry.playerMove.StartMove = true;
        Registry.countDown!.fcountime = 0.05f;
        StepUntil(() => hud.TimeUp!.Owner.IsActiveInTree, seconds: 2);
        Step(2);
        Assert.False(hint.Showing, "the too-big hint stands over the time-up banner");
        StepSeconds(HoleTooBigHint.ShownSeconds + 1);
        Assert.True(grenade.Owner.GetComponent<Body>()!.IsKinematic, "the grenade fell, and the case is not made");
        Assert.False(hint.Showing, "the too-big hint comes back after the time is up");
    }
}
