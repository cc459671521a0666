namespace Krin.MiniGames.Contract.Tests;

/// <summary>Every game keeps its classes' instances where the contract reads them and a close forgets them.</summary>
public sealed class SingletonTests
{
    [Fact]
    public void Every_class_keeps_its_instance_in_the_singleton_places()
    {
        var games = SingletonPlaces.GameAssemblies().ToList();
        Assert.NotEmpty(games);
        var handWritten = games.SelectMany(SingletonPlaces.HandWritten).ToList();
        Assert.True(
            handWritten.Count == 0,
            "Keep a component in SoleInstance<T> and a plain class in SoleObject<T>, or derive it from SoleComponent<T>, "
                + "Singleton<T> or another singleton base of the host:\n"
                + string.Join("\n", handWritten)
        );
    }
}
