using System.Collections;

namespace Krin.Lua;

/// <summary>Brackets, <c>#</c> and <c>pairs</c> on native objects. Positions count from 0, as they do natively.</summary>
internal static class CollectionFunctions
{
    /// <summary>(object, key) for a key that names no member. A key that a map lacks gives nil.</summary>
    public static int GetItem(LuaStack stack)
    {
        var target = Target(stack);
        if (target is IDictionary map && !HasKey(stack, map))
            return 0;
        return Indexer(stack, target, target is Array ? "Get" : "get_Item", "member").Invoke(stack);
    }

    /// <summary>(object, key, value) for a key that names no writable member.</summary>
    public static int SetItem(LuaStack stack)
    {
        var target = Target(stack);
        return Indexer(stack, target, target is Array ? "Set" : "set_Item", "writable member").Invoke(stack);
    }

    public static int Count(LuaStack stack)
    {
        var target = Target(stack);
        if (target is not ICollection collection)
        {
            var count = Members.Find(target.GetType(), nameof(collection.Count), isStatic: false).Getter;
            return count?.Invoke(stack) ?? throw new LuaException($"{target.GetType().Name} has no length");
        }
        stack.Push(collection.Count);
        return 1;
    }

    /// <summary>(collection): a cursor for <see cref="Step"/>.</summary>
    public static int Walk(LuaStack stack)
    {
        stack.Push(
            Target(stack) switch
            {
                IDictionary map => new Cursor(map.GetEnumerator(), IsMap: true),
                IEnumerable items => new Cursor(items.GetEnumerator(), IsMap: false),
                var other => throw new LuaException($"{other.GetType().Name} is not a collection"),
            }
        );
        return 1;
    }

    /// <summary>(cursor): the next key or position and its value, or nothing at the end.</summary>
    public static int Step(LuaStack stack)
    {
        var cursor = stack.Read<Cursor>(1);
        if (!cursor.Items.MoveNext())
            return 0;
        var entry = cursor.IsMap
            ? ((IDictionaryEnumerator)cursor.Items).Entry
            : new DictionaryEntry(cursor.Position++, cursor.Items.Current);

        // A destroyed object would arrive as nil, and a nil key ends the loop.
        if (entry.Key is Engine.EngineObject)
            stack.Environment.Objects.Push(stack, entry.Key);
        else
            stack.Push(entry.Key);
        stack.Push(entry.Value);
        return 2;
    }

    private static object Target(LuaStack stack) =>
        stack.ObjectAt(1) ?? throw new LuaException("the native object has been collected");

    private static bool HasKey(LuaStack stack, IDictionary map)
    {
        var keys = Converters.For(map.GetType().GenericTypeArguments is [var key, _] ? key : typeof(object));
        var isWrongKind = keys.CostOf(stack, 2) >= Cost.Impossible;
        return isWrongKind || (keys.ReadBoxed(stack, 2) is { } sought && map.Contains(sought));
    }

    private static MethodGroup Indexer(LuaStack stack, object target, string accessor, string role)
    {
        var indexer = Members.Find(target.GetType(), accessor, isStatic: false).Method;
        if (stack.TypeAt(2) == LuaType.String && indexer?.AcceptsAt(stack, 2) != true)
            throw new LuaException($"{target.GetType().Name} has no {role} '{stack.TextAt(2)}'");
        return indexer ?? throw new LuaException($"{target.GetType().Name} cannot be indexed");
    }

    private sealed record Cursor(IEnumerator Items, bool IsMap)
    {
        public int Position { get; set; }
    }
}
