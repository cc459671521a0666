/*
 * Runs one theory over pairs of game name and level, taken from a list that passes through
 * KnownFailures.Without. For each pair, Player chooses how to play the game and returns that as an
 * Action, which WinsWithUnevenFrames receives along with the name and level. The drag and tap
 * games get a player of their own, while the three chase games share Chase and differ only in the
 * board view they give it.
 */
using ChaseBoard;
using Krin.MiniGames.Gridescape.Tests.BridgeTheBear;
using Krin.MiniGames.Gridescape.Tests.FenceTheWolves;
using Krin.MiniGames.Gridescape.Tests.ScrubItClean;
using Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;
using Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>
    /// Each name needs an arm in Player: a row with an unknown name fails with an ArgumentException
    /// before WinsWithUnevenFrames is entered.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "bridge-the-bear", 1 },
                { "bridge-the-bear", 3 },
                { "bridge-the-bear", 5 },
                { "chase-through-traffic", 1 },
                { "chase-through-traffic", 5 },
                { "chase-through-traffic", 10 },
                { "corner-the-goblin", 1 },
                { "corner-the-goblin", 6 },
                { "corner-the-goblin", 10 },
                { "corner-the-thief", 1 },
                { "corner-the-thief", 5 },
                { "corner-the-thief", 10 },
                { "fence-the-wolves", 1 },
                { "fence-the-wolves", 5 },
                { "fence-the-wolves", 10 },
                { "scrub-it-clean", 1 },
                { "scrub-it-clean", 5 },
                { "scrub-it-clean", 8 },
                { "slide-the-blocks", 1 },
                { "slide-the-blocks", 5 },
                { "slide-the-blocks", 10 },
                { "snipe-the-giant", 1 },
                { "snipe-the-giant", 5 },
                { "snipe-the-giant", 10 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// The switch runs at once, but the players and board views are built inside the lambdas, so
    /// nothing looks at a scene until the returned Action is invoked.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "bridge-the-bear" => () => new BridgePlayer(Pointer).Win(),
            "chase-through-traffic" => () => Chase(new TownBoardView()),
            "corner-the-goblin" => () => Chase(new ThiefBoardView()),
            "corner-the-thief" => () => Chase(new ThiefBoardView()),
            "fence-the-wolves" => () => new FencePlayer(Pointer).Win(),
            "scrub-it-clean" => () => new ScrubPlayer(Pointer).Win(),
            "slide-the-blocks" => () => new BlockPlayer(Pointer, () => IsDecided).Win(),
            "snipe-the-giant" => () => new SniperPlayer(Pointer).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };

    private void Chase(ChaseBoardView view)
    {
        var player = new ChasePlayer(Pointer, view);
        Pointer.Wait(2);
        // IsDecided goes in as a lambda so that the player can ask again as the game goes on; a
        // plain bool would stay as it was at this call.
        player.PlayToWin(() => IsDecided);
    }
}
