/*
 * Checks that a GameCard survives the trip through JSON, leads to the single instance of its entry
 * type and refuses bad fields. GameCard.For throws at once for a mistyped field, while an entry
 * type that cannot be found shows only when OpenEntry is called.
 */
namespace Krin.MiniGames.Host.Tests;

public sealed class GameCardTests
{
    [Fact]
    public void ACardOpensTheOneEntryOfItsType()
    {
        var card = GameCard.Parse(SilentGame.Card.ToJson());

        Assert.Equal(SilentGame.Card, card);
        Assert.Same(SilentGame.Instance, card.OpenEntry());
        Assert.True(card.HasLevel(3));
        // Levels count from 1 up to the card's number, here 3, so 0 and 4 are the nearest numbers
        // outside.
        Assert.False(card.HasLevel(0));
        Assert.False(card.HasLevel(4));
    }

    [Theory]
    [InlineData("Fence the wolves", "Puzzles", "Tap", 3, "folder name")]
    [InlineData("fence--wolves", "Puzzles", "Tap", 3, "folder name")]
    [InlineData("fence", "Puzzles", "Tap", 0, "level")]
    [InlineData("fence", " ", "Tap", 3, "group")]
    [InlineData("fence", "Puzzles", "", 3, "how to play")]
    public void AMistypedFieldIsRefused(string folder, string group, string howTo, int levels, string named)
    {
        var problem = Assert.Throws<ArgumentException>(() =>
            GameCard.For<SilentGame>(folder, group, "Title", howTo, levels)
        );
        // The message has to name the field at fault, so that whoever typed the card knows which
        // one to mend.
        Assert.Contains(named, problem.Message);
    }

    [Fact]
    public void AnEntryWithoutItsInstanceIsRefused() =>
        Assert.Contains(
            "Instance",
            Assert.Throws<ArgumentException>(() => GameCard.For<NoInstance>("x", "G", "T", "H", 1)).Message
        );

    [Fact]
    public void AnEntryThatTheProgramLacksIsNamed()
    {
        // The entry is held as a type name in text, so a card can name a type that the program
        // does not have.
        var card = SilentGame.Card with { Entry = "Nowhere.GameEnter, Krin.MiniGames.Nowhere" };
        Assert.Contains("Nowhere.GameEnter", Assert.Throws<InvalidOperationException>(card.OpenEntry).Message);
    }

    /// <summary>
    /// Has no Instance of its own; the one that its base class declares does not count for it.
    /// </summary>
    private sealed class NoInstance : SilentGame;
}
