using FrameworkCollection = DezeveRera.RuvG.RuvReferCollection;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>The keyed references of a script-bound object, which it can hand to its script table as fields.</summary>
public sealed class RuvReferCollection : FrameworkCollection
{
    public EngineObject? Get(string key) => GetObject(key);

    /// <summary>Sets the field of each key in the table to the key's object.</summary>
    public void Bind(LuaTable table)
    {
        foreach (var (key, referred) in Entries)
            table.Set(key, referred);
    }
}
