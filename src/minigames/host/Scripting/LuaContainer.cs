namespace xq.MiniGameBase;

/// <summary>The steps of a scene object, as a script's table implements them.</summary>
public interface ILuaGameObject
{
    void OnEnable();
    void OnDisable();
    void Update();
    void FixedUpdate();
    void LateUpdate();
    void OnDestroy();
}

/// <summary>Lets a script's table act as its object's behaviour.</summary>
[Patchable]
public class LuaContainer : Component
{
    public ILuaGameObject? luaGameObject;

    public void BindLuaGameObject(ILuaGameObject? luaGameObject) => this.luaGameObject = luaGameObject;

    protected override void OnEnable() => luaGameObject?.OnEnable();

    protected override void OnFrame() => luaGameObject?.Update();

    protected override void OnPhysicsStep() => luaGameObject?.FixedUpdate();

    protected override void OnLateFrame() => luaGameObject?.LateUpdate();

    protected override void OnDisable() => IgnoreFailure(() => luaGameObject?.OnDisable());

    protected override void OnDestroy()
    {
        IgnoreFailure(() => luaGameObject?.OnDestroy());
        luaGameObject = null;
    }

    private static void IgnoreFailure(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // At teardown the script's environment may be gone already.
        }
    }
}
