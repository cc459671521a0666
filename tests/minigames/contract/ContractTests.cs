using Krin.Publishing;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>The contract that every game stands. A game joins by its content folder, with nothing to add here.</summary>
public sealed class ContractTests : PlayTest
{
    /// <summary>The games whose cards the built package holds.</summary>
    public static TheoryData<string> Games =>
        [
            .. Directory
                .GetFiles(Path.Combine(Repository.Package, PackageLayout.BundleFolder, GameCard.BundlePrefix))
                .Select(file => Path.GetFileName(file))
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
