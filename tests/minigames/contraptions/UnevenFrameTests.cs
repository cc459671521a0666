using Krin.MiniGames.Contraptions.Tests.FreeTheHostages;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests;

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
                { "draw-a-shield", 1 },
                { "draw-a-shield", 6 },
                { "draw-a-shield", 12 },
                { "free-the-hostages", 1 },
                { "free-the-hostages", 9 },
                { "free-the-hostages", 17 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "draw-a-shield" => () => new ShieldPlayer(Pointer, level, () => IsDecided).Win(),
            "free-the-hostages" => () => new RescuePlayer(Pointer, level).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
