/*
 * Finds an icon entry by name through a dictionary built from the saved list, either after loading
 * or on a lookup that meets an empty dictionary while the list has entries.
 */
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>Icons by name: buff icons, faction marks.</summary>
public sealed class BattleAssetIdentifyCollection : Asset, IAfterLoad
{
    [Saveable]
    public sealed class IdentifyingInfo
    {
        public string name = "";
        public Sprite? sprite;
        public Sprite? bgsprite;
    }

    public List<IdentifyingInfo> identifyingSet = [];

    [NotSaved]
    public Dictionary<string, IdentifyingInfo> identifyingMap = [];

    public void AfterLoad() => Rebuild();

    public void Rebuild()
    {
        identifyingMap.Clear();
        // When two entries share a name the later one wins, since the indexer overwrites instead
        // of throwing.
        foreach (var info in identifyingSet)
            identifyingMap[info.name] = info;
    }

    public IdentifyingInfo? GetAssetByName(string name)
    {
        if (identifyingMap.Count == 0 && identifyingSet.Count > 0)
            Rebuild();
        return identifyingMap.GetValueOrDefault(name);
    }
}
