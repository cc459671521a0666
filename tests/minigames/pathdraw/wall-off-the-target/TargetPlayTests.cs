using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheTarget;

/// <summary>The player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class TargetPlayTests : PlayTest
{
    private const string Game = "wall-off-the-target";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new TargetPlayer(Pointer, level, () => IsDecided));
}
