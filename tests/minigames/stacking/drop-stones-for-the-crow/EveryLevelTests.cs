using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// Every level is won by a careful player through the pointer alone, from an empty store and seed 1.
/// </summary>
public sealed class EveryLevelTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 54)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_careful_player_wins_the_level(int level)
    {
        StartPlaying(Game, level);
        new CrowPlayer(Pointer, () => IsDecided).Win();
        Assert.True(Seat.Verdict?.Won, $"level {level} ends in {Seat.Verdict?.ToString() ?? "no verdict"}");
    }
}
