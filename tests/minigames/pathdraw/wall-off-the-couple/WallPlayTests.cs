using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>The player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WallPlayTests : PlayTest
{
    private const string Game = "wall-off-the-couple";

    [Theory]
    [InlineData(1, true)]
    [InlineData(48, true)]
    [InlineData(96, true)]
    [InlineData(4, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WallPlayer(Pointer, level, () => IsDecided));
}
