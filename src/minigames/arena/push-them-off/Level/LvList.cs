using System.Text.Json;

namespace DeriRovoz;

/// <summary>The look of a level's scenery; stored with the level, no rule depends on it.</summary>
public enum GameStyle
{
    Glass = 1,
    City1 = 2,
    City2 = 3,
    Boss = 4,
}

/// <summary>A level file: the objects placed in it, whether it is a boss level, and its look.</summary>
public sealed class LvList
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public List<lvInfo> mLvInfo = [];
    public bool isBoss;
    public GameStyle mGameStyle = GameStyle.Glass;

    /// <summary>Reads a level file; one that parses but cannot be played is refused with the reason.</summary>
    public static LvList FromJson(string json)
    {
        var level =
            JsonSerializer.Deserialize<LvList>(json, Format) ?? throw new JsonException("A level file is empty.");
        return level.Fault() is { } fault ? throw new InvalidDataException(fault) : level;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>Why the level cannot be played: no list of objects, a hole or a nameless object in it, or no man of the player.</summary>
    private string? Fault() =>
        mLvInfo is null ? "it has no list of objects"
        : mLvInfo.Contains(null!) ? "its list of objects has an empty entry"
        : mLvInfo.Exists(info => info.mName is null) ? "an object has no name"
        : mLvInfo.Exists(info => info.mName == PlayerName) ? null
        : $"it has no {PlayerName}";

    private const string PlayerName = "Player";
}

/// <summary>A vector as a level file writes it, an object with the members "x", "y" and "z".</summary>
public struct LvVector
{
    public float x;
    public float y;
    public float z;

    public static implicit operator Vector3(LvVector v) => new(v.x, v.y, v.z);

    public static implicit operator LvVector(Vector3 v) =>
        new()
        {
            x = v.X,
            y = v.Y,
            z = v.Z,
        };
}

/// <summary>
/// One object of a level: its template's name, where it stands and how it is turned and scaled. For an enemy man
/// <see cref="t_Int1"/> is his wave, counted from 1; for a buff pickup the wave in which it shows.
/// </summary>
public sealed class lvInfo
{
    private const float ThreeDecimals = 1000;
    private const float TwoDecimals = 100;

    public string mName = "";
    public LvVector mPosition;
    public LvVector mRotation;

    // The key is spelled so in the level files.
    public LvVector mSacle = (LvVector)Vector3.One;
    public int t_Int1;
    public float t_Float1;

    public lvInfo() { }

    /// <summary>An entry as the level tools write it, its position rounded to three decimals.</summary>
    public lvInfo(string name, int tInt1, Vector3 position, Vector3 rotation, Vector3 scale, float tFloat1)
    {
        (mName, t_Int1, mRotation, mSacle, t_Float1) = (name, tInt1, rotation, scale, tFloat1);
        mPosition = formatV3(position);
    }

    /// <summary>Each component rounded to three decimals, ties to even.</summary>
    public static Vector3 formatV3(Vector3 v) => new(Round3(v.X), Round3(v.Y), Round3(v.Z));

    /// <summary>x and y cut toward zero to two decimals, z nought.</summary>
    public static Vector3 formatV2(float x, float y) =>
        new(MathF.Truncate(x * TwoDecimals) / TwoDecimals, MathF.Truncate(y * TwoDecimals) / TwoDecimals, 0);

    private static float Round3(float value) =>
        MathF.Round(value * ThreeDecimals, MidpointRounding.ToEven) / ThreeDecimals;
}
