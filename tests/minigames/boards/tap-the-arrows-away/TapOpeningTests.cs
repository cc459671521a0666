using Krin.Launching;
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
        void OpenLevel()
        {
            entry.Open(1, (path, loaded) => GameSeat.Load(path, loaded), (_, _) => { });
            StepUntil(() => entry.HasStarted);
        }

        OpenLevel();
        var first = BundleLoader.LoadedObject;
        Assert.NotEmpty(first);
        entry.Close();
        Assert.Empty(first);

        OpenLevel();
        Assert.NotSame(first, BundleLoader.LoadedObject);
        Assert.NotEmpty(BundleLoader.LoadedObject);
        entry.Close();
    }
}
