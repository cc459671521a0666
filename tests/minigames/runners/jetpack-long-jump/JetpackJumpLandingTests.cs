/*
 * Plays a level up to a chosen moment, then checks how the runner lands, slides, falls or rolls
 * and how the result is reached. The stop condition given to JetpackJumpPlayer picks that moment:
 * Win and Lose only choose whether the player jumps, and return once the condition holds. After
 * that no more taps come, and the test steps the frames itself to see what the game does alone.
 */
using JetpackJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The runner lands on the runway, slides to a standstill there, and only then is judged, where it stands.</summary>
public sealed class JetpackJumpLandingTests : HostedGameTest<JetpackJumpEnter>
{
    private const float LeastSlide = 3;

    /// <summary>What the contacts may still settle a resting runner by.</summary>
    private const float Still = 0.01f;

    [Fact]
    public void The_landing_slides_to_a_standstill_and_the_verdict_judges_the_distance_where_the_runner_stopped()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        // The next state turns to End before the runner is done, so the player stops here with the
        // slide still ahead.
        new JetpackJumpPlayer(new Pointer(this), () => runner.nextPlayerState == JetpackJump_EplayerState.End).Win();
        float landedAt = runner.Transform.Position.X;
        Assert.False(runner.IsDone);

        StepUntil(() => runner.IsDone, seconds: 10);
        Assert.Equal(Vector3.Zero, runner.Velocity);
        // The run heads towards falling X, so the slide is the start minus the end: from -80 to
        // -86 gives 6.
        Assert.True(landedAt - runner.Transform.Position.X > LeastSlide, $"{landedAt} -> {runner.Transform.Position}");
        var rest = runner.Transform.Position;
        float distance = runner.Distance;

        StepUntil(() => Verdict is not null, seconds: 5);
        var moved = runner.Transform.Position - rest;
        // Height is left out, so only drift over the ground counts as moving after the rest.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < Still, $"{rest} -> {runner.Transform.Position}");
        // The expected verdict is worked out from the distance at rest, so the check holds for a
        // win and a loss alike; reaching the target exactly wins.
        Assert.Equal(distance >= JetpackJumpGameManager.Ins!.Target, Verdict);
    }

    /// <summary>The fuel gauge of the flight, and its notice, leave the screen to the result panel, won or lost.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(24, false)]
    public void The_fuel_gauge_goes_when_the_result_shows(int level, bool wins)
    {
        Open(level);
        var ui = JetpackJumpGameManager.Ins!._Player!.uIManager!;
        bool gaugeShown = false;
        new JetpackJumpPlayer(
            new Pointer(this),
            () =>
            {
                // Remembers that the gauge was up at some point, without which its absence at the
                // end would prove nothing.
                gaugeShown |= ui.Fuel?.IsActive == true;
                return Verdict is not null;
            }
        ).Win();
        Assert.Equal(wins, Verdict);
        Assert.True(gaugeShown);
        // Assert.False rejects null as well, so a missing gauge fails too.
        Assert.False(ui.Fuel?.IsActive, "the fuel gauge stays over the result panel");
        Assert.False(ui.FuelNull?.Owner.IsActive, "the out-of-fuel notice stays over the result panel");
    }

    [Fact]
    public void A_hop_lands_back_into_the_run_and_the_runner_keeps_running_on_the_ground()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        new JetpackJumpPlayer(
            new Pointer(this),
            () => runner.nextPlayerState == JetpackJump_EplayerState.TwoJump
        ).Win();
        // The first hop has just been tapped; waiting for its pose first keeps the next wait from
        // passing before take-off.
        StepUntil(() => runner.Pose == "jump", seconds: 1);

        StepUntil(() => runner.Pose != "jump", seconds: 3);
        Assert.Equal("Run", runner.Pose);
        // JetpackJumpPlayer counts the time since a landing as clickTime minus 1, so a value of 1
        // or more means the hop is over.
        StepUntil(() => runner.isMove && runner.clickTime >= 1, seconds: 3);
        Step(10);
        Assert.Equal("Run", runner.Pose);
    }

    [Fact]
    public void A_runner_who_trips_ends_its_run_once_the_fall_has_played_out_and_is_judged_where_it_lies()
    {
        Open(2);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var endedEarly = new List<float>();
        bool Fallen()
        {
            var fall = runner.animator!.CurrentState;
            // An entry such as 0.6 means that the run was ended with four tenths of the fall still
            // to play.
            if (runner.IsDone && fall.Name == "Dead" && fall.NormalizedTime < 1)
                endedEarly.Add(fall.NormalizedTime);
            return runner.IsDone;
        }
        new JetpackJumpPlayer(new Pointer(this), Fallen).Lose();
        Assert.Empty(endedEarly);
        Assert.Equal("Dead", runner.Pose);
        // A normalised time of 1 is the end of the clip, so the run may end at most a tenth of its
        // length late.
        Assert.InRange(runner.animator!.CurrentState.NormalizedTime, 1, 1.1f);

        StepUntil(() => Verdict is not null, seconds: 5);
        Assert.False(Verdict);
        Assert.True(runner.Distance < JetpackJumpGameManager.Ins!.Target);
        Assert.Contains("tripped", Entry.LossReason);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0.8f)]
    public void The_roll_leaves_a_lasting_trail_once_enough_of_it_has_played(int level, float from)
    {
        Open(level);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var trail = runner.trailRenderer!;
        // The trail is polled between the player's passes, which may span several frames, so the
        // roll can be slightly past its share when this returns.
        new JetpackJumpPlayer(new Pointer(this), () => trail.Enabled).Win();

        var roll = runner.animator!.CurrentState;
        Assert.Equal("fangun", roll.Name);
        Assert.InRange(roll.NormalizedTime, from, from + TrailLate);
        Assert.Equal(TrailSeconds, trail.Lifetime);
    }

    /// <summary>How much of the roll may play between reaching the trail's share and the trail showing.</summary>
    private const float TrailLate = 0.1f;
    private const float TrailSeconds = 999;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
