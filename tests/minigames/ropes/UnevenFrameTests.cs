/*
 * Replays wins of the rope games under uneven frame times, one theory case per pair of game name
 * and level. The name selects a test player in the switch, and the base class's
 * WinsWithUnevenFrames receives that player's whole win as a single action. A new game therefore
 * needs both rows in the table and an arm in the switch.
 */
using Krin.Content.UntangleTheDolls;
using Krin.Content.UntangleTheRopes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>
    /// Levels count from 1. The rows pass through KnownFailures.Without first, so the theory gets
    /// what that returns, not necessarily this whole list.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "hook-and-demolish", 1 },
                { "hook-and-demolish", 7 },
                { "hook-and-demolish", 13 },
                { "rope-off-the-traffic", 1 },
                { "rope-off-the-traffic", 6 },
                { "rope-off-the-traffic", 12 },
                { "rope-the-balls-in", 1 },
                { "rope-the-balls-in", 6 },
                { "rope-the-balls-in", 12 },
                { "untangle-the-dolls", 1 },
                { "untangle-the-dolls", 8 },
                { "untangle-the-dolls", 12 },
                { "untangle-the-ropes", 1 },
                { "untangle-the-ropes", 6 },
                { "untangle-the-ropes", 12 },
            }
        );

    /// <summary>
    /// Player is evaluated before WinsWithUnevenFrames is entered, so an unknown name throws before
    /// any play begins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// Returns the win unstarted: Pointer is read and the player built only when the action runs.
    /// The untangle games look up their plan by level - 1, so level 12 takes index 11.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "hook-and-demolish" => () => new HookAndDemolishPlayer(Pointer, () => IsDecided).Win(),
            "rope-off-the-traffic" => () => new RopeOffTheTrafficPlayer(Pointer, () => IsDecided).Win(),
            "rope-the-balls-in" => () => new RopeTheBallsInPlayer(Pointer, level, () => IsDecided).Win(),
            "untangle-the-dolls" => () => new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).Win(),
            "untangle-the-ropes" => () =>
                new UntanglePlayer(Pointer, LevelPlans.Ropes[level - 1], () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
