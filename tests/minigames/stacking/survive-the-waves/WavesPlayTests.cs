using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WavesPlayTests : PlayTest
{
    private const string Game = "survive-the-waves";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WavesPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new WavesPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-late", $"{Game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
