using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krin.MiniGames.Marbles;

/// <summary>One level: its tracks, what rolls along them and how fast.</summary>
public sealed record LevelData
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    /// <summary>Each track as its points in board units.</summary>
    public required float[][][] Paths { get; init; }

    /// <summary>How many colours the balls come in.</summary>
    public required int Colours { get; init; }

    /// <summary>The balls on each track.</summary>
    public required int BallsPerPath { get; init; }

    /// <summary>How fast the chains are pushed, in board units a second.</summary>
    public required float Speed { get; init; }

    public required float[] Shooter { get; init; }

    /// <summary>Fixes the colours of the chains.</summary>
    public required int Seed { get; init; }

    [JsonIgnore]
    public IReadOnlyList<Track> Tracks =>
        [.. Paths.Select(path => new Track([.. path.Select(point => new Vector2(point[0], point[1]))]))];

    [JsonIgnore]
    public Vector2 ShooterPosition => new(Shooter[0], Shooter[1]);

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>No point of a level lies this far from the board's middle, in board units.</summary>
    public const float Room = 1000;

    /// <summary>The most balls that a track may hold.</summary>
    public const int MostBalls = 1000;

    /// <exception cref="JsonException">The text is no level.</exception>
    /// <exception cref="InvalidDataException">The level parses but cannot be played; the message says why.</exception>
    public static LevelData FromJson(string json)
    {
        var level =
            JsonSerializer.Deserialize<LevelData>(json, Format) ?? throw new JsonException("The level is empty.");
        return level.Fault() is { } fault ? throw new InvalidDataException(fault) : level;
    }

    /// <summary>Why the level cannot be played, or null when it can.</summary>
    private string? Fault()
    {
        if (Paths is null || Paths.Length == 0)
            return "it has no track";
        if (Paths.Any(path => path is null || path.Length < 2))
            return "a track has fewer than two points";
        if (BallsPerPath is < 1 or > MostBalls)
            return $"its balls on a track are not between 1 and {MostBalls}";
        if (Colours < 1)
            return "it has no colours";
        IEnumerable<float[]?> points = [.. Paths.SelectMany(path => path), Shooter];
        if (points.Any(point => point is not { Length: 2 }))
            return "a point has not two numbers";
        IEnumerable<float> numbers = [Speed, .. points.SelectMany(point => point!)];
        return numbers.Any(number => !(Math.Abs(number) <= Room))
            ? $"one of its numbers is not finite or lies beyond {Room} units"
            : null;
    }
}
