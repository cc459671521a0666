using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace DeriRovoz;

/// <summary>Data that the registry makes on first request.</summary>
public interface IData
{
    void Init();
}

/// <summary>
/// Data kept in a file of its own as compact JSON, stamped with its version: a file of another version is not read.
/// Saving and loading never throw; they report through the result operations.
/// </summary>
public abstract partial class ISerializableData : IData
{
    private const int BaseVersion = 20230418;
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public int _dataVersion;

    private string? _filePath;

    [JsonIgnore]
    public bool IsDataDirty { get; protected set; }

    [JsonIgnore]
    public string filePath =>
        _filePath ??=
            ResourceLoad.GetLocalDataPath()
            + "/"
            + GetType().Namespace
            + "/"
            + GetType().Name
            + "_"
            + GetFileMark()
            + ".local";

    public virtual void Init() { }

    public virtual int GetDataVersion() => BaseVersion;

    public virtual string GetFileMark() => "";

    public void Serialize()
    {
        try
        {
            _dataVersion = GetDataVersion();
            ResourceLoad.SaveFile(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, GetType(), Format)), filePath);
            IsDataDirty = false;
            OnSerializeResult(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Serialize fail:" + filePath + " exception:" + e.Message);
            OnSerializeResult(false);
        }
    }

    public void Deserialize()
    {
        bool ok = false;
        try
        {
            ok = File.Exists(filePath) && ReadOver(Encoding.UTF8.GetString(File.ReadAllBytes(filePath)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("Serialize fail:" + filePath + " exception: " + e.Message);
        }
        OnDeserializeResult(ok);
    }

    public virtual void OnSerializeResult(bool ok) { }

    public virtual void OnDeserializeResult(bool ok) { }

    /// <summary>Writes the members that the text holds over this object, when the text is of this version.</summary>
    private bool ReadOver(string text)
    {
        var match = VersionPattern().Match(text);
        if (!match.Success || !int.TryParse(match.Groups[1].Value, out int version) || version != GetDataVersion())
            return false;
        using var document = JsonDocument.Parse(text);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (GetType().GetField(member.Name) is { IsStatic: false } field)
                field.SetValue(this, member.Value.Deserialize(field.FieldType, Format));
        }
        return true;
    }

    [GeneratedRegex("\"_dataVersion\":([0-9]+)")]
    private static partial Regex VersionPattern();
}

/// <summary>The battle progress that the game carries: levels of the stick and the energy, and coins.</summary>
public sealed class BattleData : ISerializableData
{
    private const int Version = 20230427;
    private const int StartingCoins = 10;

    public int _WeaponLV = 1;
    public int _EnergyLV = 1;
    public int _Coin;

    [JsonIgnore]
    public int WeaponLV
    {
        get => _WeaponLV;
        set => (_WeaponLV, IsDataDirty) = (value, true);
    }

    [JsonIgnore]
    public int EnergyLV
    {
        get => _EnergyLV;
        set => (_EnergyLV, IsDataDirty) = (value, true);
    }

    [JsonIgnore]
    public int Coin => _Coin;

    public override int GetDataVersion() => Version;

    public int addCoin(int n)
    {
        _Coin += n;
        IsDataDirty = true;
        return _Coin;
    }

    public bool SubCoin(int n)
    {
        if (_Coin < n)
            return false;
        _Coin -= n;
        IsDataDirty = true;
        return true;
    }

    /// <summary>Without a readable save of this version, the progress starts over with a few coins.</summary>
    public override void OnDeserializeResult(bool ok)
    {
        if (ok)
        {
            Log.Info("本地有数据,写入数据");
            return;
        }
        (_WeaponLV, _EnergyLV, _Coin, IsDataDirty) = (1, 1, StartingCoins, true);
        Log.Info("本地无数据,初始化");
    }
}

/// <summary>
/// The registry of data by type, made on first use and kept by the opening in play, so that each opening reads saved
/// data afresh when first asked for it; while no game is in play, nothing is kept.
/// </summary>
public sealed class DataPool
{
    public readonly Dictionary<string, IData> m_mapInstance = [];
    public readonly List<ISerializableData> m_serializables = [];

    public static DataPool Instance => OpeningObjects.InPlay(typeof(DataPool), static () => new DataPool());

    public static T Get<T>()
        where T : class, IData, new()
    {
        var pool = Instance;
        if (pool.m_mapInstance.TryGetValue(typeof(T).Name, out var found))
            return (T)found;
        var made = new T();
        made.Init();
        pool.m_mapInstance[typeof(T).Name] = made;
        if (made is ISerializableData saved)
        {
            pool.m_serializables.Add(saved);
            saved.Deserialize();
        }
        return made;
    }

    /// <summary>Saves whatever has changed since it was last saved.</summary>
    public static void CheckSerialize()
    {
        foreach (var saved in Instance.m_serializables.Where(saved => saved.IsDataDirty))
            saved.Serialize();
    }

    /// <summary>Forgets everything, saving nothing.</summary>
    public static void Clear()
    {
        Instance.m_mapInstance.Clear();
        Instance.m_serializables.Clear();
    }
}

/// <summary>Where the game's files live, and how one is written.</summary>
public static class ResourceLoad
{
    public static string GetLocalDataPath() =>
        Path.Combine(Application.PersistentFolder + "/" + nameof(DeriRovoz) + "/", "local");

    /// <summary>Writes the file anew, making its folder when missing.</summary>
    public static void SaveFile(byte[] bytes, string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush();
    }
}
