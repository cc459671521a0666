/*
 * Lets a Lua table answer calls made through a .NET interface. Create builds the proxy and then
 * hands it the table, which Invoke relies on. Invoke opens a scope on that table and either writes
 * a property, reads one or passes the call to CallMethod. Result converts what Lua left on the
 * stack to the declared type.
 */
namespace Krin.Lua;

/// <summary>Implements an interface with a table: methods are its functions, called with a colon; properties its fields.</summary>
internal class InterfaceBridge : DispatchProxy
{
    private const string Getter = "get_";
    private const string Setter = "set_";

    public LuaTable Table { get; private set; } = null!;

    public static T Create<T>(LuaTable table)
        where T : class
    {
        var proxy = Create<T, InterfaceBridge>();
        ((InterfaceBridge)(object)proxy).Table = table;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        using var scope = Table.Enter();
        var stack = scope.Stack;
        var table = stack.Top;

        if (method.IsSpecialName && method.Name.StartsWith(Setter) && args is [var value])
        {
            Table.Set(method.Name[Setter.Length..], value);
            return null;
        }

        // An indexer's accessors carry more arguments than these patterns allow, so they are
        // called as functions under their full names, such as get_Item.
        var isGetter = method.IsSpecialName && method.Name.StartsWith(Getter) && args is [];
        stack.Push(isGetter ? method.Name[Getter.Length..] : method.Name);
        stack.GetField(table);
        return isGetter ? Result(stack, table + 1, method.ReturnType) : CallMethod(stack, table, method, args!);
    }

    private static object? CallMethod(LuaStack stack, int table, MethodInfo method, object?[] args)
    {
        if (stack.IsNil(-1))
            throw new LuaException($"the table behind {method.DeclaringType!.Name} has no function '{method.Name}'");

        var parameters = method.GetParameters();
        stack.PushCopy(table);
        foreach (var input in parameters.Where(Signature.IsInput))
            stack.Push(args[input.Position]);
        // The count includes the table itself as the first argument: with two inputs the top is
        // table + 4, which gives 3.
        stack.Call(stack.Top - table - 1, AllResults);

        // Results start where the function stood: the return value if there is one, then the
        // outputs in parameter order.
        var next = table + 1;
        var result = method.ReturnType == typeof(void) ? null : Result(stack, next++, method.ReturnType);
        foreach (var output in parameters.Where(Signature.IsOutput))
            args[output.Position] = Result(stack, next++, Signature.ValueType(output));
        return result;
    }

    /// <summary>
    /// Nil becomes the default of a value type, 0 for int and null for a nullable int, where the
    /// converter of int would throw.
    /// </summary>
    private static object? Result(LuaStack stack, int index, Type type) =>
        stack.IsNil(index) && type.IsValueType
            ? Activator.CreateInstance(type)
            : Converters.For(type).ReadBoxed(stack, index);
}
