namespace Krin.MiniGames.Contract.Tests;

/// <summary>Every game's first screen on a person's machine shows what the run at 1/60 s a frame shows.</summary>
public sealed class FirstScreenTests : PlayTest
{
    public static TheoryData<string> Games =>
        [
            .. ContractTests
                .Games.Select((object[] row) => (string)row[0])
                .Where(game => !KnownFailures.IsKnown(KnownFailures.FirstScreen, game, 1)),
        ];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_first_screen_at_real_time_shows_what_the_fixed_time_run_shows(string game)
    {
        StartProgram();
        var card = Catalog.Find(game);
        Assert.True(card is not null, $"The package has no card for {game}.");
        new FirstScreen(this, card).Check();
    }
}
