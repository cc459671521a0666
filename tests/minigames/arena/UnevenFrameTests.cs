/*
 * Plays a set of games through their test players and expects a win from each while frame lengths
 * vary. Every pair of game name and level in the theory data becomes one test case. The case turns
 * its pair into an action that plays the level, then hands name, level and action to the inherited
 * helper that runs them. The game names are plain strings that tie the data to the choice of
 * player, so both places must spell them alike.
 */
using Krin.MiniGames.Arena.Holes;
using Krin.MiniGames.Arena.Tests.DragTheCarsOut;
using Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;
using Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;
using Krin.Testing.Games;
using RaveriRedu;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>
    /// Each game is listed at level 1, at a higher level and at half of that, such as 1, 24 and 48.
    /// A new name here also needs its own arm in Player, or its cases end in an ArgumentException.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "bend-the-bazooka-shots", 1 },
                { "bend-the-bazooka-shots", 24 },
                { "bend-the-bazooka-shots", 48 },
                { "drag-the-cars-out", 1 },
                { "drag-the-cars-out", 6 },
                { "drag-the-cars-out", 12 },
                { "eat-the-smaller-blobs", 1 },
                { "eat-the-smaller-blobs", 6 },
                { "eat-the-smaller-blobs", 12 },
                { "push-them-off", 1 },
                { "push-them-off", 6 },
                { "push-them-off", 12 },
                { "swallow-the-weapons", 1 },
                { "swallow-the-weapons", 32 },
                { "swallow-the-weapons", 64 },
                { "swallow-the-weapons-plain", 1 },
                { "swallow-the-weapons-plain", 32 },
                { "swallow-the-weapons-plain", 64 },
                { "swipe-the-cars-out", 1 },
                { "swipe-the-cars-out", 6 },
                { "swipe-the-cars-out", 12 },
                { "throw-and-teleport", 1 },
                { "throw-and-teleport", 25 },
                { "throw-and-teleport", 50 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// Only picks the player: it is built when the action runs, so Pointer is read then and not
    /// while the arguments are prepared. IsDecided goes in as a function so that the player can ask
    /// again as play goes on. Just the two car games need the level number.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "bend-the-bazooka-shots" => () => new BazookaPlayer(Pointer, () => IsDecided).Win(),
            "drag-the-cars-out" => () => new CarsPlayer(Pointer, level, () => IsDecided).Win(),
            "eat-the-smaller-blobs" => () => new BlobPlayer(Pointer, () => IsDecided).Win(),
            "push-them-off" => () => new PushPlayer(Pointer, () => IsDecided).Win(),
            "swallow-the-weapons" => () => new HoleGamePlayer<ZARezivedEdavGame>(Pointer, () => IsDecided).Win(),
            "swallow-the-weapons-plain" => () => new HoleGamePlayer<RaveriReduGame>(Pointer, () => IsDecided).Win(),
            "swipe-the-cars-out" => () => new SwipePlayer(Pointer, level, () => IsDecided).Win(),
            "throw-and-teleport" => () => new ThrowAndTeleportPlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
