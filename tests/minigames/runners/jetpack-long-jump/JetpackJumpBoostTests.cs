/*
 * Drives hosted runs of the game and reads the runner's fuel, flames and notices between frames.
 * Each test opens level 3, lets a scripted player run until the jet is active, then takes over,
 * holding the pointer or leaving it alone. The two tests that depend on fuel or on the loss text
 * install a stored record first, so that the level opens with known upgrades.
 */
using JetpackJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The jet's flames, and the boost that lasts as long as the jetpack's level gives it fuel.</summary>
public sealed class JetpackJumpBoostTests : HostedGameTest<JetpackJumpEnter>
{
    private static readonly Vector2 Screen = new(360, 760);

    /// <summary>
    /// Level 1 should burn for 0.55 s, about 33 frames, and level 24 for 1.7 s, about 102.
    /// </summary>
    [Theory]
    [InlineData(1, 0.55f)]
    [InlineData(24, 1.7f)]
    public void A_held_boost_burns_the_fuel_that_the_jetpack_level_gives_and_then_stops_by_itself(
        int jetLevel,
        float seconds
    )
    {
        // With two dollar signs only the doubled braces interpolate, so the single ones stay as
        // JSON.
        var store =
            $$"""{"JetpackJump_money":0,"JetpackJump_jumpLevel":1,"JetpackJump_jetLevel":{{jetLevel}},"JetpackJump_level":2}""";
        // Writes are acknowledged but dropped, and a read of any key gets this same record.
        Entry.SetupNetAPI((_, _, answer) => answer("0"), (_, answer) => answer(store));
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var pointer = new Pointer(this);
        // The script also waits for the fuel display, and hands over in mid-flight rather than at
        // a verdict.
        new JetpackJumpPlayer(pointer, () => runner.jetObj!.IsActive && runner.uIManager!.Fuel!.IsActive).Win();

        pointer.Down(Screen);
        int frames = 1;
        // originPushCapacity is the value that drains, while pushCapacity keeps the full amount.
        // The frame cap ends the loop if the fuel never runs out, and the range check below then
        // fails.
        while (runner.originPushCapacity > 0 && frames < MaxBoostFrames)
        {
            pointer.Wait(1);
            frames++;
        }
        pointer.Wait(1);

        // The window runs from one frame short to two frames over, so 0.55 s accepts roughly 32 to
        // 35 frames.
        Assert.InRange(frames / FramesASecond, seconds - FrameSeconds, seconds + 2 * FrameSeconds);
        Assert.True(runner.uIManager!.FuelNull!.Owner.IsActive);
        Assert.False(runner.isPush);
        Assert.DoesNotContain(runner.jetParticle, flame => flame!.IsEmitting);

        // The notice goes with the flight: the runner lands without it.
        pointer.Up(Screen);
        StepUntil(() => runner.nextPlayerState == JetpackJump_EplayerState.End, seconds: 20);
        Assert.False(runner.uIManager.FuelNull.Owner.IsActive);
    }

    [Fact]
    public void A_flight_that_falls_short_without_a_boost_says_to_press_and_hold_once_the_jet_fires()
    {
        const string store =
            """{"JetpackJump_money":0,"JetpackJump_jumpLevel":1,"JetpackJump_jetLevel":1,"JetpackJump_level":2}""";
        Entry.SetupNetAPI((_, _, answer) => answer("0"), (_, answer) => answer(store));
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        // Nothing presses the screen after the tap that fires the jet, as when a person told to hold keeps that tap
        // down: only a fresh press lights the boost.
        new JetpackJumpPlayer(new Pointer(this), () => runner.jetObj!.IsActive).Win();
        StepUntil(() => Verdict is not null, seconds: 30);

        Assert.False(Verdict);
        // Equal values mean that no fuel was burnt, so the loss came without any boost.
        Assert.Equal(runner.pushCapacity, runner.originPushCapacity);
        Assert.Equal(
            $"You reached {JetpackJump_Player.Cut(runner.Distance)} m of the {JetpackJumpGameManager.Ins!.Target} m goal without a boost: once the jetpack fires, press the screen again and hold it.",
            Entry.LossReason
        );
    }

    private const float FramesASecond = 60;
    private const float FrameSeconds = 1 / FramesASecond;
    /// <summary>
    /// Ten seconds, well beyond the longest expected burn of 1.7 s.
    /// </summary>
    private const int MaxBoostFrames = 600;

    [Fact]
    public void The_flames_burn_through_the_launch_until_the_climb_slows_to_their_limit_without_a_boost()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        new JetpackJumpPlayer(new Pointer(this), () => runner.jetObj!.IsActive).Win();
        var seen = new List<(float Climb, bool Burning)>();
        // The condition doubles as the recorder: it samples every frame it is asked about and
        // stops once the runner starts to fall.
        StepUntil(
            () =>
            {
                seen.Add((runner.Velocity.Y, runner.jetParticle.Any(flame => flame!.IsEmitting)));
                return runner.Velocity.Y < 0;
            },
            seconds: 10
        );
        // Frames within the margin of the limit are left out, since the flames may switch on
        // either side of it there. The checks for emptiness matter because Assert.All passes on an
        // empty list.
        var fast = seen.Where(frame => frame.Climb > runner.downVelocity + ClimbMargin).ToList();
        var slow = seen.Where(frame => frame.Climb < runner.downVelocity - ClimbMargin).ToList();
        Assert.NotEmpty(fast);
        Assert.NotEmpty(slow);
        Assert.All(fast, frame => Assert.True(frame.Burning, $"{frame.Climb}"));
        Assert.All(slow, frame => Assert.False(frame.Burning, $"{frame.Climb}"));
    }

    [Fact]
    public void A_second_boost_relights_the_flames_while_the_first_ones_still_fade()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var pointer = new Pointer(this);
        new JetpackJumpPlayer(pointer, () => runner.jetObj!.IsActive).Win();
        // Below the limit the launch flames are out, so only a boost can account for burning ones.
        StepUntil(() => runner.Velocity.Y < runner.downVelocity - ClimbMargin, seconds: 5);
        // True only when all the flames emit, so a false result needs just one of them to have
        // stopped.
        bool Burning() => runner.jetParticle.All(flame => flame!.IsEmitting);

        pointer.Press(Screen, BoostFrames);
        Assert.True(Burning());
        pointer.Up(Screen);
        pointer.Wait(2);
        Assert.False(Burning());
        pointer.Press(Screen, BoostFrames);
        Assert.True(Burning());
    }

    private const int BoostFrames = 4;

    /// <summary>What the climb changes by in a frame, around the flames' limit.</summary>
    private const float ClimbMargin = 0.5f;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
