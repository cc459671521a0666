/*
 * Opens a level one past the game's last and expects a logged message and a lost verdict, so a bad
 * number still ends play.
 */
using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class LevelTests : PlayTest
{
    [Fact]
    public void A_level_beyond_the_tables_is_logged_and_ends_as_a_loss()
    {
        StartProgram();
        var card = Catalog.Find("defend-the-lanes")!;

        Seat.Open(card, card.Levels + 1);

        Assert.False(AwaitVerdict(30).Won);
        Assert.Contains(Logged, entry => entry.Message.Contains($"not such level : {card.Levels + 1}"));
    }
}
