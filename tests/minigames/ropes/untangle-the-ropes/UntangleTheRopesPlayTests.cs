using Krin.Content.UntangleTheRopes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class UntangleTheRopesPlayTests : PlayTest
{
    private const string Game = "untangle-the-ropes";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(
            Game,
            level,
            wins,
            () => new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided)
        );

    /// <summary>Each gesture of the first level's winning play comes up to six frames later than it would.</summary>
    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new UntanglePlayer(Pointer, LevelPlans.Ropes[0], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
