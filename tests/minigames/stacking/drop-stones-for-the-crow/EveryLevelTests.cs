using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// The levels that a careful player wins by play through the pointer alone, from an empty store and seed 1. Left out
/// are 51, where the rival's tube starts clean and only a drained base could bring poison into it, and 50, where the
/// rival takes the level's one sponge before the player can, and the rival's stones lift the player's poisoned tube to
/// its rim.
/// </summary>
public sealed class EveryLevelTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    private static readonly int[] NotWon = [50, 51];

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 54).Except(NotWon)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_careful_player_wins_the_level(int level)
    {
        StartPlaying(Game, level);
        new CrowPlayer(Pointer, () => IsDecided).Win();
        Assert.True(Seat.Verdict?.Won, $"level {level} ends in {Seat.Verdict?.ToString() ?? "no verdict"}");
    }
}
