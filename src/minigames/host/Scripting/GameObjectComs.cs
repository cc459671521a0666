namespace xq.MiniGameBase;

/// <summary>Finds and adds components for the scripts. A path leads to a descendant; one that leads nowhere gives null.</summary>
[Patchable]
public static class GameObjectComs
{
    public static Component? RegisterCom(SceneObject go, Type comType) => go.GetComponent(comType);

    public static Component? RegisterCom(SceneObject go, Type comType, string path) =>
        go.Transform.Find(path)?.Owner.GetComponent(comType);

    public static Component AddCom(SceneObject go, Type comType) => go.AddComponent(comType);

    public static Component? AddCom(SceneObject go, Type comType, string path) =>
        go.Transform.Find(path)?.Owner.AddComponent(comType);

    public static LuaContainer? GetLuaContainer(SceneObject go) => go.GetComponent<LuaContainer>();

    public static LuaContainer AddOrGetLuaContainer(SceneObject go) => go.GetOrAddComponent<LuaContainer>();
}
