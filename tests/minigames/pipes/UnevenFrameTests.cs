using Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;
using Krin.MiniGames.Pipes.Tests.TurnThePipes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests;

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
                { "screen-the-travellers", 1 },
                { "screen-the-travellers", 4 },
                { "screen-the-travellers", 8 },
                { "turn-the-old-pipes", 1 },
                { "turn-the-old-pipes", 7 },
                { "turn-the-old-pipes", 10 },
                { "turn-the-pipes", 1 },
                { "turn-the-pipes", 5 },
                { "turn-the-pipes", 10 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "screen-the-travellers" => () => new CheckpointPlayer(Pointer).Win(),
            "turn-the-old-pipes" => () => new PipePlayer(Pointer).Win(),
            "turn-the-pipes" => () => new PipePlayer(Pointer).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
