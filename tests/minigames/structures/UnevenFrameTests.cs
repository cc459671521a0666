using Krin.Testing.Games;

namespace Krin.MiniGames.Structures.Tests;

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
                { "break-the-cups", 1 },
                { "break-the-cups", 6 },
                { "break-the-cups", 12 },
                { "build-the-bridge", 1 },
                { "build-the-bridge", 6 },
                { "build-the-bridge", 12 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>The ball drop's last level turns on where each ball meets a moving paddle and a swinging rope, so it is
    /// played to a win under more than one rhythm of frames.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void The_ball_drop_s_last_level_is_won_under_other_rhythms_too(int seed) =>
        WinsWithUnevenFrames("break-the-cups", 12, Player("break-the-cups", 12), seed);

    private Action Player(string game, int level) =>
        game switch
        {
            "break-the-cups" => () => new CupsPlayer(Pointer, () => IsDecided).Win(),
            "build-the-bridge" => () => new BridgePlayer(Pointer, () => IsDecided, level).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
