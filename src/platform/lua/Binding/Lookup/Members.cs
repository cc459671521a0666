using System.Collections.Concurrent;

namespace Krin.Lua;

/// <summary>What one name means on a type. Getters, setters and instance methods take the object first.</summary>
internal sealed record Member(MethodGroup? Method = null, MethodGroup? Getter = null, MethodGroup? Setter = null);

/// <summary>Finds the public members of types by name. What it finds is the same for every environment.</summary>
internal static class Members
{
    /// <summary>Before a method's name, it gives the version that the class overrides, for a patch to call.</summary>
    private const string BasePrefix = "__Base_";

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.DeclaredOnly;
    private const BindingFlags AnyInstance = Declared | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<(Type, string, bool), Member> Known = new();

    public static Member Find(Type type, string name, bool isStatic) =>
        Known.GetOrAdd((type, name, isStatic), static key => Resolve(key.Item1, key.Item2, key.Item3));

    public static MethodGroup Constructors(Type type)
    {
        if (type.IsEnum || type.IsSubclassOf(typeof(Delegate)))
            return new MethodGroup(type.Name, Cast(type));

        var declared = type.IsAbstract ? [] : type.GetConstructors();
        List<Overload> overloads = [.. declared.Where(Signature.IsSupported).Select(found => new Overload(found))];
        if (type.IsValueType)
            overloads.Add(new Overload([], () => Thunks.Constant(Activator.CreateInstance(type))));
        return new MethodGroup($"the constructor of {type.Name}", [.. overloads], []);
    }

    /// <summary>The class or interface of <paramref name="type"/> that is made from the same generic definition.</summary>
    public static Type? AsGeneric(Type type, Type generic) =>
        Ancestry(type)
            .Concat(type.GetInterfaces())
            .FirstOrDefault(found => found.IsGenericType && found.HasSameMetadataDefinitionAs(generic));

    private static Member Resolve(Type type, string name, bool isStatic)
    {
        var label = $"{type.Name}.{name}";
        if (name.StartsWith(BasePrefix, StringComparison.Ordinal))
            return new Member(MethodGroup.Of(label, Overridden(type, name[BasePrefix.Length..]), isVirtual: false));

        var flags = Declared | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        var field = Ancestry(type).Select(owner => owner.GetField(name, flags)).FirstOrDefault(found => found != null);
        if (field != null)
            return OfField(label, field);

        var method = MethodGroup.Of(label, Methods(name));
        return method != null
            ? new Member(method)
            : new Member(null, Accessor("get_", values: 0), Accessor("set_", values: 1));

        // Accessors of an indexer take more than the value; scripts reach them with brackets.
        MethodGroup? Accessor(string prefix, int values) =>
            MethodGroup.Of(label, Methods(prefix + name).Where(found => ValueCount(found, isStatic) == values).Take(1));

        IEnumerable<MethodInfo> Methods(string methodName)
        {
            var own = Named(Ancestry(type), methodName, flags).DistinctBy(found => found.GetBaseDefinition()).ToList();
            if (own is [] && !isStatic)
                own.AddRange(Named(type.GetInterfaces(), methodName, flags));
            if (own is [] && !isStatic)
                own.AddRange(Steps(type, methodName).Take(1));
            return own.Concat(ExtensionMembers.Find(type, methodName, isStatic));
        }
    }

    private static int ValueCount(MethodInfo accessor, bool isStatic) =>
        accessor.GetParameters().Length - (accessor.IsStatic && !isStatic ? 1 : 0);

    private static Member OfField(string label, FieldInfo field)
    {
        if (!Converters.Supports(field.FieldType))
            return new Member();
        Type[] target = field.IsStatic ? [] : [field.DeclaringType!];
        var getter = new MethodGroup(label, new Overload(target, () => Thunks.Read(field)));
        var setter = new MethodGroup(label, new Overload([.. target, field.FieldType], () => Thunks.Write(field)));
        return new Member(null, getter, field.IsInitOnly || field.IsLiteral ? null : setter);
    }

    /// <summary>Scripts may also run the engine's steps of a patchable class, although those are protected.</summary>
    private static IEnumerable<MethodInfo> Steps(Type type, string name) =>
        PatchableMethods(type, name).Where(method => method is { IsFamily: true, IsVirtual: true });

    private static IEnumerable<MethodInfo> PatchableMethods(Type type, string name) =>
        Named(Ancestry(type).Where(owner => owner.IsDefined(typeof(PatchableAttribute))), name, AnyInstance);

    /// <summary>The base versions of the overrides that the nearest patchable class declares under this name.</summary>
    private static IEnumerable<MethodInfo> Overridden(Type type, string name) =>
        PatchableMethods(type, name)
            .DistinctBy(method => method.GetBaseDefinition())
            .SelectMany(method =>
                Named(Ancestry(method.DeclaringType!.BaseType), name, AnyInstance)
                    .Where(inherited => inherited.GetBaseDefinition() == method.GetBaseDefinition())
                    .Take(1)
            )
            .Where(method => !method.IsAbstract && !method.IsGenericMethod);

    /// <summary>Calling an enumeration or a delegate type converts the one argument to it.</summary>
    private static Overload Cast(Type type) =>
        new(
            [type],
            () =>
                stack =>
                {
                    stack.Push(Converters.For(type).ReadBoxed(stack, 1));
                    return 1;
                }
        );

    // Reflection would read a trailing star as a wildcard, hence the second look at the name.
    private static IEnumerable<MethodInfo> Named(IEnumerable<Type> owners, string name, BindingFlags flags) =>
        owners
            .SelectMany(owner => owner.GetMember(name, MemberTypes.Method, flags))
            .Where(method => method.Name == name)
            .Cast<MethodInfo>();

    private static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }
}
