/*
 * Both theories pass Each a key into the known failures and the LevelEnding check to run; Each
 * starts the program, finds the game's card and runs that check level by level.
 */
namespace Krin.MiniGames.Contract.Tests;

/// <summary>Every game's first and last level, left alone or played at random, ends or waits for the player.</summary>
public sealed class LevelEndsTests : PlayTest
{
    [Theory]
    [MemberData(nameof(ContractTests.Games), MemberType = typeof(ContractTests))]
    public void A_level_left_alone_ends_or_waits_for_the_player(string game) =>
        Each(game, KnownFailures.LeftAlone, (check, level) => check.LeftAlone(level));

    [Theory]
    [MemberData(nameof(ContractTests.Games), MemberType = typeof(ContractTests))]
    public void A_level_played_at_random_ends_or_waits_for_the_player(string game) =>
        Each(game, KnownFailures.PlayedAtRandom, (check, level) => check.PlayedAtRandom(level));

    private void Each(string game, string known, Action<LevelEnding, int> play)
    {
        StartProgram();
        var card = Catalog.Find(game);
        Assert.True(card is not null, $"The package has no card for {game}.");
        var check = new LevelEnding(this, card);
        // Failures are known per key, so a level skipped when left alone may still be played at
        // random. If every level is known, the test passes with none played; an exception in one
        // level leaves the later ones unplayed.
        foreach (int level in check.Levels.Where(level => !KnownFailures.IsKnown(known, game, level)))
            play(check, level);
    }
}
