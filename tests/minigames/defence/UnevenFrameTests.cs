using Krin.MiniGames.Defence.Tests.DefendTheLanes;
using Krin.MiniGames.Defence.Tests.SteerTheWorm;
using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests;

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
                { "defend-the-lanes", 1 },
                { "defend-the-lanes", 5 },
                { "defend-the-lanes", 10 },
                { "steer-the-worm", 1 },
                { "steer-the-worm", 10 },
                { "steer-the-worm", 20 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "defend-the-lanes" => () => new LanesPlayer(Pointer, () => IsDecided).Win(),
            "steer-the-worm" => () => new WormPlayer(Pointer).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
