using System.Reflection;

namespace Krin.Testing.Games;

/// <summary>
/// Where a game's class keeps the one instance of itself: a component in <see cref="xq.SoleInstance{T}"/>, a plain
/// class in <see cref="xq.SoleObject{T}"/>, directly or through a singleton base of the host or the framework, which
/// the contract reads between openings. A class that holds a static field of its own type, itself or in a base of the
/// game's, keeps a singleton by hand, unless nothing in its instances can change: a shared one of those is a named
/// value, such as a game's options.
/// </summary>
public static class SingletonPlaces
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags Instances =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The assemblies whose classes may hold an instance of a class in a field of their own.</summary>
    private static readonly Assembly[] Kits = [typeof(xq.MiniGameEntry<>).Assembly];

    /// <summary>The assemblies beside the running tests that hold a game's entry.</summary>
    public static IEnumerable<Assembly> GameAssemblies() =>
        Directory
            .GetFiles(AppContext.BaseDirectory, "Krin.MiniGames.*.dll")
            .Order(StringComparer.Ordinal)
            .Select(file => Assembly.Load(AssemblyName.GetAssemblyName(file)))
            .Where(assembly => !Kits.Contains(assembly) && assembly.GetTypes().Any(IsEntry));

    /// <summary>One line for each static field that holds its class's instance outside the places.</summary>
    public static IEnumerable<string> HandWritten(Assembly game) =>
        game.GetTypes()
            .Where(type => type.IsClass && !type.ContainsGenericParameters && !IsGenerated(type) && CanChange(type))
            .SelectMany(type =>
                WithBases(type)
                    .Where(holder => !Kits.Contains(holder.Assembly))
                    .SelectMany(holder => holder.GetFields(Statics))
                    .Where(field => field.FieldType == type)
                    .Select(field => $"{type.FullName} is kept in {Name(field.DeclaringType!)}.{Member(field)}")
            );

    // The compiler and the source generators keep the one instance of a class of theirs in a field of that class; no
    // source can spell their names.
    private static bool IsGenerated(Type type) => type.FullName is not { } name || name.Contains('<');

    private static bool CanChange(Type type) =>
        WithBases(type)
            .SelectMany(holder => holder.GetFields(Instances))
            .Any(field => !field.IsInitOnly && !field.IsLiteral);

    private static bool IsEntry(Type type) =>
        type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(xq.IFGame));

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? WithBases(parent).Prepend(type) : [type];

    /// <summary>The field's name, or the property's whose value the compiler keeps in it.</summary>
    private static string Member(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static string Name(Type type) =>
        type.IsGenericType
            ? $"{type.Namespace}.{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(argument => argument.Name))}>"
            : type.FullName ?? type.Name;
}
