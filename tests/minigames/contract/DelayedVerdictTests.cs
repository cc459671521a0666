namespace Krin.MiniGames.Contract.Tests;

/// <summary>Every game gives each attempt its own verdict: a Restart under a verdict on its way starts afresh.</summary>
public sealed class DelayedVerdictTests : PlayTest
{
    [Theory]
    [MemberData(nameof(ContractTests.Games), MemberType = typeof(ContractTests))]
    public void A_restart_under_a_verdict_on_its_way_starts_afresh(string game)
    {
        StartProgram();
        var card = Catalog.Find(game);
        Assert.True(card is not null, $"The package has no card for {game}.");
        new DelayedVerdict(this, new RandomGestures(this, card, 1)).RestartsUnderTheVerdict();
    }
}
