namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>A 3D collision that lasts, every physics step.</summary>
public sealed class LuaMonoEvent_OnCollideStay : LuaMonoEvent, IContactStay
{
    private LuaFunction? onStay;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onStay = Function("OnCollisionStay");
    }

    public void OnContactStay(Contact contact) => Call(onStay, contact);
}

/// <summary>A 2D collision that lasts, every physics step.</summary>
public sealed class LuaMonoEvent_OnCollideStay2D : LuaMonoEvent, IContactStay2D
{
    private LuaFunction? onStay;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onStay = Function("OnCollisionStay2D");
    }

    public void OnContactStay(Contact2D contact) => Call(onStay, contact);
}

/// <summary>Another collider that stays inside a 3D trigger.</summary>
public sealed class LuaMonoEvent_OnTriggerStay : LuaMonoEvent, ITriggerStay
{
    private LuaFunction? onStay;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onStay = Function("OnTriggerStay");
    }

    public void OnTriggerStay(Collider other) => Call(onStay, other);
}

/// <summary>Another collider that stays inside a 2D trigger.</summary>
public sealed class LuaMonoEvent_OnTriggerStay2D : LuaMonoEvent, ITriggerStay2D
{
    private LuaFunction? onStay;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onStay = Function("OnTriggerStay2D");
    }

    public void OnTriggerStay(Collider2D other) => Call(onStay, other);
}
