using Krin.MiniGames.Armies.Tests.GatherTheSwords;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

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
                { "gather-the-swords", 1 },
                { "gather-the-swords", 32 },
                { "gather-the-swords", 64 },
                { "invade-the-island", 1 },
                { "invade-the-island", 6 },
                { "invade-the-island", 12 },
                { "storm-the-towers", 1 },
                { "storm-the-towers", 24 },
                { "storm-the-towers", 48 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "gather-the-swords" => () => new SwordsPlayer(Pointer, () => IsDecided).Win(),
            "invade-the-island" => () => new IslandWarPlayer(Pointer, () => IsDecided).Win(),
            "storm-the-towers" => () => new TowersPlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}

public sealed class CastleUnevenFrameTests : CastleGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(16)]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(level, () => new CastlePlayer(this, toWin: true));
}
