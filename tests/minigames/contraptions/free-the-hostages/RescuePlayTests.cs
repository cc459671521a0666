using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>The player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class RescuePlayTests : PlayTest
{
    private const string Game = "free-the-hostages";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, true)]
    [InlineData(13, true)]
    [InlineData(14, true)]
    [InlineData(15, true)]
    [InlineData(16, true)]
    [InlineData(17, true)]
    [InlineData(3, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RescuePlayer(Pointer, level));
}
