using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.World.Tests;

/// <summary>The edge of the painted ground, where a pan toward a rim of the map shows it.</summary>
public sealed class MapRimTests : PlayTest
{
    /// <summary>How near two colours may be and still read as one, on each channel.</summary>
    private const float SameColour = 0.02f;

    /// <summary>
    /// Beyond the ground the camera clears to the deep sea's colour; the ground's own picture fades into that colour at
    /// each of its four sides, so that no straight edge of shallow water or land shows against it.
    /// </summary>
    [Fact]
    public void The_ground_fades_into_the_open_sea_at_every_rim()
    {
        StartPlaying(ExploreTheMapEnter.Folder, 1);
        var sea = Camera.Main!.BackgroundColor;
        var ground = Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.Owner.Name == "Ground");
        var picture = ground.SharedMaterial!.MainTexture!;
        var (w, h) = (picture.Width, picture.Height);
        var rim = Enumerable
            .Range(0, w)
            .SelectMany(i => new[] { (i, 0), (i, h - 1) })
            .Concat(Enumerable.Range(0, h).SelectMany(j => new[] { (0, j), (w - 1, j) }));
        var off = rim.Where(p => !Same(picture.GetPixel(p.Item1, p.Item2), sea)).ToList();
        Assert.True(
            off.Count == 0,
            $"{off.Count} pixels of the rim differ from the sea beyond it, as at {string.Join(", ", off.Take(3))}"
        );
    }

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < SameColour && MathF.Abs(a.G - b.G) < SameColour && MathF.Abs(a.B - b.B) < SameColour;
}
