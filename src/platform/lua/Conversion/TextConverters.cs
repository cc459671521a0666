namespace Krin.Lua;

/// <summary>Texts are UTF-8 in Lua. A number is accepted in the form that Lua prints.</summary>
internal sealed class StringConverter : Converter<string?>
{
    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.String or <= LuaType.Nil => Cost.Exact,
            LuaType.Number => Cost.Lossy + Cost.Step,
            _ => Cost.Impossible,
        };

    public override void Push(LuaStack stack, string? value)
    {
        if (value == null)
            stack.PushNil();
        else
            stack.PushText(value);
    }

    protected override string? Convert(LuaStack stack, int index)
    {
        if (stack.IsNil(index))
            return null;

        // Reading a number as text changes it in place, which would derail a table walk.
        stack.PushCopy(index);
        var text = stack.TextAt(-1);
        stack.Pop();
        return text;
    }
}

/// <summary>Byte arrays are Lua strings, zeros and all.</summary>
internal sealed class BytesConverter : Converter<byte[]?>
{
    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) is LuaType.String or <= LuaType.Nil ? Cost.Step : Cost.Impossible;

    public override void Push(LuaStack stack, byte[]? value)
    {
        if (value == null)
            stack.PushNil();
        else
            stack.PushBytes(value);
    }

    protected override byte[]? Convert(LuaStack stack, int index) =>
        stack.IsNil(index) ? null : stack.BytesAt(index).ToArray();
}

/// <summary>A character is a text of length one.</summary>
internal sealed class CharConverter : Converter<char>
{
    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String && stack.TextAt(index).Length == 1 ? 2 * Cost.Step : Cost.Impossible;

    public override void Push(LuaStack stack, char value) => stack.PushText(value.ToString());

    protected override char Convert(LuaStack stack, int index) => stack.TextAt(index)[0];
}
