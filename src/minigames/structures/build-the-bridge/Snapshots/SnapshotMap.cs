using System.Text.Json;
using System.Text.Json.Serialization;

namespace VoVudeRozire;

/// <summary>One grid point of a layout.</summary>
public sealed record SnapshotPoint
{
    [JsonConverter(typeof(GridVectorJson))]
    public Vector2 pos { get; init; }
    public bool notStatic { get; init; }
}

/// <summary>One support of a layout: its ends' grid positions and the name of its template.</summary>
public sealed record SnapshotConnections
{
    [JsonConverter(typeof(GridVectorJson))]
    public Vector2 fromPos { get; init; }

    [JsonConverter(typeof(GridVectorJson))]
    public Vector2 toPos { get; init; }
    public string referName { get; init; } = "";
}

/// <summary>
/// A bridge layout as plain records: every grid point and every support. It is also the text form of a level's
/// built-in starting layout.
/// </summary>
public sealed class SnapshotMap
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(
        new() { PropertyNameCaseInsensitive = false }
    );

    public string? levelGuid { get; set; }
    public List<SnapshotPoint> savePoints { get; set; } = [];
    public List<SnapshotConnections> saveConnections { get; set; } = [];

    public SnapshotMap() { }

    /// <summary>The live state: the connections in the table's order, the points in the registry's.</summary>
    public SnapshotMap(SupportsMgr supports, GridMgr grid)
    {
        saveConnections =
        [
            .. supports.connections.Select(pair => new SnapshotConnections
            {
                fromPos = pair.Key.a.posInGrid,
                toPos = pair.Key.b.posInGrid,
                referName = pair.Value != null ? pair.Value.referName : "",
            }),
        ];
        savePoints =
        [
            .. grid.allPoints.Select(pair => new SnapshotPoint { pos = pair.Key, notStatic = pair.Value.notStatic }),
        ];
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>The layout of a text, or none when it does not parse.</summary>
    public static SnapshotMap? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<SnapshotMap>(json, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Two layouts with the same points and supports, in the same order.</summary>
    public bool SameLayout(SnapshotMap other) =>
        savePoints.SequenceEqual(other.savePoints) && saveConnections.SequenceEqual(other.saveConnections);
}

/// <summary>A grid position as {"x": number, "y": number}.</summary>
public sealed class GridVectorJson : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A position is an object with x and y.");
        float x = 0,
            y = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == "x")
                x = reader.GetSingle();
            else if (name == "y")
                y = reader.GetSingle();
        }
        return new Vector2(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
