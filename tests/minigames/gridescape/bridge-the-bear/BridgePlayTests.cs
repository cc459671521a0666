using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class BridgePlayTests : PlayTest
{
    private const string Game = "bridge-the-bear";

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BridgePlayer(Pointer));
}
