using Krin.MiniGames.Arena.Holes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The first field forgives a newcomer.</summary>
public sealed class PlainSwallowFirstFieldTests : PlainSwallowGameTest
{
    private static readonly Vector2 StickAt = new(360, 1000);

    /// <summary>
    /// A newcomer holds the stick and drives up and from side to side over the field without aiming at any weapon;
    /// by the time the clock runs out the hole has swallowed more than the boss's life.
    /// </summary>
    [Fact]
    public void A_plain_zigzag_over_the_first_field_swallows_more_than_the_bosss_life()
    {
        OpenStarted(1);
        var finger = new Pointer(this);
        finger.Tap(Pointer.PixelOf((LayoutRect)Registry.canvasmanager!.Guide!.Find("Start")!));
        finger.Wait(30);
        finger.Down(StickAt);
        (float X, float Y, float Seconds)[] route =
        [
            (0, -70, 0.9f),
            (70, 0, 3.2f),
            (0, -70, 1),
            (-70, 0, 6.4f),
            (0, -70, 1),
            (70, 0, 6.4f),
            (0, -70, 1),
            (-70, 0, 6),
        ];
        foreach (var (x, y, seconds) in route)
            for (var frame = 0; frame < seconds * 60 && Registry.countDown!.fcountime > 0; frame++)
                finger.Move(StickAt + new Vector2(x, y));
        finger.Up(StickAt);
        StepUntil(() => Registry.countDown!.fcountime <= 0);
        Assert.True(
            Registry.getScore!.fprogress > HoleRegistry<RaveriRedu.RaveriReduGame>.Row.nBossLife,
            $"swallowed {Registry.getScore.fprogress}"
        );
    }

    /// <summary>A newcomer steers at whatever lies nearest, and a hole too small for the grey balls still grows on.</summary>
    [Fact]
    public void Steering_at_the_nearest_weapons_swallows_more_than_the_bosss_life()
    {
        var swallowed = SteerAtTheNearestWeapons();
        Assert.True(swallowed > HoleRegistry<RaveriRedu.RaveriReduGame>.Row.nBossLife, $"swallowed {swallowed}");
    }
}
