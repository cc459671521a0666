/*
 * Maps a type to the codec that clones, writes and reads it, and caches the answer, null included.
 * Choose tries the cases in a fixed order and builds generic codecs by reflection. Containers are
 * accepted only if For finds a codec for their parts, so the question runs down through nested
 * types. Bind makes the accessor for one field and takes a shortcut for raw types.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Krin.Engine;

/// <summary>Decides which types can be saved, and how.</summary>
internal static class Codecs
{
    private static readonly ConcurrentDictionary<Type, Codec?> Known = new();
    private static readonly ConcurrentDictionary<Type, bool> Raw = new();

    /// <summary>Null for a type that cannot be saved.</summary>
    public static Codec? For(Type type) => Known.GetOrAdd(type, Choose);

    /// <summary>
    /// Only for types already known to be saveable: for others the null is passed on despite the
    /// declared type.
    /// </summary>
    public static Codec<T> For<T>() => (Codec<T>)For(typeof(T))!;

    /// <summary>Null for a field whose type cannot be saved.</summary>
    public static SavedField? Bind(string name, FieldInfo field) =>
        Raw.GetOrAdd(field.FieldType, IsRaw)
            ? new RawField(name, field, SizeOf(field.FieldType))
            : For(field.FieldType)?.Bind(name, field);

    private static Codec? Choose(Type type)
    {
        if (type == typeof(string))
            return new StringCodec();
        // Must precede the struct case below, which would also take a saveable raw struct and go
        // through it field by field.
        if (IsRaw(type))
            return Make(typeof(RawCodec<>), type);
        // Comes before the class case, so that an engine object is kept as a reference and not
        // copied by value.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Make(typeof(ReferenceCodec<>), type);
        if (type.IsSZArray && type.GetElementType() is { } element)
            return IsRaw(element)
                ? Make(typeof(RawArrayCodec<>), element)
                : MakeIfSaveable(typeof(ArrayCodec<>), element);
        // The ITuple test lets value tuples in, which are then handled as structs.
        if (SavedLayout.IsSaveable(type) || (type.IsValueType && type.IsAssignableTo(typeof(ITuple))))
            return Make(type.IsValueType ? typeof(StructCodec<>) : typeof(ClassCodec<>), type);
        return type.IsGenericType ? ChooseContainer(type.GetGenericTypeDefinition(), type) : null;
    }

    private static Codec? ChooseContainer(Type definition, Type type)
    {
        var arguments = type.GenericTypeArguments;
        if (definition == typeof(Nullable<>))
            return MakeIfSaveable(typeof(NullableCodec<>), arguments);
        if (definition == typeof(KeyValuePair<,>))
            return MakeIfSaveable(typeof(PairCodec<,>), arguments);

        // A dictionary counts as a collection of pairs: Dictionary<string, int> has the item
        // KeyValuePair<string, int>, which leads to PairCodec.
        var item =
            definition == typeof(List<>) || definition == typeof(HashSet<>) ? arguments[0]
            : definition == typeof(Dictionary<,>) || definition == typeof(OrderedDictionary<,>)
                ? typeof(KeyValuePair<,>).MakeGenericType(arguments)
            : null;
        return item is not null && For(item) is not null ? Make(typeof(CollectionCodec<,>), type, item) : null;
    }

    /// <summary>Whether its bytes are all there is to it: no references, no padding, nothing left unsaved.</summary>
    private static bool IsRaw(Type type)
    {
        // Native integers are primitives too, but their size depends on the process, 4 or 8 bytes,
        // so their bytes would not fit everywhere.
        if (type.IsPrimitive || type.IsEnum)
            return type != typeof(nint) && type != typeof(nuint);
        if (
            !type.IsValueType
            || type.IsAssignableTo(typeof(IAfterLoad))
            || !(type.Namespace == typeof(Vector3).Namespace || SavedLayout.IsSaveable(type))
        )
            return false;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The sum exposes padding: a byte and an int make 5, but the struct takes 8, so it is not
        // raw and gets saved by field.
        return fields.All(field => IsRaw(field.FieldType) && !field.IsDefined(typeof(NotSavedAttribute)))
            && fields.Sum(field => SizeOf(field.FieldType)) == SizeOf(type);
    }

    private static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    /// <summary>
    /// The parts are checked first because the codecs fetch their part codecs when constructed and
    /// use them without a null test.
    /// </summary>
    private static Codec? MakeIfSaveable(Type codec, params Type[] parts) =>
        parts.All(part => For(part) is not null) ? Make(codec, parts) : null;

    private static Codec Make(Type codec, params Type[] arguments) =>
        (Codec)Activator.CreateInstance(codec.MakeGenericType(arguments))!;
}
