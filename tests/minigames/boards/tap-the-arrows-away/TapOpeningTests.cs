using Krin.Testing.Games;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>What one opening of the game holds, and what the next one does not share.</summary>
public sealed class TapOpeningTests : PlayTest
{
    [Fact]
    public void Each_opening_files_its_deliveries_in_a_table_of_its_own()
    {
        StartProgram();
        var entry = VirOzururEnter.Instance;
        OpenThroughContract(entry, 1);
        var first = BundleLoader.LoadedObject;
        Assert.NotEmpty(first);
        entry.Close();
        Assert.Empty(first);

        OpenThroughContract(entry, 1);
        Assert.NotSame(first, BundleLoader.LoadedObject);
        Assert.NotEmpty(BundleLoader.LoadedObject);
        entry.Close();
    }
}
