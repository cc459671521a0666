namespace Krin.Content.Marbles;

/// <summary>Ten levels: more colours, longer chains, faster pushes, and tracks that hide more of themselves.</summary>
internal static class Levels
{
    // Tuned against a player who taps a while after looking: the first level forgives a beginner who takes eight seconds
    // over a shot, the middle ones ask about two and a half, and the last a second and a half, which a hand that is not
    // quick loses.
    public static IReadOnlyList<LevelData> All { get; } =
    [
        Make(1, [Tracks.Horseshoe()], colours: 3, balls: 22, speed: 0.07f),
        Make(2, [Tracks.Horseshoe()], colours: 3, balls: 30, speed: 0.16f),
        Make(3, Tracks.TwinArcs(), colours: 3, balls: 20, speed: 0.15f),
        Make(4, [Tracks.Spiral(1.3f)], colours: 4, balls: 36, speed: 0.21f),
        Make(5, [Tracks.Horseshoe()], colours: 4, balls: 46, speed: 0.22f),
        Make(6, [Tracks.Meander(4)], colours: 4, balls: 36, speed: 0.15f, shooter: Tracks.MeanderShooter),
        Make(7, Tracks.TwinArcs(), colours: 4, balls: 18, speed: 0.105f),
        Make(8, [Tracks.Spiral(1.6f)], colours: 5, balls: 50, speed: 0.23f),
        Make(9, [Tracks.Meander(5)], colours: 5, balls: 44, speed: 0.175f, shooter: Tracks.MeanderShooter),
        Make(10, [Tracks.Spiral(1.75f)], colours: 6, balls: 48, speed: 0.3f),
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
