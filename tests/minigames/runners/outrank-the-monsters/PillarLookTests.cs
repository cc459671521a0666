using Krin.Content.OutrankTheMonsters;
using ZiDerOdeDare;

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

/// <summary>What the pillar looks like against what strikes the hero, on the game's own templates.</summary>
public sealed class PillarShapeTests : OutrankGame
{
    /// <summary>
    /// The pillar hits through a square box 0.93 a side. Drawn round, its corners reached a fifth of a unit past the
    /// drawn surface, and a hero that steered round the front of a pillar was struck while it looked clear of it.
    /// </summary>
    [Fact]
    public void A_pillar_is_drawn_over_every_corner_of_what_strikes_the_hero()
    {
        const float Half = 0.93f / 2;
        const float Near = 0.03f;
        Open(1);
        var pillar = App.Level!.obstacles!.Owner.GetComponent<ObstacleManager>()!.mdlList[2];
        var vertices = pillar.Vertices;

        // The pillar is drawn upright in the obstacle's frame, whose z is the height: its footprint lies in x and y.
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)[(Half, Half), (-Half, Half), (Half, -Half), (-Half, -Half)]
        )
            Assert.True(
                vertices.Any(vertex => MathF.Abs(vertex.X - x) < Near && MathF.Abs(vertex.Y - y) < Near),
                $"Nothing of the pillar is drawn at its trigger's corner ({x}, {y})."
            );
    }
}
