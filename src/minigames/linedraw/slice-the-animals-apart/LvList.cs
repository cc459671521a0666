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
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public List<lvInfo> mLvInfo = [];
    public GameStyle mGameStyle = GameStyle.GreenTree;
    public int TotalDrawCount;

    public static LvList FromJson(string json) =>
        JsonSerializer.Deserialize<LvList>(json, Format) ?? throw new JsonException("A level file is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
