namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>A relay of one event, with one value, to one function of the script table.</summary>
public abstract class OneEventRelay<TValue> : LuaMonoEvent
{
    private LuaFunction? function;

    protected abstract string FunctionName { get; }

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        function = Function(FunctionName);
    }

    protected void Relay(TValue value) => Call(function, value);
}

/// <summary>A 3D collision that lasts, every physics step.</summary>
public sealed class LuaMonoEvent_OnCollideStay : OneEventRelay<Contact>, IContactStay
{
    protected override string FunctionName => "OnCollisionStay";

    public void OnContactStay(Contact contact) => Relay(contact);
}

/// <summary>A 2D collision that lasts, every physics step.</summary>
public sealed class LuaMonoEvent_OnCollideStay2D : OneEventRelay<Contact2D>, IContactStay2D
{
    protected override string FunctionName => "OnCollisionStay2D";

    public void OnContactStay(Contact2D contact) => Relay(contact);
}

/// <summary>Another collider that stays inside a 3D trigger.</summary>
public sealed class LuaMonoEvent_OnTriggerStay : OneEventRelay<Collider>, ITriggerStay
{
    protected override string FunctionName => "OnTriggerStay";

    public void OnTriggerStay(Collider other) => Relay(other);
}

/// <summary>Another collider that stays inside a 2D trigger.</summary>
public sealed class LuaMonoEvent_OnTriggerStay2D : OneEventRelay<Collider2D>, ITriggerStay2D
{
    protected override string FunctionName => "OnTriggerStay2D";

    public void OnTriggerStay(Collider2D other) => Relay(other);
}
