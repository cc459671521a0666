using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The race as the launcher holds it paused, on the built package.</summary>
public sealed class SnowballLauncherPauseTests : PlayTest
{
    /// <summary>Below the launcher's pause panel, where a person's tap lands on its veil.</summary>
    private static readonly Vector2 OnTheVeil = new(360, 1200);

    /// <summary>
    /// The start screen holds the race until the first tap, which it hears also under the launcher's pause: the race
    /// stands until the launcher resumes it, and then runs rather than freezing.
    /// </summary>
    [Fact]
    public void ATapUnderThePauseEndsTheStartScreenAndTheRaceRunsOnceResumed()
    {
        StartPlaying("roll-the-snowball", 1);
        Step(5);
        Assert.Equal(0f, Time.Scale);

        Seat.Pause();
        Pointer.Tap(OnTheVeil);
        Step(3);
        Assert.Equal((true, 0f), (Seat.IsPaused, Time.Scale));

        Seat.Resume();
        Step();
        Assert.Equal((GAME_STATE.PLAYING, 1f), (Seat.State, Time.Scale));
    }
}
