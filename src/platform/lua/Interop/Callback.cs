using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// Managed code that Lua can call. It never raises: it answers true and its results, or false and a message, and a
/// wrapper on the Lua side turns the latter into an error.
/// </summary>
internal abstract unsafe class Callback
{
    private ScriptEnvironment? environment;

    /// <summary>Reads the arguments from the stack, pushes the results and returns how many there are.</summary>
    public abstract int Invoke(LuaStack stack);

    public static Callback From(RawFunction function) => new Forwarder(function);

    /// <summary>Pushes the C function that runs this callback. It stays valid as long as the environment.</summary>
    public void PushTo(LuaStack stack)
    {
        environment = stack.Environment;
        lua_pushnumber(stack.State, environment.KeepAlive(this));
        lua_pushcclosure(stack.State, &Dispatch, 1);
    }

    [UnmanagedCallersOnly]
    private static int Dispatch(nint state)
    {
        var handle = (nint)lua_tonumber(state, FirstUpvalueIndex);
        var callback = GCHandle<Callback>.FromIntPtr(handle).Target;
        var environment = callback.environment!;
        var stack = new LuaStack(environment, state);

        // Calls back into Lua must continue on the coroutine that is running now.
        var outer = environment.RunningState;
        environment.RunningState = state;
        environment.NativeCalls++;
        int results;
        try
        {
            results = callback.Invoke(stack) + 1;
            lua_pushboolean(state, 1);
            lua_insert(state, -results);
        }
        catch (Exception failure)
        {
            results = PushFailure(stack, failure);
        }
        environment.NativeCalls--;
        environment.RunningState = outer;
        return results;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int PushFailure(LuaStack stack, Exception failure)
    {
        stack.Top = 0;
        stack.Push(false);
        stack.Push(failure is LuaException ? failure.Message : failure.ToString());
        return 2;
    }

    private sealed class Forwarder(RawFunction function) : Callback
    {
        public override int Invoke(LuaStack stack) => function(stack);
    }
}
