namespace Krin.Lua;

/// <summary>What the prelude asks about types as scripts first touch them.</summary>
internal static class TypeFunctions
{
    /// <summary>(dotted name): the type, true for a namespace, or nothing.</summary>
    public static int Find(LuaStack stack)
    {
        if (!TypeIndex.TryFind(stack.TextAt(1), out var type))
            return 0;
        stack.Push(type ?? (object)true);
        return 1;
    }

    /// <summary>(type, name): the nested type, or nil.</summary>
    public static int Nested(LuaStack stack)
    {
        var outer = stack.Read<Type>(1);
        var name = stack.TextAt(2);
        var nested = outer.GetNestedTypes().FirstOrDefault(type => TypeIndex.WithoutArity(type.Name) == name);
        var inheritsArguments =
            nested is { IsGenericTypeDefinition: true }
            && nested.GetGenericArguments().Length == outer.GenericTypeArguments.Length;
        stack.Push(inheritsArguments ? nested!.MakeGenericType(outer.GenericTypeArguments) : nested);
        return 1;
    }

    /// <summary>(generic definition, type arguments): the closed type.</summary>
    public static int Close(LuaStack stack)
    {
        var definition = stack.Read<Type>(1);
        var arguments = stack.Read<Type[]>(2);
        if (TypeIndex.TryFind($"{TypeIndex.WithoutArity(definition.FullName!)}`{arguments.Length}", out var sibling))
            definition = sibling!;
        stack.Push(definition.MakeGenericType(arguments));
        return 1;
    }

    /// <summary>(type): its name, and whether it still needs type arguments.</summary>
    public static int Describe(LuaStack stack)
    {
        var type = stack.Read<Type>(1);
        stack.Push(type.ToString());
        stack.Push(type.IsGenericTypeDefinition);
        return 2;
    }

    public static int ByNumber(LuaStack stack)
    {
        stack.Push(stack.Environment.Objects.TypeByNumber(stack.Read<int>(1)));
        return 1;
    }

    public static int Constructor(LuaStack stack)
    {
        Push(stack, Members.Constructors(stack.Read<Type>(1)));
        return 1;
    }

    /// <summary>(type, name, static): the member as a method, a getter and a setter, each of which may be nil.</summary>
    public static int Bind(LuaStack stack)
    {
        var member = Members.Find(stack.Read<Type>(1), stack.TextAt(2), stack.Read<bool>(3));
        Push(stack, member.Method);
        Push(stack, member.Getter);
        Push(stack, member.Setter);
        return 3;
    }

    private static void Push(LuaStack stack, MethodGroup? group)
    {
        if (group == null)
            stack.PushNil();
        else
            Callback.From(group.Invoke).PushTo(stack);
    }
}
