using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Through the launcher, the player leans both twin mazes to the bucket on the first, a middle and the last level,
/// and leans the wrong way at a fork to lose; each recording replays to its result, and the first level forgives a
/// slower hand.
/// </summary>
public sealed class MazePlayTests : PlayTest
{
    [Theory]
    [InlineData("turn-the-maze-to-multiply", 1, true)]
    [InlineData("turn-the-maze-to-multiply", 6, true)]
    [InlineData("turn-the-maze-to-multiply", 12, true)]
    [InlineData("turn-the-maze-to-multiply", 2, false)]
    [InlineData("turn-the-maze-to-escape", 1, true)]
    [InlineData("turn-the-maze-to-escape", 6, true)]
    [InlineData("turn-the-maze-to-escape", 12, true)]
    [InlineData("turn-the-maze-to-escape", 2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(string game, int level, bool wins) =>
        PlayAndReplay(game, level, wins, () => new MazePlayer(Pointer, () => IsDecided));

    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_first_level_forgives_a_slower_hand(string game)
    {
        StartPlaying(game, 1);
        new MazePlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{game}-1-late", $"{game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, game, 1, won: true);
    }
}
