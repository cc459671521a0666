namespace ZovoDeruzir;

/// <summary>Objects kept under names, matched by their place in the two lists.</summary>
[Saveable]
public sealed class RefersSO
{
    public string description = "";
    public List<string> names = [];
    public List<EngineObject?> monos = [];

    public EngineObject? Get(string name)
    {
        int at = names.IndexOf(name);
        if (at >= 0)
            return Get(at + 1);
        Log.Error("not found the key [" + name + "]");
        return null;
    }

    /// <summary>The object at the place counted from 1.</summary>
    public EngineObject? Get(int index)
    {
        if (index >= 1 && index <= monos.Count)
            return monos[index - 1];
        Log.Error("S not found the key [" + (index - 1) + "]");
        return null;
    }

    /// <summary>Drops every entry whose object is gone, with its name.</summary>
    public void ClearEmpty()
    {
        if (names.Count != monos.Count)
        {
            Log.Error("not same count!");
            return;
        }
        for (int at = monos.Count - 1; at >= 0; at--)
            if (monos[at] == null)
            {
                monos.RemoveAt(at);
                names.RemoveAt(at);
            }
    }
}
