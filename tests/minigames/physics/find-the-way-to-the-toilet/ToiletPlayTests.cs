using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class ToiletPlayTests : PlayTest
{
    private const string Game = "find-the-way-to-the-toilet";

    /// <summary>What wins each level, by room number in the order the level lists its rooms.</summary>
    private static readonly Dictionary<int, ToiletMove[]> Solutions = new()
    {
        [1] = [ToiletMove.Start, new(4, 2)],
        [2] = [new(1, 4), ToiletMove.Start],
        [3] = [new(3, 4), ToiletMove.Start],
        [4] = [new(1, 2), ToiletMove.Start],
        [5] = [new(3, 5), ToiletMove.Start],
        [6] = [new(4, 6), ToiletMove.Start],
        [7] = [new(4, 6), ToiletMove.Start],
        [8] = [new(3, 4), ToiletMove.Start],
        [9] = [new(3, 4), ToiletMove.Start],
        [10] = [new(3, 4), ToiletMove.Start],
        [11] = [new(4, 5), ToiletMove.Start],
        [12] = [new(2, 7), new(4, 6), ToiletMove.Start],
    };

    /// <summary>Every level with its moves, and every level but the guided two without them.</summary>
    public static IEnumerable<object[]> Plays =>
        Solutions
            .Keys.Select(level => new object[] { level, true })
            .Concat(Solutions.Keys.Where(level => level > 2).Select(level => new object[] { level, false }));

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => Player(level));

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_level_is_won_by_its_moves_and_lost_without_them(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = Player(level);
        if (wins)
            player.Win();
        else
            player.Lose();
        Assert.Equal(wins, AwaitVerdict().Won);
    }

    private ToiletPlayer Player(int level) => new(Pointer, () => IsDecided, Solutions[level]);
}
