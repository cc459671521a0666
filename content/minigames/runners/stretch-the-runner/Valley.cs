using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>What lies around the lanes, which run high over a green valley: meadow and trees, a river below the lanes and clouds drifting at their height.</summary>
internal static class Valley
{
    /// <summary>The strip under the lanes that trees keep clear of, where the river runs.</summary>
    private static Rect Under(Lane lane) => new(-4, -10, 14, lane.Length + 40);

    private const float RiverWidth = 9;
    private const float RiverX = LevelScene.RivalLaneX / 2;
    private const float CloudSpacing = 14;
    private const int TreeSeed = 3;
    private const int CloudSeed = 11;

    public static Template Build(Lane lane)
    {
        var meadow = Land.Scatter(Land.Meadow, new Rect(-40, -10, 80, lane.Length + 40), 5, TreeSeed, Under(lane));
        var bank = new Rect(RiverX - RiverWidth / 2, -20, RiverWidth, lane.Length + 60);
        return new Template("Valley")
            .At(0, -Deck.ValleyDepth, 0)
            .WithChildren(
                Land.Ground("Grass", new Rect(-60, -20, 120, lane.Length + 60), Palette.Grass, square: 6),
                Land.Water("River", bank).At(0, 0.02f, 0),
                meadow.ToTemplate("Trees"),
                Clouds(lane).ToTemplate("Clouds").At(0, Deck.ValleyDepth, 0)
            );
    }

    /// <summary>Clouds on both sides of the lanes, a little below them, never in front of the camera.</summary>
    private static Model Clouds(Lane lane)
    {
        var random = new RandomStream(CloudSeed);
        var clouds = new Model();
        for (var z = 0f; z < lane.Length + 30; z += CloudSpacing)
            foreach (var side in (float[])[-1, 1])
            {
                var x = RiverX + side * random.Range(14f, 26f);
                clouds.Add(
                    Props.Cloud(),
                    (x, random.Range(-6f, -1f), z + random.Range(-4f, 4f)),
                    scale: random.Range(1.6f, 2.6f)
                );
            }
        return clouds;
    }
}
