using Krin.Engine.Rendering;
using Krin.MiniGames.PathDraw.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>The hills and clouds far behind the play in both flight games.</summary>
public sealed class BackdropTests : PlayTest
{
    /// <summary>
    /// The sun slants from the side, so a shadow of the rider or of a saw cast on the hills lands well away from what
    /// casts it and reads as a second, dark rider standing on them.
    /// </summary>
    [Theory]
    [InlineData("draw-the-flight")]
    [InlineData("fly-the-passenger")]
    public void Nothing_of_the_play_casts_a_shadow_on_the_backdrop(string game)
    {
        StartPlaying(game, 3);
        var world = Scenes.Find<FlightWorldManager>()!.Owner;
        var backdrop = world.Transform.Find("Backdrop")!.Owner;
        var renderers = backdrop.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(renderers);
        Assert.All(
            renderers,
            renderer => Assert.False(renderer.ReceiveShadows, $"{renderer.Owner.Name} takes shadows.")
        );
    }

    /// <summary>
    /// The venom along the bottom kills, and the how-to says to land on the grass: drawn in a green like the hills' it
    /// reads as one more meadow under the play, and a rider who falls short is lost to what looked like grass.
    /// </summary>
    [Theory]
    [InlineData("draw-the-flight", 5)]
    [InlineData("fly-the-passenger", 3)]
    public void The_venom_looks_nothing_like_the_grass_of_the_hills_or_of_the_landing(string game, int level)
    {
        StartPlaying(game, level);
        var venom = Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.Owner.Name.StartsWith("Venom"));
        var poison = venom.Mesh!.Colors.CountBy(colour => colour).MaxBy(count => count.Value).Key;
        var backdrop = Scenes.Find<FlightWorldManager>()!.Owner.Transform.Find("Backdrop")!.Owner;
        var landing = Scenes.Find<FlightDestination>()!.Owner;
        var grass = backdrop
            .GetComponentsInChildren<MeshRenderer>()
            .Concat(landing.GetComponentsInChildren<MeshRenderer>())
            .SelectMany(renderer => renderer.Mesh!.Colors)
            .Distinct();
        Assert.All(
            grass,
            colour =>
                Assert.True(
                    Apart(colour, poison) > 100,
                    $"The venom's {poison} is hard to tell from {colour} of the grass or the landing."
                )
        );
    }

    private static float Apart(Color32 a, Color32 b) =>
        MathF.Sqrt(Square(a.R - b.R) + Square(a.G - b.G) + Square(a.B - b.B));

    private static float Square(int value) => value * value;
}
