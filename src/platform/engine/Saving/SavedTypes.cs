/*
 * Turns a type into "assembly|full name" and back. Find caches each answer, failures included, so
 * a name that once gave null stays null for the run. Resolve also demands that the type fits the
 * expected one, and throws where Find would give null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Krin.Engine;

/// <summary>Type names in bundles. A name can only ever give a type that is marked as saveable.</summary>
internal static class SavedTypes
{
    private const char Separator = '|';

    private static readonly ConcurrentDictionary<string, Type?> Known = new();

    public static string NameOf(Type type) => $"{type.Assembly.GetName().Name}{Separator}{type.FullName}";

    public static Type? Find(string name) => Known.GetOrAdd(name, Search);

    public static Type Resolve(string name, Type expected) =>
        Find(name) is { } type && type.IsAssignableTo(expected)
            ? type
            : throw new BundleException($"'{name}' is not a saveable {expected.Name} of this program.");

    private static Type? Search(string name)
    {
        try
        {
            // Exactly two parts are required; a name without the separator gives null.
            var type = name.Split(Separator) is [var assembly, var fullName]
                ? Assembly.Load(new AssemblyName { Name = assembly }).GetType(fullName)
                : null;
            // Abstract types and open generics are refused, as neither can be instantiated.
            return type is { IsAbstract: false, ContainsGenericParameters: false } && SavedLayout.IsSaveable(type)
                ? type
                : null;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }
}
