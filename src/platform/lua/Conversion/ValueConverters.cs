/*
 * Converts flags, enumerations, nullables and structures. Each converter rates a Lua value in
 * CostOf, and Read calls Convert once that rating allows it, so the Convert methods here do not
 * check again for a misfit. NullableConverter adds nil to the converter of its inner type, while
 * StructConverter falls back on the implicit operators that the structure declares.
 */
namespace Krin.Lua;

/// <summary>Flags. As everywhere in Lua, nil counts as false.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    /// <summary>
    /// Nil fits at 40, so an overload that takes nil more naturally wins; a nullable bool takes it
    /// at 0 and reads null instead of false.
    /// </summary>
    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Boolean => Cost.Exact,
            <= LuaType.Nil => Cost.Lossy,
            _ => Cost.Impossible,
        };

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.State, value ? 1 : 0);

    protected override bool Convert(LuaStack stack, int index) => lua_toboolean(stack.State, index) != 0;
}

/// <summary>Members of an enumeration are objects in Lua; their number or name is accepted too.</summary>
internal sealed class EnumConverter<T> : Converter<T>
    where T : struct, Enum
{
    /// <summary>
    /// A number has to be whole but need not belong to a defined member. Names are case-sensitive,
    /// and TryParse takes digits such as "3" as well. Text that does not parse drops to the last
    /// case, which wants a native member.
    /// </summary>
    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Number when double.IsInteger(stack.NumberAt(index)) => Cost.Conversion,
            LuaType.String when Enum.TryParse<T>(stack.TextAt(index), out _) => Cost.Conversion,
            _ => stack.ObjectAt(index) is T ? Cost.Exact : Cost.Impossible,
        };

    public override void Push(LuaStack stack, T value) => stack.Environment.Objects.Push(stack, value);

    protected override T Convert(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Number => (T)Enum.ToObject(typeof(T), (long)stack.NumberAt(index)),
            LuaType.String => Enum.Parse<T>(stack.TextAt(index)),
            _ => (T)stack.ObjectAt(index)!,
        };
}

/// <summary>A value or nil.</summary>
internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    /// <summary>
    /// The extra point lets the plain type win: for the number 5 an int parameter costs 0 and a
    /// nullable int 1.
    /// </summary>
    public override int CostOf(LuaStack stack, int index) =>
        stack.IsNil(index) ? Cost.Exact : Converters.Of<T>.Instance.CostOf(stack, index) + Cost.TieBreak;

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            stack.PushNil();
    }

    protected override T? Convert(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.Read<T>(index);
}

/// <summary>Structures are copied each time they cross. The type's implicit conversions apply.</summary>
internal sealed class StructConverter<T> : Converter<T>
    where T : struct
{
    /// <summary>
    /// Found by reflection once per converter. The return type is compared because operators that
    /// lead away from T have the same name. By-reference sources, including in parameters, are left
    /// out.
    /// </summary>
    private readonly (Type From, MethodInfo Operator)[] conversions =
    [
        .. from method in typeof(T).GetMethods(BindingFlags.Public | BindingFlags.Static)
        where method.Name == "op_Implicit" && method.ReturnType == typeof(T)
        let source = method.GetParameters()[0].ParameterType
        where !source.IsByRef && Converters.Supports(source)
        select (source, method),
    ];

    public override int CostOf(LuaStack stack, int index) =>
        stack.ObjectAt(index) is T ? Cost.Exact
        : FindConversion(stack, index) >= 0 ? Cost.Conversion
        : Cost.Impossible;

    public override void Push(LuaStack stack, T value) => stack.Environment.Objects.Push(stack, value);

    protected override T Convert(LuaStack stack, int index)
    {
        if (stack.ObjectAt(index) is T value)
            return value;
        // The cost check found a conversion for this same value, so the search cannot return -1
        // here.
        var (source, method) = conversions[FindConversion(stack, index)];
        return (T)method.Invoke(null, [Converters.For(source).ReadBoxed(stack, index)])!;
    }

    /// <summary>
    /// Returns the first operator that fits, in the order reflection listed them, not the cheapest.
    /// </summary>
    private int FindConversion(LuaStack stack, int index)
    {
        var native = stack.ObjectAt(index);
        for (var i = 0; i < conversions.Length; i++)
        {
            // Two structures may convert to each other, so conversions are never chained.
            var source = conversions[i].From;
            // Staying under Lossy keeps the value's meaning: 2.5 costs 40 for an int source and is
            // passed over, but 4 for a double source. A number is not taken as text either, at 42.
            // Nil is ruled out separately because a string source would accept it at 0. Other
            // sources need a native object of their type, so a table does not match.
            var fits =
                source.IsPrimitive || source == typeof(string)
                    ? !stack.IsNil(index) && Converters.For(source).CostOf(stack, index) < Cost.Lossy
                    : source.IsInstanceOfType(native);
            if (fits)
                return i;
        }
        return -1;
    }
}
