using System.Globalization;
using System.Reflection;

namespace Krin.Testing.Games;

/// <summary>
/// What a game keeps class-wide, read by reflection: every static field that is not a constant, of every class in the
/// namespaces that the game's code uses, and of the generic bases that those classes close, such as a singleton base
/// that keeps one instance for each class. Two readings of an opened level compare equal when nothing of an earlier
/// launch has stayed behind in them. A class that keeps its fields across launches on purpose says so with
/// <see cref="xq.OutlivesCloseAttribute"/>.
/// </summary>
public static class GameStatics
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>How deep objects and collections are read; deeper ones are named by their class.</summary>
    private const int Depth = 3;

    /// <summary>How many elements of a collection are read.</summary>
    private const int Elements = 64;

    /// <summary>
    /// Each field, by its class and name, with its value as text. The namespaces are the entry's and those of the
    /// game's components under the given roots that come from the entry's assembly.
    /// </summary>
    public static SortedDictionary<string, string> Read(Type entry, IEnumerable<SceneObject> gameRoots)
    {
        var namespaces = NamespacesOf(entry, gameRoots);
        var fields = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var reader = new Reader(namespaces);
        foreach (var type in ClassesOf(entry.Assembly, namespaces))
        foreach (var field in type.GetFields(Statics).Where(IsState))
            fields[$"{type}.{field.Name}"] = reader.Describe(field.GetValue(null), Depth);
        return fields;
    }

    /// <summary>Where two readings differ, one line a field.</summary>
    public static IEnumerable<string> Differences(
        IReadOnlyDictionary<string, string> first,
        IReadOnlyDictionary<string, string> again
    ) =>
        first
            .Keys.Union(again.Keys)
            .Where(key => first.GetValueOrDefault(key) != again.GetValueOrDefault(key))
            .Select(key =>
                $"{key}: {first.GetValueOrDefault(key) ?? "(unread)"} at first, {again.GetValueOrDefault(key) ?? "(unread)"} again"
            );

    private static HashSet<string> NamespacesOf(Type entry, IEnumerable<SceneObject> gameRoots)
    {
        var namespaces = new HashSet<string>(StringComparer.Ordinal) { entry.Namespace ?? "" };
        foreach (var root in gameRoots.Where(root => root.IsAlive))
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (component.GetType().Assembly == entry.Assembly)
                namespaces.Add(component.GetType().Namespace ?? "");
        return namespaces;
    }

    private static IEnumerable<Type> ClassesOf(Assembly assembly, HashSet<string> namespaces) =>
        assembly
            .GetTypes()
            .Where(type => namespaces.Contains(type.Namespace ?? ""))
            .SelectMany(type => WithBases(type).Concat(HoldersOf(type)))
            .Where(type => !type.ContainsGenericParameters && !type.IsEnum && !OutlivesClose(type))
            .Distinct();

    /// <summary>
    /// The classes that keep one instance for each class of the games, as a base would; a class whose base outlives a
    /// close keeps its instance as that base would.
    /// </summary>
    private static IEnumerable<Type> HoldersOf(Type type) =>
        type.IsClass && !type.ContainsGenericParameters && !WithBases(type).Any(OutlivesClose)
            ?
            [
                typeof(xq.SoleObject<>).MakeGenericType(type),
                .. type.IsAssignableTo(typeof(Component))
                    ? [typeof(xq.SoleInstance<>).MakeGenericType(type)]
                    : Array.Empty<Type>(),
            ]
            : [];

    private static bool OutlivesClose(Type type) => type.IsDefined(typeof(xq.OutlivesCloseAttribute), inherit: false);

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? WithBases(parent).Prepend(type) : [type];

    /// <summary>
    /// Constants and compiler-made caches of lambdas hold no state of a launch; readonly fields may, through what
    /// their objects hold.
    /// </summary>
    private static bool IsState(FieldInfo field) =>
        !field.IsLiteral
        && !field.DeclaringType!.Name.StartsWith('<')
        && !field.Name.StartsWith("<>", StringComparison.Ordinal);

    /// <summary>
    /// Values as text; the entries of a map are sorted, since the order in which a map hands them out is its own. The game's own objects are read field by field; the entry, which the contract keeps for the
    /// whole process, and objects of other libraries, whose caches fill as they are used, are named by their class.
    /// </summary>
    private sealed class Reader(HashSet<string> namespaces)
    {
        public string Describe(object? value, int depth) =>
            value switch
            {
                null => "none",
                EngineObject engine => engine.IsAlive ? $"{engine.GetType().Name} '{engine.Name}'" : "destroyed",
                string text => $"\"{text}\"",
                IFormattable formattable when value.GetType().IsPrimitive || value is Enum or decimal =>
                    formattable.ToString(null, CultureInfo.InvariantCulture),
                bool flag => flag ? "true" : "false",
                Delegate action => $"{action.GetInvocationList().Length} callbacks",
                Type type => type.Name,
                _ when depth == 0 => value.GetType().Name,
                System.Collections.IDictionary map =>
                    $"{{{string.Join(", ", Items(map, depth - 1).Order(StringComparer.Ordinal))}}}",
                System.Collections.ICollection collection => $"[{string.Join(", ", Items(collection, depth - 1))}]",
                _ when IsReadField(value) =>
                    $"{value.GetType().Name} {{{string.Join(", ", Fields(value, depth - 1))}}}",
                _ => value.GetType().Name,
            };

        private bool IsReadField(object value) =>
            value is not xq.IFGame
            && (value.GetType().IsValueType || namespaces.Contains(value.GetType().Namespace ?? ""));

        private IEnumerable<string> Items(System.Collections.ICollection collection, int depth) =>
            collection.Cast<object?>().Take(Elements).Select(item => Describe(item, depth));

        private IEnumerable<string> Fields(object value, int depth) =>
            WithBases(value.GetType())
                .SelectMany(type => type.GetFields(Instances))
                .Where(field => !field.FieldType.IsPointer && !field.FieldType.IsByRefLike)
                .Select(field => $"{field.Name}: {Describe(field.GetValue(value), depth)}");
    }
}
