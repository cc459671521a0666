using Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "carry-bricks-to-the-tower", 1 },
                { "carry-bricks-to-the-tower", 6 },
                { "carry-bricks-to-the-tower", 12 },
                { "drop-stones-for-the-crow", 1 },
                { "drop-stones-for-the-crow", 27 },
                { "drop-stones-for-the-crow", 50 },
                { "survive-the-waves", 1 },
                { "survive-the-waves", 6 },
                { "survive-the-waves", 12 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "carry-bricks-to-the-tower" => () => new BrickPlayer(Pointer, () => IsDecided).Win(),
            "drop-stones-for-the-crow" => () => new CrowPlayer(Pointer, () => IsDecided).Win(),
            "survive-the-waves" => () => new WavesPlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
