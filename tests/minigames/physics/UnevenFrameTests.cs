/*
 * Plays chosen levels of six physics games with frames of uneven length and expects a win from
 * each. Plays pairs a game's name with a level, the theory gets an action for each pair from
 * Player, and WinsWithUnevenFrames of the base class takes it from there. The name is the only
 * link between the two, so a game added to Plays needs its own arm in Player.
 */
using IxShadowTrick;
using Krin.MiniGames.Physics.Tests.FitTheJellies;
using Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;
using Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>What wins the first level of the toilet's rooms.</summary>
    private static readonly ToiletMove[] FirstToiletLevel = [ToiletMove.Start, new(4, 2)];

    /// <summary>
    /// The toilet is listed with level 1 alone because Player hands over that level's moves
    /// whatever number comes in; a further level would need moves of its own. The pairs go through
    /// KnownFailures.Without before the theory sees them.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "find-the-way-to-the-toilet", 1 },
                { "fit-the-jellies", 1 },
                { "fit-the-jellies", 24 },
                { "fit-the-jellies", 48 },
                { "melt-shapes-onto-the-foes", 1 },
                { "melt-shapes-onto-the-foes", 32 },
                { "melt-shapes-onto-the-foes", 64 },
                { "turn-the-maze-to-escape", 1 },
                { "turn-the-maze-to-escape", 6 },
                { "turn-the-maze-to-escape", 12 },
                { "turn-the-maze-to-multiply", 1 },
                { "turn-the-maze-to-multiply", 6 },
                { "turn-the-maze-to-multiply", 12 },
                { "turn-to-match-the-shadow", 1 },
                { "turn-to-match-the-shadow", 10 },
                { "turn-to-match-the-shadow", 20 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// Gives back an action, so a player is built only when the action runs. An unknown name throws
    /// here, before WinsWithUnevenFrames is entered. Only the jelly player is told the level.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "find-the-way-to-the-toilet" => () => new ToiletPlayer(Pointer, () => IsDecided, FirstToiletLevel).Win(),
            "fit-the-jellies" => () => new JellyPlayer(Pointer, level, () => IsDecided).Win(),
            "melt-shapes-onto-the-foes" => () => new MeltPlayer(Pointer, () => IsDecided).Win(),
            "turn-the-maze-to-escape" => () => new MazePlayer(Pointer, () => IsDecided).Win(),
            "turn-the-maze-to-multiply" => () => new MazePlayer(Pointer, () => IsDecided).Win(),
            "turn-to-match-the-shadow" => () => new ShadowPlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
