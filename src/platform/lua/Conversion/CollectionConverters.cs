namespace Krin.Lua;

/// <summary>The array part of a table is copied into a new array or list.</summary>
internal sealed class SequenceConverter<T, TItem> : ClassConverter<T>
    where T : class
{
    protected override int CostOfLuaValue(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return Cost.Impossible;

        // The first item is enough to tell overloads apart; the others are checked as they are copied.
        lua_rawgeti(stack.State, index, 1);
        var fits = stack.IsNil(-1) || Converters.Of<TItem>.Instance.CostOf(stack, stack.Top) < Cost.Impossible;
        stack.Pop();
        return fits ? Cost.Conversion : Cost.Impossible;
    }

    protected override T FromLuaValue(LuaStack stack, int index)
    {
        var items = new TItem[(int)lua_objlen(stack.State, index)];
        for (var i = 0; i < items.Length; i++)
        {
            lua_rawgeti(stack.State, index, i + 1);
            items[i] = stack.Read<TItem>(-1);
            stack.Pop();
        }
        return (T)(object)(typeof(T).IsArray ? items : new List<TItem>(items));
    }
}

/// <summary>The entries of a table are copied into a new dictionary.</summary>
internal sealed class MapConverter<T, TKey, TValue> : ClassConverter<T>
    where T : class
    where TKey : notnull
{
    protected override int CostOfLuaValue(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table ? Cost.Conversion + Cost.TieBreak : Cost.Impossible;

    protected override T FromLuaValue(LuaStack stack, int index)
    {
        Dictionary<TKey, TValue> map = [];
        for (stack.PushNil(); stack.NextPair(index); stack.Pop())
            map[stack.Read<TKey>(-2)] = stack.Read<TValue>(-1);
        return (T)(object)map;
    }
}
