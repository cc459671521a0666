/*
 * Maps a .NET type to the converter that carries it across the Lua boundary. For looks in the
 * cache and on a miss runs Create, which tests the value types and a few special types and leaves
 * the rest to CreateForClass. Code that knows its type at compile time uses Of, which keeps the
 * result in a static field.
 */
using System.Collections.Concurrent;

namespace Krin.Lua;

/// <summary>Chooses the converter of each type, once.</summary>
internal static class Converters
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    /// <summary>
    /// Two threads may both run Create for a new type, but one result is stored and both receive
    /// it.
    /// </summary>
    public static Converter For(Type type) => ByType.GetOrAdd(type, Create);

    /// <summary>Whether values of the type can be held on the heap, as everything that crosses over must be.</summary>
    public static bool Supports(Type type) =>
        type.IsByRef
            ? Supports(type.GetElementType()!)
            : !(type.IsByRefLike || type.IsPointer || type.IsFunctionPointer);

    private static Converter Create(Type type)
    {
        // The order matters. bool, char, double and float are primitive too and must be caught
        // before the integer branch; a nullable is also a value type and must come before the
        // structures.
        if (type == typeof(bool))
            return new BooleanConverter();
        if (type == typeof(char))
            return new CharConverter();
        if (type == typeof(string))
            return new StringConverter();
        if (type == typeof(byte[]))
            return new BytesConverter();
        if (type == typeof(object))
            return new AnyConverter();
        if (type == typeof(double) || type == typeof(float) || type == typeof(decimal))
            return Make(typeof(FractionConverter<>), type);
        if (type.IsPrimitive)
            return Make(typeof(IntegerConverter<>), type);
        if (type.IsEnum)
            return Make(typeof(EnumConverter<>), type);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Make(typeof(NullableConverter<>), inner);
        if (type.IsValueType)
            return Make(typeof(StructConverter<>), type);
        return CreateForClass(type);
    }

    private static Converter CreateForClass(Type type)
    {
        if (type.IsAssignableTo(typeof(LuaHandle)))
            return Make(typeof(HandleConverter<>), type);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return Make(typeof(DelegateConverter<>), type);
        // Arrays with several dimensions fail this test and end up in the plain ClassConverter.
        // byte[] never gets here, since Create has handled it.
        if (type.IsSZArray && Supports(type.GetElementType()!))
            return Make(typeof(SequenceConverter<,>), type, type.GetElementType()!);
        // The test is whether a List could be assigned to the type: it holds for an IEnumerable or
        // IReadOnlyList of int, but not for a HashSet, which falls through.
        if (type.GenericTypeArguments is [var item] && Accepts(type, typeof(List<>), item))
            return Make(typeof(SequenceConverter<,>), type, item);
        if (type.GenericTypeArguments is [var key, var value] && Accepts(type, typeof(Dictionary<,>), key, value))
            return Make(typeof(MapConverter<,,>), type, key, value);
        return Make(type.IsInterface ? typeof(InterfaceConverter<>) : typeof(ClassConverter<>), type);
    }

    /// <summary>
    /// Supports is asked first, so MakeGenericType is not tried with an argument it would refuse,
    /// such as a ref struct.
    /// </summary>
    private static bool Accepts(Type type, Type collection, params Type[] arguments) =>
        arguments.All(Supports) && type.IsAssignableFrom(collection.MakeGenericType(arguments));

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;

    /// <summary>A read-only static, so that the compiler of a thunk sees the exact converter and inlines it.</summary>
    public static class Of<T>
    {
        /// <summary>
        /// The cast requires that the converter chosen for a type derives from Converter of exactly
        /// that type. NullableConverter is built from the inner type but still meets this.
        /// </summary>
        public static readonly Converter<T> Instance = (Converter<T>)For(typeof(T));
    }
}
