namespace ZoduZiDezER;

/// <summary>
/// The shaders through which the outline facility draws, by key: entry i of <see cref="names"/> is the key of entry
/// i of <see cref="monos"/>.
/// </summary>
[Saveable]
public sealed class OutlineRefersSO
{
    /// <summary>The keys under which the outline facility asks for its shaders.</summary>
    public static readonly string[] OutlineShaders =
    [
        "PartialBlit",
        "ZPrepass",
        "Fills/EmptyFill",
        "ClearStencil",
        "Dilate",
        "Outline",
        "Blur",
        "OutlineMask",
        "FinalBlit",
        "Obstacle",
        "BasicBlit",
        "Fills/FillMask",
        "TransparentBlit",
    ];

    public string description = "";
    public List<string> names = [];
    public List<EngineObject?> monos = [];

    /// <summary>The reference of the first entry with this key, or none.</summary>
    public EngineObject? Get(string key)
    {
        int at = names.IndexOf(key);
        return at < 0 ? null : Get(at + 1);
    }

    /// <summary>The reference at a position counted from 1, or none.</summary>
    public EngineObject? Get(int index) => index >= 1 && index <= monos.Count ? monos[index - 1] : null;

    /// <summary>Removes, walking forward, every entry whose object is missing; lists of different lengths are left alone.</summary>
    public void ClearEmpty()
    {
        if (names.Count != monos.Count)
        {
            Log.Error("not same count!");
            return;
        }
        for (int i = 0; i < monos.Count; i++)
            if (monos[i] == null)
            {
                names.RemoveAt(i);
                monos.RemoveAt(i);
            }
    }
}

/// <summary>Puts its references in force for the outline facility while it lives.</summary>
public sealed class OutlineManager : Component
{
    public OutlineRefersSO? _RefersSo;

    public static OutlineRefersSO? RefersSoRuntime { get; private set; }

    protected override void OnCreate() => RefersSoRuntime = _RefersSo;

    protected override void OnDestroy()
    {
        if (RefersSoRuntime == _RefersSo)
            RefersSoRuntime = null;
    }
}
