using Krin.Testing.Games;

namespace Krin.MiniGames.Linedraw.Tests;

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
                { "draw-the-army", 1 },
                { "draw-the-army", 24 },
                { "draw-the-army", 48 },
                { "draw-the-pass", 1 },
                { "draw-the-pass", 18 },
                { "draw-the-pass", 36 },
                { "draw-the-wheels", 1 },
                { "draw-the-wheels", 7 },
                { "draw-the-wheels", 12 },
                { "slice-the-animals-apart", 1 },
                { "slice-the-animals-apart", 6 },
                { "slice-the-animals-apart", 12 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    private Action Player(string game, int level) =>
        game switch
        {
            "draw-the-army" => () => new ArmyPlayer(Pointer, () => IsDecided).Win(),
            "draw-the-pass" => () => new PassPlayer(Pointer, () => IsDecided).Win(),
            "draw-the-wheels" => () => new WheelsPlayer(Pointer, () => IsDecided).Win(),
            "slice-the-animals-apart" => () => new SlicePlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
