/*
 * Wins one level after another with the test player of each game while the frame times vary.
 * `Plays` supplies pairs of game name and level, passed through `KnownFailures.Without`; `Player`
 * turns a pair into an action, and the inherited `WinsWithUnevenFrames` gets the game, the level
 * and that action. A game added to the rows needs an arm in `Player` under exactly the same name,
 * or its rows throw.
 */
using Krin.MiniGames.Boards.Tests.LayTheRails;
using Krin.MiniGames.Boards.Tests.StakeOutTheSheep;
using Krin.MiniGames.Boards.Tests.StretchTheArm;
using Krin.MiniGames.Boards.Tests.TapTheArrowsAway;
using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests;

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
                { "lay-the-rails", 1 },
                { "lay-the-rails", 12 },
                { "lay-the-rails", 24 },
                { "ricochet-the-arrows", 1 },
                { "ricochet-the-arrows", 24 },
                { "ricochet-the-arrows", 48 },
                { "stake-out-the-sheep", 1 },
                { "stake-out-the-sheep", 23 },
                { "stake-out-the-sheep", 45 },
                { "stretch-the-arm", 1 },
                { "stretch-the-arm", 24 },
                { "stretch-the-arm", 48 },
                { "tap-the-arrows-away", 1 },
                { "tap-the-arrows-away", 15 },
                { "tap-the-arrows-away", 30 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// Gives back an action, not a player, so `Pointer` and `IsDecided` are read when the action
    /// runs and not while the arguments of `WinsWithUnevenFrames` are worked out. An unknown name
    /// throws before that call is made. Only the rail player takes the level, which it needs to
    /// look up its plan.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "lay-the-rails" => () => new RailPlayer(Pointer, () => IsDecided, level).Win(),
            "ricochet-the-arrows" => () => new RicochetPlayer(Pointer, () => IsDecided).Win(),
            "stake-out-the-sheep" => () => new SheepPlayer(Pointer, () => IsDecided).Win(),
            "stretch-the-arm" => () => new ThiefPlayer(Pointer, () => IsDecided).Win(),
            "tap-the-arrows-away" => () => new TapPlayer(Pointer, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
