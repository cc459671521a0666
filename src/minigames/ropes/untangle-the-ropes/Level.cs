/*
 * Holds a board as plain records and turns them into JSON text and back. LevelsManager reads a
 * text through FromJson, has LevelCheck test the result and then lays it out; for saving, it fills
 * the records from the live pieces and calls ToJson. Both directions share LevelJson.Options,
 * whose converters handle vectors and rotations. The text's keys come from the field names, so
 * renaming a field cuts off the levels already written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VodiveVirovaMiniGame;

/// <summary>A board as a level text holds it: the hanger, the plug places, the ropes with their particles, a lock, the moves.</summary>
public sealed class Level
{
    public List<LevelRope> _levelRope = [];
    /// <summary>
    /// Only this many entries from the front of _levelRope are used. The list may be longer, but
    /// LevelCheck refuses a count above its length.
    /// </summary>
    public int _numberOfRope;
    public int _numberOfPlugPlace;
    public List<LevelPlugPlace> _levelPlugPlace = [];
    /// <summary>
    /// Five moves apply when the text gives no number.
    /// </summary>
    public int _numberOfSteps = 5;
    /// <summary>
    /// May be null only on a board without ropes, by LevelCheck's rule.
    /// </summary>
    public LevelHanger? _levelHanger;
    public LevelLock? _levelLock;

    /// <summary>Reads a level text; none when the text holds no level.</summary>
    public static Level? FromJson(string json) => JsonSerializer.Deserialize<Level>(json, LevelJson.Options);

    public string ToJson() => JsonSerializer.Serialize(this, LevelJson.Options);
}

public sealed class LevelRope
{
    public int ID;
    public ActorState actorState = new();
    public int colorID;
    /// <summary>
    /// The ID of the plug place that holds the rope. In a loaded level it must be one of the
    /// counted places, and no other rope may name it.
    /// </summary>
    public int pluggerID;
    public RopeLock ropeLock = new(false, null);
    public int explosionCountdown = -1;
    public Vector3 pos;
}

public sealed class LevelPlugPlace
{
    public int colorID;
    public int ID;
    public Vector3 pos;
}

public sealed class LevelHanger
{
    public int ID;
    public Vector3 pos;
}

public sealed class LevelLock
{
    public int ID;
    public Vector3 pos;
}

/// <summary>The saved particles of a rope, in the rope's order.</summary>
public sealed class ActorState
{
    public List<Vector3> positions = [];
    public List<Vector3> velocities = [];
    public List<Quaternion> orientations = [];
    public List<Vector3> angularVelocities = [];
}

/// <summary>Whether a rope is locked, and which ropes its key opens.</summary>
public sealed class RopeLock(bool isLocking, List<int>? indexs)
{
    public bool isLocking = isLocking;
    public List<int>? indexs = indexs;

    /// <summary>
    /// A null list and an empty one both mean that the rope holds no key.
    /// </summary>
    public bool HoldsKey => indexs is { Count: > 0 };
}

/// <summary>The level text's number layout: vectors as objects of "x", "y" and "z", compact.</summary>
internal static class LevelJson
{
    /// <summary>
    /// The records keep their data in public fields, which System.Text.Json passes over unless
    /// IncludeFields is set.
    /// </summary>
    public static readonly JsonSerializerOptions Options = JsonFormats.Fixed(
        new()
        {
            IncludeFields = true,
            Converters = { new VectorConverter(), new RotationConverter() },
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        }
    );

    private sealed class VectorConverter : JsonConverter<Vector3>
    {
        /// <summary>
        /// A component that the text leaves out is zero, so {"x":1} gives (1, 0, 0).
        /// </summary>
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = ReadObject(ref reader);
            return new(values.GetValueOrDefault("x"), values.GetValueOrDefault("y"), values.GetValueOrDefault("z"));
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteEndObject();
        }
    }

    private sealed class RotationConverter : JsonConverter<Quaternion>
    {
        /// <summary>
        /// A missing w is 1 and the others 0, so an empty object gives (0, 0, 0, 1), the rotation
        /// that turns nothing.
        /// </summary>
        public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = ReadObject(ref reader);
            return new(
                values.GetValueOrDefault("x"),
                values.GetValueOrDefault("y"),
                values.GetValueOrDefault("z"),
                values.GetValueOrDefault("w", 1)
            );
        }

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteNumber("w", value.W);
            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// Starts on the opening brace and ends on the closing one, where a converter must leave the
    /// reader. Each turn takes a name and then its number, and a repeated name keeps the last
    /// value. Anything but an object, null included, throws a JsonException, which
    /// LevelsManager.Parse catches so that the level is given up.
    /// </summary>
    private static Dictionary<string, float> ReadObject(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be an object of numbers.");
        var values = new Dictionary<string, float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString() ?? "";
            reader.Read();
            values[key] = reader.GetSingle();
        }
        return values;
    }
}
