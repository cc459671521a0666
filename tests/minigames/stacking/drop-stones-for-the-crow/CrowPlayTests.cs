using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>Through the launcher the player wins the first, a middle and the last level and loses the first; each recording replays.</summary>
public sealed class CrowPlayTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    [Theory]
    [InlineData(1, true)]
    [InlineData(27, true)]
    [InlineData(54, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CrowPlayer(Pointer, () => IsDecided));
}
