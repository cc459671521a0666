using System.Text.Json;

namespace ZudaVevoze;

/// <summary>Three numbers as a level file writes them.</summary>
public sealed class LvVector
{
    public float x;
    public float y;
    public float z;

    public LvVector() { }

    public LvVector(Vector3 value) => (x, y, z) = (value.X, value.Y, value.Z);

    public Vector3 Value => new(x, y, z);
}

/// <summary>One item of a level: which template, and where it stands.</summary>
public sealed class lvInfo
{
    public string mName = "";
    public LvVector mPosition = new();
    public LvVector mRotation = new();
    public LvVector mSacle = new(Vector3.One);

    /// <summary>An item made in code, its position cut to hundredths as the level files keep it.</summary>
    public static lvInfo Of(string name, Vector3 position, Vector3 rotation, Vector3 scale) =>
        new()
        {
            mName = name,
            mPosition = new LvVector(
                new Vector3(Hundredths(position.X), Hundredths(position.Y), Hundredths(position.Z))
            ),
            mRotation = new LvVector(rotation),
            mSacle = new LvVector(scale),
        };

    private static float Hundredths(float value) => MathF.Truncate(value * 100) * 0.01f;
}

/// <summary>A level file: its items in order, its scenery and the cuts it allows.</summary>
public sealed class LvList
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public List<lvInfo> mLvInfo = [];
    public GameStyle mGameStyle = GameStyle.GreenTree;
    public int TotalDrawCount;

    /// <summary>The part of an item's name that makes it a piece to cut.</summary>
    public const string PieceMark = "Slicer";

    /// <summary>Reads a level file; one that parses but holds no level to play is refused with the reason.</summary>
    public static LvList FromJson(string json)
    {
        var level =
            JsonSerializer.Deserialize<LvList>(json, Format) ?? throw new JsonException("A level file is empty.");
        return level.Fault() is { } fault ? throw new InvalidDataException(fault) : level;
    }

    /// <summary>Why the level cannot be played: no list of items, a hole or a nameless item in it, or no piece to cut.</summary>
    private string? Fault() =>
        mLvInfo is null ? "it has no list of items"
        : mLvInfo.Contains(null!) ? "its list of items has an empty entry"
        : mLvInfo.Any(item => item.mName is null) ? "an item has no name"
        : mLvInfo.Any(item => item.mName.Contains(PieceMark, StringComparison.Ordinal)) ? null
        : "it has nothing to cut";

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
