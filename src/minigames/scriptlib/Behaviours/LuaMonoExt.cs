/*
 * Finds script-bound components from a scene object, or from one of its components, and returns
 * them or their script tables. The searches by name share one path: an overload picks the
 * candidates (the object's own components, Below or Above), and First or All filters them by
 * luaName. Overloads that take a component start from its Owner, so both kinds search from the
 * same object. Nothing is cached, so each call searches anew.
 */
using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin;

/// <summary>The scripts' lookups of script-bound components. A component passed in is left out of its own searches.</summary>
public static class LuaMonoExt
{
    public static LuaMono? GetLuaMono(Component x) => x.GetComponent<LuaMono>();

    public static LuaMono? GetLuaMono(SceneObject x) => x.GetComponent<LuaMono>();

    public static LuaData? GetLuaData(SceneObject gameObject) => gameObject.GetComponent<LuaData>();

    public static LuaData? GetLuaLuaData(Component component) => component.GetComponent<LuaData>();

    public static RuvReferCollection? GetRuvReferCollection(Component x) => x.GetComponent<RuvReferCollection>();

    public static RuvReferCollection? GetRuvReferCollection(SceneObject x) => x.GetComponent<RuvReferCollection>();

    public static LuaTable? GetLuaComp(Component x) => GetLuaMono(x)?.luaComp;

    public static LuaTable? GetLuaComp(SceneObject x) => GetLuaMono(x)?.luaComp;

    /// <summary>
    /// Passes on only the owner, so unlike in the child and parent searches x itself can be the
    /// match.
    /// </summary>
    public static LuaTable? GetLuaComp(Component x, string name) => GetLuaComp(x.Owner, name);

    public static LuaTable? GetLuaComp(SceneObject x, string name) => First(x.GetComponents<LuaMono>(), name, null);

    public static List<LuaTable?> GetLuaComps(Component x, string name) => GetLuaComps(x.Owner, name);

    public static List<LuaTable?> GetLuaComps(SceneObject x, string name) =>
        All(x.GetComponents<LuaMono>(), name, null);

    /// <summary>
    /// Hands x on as the one to skip, so a script can look for another component of its own name on
    /// its object or below it.
    /// </summary>
    public static LuaTable? GetLuaCompInChildren(Component x, string name) => First(Below(x.Owner), name, x);

    public static LuaTable? GetLuaCompInChildren(SceneObject x, string name) => First(Below(x), name, null);

    public static List<LuaTable?> GetLuaCompsInChildren(Component x, string name) => All(Below(x.Owner), name, x);

    public static List<LuaTable?> GetLuaCompsInChildren(SceneObject x, string name) => All(Below(x), name, null);

    public static LuaTable? GetLuaCompInParent(Component x, string name) => First(Above(x.Owner), name, x);

    public static LuaTable? GetLuaCompInParent(SceneObject x, string name) => First(Above(x), name, null);

    public static List<LuaTable?> GetLuaCompsInParent(Component x, string name) => All(Above(x.Owner), name, x);

    public static List<LuaTable?> GetLuaCompsInParent(SceneObject x, string name) => All(Above(x), name, null);

    /// <summary>The object's and its active descendants' components, depth first.</summary>
    internal static IEnumerable<LuaMono> Below(SceneObject start) => start.GetComponentsInChildren<LuaMono>();

    /// <summary>The object's and its ancestors' components, nearest first.</summary>
    internal static IEnumerable<LuaMono> Above(SceneObject start)
    {
        // Starts at the object itself and climbs until a transform has no parent; as an iterator
        // it climbs no further than First needs.
        for (var node = start.Transform; node != null; node = node.Parent)
            foreach (var mono in node.Owner.GetComponents<LuaMono>())
                yield return mono;
    }

    /// <summary>
    /// Stops at the first match: if that one's luaComp is null the result is null, even when a
    /// later match has a table.
    /// </summary>
    private static LuaTable? First(IEnumerable<LuaMono> candidates, string name, Component? left) =>
        candidates.FirstOrDefault(mono => mono != left && mono.luaName == name)?.luaComp;

    /// <summary>
    /// A match without a table keeps its place as null, so the list has one entry a match, and is
    /// empty rather than null when nothing matches.
    /// </summary>
    private static List<LuaTable?> All(IEnumerable<LuaMono> candidates, string name, Component? left) =>
        [.. candidates.Where(mono => mono != left && mono.luaName == name).Select(mono => mono.luaComp)];
}
