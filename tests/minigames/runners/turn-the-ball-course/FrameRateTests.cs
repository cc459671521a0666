namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// The first course's win does not hang on the frame rate: the input of a win played at sixty frames a second, given
/// by the clock to a game that draws only twenty or thirty, wins as well.
/// </summary>
public class FrameRateTests : BallCourseGame
{
    private const int PlayedRate = 60;
    private const float MostSeconds = 60;

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    public void A_win_at_sixty_frames_a_second_wins_at_fewer(int framesASecond)
    {
        Begin(1);
        var player = new CoursePlayer(this, toWin: true);
        player.Play(() => Verdict is not null);
        Assert.True(Verdict, "the player did not win at sixty frames a second");

        Entry.Close();
        Reports.Clear();
        // The player may have kept its finger down to the end.
        Input.Feed.Release(Key.MouseLeft);
        Step();
        Begin(1);
        ReplayByTheClock(player.Lines, framesASecond);
        Assert.True(
            Verdict,
            $"lost on slot {Course.index} of {Course.platform.Count} at {framesASecond} frames a second"
        );
    }

    /// <summary>Feeds each line once as much time has passed since play began as it had when it was given.</summary>
    private void ReplayByTheClock(IReadOnlyList<InputLine> lines, int framesASecond)
    {
        var due = new Queue<InputLine>(lines);
        float? played = null;
        for (float left = MostSeconds; left > 0 && Verdict is null; left -= 1f / framesASecond)
        {
            if (played is null && Entry.State() == xq.GAME_STATE.PLAYING)
                played = 0;
            while (played is { } now && due.TryPeek(out var line) && line.Frame <= now * PlayedRate + 0.001f)
                due.Dequeue().Feed(Input.Feed);
            Runtime.Step(1f / framesASecond);
            played += 1f / framesASecond;
        }
    }
}
