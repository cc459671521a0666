namespace Krin.Script;

// Components found by a child path and the simple name of their type.
public sealed partial class Utility
{
    /// <summary>Answers the transform at the path, or the root for an empty path.</summary>
    public static Transform? FindPathAndTypeByParam(
        string? path,
        string typeStr,
        Transform? rootTrans,
        out Component? component
    )
    {
        Type? type = ComponentNames.Find(typeStr);
        Transform? target = rootTrans == null || string.IsNullOrEmpty(path) ? rootTrans : rootTrans.Find(path);
        component = target != null && type is not null ? target.Owner.GetComponent(type) : null;
        return target;
    }

    /// <summary>
    /// For each entry <c>key = { path = …, type = …, isstr = true }</c> of <paramref name="luaTable"/>, sets that key of
    /// <paramref name="luaObj"/> to the component. An entry that fails is logged and passed over.
    /// </summary>
    public static bool BatchFindByTable(LuaTable? luaObj, Transform? rootTrans, LuaTable? luaTable)
    {
        if (luaObj is null || luaTable is null || rootTrans == null)
        {
            Log.Error(luaObj is null || luaTable is null ? "luaObj or luatable is null." : "rootTrans is null.");
            return false;
        }
        foreach ((string key, LuaTable request) in luaTable.Pairs<string, LuaTable>())
        {
            using (request)
            {
                if (FindRequested(rootTrans, request) is { } component)
                    luaObj.Set(key, component);
            }
        }
        return true;
    }

    private static Component? FindRequested(Transform root, LuaTable request)
    {
        if (!request.Get<bool>("isstr"))
        {
            Log.Error($"no_this_string not string->{request["type"]}");
            return null;
        }
        string typeName = request.Get<string>("type") ?? "";
        if (FindPathAndTypeByParam(request.Get<string>("path"), typeName, root, out Component? component) == null)
            Log.Error($"{root.Name} -> {typeName} not found.");
        else if (ComponentNames.Find(typeName) is null)
            Log.Error($"no_this_type.{typeName}' type.");
        else if (component == null)
            Log.Error($"{root.Name} -> {typeName} component not found!");
        return component;
    }
}
