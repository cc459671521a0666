using System.Diagnostics.CodeAnalysis;

namespace Krin.Base;

/// <summary>Opens a bundle from the place that a file list describes.</summary>
public delegate void HashCheckLoadFunc(hashCheck hc, string abname, LoadedAssetBundle lab, bool isManifest, bool isEnc);

/// <summary>
/// A file list: which version of each bundle file one place holds. An entry is version, content hash, size, CRC-32
/// and engine CRC, as texts. Its methods are safe on any thread, and absent names and short entries never fail.
/// </summary>
[Patchable]
public sealed partial class hashCheck
{
    private const int VersionField = 0;
    private const int HashField = 1;
    private const int SizeField = 2;
    private const int CrcField = 3;
    private const int EngineCrcField = 4;

    /// <summary>The CRC-32 text of a file that the list does not hold.</summary>
    public const string NoCheckSum = "0";

    /// <summary>Set by every change; the owner clears it by saving.</summary>
    public bool isDirty;

    /// <summary>Stored file name (with ".zip" for an encrypted bundle) to entry.</summary>
    public Dictionary<string, string[]>? list;

    /// <summary>Resource key to the marks that it selects.</summary>
    public Dictionary<string, string[]>? key2mark;

    /// <summary>Mark to its bundles.</summary>
    public Dictionary<string, string[]>? mark2list;
    public Dictionary<string, string[]>? langkey2mark;
    public Dictionary<string, string[]>? langmark2list;
    public Dictionary<string, object?>? collection2mark;
    public string[]? acc;

    /// <summary>Bundle name to the path or address of this list's copy.</summary>
    public Func<string, string?>? pathFunc;
    public HashCheckLoadFunc? loadFunc;

    /// <summary>The list's role, one of <see cref="FileListRole"/>.</summary>
    public string? name;
    public List<string> listKeys = [];

    private readonly Lock m_lockObj = new();

    /// <summary>The content hash, or the empty text.</summary>
    public string this[string? name] => Field(name, HashField) ?? "";

    public static implicit operator bool([NotNullWhen(true)] hashCheck? list) => list is not null;

    public string GetVer(string? name) => Field(name, VersionField) ?? "current";

    public int GetSize(string? name) => int.TryParse(Field(name, SizeField), out var size) ? size : 0;

    public long GetCheckSum(string? name) => long.TryParse(Field(name, CrcField), out var crc) ? crc : 0;

    public string GetCheckSumStr(string? name) => Field(name, CrcField) ?? NoCheckSum;

    public long GetEngineCrc(string? name) => long.TryParse(Field(name, EngineCrcField), out var crc) ? crc : 0;

    public bool Contains(string? name) => GetListKeyContent(name) is not null;

    public bool CheckSame(string? name, string[]? entry) =>
        entry is not null && GetListKeyContent(name) is { } held && held.SequenceEqual(entry);

    public string[]? GetListKeyContent(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        lock (m_lockObj)
            return list?.GetValueOrDefault(name);
    }

    /// <summary>The names in a buffer that the next call refills; other threads use <see cref="CopyNames"/>.</summary>
    public List<string> GetListKeys()
    {
        listKeys.Clear();
        listKeys.AddRange(CopyNames());
        return listKeys;
    }

    public string[] CopyNames()
    {
        lock (m_lockObj)
            return list is null ? [] : [.. list.Keys];
    }

    public bool Update(string? name, string[]? entry)
    {
        if (string.IsNullOrEmpty(name) || entry is null)
            return false;
        lock (m_lockObj)
        {
            (list ??= [])[name] = entry;
            isDirty = true;
        }
        return true;
    }

    public bool Remove(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        lock (m_lockObj)
        {
            list?.Remove(name);
            isDirty = true;
        }
        return true;
    }

    /// <summary>Drops the bundles of every resource set that the keys and the device's preferences do not select.</summary>
    public static hashCheck ChooseMark(hashCheck list, params string?[] keys)
    {
        ResourceMarks.Filter(list, keys);
        return list;
    }

    public static hashCheck ChooseMark(hashCheck list, string? key) => ChooseMark(list, [key]);

    private string? Field(string? name, int index) =>
        GetListKeyContent(name) is { } entry && index < entry.Length ? entry[index] : null;
}
