using Krin.Content.Marbles;

namespace Krin.MiniGames.Marbles.Tests;

/// <summary>
/// The levels as a person meets them, who taps a while after looking and a little off the ball meant: the first
/// forgives a slow hand, the last still yields to a quick one, and the time to spare shrinks along the way.
/// </summary>
public class LateReactionTests
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8];

    private static LevelData Level(int number) => Levels.All[number - 1];

    private static IEnumerable<(MarbleBoard Board, float Spare)> Plays(int level, float late, float miss) =>
        Seeds.Select(seed =>
        {
            var board = LatePlayer.Play(Level(level), late, seed, miss, out float spare);
            return (board, spare);
        });

    [Fact]
    public void A_person_who_takes_three_seconds_over_each_shot_loses_no_ball_on_the_first_level()
    {
        var plays = Plays(1, late: 3f, miss: 0.2f).ToList();
        Assert.All(plays, play => Assert.Equal((true, 0), (play.Board.IsWon, play.Board.Fallen)));
    }

    [Fact]
    public void A_quick_careful_person_wins_the_last_level_every_time()
    {
        var plays = Plays(10, late: 0.4f, miss: 0.12f).ToList();
        Assert.All(plays, play => Assert.True(play.Board.IsWon, $"fallen {play.Board.Fallen}"));
    }

    [Fact]
    public void A_person_a_little_late_has_less_time_to_spare_on_a_middle_level_than_the_first_and_less_on_the_last()
    {
        float[] spare =
        [
            .. new[] { 1, 5, 10 }.Select(level => Plays(level, late: 0.8f, miss: 0.12f).Min(play => play.Spare)),
        ];
        Assert.True(spare[0] > spare[1] && spare[1] > spare[2], $"least seconds to spare: {string.Join(", ", spare)}");
    }
}
