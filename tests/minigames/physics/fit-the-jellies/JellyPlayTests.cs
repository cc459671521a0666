using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>
/// Through the launcher, the player packs the jellies under the line on the first, a middle and the last level, and
/// a pile at one wall loses; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class JellyPlayTests : PlayTest
{
    private const string Game = "fit-the-jellies";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new JellyPlayer(Pointer, level, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new JellyPlayer(Pointer, 1, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-late", $"{Game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
