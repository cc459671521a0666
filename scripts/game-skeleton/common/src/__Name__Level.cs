using System.Text.Json;

namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>What a level asks of the player: so many targets to tap before the time runs out.</summary>
[Saveable]
public sealed class __Name__Level
{
    /// <summary>Read-only, so that no opening can change how the next one reads a level.</summary>
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public int targets = 3;
    public float seconds = 20;

    public static __Name__Level FromJson(string json) =>
        JsonSerializer.Deserialize<__Name__Level>(json, Format) ?? throw new JsonException("A level is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
