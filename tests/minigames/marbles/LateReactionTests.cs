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
            var board = LatePlayer.Play(Level(level), late, seed, miss, out float spare, out _);
            return (board, spare);
        });

    /// <summary>A beginner who looks a long while before each shot still wins the first level.</summary>
    [Fact]
    public void A_person_who_takes_eight_seconds_over_each_shot_wins_the_first_level()
    {
        var plays = Plays(1, late: 8f, miss: 0.15f).ToList();
        Assert.All(plays, play => Assert.True(play.Board.IsWon, $"fallen {play.Board.Fallen}"));
    }

    /// <summary>The middle levels ask for a steady hand, not a quick one: two and a half seconds a shot wins them mostly.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_middle_level_yields_to_a_hand_that_takes_two_and_a_half_seconds_a_shot(int level)
    {
        int won = Plays(level, late: 2.5f, miss: 0.15f).Count(play => play.Board.IsWon);
        Assert.True(won >= 5, $"won {won} of {Seeds.Length}");
    }

    /// <summary>Hard but winnable: a second and a half a shot wins the last level mostly, two and a half never.</summary>
    [Fact]
    public void The_last_level_yields_to_a_fairly_quick_hand_and_not_to_a_slow_one()
    {
        int quick = Plays(10, late: 1.5f, miss: 0.15f).Count(play => play.Board.IsWon);
        int slow = Plays(10, late: 2.5f, miss: 0.15f).Count(play => play.Board.IsWon);
        Assert.True(quick >= 6 && slow == 0, $"won {quick} of {Seeds.Length} quickly, {slow} slowly");
    }

    /// <summary>A hand that wins the first level every time is too slow for a middle one more often than not.</summary>
    [Fact]
    public void A_slow_hand_that_wins_the_first_level_loses_a_middle_one_mostly()
    {
        int first = Plays(1, late: 3f, miss: 0.15f).Count(play => play.Board.IsWon);
        int middle = Plays(5, late: 3f, miss: 0.15f).Count(play => play.Board.IsWon);
        Assert.True(first == Seeds.Length && middle <= 2, $"won the first {first} times, a middle one {middle}");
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

    /// <summary>
    /// A quick hand clears what has come out from under the gate long before the rest of the chain follows; the rest
    /// then comes out at once, so the board is not left bare with no word while the level goes on.
    /// </summary>
    [Fact]
    public void A_quick_hand_that_clears_what_it_sees_is_not_left_looking_at_a_bare_board()
    {
        const float LongestBare = 1.5f;
        var bare = Levels
            .All.Index()
            .Select(level =>
                (
                    Number: level.Index + 1,
                    Seconds: Seeds.Max(seed =>
                    {
                        LatePlayer.Play(level.Item, lateSeconds: 0.3f, seed, miss: 0, out _, out float seconds);
                        return seconds;
                    })
                )
            )
            .Where(level => level.Seconds > LongestBare);
        Assert.True(!bare.Any(), $"bare for longer than {LongestBare} s: {string.Join(", ", bare)}");
    }
}
