using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// Through the launcher, the player wins the first, a middle and the last arena and loses the fifth by keeping away
/// from everything until a rival has outgrown it, then steering into that one; each recording replays to its result, and the first arena forgives a slower hand.
/// </summary>
public sealed class BlobPlayTests : PlayTest
{
    private const string Game = "eat-the-smaller-blobs";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(5, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BlobPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new BlobPlayer(Pointer, () => IsDecided));
}
