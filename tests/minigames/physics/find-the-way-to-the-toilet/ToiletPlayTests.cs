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
    };

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ToiletPlayer(Pointer, () => IsDecided, Solutions[level]));
}
