using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>The test player shoots down the giants of the first, a middle and the last level and looks away in one.</summary>
public sealed class SnipePlayTests : PlayTest
{
    private const string Game = "snipe-the-giant";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SniperPlayer(Pointer));
}
