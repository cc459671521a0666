/*
 * Checks that a listing gives each path the asset made for it, for a single entry and for a
 * numbered run.
 */
namespace Krin.Content.Tests;

public sealed class AssetListingTests : EngineTest
{
    [Fact]
    public void A_path_finds_the_asset_listed_at_it_and_each_number_makes_its_own()
    {
        var listing = new AssetListing()
            .Add("game/root", () => new Template("root"))
            .Numbered(1, 3, number => $"game/level{number}", number => new Template($"level {number}"), named: true);

        Assert.Equal(["game/root", "game/level1", "game/level2", "game/level3"], listing.Paths);
        Assert.Equal("root", listing.At("game/root")?.Name);
        Assert.Equal(["level 1", "level 2", "level 3"], listing.Paths.Skip(1).Select(path => listing.At(path)?.Name));
        // The run covers 1 to 3 inclusive, so 4 is just past its end.
        Assert.Null(listing.At("game/level4"));
    }
}
