namespace Krin.MiniGames.Runners.Tests;

public class PlayTests : BallCourseGame
{
    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin("turn-the-ball-course", () => new CoursePlayer(this, true));

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(10, true)]
    [InlineData(1, false)]
    public void A_player_who_only_drags_gets_the_result_it_plays_for(int level, bool toWin) =>
        PlayAndReplay(
            "turn-the-ball-course",
            level,
            toWin,
            () => new CoursePlayer(this, toWin),
            player =>
                $"ended on slot {Course.index} of {Course.platform.Count} with {Stack.GetNum()} balls after {player.Lines.Count} moves"
        );
}
