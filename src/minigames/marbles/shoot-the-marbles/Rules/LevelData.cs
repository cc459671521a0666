using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krin.MiniGames.Marbles;

/// <summary>One level: its tracks, what rolls along them and how fast.</summary>
public sealed record LevelData
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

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

    /// <exception cref="JsonException">The text is no level.</exception>
    public static LevelData FromJson(string json) =>
        JsonSerializer.Deserialize<LevelData>(json, Format) ?? throw new JsonException("The level is empty.");
}
