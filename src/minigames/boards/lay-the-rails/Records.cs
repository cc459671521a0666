using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZoveRerar;

/// <summary>A point of a level or tutorial file, written as an object with "x", "y" and "z".</summary>
public struct Vec3
{
    public float x;
    public float y;
    public float z;

    public Vec3(Vector3 value) => (x, y, z) = (value.X, value.Y, value.Z);

    public readonly Vector3 Value => new(x, y, z);
}

/// <summary>One object of a level: its template's name, its place and turn, and what its kind reads from it.</summary>
public sealed class lvInfo
{
    private const float Hundredths = 100;

    public string mName = "";
    public Vec3 mPosition;
    public Vec3 mRotation;
    public int temp1;
    public bool mCanEdit;

    public lvInfo() { }

    /// <summary>A record for the level editor, whose positions keep two decimals cut toward zero.</summary>
    public lvInfo(string name, Vector3 position, Vector3 rota, int t1, bool canEdit)
    {
        (mName, mPosition, mRotation, temp1, mCanEdit) = (
            name,
            new Vec3(formatV3(position)),
            new Vec3(rota),
            t1,
            canEdit
        );
    }

    public static Vector3 formatV3(Vector3 v) => new(Cut(v.X), Cut(v.Y), Cut(v.Z));

    private static float Cut(float value) => MathF.Truncate(value * Hundredths) / Hundredths;
}

/// <summary>A level file: its objects in building order, the rails the player may lay, and the camera's pose.</summary>
public sealed class LvList
{
    public List<lvInfo> mLvInfo = [];
    public int levelTileNum;
    public float cameraFOV;
    public Vec3 cameraPos;
    public Vec3 cameraEular;

    /// <summary>Reads a level file; one that parses but holds no level to play is refused with the reason.</summary>
    public static LvList FromJson(string json)
    {
        var level = Files.Read<LvList>(json);
        return level.Fault() is { } fault ? throw new InvalidDataException(fault) : level;
    }

    /// <summary>Why the level cannot be played: no list of objects, a hole or a nameless object in it, or not one locomotive.</summary>
    private string? Fault()
    {
        if (mLvInfo is null)
            return "it has no list of objects";
        if (mLvInfo.Contains(null!))
            return "its list of objects has an empty entry";
        if (mLvInfo.Any(info => info.mName is null))
            return "an object has no name";
        int locomotives = mLvInfo.Count(info => info.mName == Names.Locomotive);
        return locomotives == 1 ? null
            : locomotives == 0 ? $"it has no {Names.Locomotive}"
            : $"it has {locomotives} of {Names.Locomotive}";
    }

    public string ToJson() => Files.Write(this);
}

/// <summary>A cell of a tutorial's route: where it lies, the rail it wants and how that rail is turned.</summary>
public sealed class PathData
{
    public Vec3 pos;
    public int type;
    public Vec3 angle;
}

/// <summary>A tutorial file: the route to lay, the rails to tap or remove, the steps and a text.</summary>
public sealed class GuideList
{
    public List<PathData> mPathData = [];
    public List<Vec3> clickPos = [];
    public List<int> guideModes = [];
    public string dectext = "";

    public static GuideList FromJson(string json) => Files.Read<GuideList>(json);

    public string ToJson() => Files.Write(this);
}

/// <summary>One step of a running tutorial.</summary>
public sealed record GuideInfo(
    GuideMode guideMode,
    List<PathData>? pathData,
    List<Vector3>? vectorClick,
    string showText
);

/// <summary>How the game's files are read and written: fields by name, absent members at their defaults.</summary>
internal static class Files
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(
        new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString }
    );

    public static T Read<T>(string json)
        where T : class => JsonSerializer.Deserialize<T>(json, Format) ?? throw new JsonException("The file is empty.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Format);
}
