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
}
