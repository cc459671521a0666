/*
 * Starts the Lua half of the binding and keeps hold of what it returns. Run loads the embedded
 * script, calls it with one table of native functions, and stores a reference to each value that
 * Helper names from the table it gets back. The indexer hands out those references, so Run has to
 * finish before anything asks for a helper. The remaining methods are functions that the script
 * calls: they read arguments from slot 1 upwards, push results and return their count.
 */
using Krin.Engine;

namespace Krin.Lua;

/// <summary>The values that prelude.lua hands to native code, by their names there.</summary>
internal enum Helper
{
    /// <summary>
    /// Run looks values up by the exact member name and uses the member's number as an index into
    /// references. The numbering must therefore stay gapless from 0, and a renamed member needs the
    /// same new name in prelude.lua.
    /// </summary>
    Traceback,
    Wrap,
    Get,
    Set,
    Collect,
    DefineInstances,
    Instances,
    IsSigned,
    Int64,
    UInt64,
}

/// <summary>Runs prelude.lua, the Lua half of the binding, and gives it the native functions it builds on.</summary>
internal sealed class Prelude
{
    /// <summary>
    /// Read once and shared, whereas the references below are kept for each instance.
    /// </summary>
    private static readonly byte[] Source = ReadSource();

    private readonly int[] references = new int[Enum.GetValues<Helper>().Length];

    public int this[Helper helper] => references[(int)helper];

    public void Run(LuaStack stack)
    {
        stack.Load(Source, "prelude");
        PushFunctions(stack, HostFunctions());
        stack.PushText("operators");
        PushFunctions(stack, Operators.Metamethods());
        // The stack now holds the chunk, the host table, the key and the operator table, so -3 is
        // the host table. Setting the entry pops key and value and leaves the host table on top as
        // the chunk's one argument.
        lua_rawset(stack.State, -3);
        stack.ThrowOnError(lua_pcall(stack.State, 1, 1, 0));

        foreach (var helper in Enum.GetValues<Helper>())
        {
            stack.PushText(helper.ToString());
            lua_rawget(stack.State, -2);
            // Popping the value brings the returned table back to the top, where the next lookup
            // expects it at -2 beneath its key.
            references[(int)helper] = stack.PopToReference();
        }
    }

    private static Dictionary<string, RawFunction> HostFunctions() =>
        new()
        {
            ["find"] = TypeFunctions.Find,
            ["nested"] = TypeFunctions.Nested,
            ["close"] = TypeFunctions.Close,
            ["describeType"] = TypeFunctions.Describe,
            ["typeByNumber"] = TypeFunctions.ByNumber,
            ["constructor"] = TypeFunctions.Constructor,
            ["bind"] = TypeFunctions.Bind,
            ["getItem"] = CollectionFunctions.GetItem,
            ["setItem"] = CollectionFunctions.SetItem,
            ["count"] = CollectionFunctions.Count,
            ["walk"] = CollectionFunctions.Walk,
            ["step"] = CollectionFunctions.Step,
            ["negate"] = Operators.Negate,
            ["equal"] = Operators.Equal,
            ["describe"] = Describe,
            ["release"] = Release,
            ["loadModule"] = LoadModule,
            ["print"] = Print,
            ["logError"] = LogError,
            ["overstepped"] = Overstepped,
        };

    /// <summary>
    /// Leaves the new table on top of the stack for the caller to use.
    /// </summary>
    private static void PushFunctions(LuaStack stack, Dictionary<string, RawFunction> functions)
    {
        stack.PushNewTable();
        foreach (var (name, function) in functions)
        {
            stack.PushText(name);
            Callback.From(function).PushTo(stack);
            lua_rawset(stack.State, -3);
        }
    }

    private static int Describe(LuaStack stack)
    {
        stack.PushText(stack.ObjectAt(1)?.ToString() ?? "");
        return 1;
    }

    private static int Release(LuaStack stack)
    {
        // A second release of the same address does nothing, because the first one clears the seal
        // by which the object is found.
        stack.Environment.Objects.Release(stack.AddressAt(1));
        return 0;
    }

    private static int LoadModule(LuaStack stack)
    {
        var name = stack.TextAt(1);
        // FindModule takes the name by reference and may change it; the chunk is loaded under the
        // name it leaves. Without a source the script gets no result.
        if (stack.Environment.FindModule(ref name) is not { } source)
            return 0;
        // The chunk is only loaded here, and running it is left to the caller.
        stack.Load(source, name);
        return 1;
    }

    // Lua's print is the scripts' standard output, which the command line and the tests read.
#pragma warning disable RS0030
    private static int Print(LuaStack stack)
    {
        Console.WriteLine(stack.TextAt(1));
        return 0;
    }
#pragma warning restore RS0030

    private static int LogError(LuaStack stack)
    {
        // The exception is only a carrier for the text and is not thrown, so the script carries
        // on.
        Log.Exception(new LuaException(stack.TextAt(1)));
        return 0;
    }

    /// <summary>
    /// What the running call has overstepped, when the hook may raise an error for it here; or nil and true when a
    /// collection should come first.
    /// </summary>
    private static int Overstepped(LuaStack stack)
    {
        if (!stack.Environment.MayRaise)
            return 0;
        var message = stack.Environment.Watchdog.Overstepped(stack.Read<bool>(1), out var wantsCollection);
        if (message is null)
        {
            // Nil keeps the first place for the message, so that the flag, true or false, is
            // always the second result.
            stack.PushNil();
            stack.Push(wantsCollection);
            return 2;
        }
        stack.PushText(message);
        return 1;
    }

    private static byte[] ReadSource()
    {
        using var stream = typeof(Prelude).Assembly.GetManifestResourceStream("prelude.lua")!;
        var source = new byte[stream.Length];
        // A single Read may return fewer bytes than asked for; ReadExactly fills the array or
        // throws.
        stream.ReadExactly(source);
        return source;
    }
}
