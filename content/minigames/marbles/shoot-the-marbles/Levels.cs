namespace Krin.Content.Marbles;

/// <summary>Ten levels: more colours, longer chains, faster pushes, and tracks that hide more of themselves.</summary>
internal static class Levels
{
    public static IReadOnlyList<LevelData> All { get; } =
    [
        Make(1, [Tracks.Horseshoe()], colours: 3, balls: 24, speed: 0.16f),
        Make(2, [Tracks.Horseshoe()], colours: 3, balls: 38, speed: 0.25f),
        Make(3, Tracks.TwinArcs(), colours: 3, balls: 22, speed: 0.22f),
        Make(4, [Tracks.Spiral(1.3f)], colours: 4, balls: 40, speed: 0.26f),
        Make(5, [Tracks.Horseshoe()], colours: 4, balls: 52, speed: 0.28f),
        Make(6, [Tracks.Meander(4)], colours: 4, balls: 48, speed: 0.27f, shooter: Tracks.MeanderShooter),
        Make(7, Tracks.TwinArcs(), colours: 4, balls: 32, speed: 0.25f),
        Make(8, [Tracks.Spiral(1.6f)], colours: 5, balls: 56, speed: 0.3f),
        Make(9, [Tracks.Meander(5)], colours: 5, balls: 60, speed: 0.31f, shooter: Tracks.MeanderShooter),
        Make(10, [Tracks.Spiral(1.75f)], colours: 6, balls: 66, speed: 0.38f),
    ];

    private static LevelData Make(
        int number,
        Vector2[][] tracks,
        int colours,
        int balls,
        float speed,
        Vector2? shooter = null
    ) =>
        new()
        {
            Paths = [.. tracks.Select(track => track.Select(point => new[] { point.X, point.Y }).ToArray())],
            Colours = colours,
            BallsPerPath = balls,
            Speed = speed,
            Shooter = [(shooter ?? Tracks.Middle).X, (shooter ?? Tracks.Middle).Y],
            Seed = number * 7919,
        };
}
