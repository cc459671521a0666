namespace Krin.MiniGames.Contract.Tests;

/// <summary>The contract that every game stands. A game joins by its content folder, with nothing to add here.</summary>
public sealed class ContractTests : PlayTest
{
    /// <summary>The games, by their content folders: content/minigames/GROUP/GAME.</summary>
    public static TheoryData<string> Games =>
        [
            .. Directory
                .GetDirectories(Path.Combine(Repository.Root, "content/minigames"))
                .SelectMany(Directory.GetDirectories)
                .Where(folder => Directory.EnumerateFiles(folder, "*.csproj").Any())
                .Select(folder => Path.GetFileName(folder)!)
                .Order(StringComparer.Ordinal),
        ];

    [Theory]
    [MemberData(nameof(Games))]
    public void TheGameLeavesNothingBehind(string game)
    {
        StartProgram();
        var card = Catalog.Find(game);
        Assert.True(card is not null, $"The package has no card for {game}; its content must write one.");
        new GameContract(this, card).Check();
    }
}
