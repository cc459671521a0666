using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>
/// Through the launcher, the player melts the slabs onto the enemies of the first, a middle and the last level, and
/// a slab melted onto a hostage loses; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class MeltPlayTests : PlayTest
{
    private const string Game = "melt-shapes-onto-the-foes";

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, true)]
    [InlineData(64, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new MeltPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new MeltPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-late", $"{Game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }
}
