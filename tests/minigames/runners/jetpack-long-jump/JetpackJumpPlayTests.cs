using System.Globalization;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Through the launcher, the player wins and loses; each recording replays to its result. A later level is played
/// from a store that holds the coins a player would have earned by then, and spends them on the jetpack first.
/// </summary>
public sealed class JetpackJumpPlayTests : PlayTest
{
    private const string Game = "jetpack-long-jump";
    private const string StoreKey = "common";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new JetpackJumpPlayer(Pointer, () => IsDecided));

    [Theory]
    [InlineData(24, 1, 1, 7920)]
    [InlineData(48, 1, 1, 27360)]
    public void A_later_level_is_won_with_upgrades_bought_from_the_store_that_it_opens_with(
        int level,
        int jumpLevel,
        int jetLevel,
        int money
    ) =>
        PlayAndReplay(
            Game,
            level,
            toWin: true,
            () =>
            {
                var player = new JetpackJumpPlayer(Pointer, () => IsDecided);
                player.BuyUpgrades(jetpackFirst: true);
                player.Win();
            },
            store: new Dictionary<string, string> { [StoreKey] = Record(money, jumpLevel, jetLevel, level - 1) }
        );

    /// <summary>The progress record as the game writes it.</summary>
    private static string Record(int money, int jumpLevel, int jetLevel, int lastLevel) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $$"""{"JetpackJump_money":{{money}},"JetpackJump_jumpLevel":{{jumpLevel}},"JetpackJump_jetLevel":{{jetLevel}},"JetpackJump_level":{{lastLevel}}}"""
        );
}
