namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>
/// Forwards engine events of one kind to functions of its object's script table. <see cref="Bind"/> looks the
/// functions up once; an event whose function the table lacks does nothing.
/// </summary>
[Requires(typeof(LuaMono))]
public abstract class LuaMonoEvent : Component
{
    [NotSaved]
    public LuaTable? luaComp;

    /// <summary>Takes the object's script table and its functions; call it once the scripts have made the table.</summary>
    public abstract void Bind(LuaMono luaMono);

    /// <summary>Marks the object's script-bound component as having relays.</summary>
    public virtual void OnValidate() => GetComponent<LuaMono>()?.hasLuaMonoEvent = true;

    /// <summary>Keeps the table, and answers its function of that name, if wanted and there.</summary>
    protected LuaFunction? Function(string name, bool wanted = true) =>
        wanted && luaComp is { } table ? table.Get<LuaFunction>(name) : null;

    protected void Take(LuaMono luaMono) => luaComp = luaMono.luaComp;

    protected void Call(LuaFunction? function) => function?.Invoke(luaComp);

    protected void Call<T>(LuaFunction? function, T value) => function?.Invoke(luaComp, value);
}

/// <summary>Two textures, reused for every call: the picture, and where the script writes its result.</summary>
public sealed class RenderTexture2
{
    public RenderTexture? src;
    public RenderTexture? dest;
}
