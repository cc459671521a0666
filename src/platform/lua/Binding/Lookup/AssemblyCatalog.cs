/*
 * Indexes the public top-level types of assembly files from their metadata. The constructor reads
 * the files in the given order, and Add feeds each type into the tables of types, namespaces and
 * extension classes. When two files declare the same full name, the type table keeps the earlier
 * one, so the order of the paths matters.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>Where a type can be loaded from.</summary>
internal sealed record TypeLocation(string AssemblyPath, string FullName);

/// <summary>The names that some assembly files declare, read without loading them.</summary>
internal sealed class AssemblyCatalog
{
    /// <summary>
    /// Metadata has no flag for a static class; it is marked as both abstract and sealed.
    /// </summary>
    private const TypeAttributes StaticClass = TypeAttributes.Abstract | TypeAttributes.Sealed;

    public AssemblyCatalog(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            using var file = new PEReader(File.OpenRead(path));
            // A file without .NET metadata, such as a native library, adds nothing.
            if (file.HasMetadata)
                Add(path, file.GetMetadataReader());
        }
    }

    /// <summary>A generic type is also listed without its arity, unless a plain type has that name.</summary>
    public Dictionary<string, TypeLocation> Types { get; } = [];

    public HashSet<string> Namespaces { get; } = [];

    /// <summary>The classes with extension members, by the names of their methods.</summary>
    public Dictionary<string, List<TypeLocation>> ExtensionClasses { get; } = [];

    private void Add(string path, MetadataReader reader)
    {
        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            // A nested type has other visibility values, even when it is public, so it is passed
            // over here too.
            if ((type.Attributes & TypeAttributes.VisibilityMask) != TypeAttributes.Public)
                continue;

            var space = reader.GetString(type.Namespace);
            var name = reader.GetString(type.Name);
            var location = new TypeLocation(path, space == "" ? name : $"{space}.{name}");
            AddNamespace(space);
            AddType(location);
            if ((type.Attributes & StaticClass) == StaticClass && HasExtensions(reader, type))
                AddExtensionClass(reader, type, location);
        }
    }

    private void AddNamespace(string space)
    {
        // Adds the namespace and its parents: A.B.C gives A.B.C, A.B and A. The loop can stop at a
        // known name, because its parents were added along with it.
        while (space != "" && Namespaces.Add(space))
            space = space[..Math.Max(space.LastIndexOf('.'), 0)];
    }

    private void AddType(TypeLocation location)
    {
        // An entry whose FullName differs from its key is a shortened generic name, and a plain
        // type replaces it. If Box`1 comes first, it is listed as Box`1 and Box; a later plain Box
        // takes over the key Box, while a later Box`2 does not.
        if (!Types.TryGetValue(location.FullName, out var earlier) || earlier.FullName != location.FullName)
            Types[location.FullName] = location;
        Types.TryAdd(TypeIndex.WithoutArity(location.FullName), location);
    }

    private void AddExtensionClass(MetadataReader reader, TypeDefinition type, TypeLocation location)
    {
        // Every method name is listed, extension or not, so an entry marks the class as a
        // candidate and does not prove that the method is an extension.
        foreach (var handle in type.GetMethods())
        {
            var name = reader.GetString(reader.GetMethodDefinition(handle).Name);
            if (!ExtensionClasses.TryGetValue(name, out var classes))
                ExtensionClasses[name] = classes = [];
            // Overloads repeat a name. Locations are records and compare by value, so the class is
            // listed once per name.
            if (!classes.Contains(location))
                classes.Add(location);
        }
    }

    private static bool HasExtensions(MetadataReader reader, TypeDefinition type)
    {
        foreach (var handle in type.GetCustomAttributes())
        {
            var constructor = reader.GetCustomAttribute(handle).Constructor;
            // The constructor is a member reference when the attribute comes from another
            // assembly. An attribute declared in the same file is skipped.
            if (constructor.Kind != HandleKind.MemberReference)
                continue;
            var owner = reader.GetMemberReference((MemberReferenceHandle)constructor).Parent;
            if (
                owner.Kind == HandleKind.TypeReference
                && reader.StringComparer.Equals(
                    reader.GetTypeReference((TypeReferenceHandle)owner).Name,
                    nameof(ExtensionAttribute)
                )
            )
                return true;
        }
        return false;
    }
}
