namespace Krin.MiniGames.Contract.Tests;

/// <summary>Every game keeps its components' instances where the contract reads them and a close forgets them.</summary>
public sealed class SingletonTests
{
    /// <summary>
    /// Sound classes that still keep their instance by hand, until they move onto the sound kit. One that no longer
    /// does must leave the list.
    /// </summary>
    private static readonly string[] NotYetMoved =
    [
        "CardLanes.SoundManager",
        "IslandWar.SoundManager",
        "RadiVoduz.AudioManager",
        "RuviRuvezidu.MusicManager",
        "RurodadavErida.AudioMgr",
        "ZevaVirizAdIvevuv.AudioManager",
        "ZudaVevoze.SoundManager",
        "ZuzAzodov.SoundManager",
    ];

    [Fact]
    public void Every_component_keeps_its_instance_in_the_singleton_places()
    {
        var games = SingletonPlaces.GameAssemblies().ToList();
        Assert.NotEmpty(games);
        var handWritten = games.SelectMany(SingletonPlaces.HandWritten).ToList();
        var strays = handWritten.Where(line =>
            !NotYetMoved.Any(name => line.StartsWith(name + " ", StringComparison.Ordinal))
        );
        Assert.True(
            !strays.Any(),
            $"Keep these in SoleInstance<T>, or derive them from SoleComponent<T> or another singleton base of the host:\n{string.Join("\n", strays)}"
        );
        var moved = NotYetMoved.Where(name =>
            !handWritten.Any(line => line.StartsWith(name + " ", StringComparison.Ordinal))
        );
        Assert.True(
            !moved.Any(),
            $"These keep their instance in its place now; take them off the list: {string.Join(", ", moved)}"
        );
    }
}
