using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>A replay that plays on past its verdict still ends.</summary>
public sealed class SnowballReplayEndTests : PlayTest
{
    private static readonly Vector2 FingerAtTheEnd = new(360, 800);

    /// <summary>"Play again" opens a race that holds its clock until the first tap; the replay ends on real time.</summary>
    [Fact]
    public void A_replay_ends_after_Play_again_while_the_new_race_waits_for_a_tap()
    {
        const float LongerThanTheRunsEnd = 3;
        Play.Instance.EndsAtResult = true;
        StartPlaying("roll-the-snowball", 1);
        new SnowPlayer(this, toWin: true).Play(() => IsDecided);
        Assert.True(AwaitVerdict().Won);
        // The player's finger is still down from the play; a person lifts it before the next tap.
        Pointer.Up(FingerAtTheEnd);
        var launcher = new LauncherPlayer(this);
        StepUntil(() => launcher.Shows("result"));

        launcher.Tap("again");
        StepUntil(() => Seat.HasStarted && !IsDecided && Application.ExitCode is null);
        Assert.Equal(0f, Time.Scale);
        StepSeconds(LongerThanTheRunsEnd);
        Assert.Equal(ExitCodes.Normal, Application.ExitCode);
    }
}
