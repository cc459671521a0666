using Krin.Content.OutrankTheMonsters;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>A pillar in the hero's lane must be seen in time, on every theme's ground and track.</summary>
public sealed class PillarLookTests
{
    // Well apart in plain RGB: the desert's sand and the volcano's ground sit about 0.2 from the old orange.
    private const float FarEnough = 0.5f;

    [Fact]
    public void A_pillar_stands_out_from_every_themes_ground_and_track()
    {
        var near = Looks
            .Land.Concat(Looks.Track)
            .Where(ground => Distance(Looks.Pillar, ground) < FarEnough)
            .Select(ground => $"{ground} is {Distance(Looks.Pillar, ground):0.00} from the pillar");
        Assert.Empty(near);
    }

    private static float Distance(Color one, Color other) =>
        MathF.Sqrt(
            (one.R - other.R) * (one.R - other.R)
                + (one.G - other.G) * (one.G - other.G)
                + (one.B - other.B) * (one.B - other.B)
        );
}
