using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// How the compiled games reach state that outlives an opening, read from the code of every method (lambdas and
/// routines too).
/// <para>
/// A static field holds such state when its value can change from one opening to the next: a field that can be
/// written, whatever its type, or a read-only one whose object can change, as a collection or an object with a field or
/// a property that can be set. A constant, an immutable value (a number, a text, a type, a delegate, a read-only view
/// of immutable values), a read-only field of a type whose own fields are read-only and immutable, a read-only field
/// whose value says that it is read-only (settings that were made read-only, as serializer options or a culture), and
/// an operator or any other method hold none.
/// </para>
/// <para>
/// A line of code reaches a static when it takes a manager or an instance from a static accessor (one of
/// <see cref="Forms"/>) or reads or writes a static field that holds state. The line is a definition, not a use, when
/// it is the body of a static accessor or a static property: the static face by which cards and scripts reach what
/// the open game holds. So is a line of a static operation of a face, where it takes what the face's own accessor
/// hands out: a face declares such accessors, holds no static state of its own, and its accessors reach none either,
/// through whatever they call, so that each resolves what is in play when asked. A face that keeps a static field with
/// state, or whose accessor ends in one, has no such lines. Lines are those of the source, from the assemblies' symbols; what the compiler or the
/// patch-slot weaver wrote, as an event's own accessors or a generated file, is not counted.
/// </para>
/// </summary>
public static class StaticReaches
{
    /// <summary>The names by which a static hands out a manager or an instance.</summary>
    public static readonly string[] Forms = ["GetMgr", "Current", "Instance", "Getinstance", "instance", "Ins", "Inst"];

    private const BindingFlags Declared = ConcernSigns.Declared;
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] ImmutableKinds =
    [
        typeof(string),
        typeof(decimal),
        typeof(Type),
        typeof(MemberInfo),
        typeof(Delegate),
        typeof(Regex),
        typeof(DateTime),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Version),
        typeof(Uri),
        typeof(System.Text.Encoding),
        typeof(StringComparer),
    ];

    private static readonly Type[] ReadOnlyViews =
    [
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyDictionary<,>),
        typeof(IReadOnlySet<>),
        typeof(IEnumerable<>),
        typeof(ImmutableArray<>),
        typeof(ImmutableList<>),
        typeof(ImmutableDictionary<,>),
        typeof(ImmutableHashSet<>),
        typeof(FrozenDictionary<,>),
        typeof(FrozenSet<>),
    ];

    public sealed record Figures(
        IReadOnlyDictionary<string, int> ByForm,
        IReadOnlyList<SourceLines.Line> ReachingLines,
        int AccessorLines,
        int SoleInstanceAccessors,
        IReadOnlyList<FieldInfo> HeldFields,
        IReadOnlyDictionary<SourceLines.Line, string> Reached,
        IReadOnlyList<Type> Faces
    )
    {
        public int Uses => ByForm.Values.Sum();

        /// <summary>The lines of code outside a definition that reach a static.</summary>
        public int Lines => ReachingLines.Count;

        public int PublicHeldFields => HeldFields.Count(IsPublic);

        public override string ToString() =>
            string.Join(", ", ByForm.Select(form => $"{form.Key} {form.Value}"))
            + $"; {Uses} uses; {Lines} lines that reach a static outside a definition, {AccessorLines} of them "
            + "through an accessor; "
            + $"{SoleInstanceAccessors} sole-instance accessors; "
            + $"{HeldFields.Count} static fields that hold state, {PublicHeldFields} public";

        /// <summary>The figures, with each line that reaches a static and each field that holds state.</summary>
        public string Listed() =>
            ToString()
            + "\nLines:\n  "
            + string.Join("\n  ", ReachingLines.Select(line => $"{line} {Reached.GetValueOrDefault(line)}"))
            + "\nFaces whose static operations take what their own accessor hands out:\n  "
            + string.Join("\n  ", Faces.Select(face => face.FullName))
            + "\nFields:\n  "
            + string.Join(
                "\n  ",
                HeldFields.Select(field =>
                    $"{field.DeclaringType!.FullName}.{field.Name}: {TypeName(field.FieldType)}"
                    + (field.IsInitOnly ? "" : ", writable")
                )
            );

        private static string TypeName(Type type) =>
            type.IsGenericType
                ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>"
                : type.Name;
    }

    public static Figures Count(IEnumerable<Assembly> assemblies) =>
        Count(assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type)));

    /// <summary>The figures of these types, with the types that the compiler made inside them.</summary>
    public static Figures Count(IEnumerable<Type> chosen)
    {
        var types = chosen.SelectMany(WithNested).Distinct().ToList();
        using var values = new FreshValues(types.Select(type => type.Assembly), types);
        var held = types.Where(type => !IsGenerated(type)).SelectMany(type => HeldFieldsOf(type, values)).ToList();
        var heldSet = held.ToHashSet();
        var reach = new HeldReach(heldSet, types.Select(type => type.Assembly).ToHashSet());
        var faces = types.Where(type => IsFace(type, heldSet, reach)).ToHashSet();
        var byForm = Forms.ToDictionary(form => form, _ => 0);
        var lines = new HashSet<SourceLines.Line>();
        var formLines = new HashSet<SourceLines.Line>();
        var reached = new Dictionary<SourceLines.Line, string>();
        foreach (var method in types.SelectMany(Methods))
        foreach (var step in MethodCode.Of(method))
        {
            var form = FormOf(step.Member);
            if (form is not null)
                byForm[form]++;
            if (
                form is null && !(step.Member is FieldInfo field && heldSet.Contains(Open(field)))
                || IsDefinition(method)
                || form is not null && IsFaceOperation(method, step.Member!, faces)
            )
                continue;
            if (!SourceLines.HasSymbols(method.Module))
                throw new InvalidOperationException(
                    $"{method.Module.Name} has no symbols beside it: build it with them."
                );
            if (SourceLines.Of(method, step.Offset) is not { IsWritten: true } line)
                continue;
            lines.Add(line);
            reached.TryAdd(line, NameOf(step.Member!));
            if (form is not null)
                formLines.Add(line);
        }
        return new Figures(
            byForm,
            [.. lines.OrderBy(line => line.File, StringComparer.Ordinal).ThenBy(line => line.Number)],
            formLines.Count,
            types.SelectMany(Methods).Count(IsSoleInstanceAccessor),
            held,
            reached,
            [.. faces.OrderBy(face => face.FullName, StringComparer.Ordinal)]
        );
    }

    /// <summary>
    /// A type that declares a static accessor, holds no static state, and whose accessors reach none: what it hands
    /// out, it resolves each time.
    /// </summary>
    private static bool IsFace(Type type, HashSet<FieldInfo> held, HeldReach reach)
    {
        if (IsGenerated(type) || held.Any(field => field.DeclaringType == type))
            return false;
        var accessors = type.GetMethods(Statics).Where(method => FormOf(method) is not null).ToList();
        return accessors.Count > 0 && !accessors.Any(reach.Reaches);
    }

    /// <summary>
    /// Whether a method reaches a static field that holds state, in its own code or in that of a method of the
    /// counted assemblies that it calls or hands on, however deep.
    /// </summary>
    private sealed class HeldReach(HashSet<FieldInfo> held, HashSet<Assembly> counted)
    {
        private readonly Dictionary<MethodBase, bool> known = [];

        public bool Reaches(MethodBase method)
        {
            method = DefinitionOf(method);
            if (known.TryGetValue(method, out bool reaches))
                return reaches;
            // A call back into a method under way adds nothing that its own steps do not.
            known[method] = false;
            reaches = MethodCode
                .Of(method)
                .Any(step =>
                    step.Member switch
                    {
                        FieldInfo { IsStatic: true } field => held.Contains(Open(field)),
                        MethodBase called => counted.Contains(called.Module.Assembly) && Reaches(called),
                        _ => false,
                    }
                );
            return known[method] = reaches;
        }

        private static MethodBase DefinitionOf(MethodBase method)
        {
            if (method is MethodInfo { IsGenericMethod: true, IsGenericMethodDefinition: false } generic)
                method = generic.GetGenericMethodDefinition();
            return method.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false }
                ? method.Module.ResolveMethod(method.MetadataToken)!
                : method;
        }
    }

    /// <summary>A static operation of a face that takes what the face's own accessor hands out.</summary>
    private static bool IsFaceOperation(MethodBase method, MemberInfo accessor, HashSet<Type> faces) =>
        method is MethodInfo { IsStatic: true, DeclaringType: { } owner }
        && faces.Contains(owner)
        && accessor.DeclaringType is { } declarer
        && Definition(declarer) == Definition(owner);

    private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    /// <summary>The static that a line reaches, as its listing names it.</summary>
    private static string NameOf(MemberInfo member) =>
        $"{(member.DeclaringType is { } holder ? TypeNameOf(holder) + "." : "")}{(member.Name.StartsWith("get_", StringComparison.Ordinal) ? member.Name[4..] : member.Name)}";

    private static string TypeNameOf(Type type) =>
        type.Name.Contains('`') ? type.Name[..type.Name.IndexOf('`')] : type.Name;

    /// <summary>Whether the field can hold a value that changes from one opening to the next, told by its type.</summary>
    public static bool HoldsState(FieldInfo field) => HoldsState(field, values: null);

    /// <summary>
    /// Whether the field can hold a value that changes from one opening to the next. A read-only field of an immutable
    /// type holds none; one of another type, or a delegate, is told by its value where it can be read, since its type
    /// alone cannot say: settings that are writable until made read-only, a hub that holds only a name and a route to
    /// a bus, a delegate whose closure keeps a list. A generic class has a field for each of its closed forms, so its
    /// field is told by the values of the forms that the counted types derive from, and holds state if one of them does.
    /// </summary>
    private static bool HoldsState(FieldInfo field, FreshValues? values) =>
        field is { IsStatic: true, IsLiteral: false }
        && (!field.Name.StartsWith('<') || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        && (
            !field.IsInitOnly
            || !(
                IsImmutable(field.FieldType, []) && !field.FieldType.IsAssignableTo(typeof(Delegate))
                || (
                    values is not null && values.TryRead(field) is { Count: > 0 } read
                        ? read.All(value =>
                            IsImmutableValue(value, new HashSet<object>(ReferenceEqualityComparer.Instance))
                        )
                        : IsImmutable(field.FieldType, [])
                )
            )
        );

    /// <summary>
    /// A value that cannot change: one of an immutable type, settings that say they are read-only, a delegate whose
    /// targets cannot change, or an object whose every field is read-only (in a class) and holds such a value. A
    /// collection that is not a read-only view of immutable items may change, however it is held.
    /// </summary>
    private static bool IsImmutableValue(object? value, HashSet<object> seen)
    {
        if (value is null)
            return true;
        var type = value.GetType();
        if (value is Delegate call)
            return call.GetInvocationList().All(each => IsImmutableValue(each.Target, seen));
        if (IsImmutable(type, []) || IsMadeReadOnly(value))
            return true;
        if (type.IsArray || value is IEnumerable)
            return false;
        if (!seen.Add(value))
            return true;
        return InstanceFields(type)
            .All(field => (type.IsValueType || field.IsInitOnly) && IsImmutableValue(field.GetValue(value), seen));
    }

    /// <summary>
    /// Settings that were made read-only: their type cannot say, since the same type is writable until then. A
    /// collection's flag says only that it cannot be added to, not that its items cannot change, so it does not count.
    /// </summary>
    private static bool IsMadeReadOnly(object value) =>
        value is not IEnumerable
        && value.GetType().GetProperty("IsReadOnly", BindingFlags.Public | BindingFlags.Instance)
            is { PropertyType: var flag, CanRead: true } readOnly
        && flag == typeof(bool)
        && readOnly.GetValue(value) is true;

    /// <summary>
    /// A type whose value cannot change once made: a value of the runtime's that holds no other, a read-only view of
    /// immutable items, or a type whose every field is immutable and, in a class, read-only. A structure in a read-only
    /// field cannot be changed in place, so its own fields need only hold immutable values.
    /// </summary>
    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || ImmutableKinds.Any(type.IsAssignableTo))
            return true;
        if (IsReadOnlyView(type))
            return type.GetGenericArguments().All(argument => IsImmutable(argument, seen));
        // A collection, or a value of a kind that is not known here, may change.
        if (type.IsArray || type.IsInterface || type.IsAbstract || type.IsGenericParameter || type == typeof(object))
            return false;
        if (!seen.Add(type))
            return true;
        return InstanceFields(type)
            .All(field => (type.IsValueType || field.IsInitOnly) && IsImmutable(field.FieldType, seen));
    }

    private static bool IsReadOnlyView(Type type) =>
        type.IsGenericType && ReadOnlyViews.Contains(type.GetGenericTypeDefinition());

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var at = type; at is not null && at != typeof(object) && at != typeof(ValueType); at = at.BaseType)
            foreach (
                var field in at.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                yield return field;
    }

    /// <summary>The form by which a called method or a loaded field reaches a static, if it does.</summary>
    private static string? FormOf(MemberInfo? member) =>
        member switch
        {
            MethodInfo { IsStatic: true, Name: "GetMgr" } => "GetMgr",
            MethodInfo { IsStatic: true, IsSpecialName: true, Name: ['g', 'e', 't', '_', .. var name] }
                when Forms.Contains(name) => name,
            FieldInfo { IsStatic: true, IsLiteral: false, Name: var name } when Forms.Contains(name) => name,
            _ => null,
        };

    /// <summary>
    /// The body of a static accessor, which hands on what another accessor hands out, of a static property, which is
    /// the static face of what the open game holds, or of the initial values of a type's statics.
    /// </summary>
    private static bool IsDefinition(MethodBase method) =>
        method switch
        {
            ConstructorInfo { IsStatic: true } => true,
            MethodInfo { IsStatic: true } accessor => FormOf(accessor) is not null
                || accessor.IsSpecialName && accessor.Name is ['g' or 's', 'e', 't', '_', ..],
            _ => false,
        };

    private static bool IsSoleInstanceAccessor(MethodBase method) =>
        method is MethodInfo { IsStatic: true } accessor
        && FormOf(accessor) is not null
        && MethodCode
            .Of(method)
            .Any(step =>
                step.Member is MethodInfo { Name: "get_Current", DeclaringType: { IsGenericType: true } holder }
                && holder.GetGenericTypeDefinition() == typeof(xq.SoleInstance<>)
            );

    private static IEnumerable<FieldInfo> HeldFieldsOf(Type type, FreshValues values) =>
        type.GetFields(Statics).Where(field => HoldsState(field, values));

    /// <summary>A public field, or the backing field of a property that anyone may read.</summary>
    private static bool IsPublic(FieldInfo field) =>
        field.IsPublic
        || field.Name.StartsWith('<')
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.GetMethod?.IsPublic
                == true;

    /// <summary>A field as its generic type declares it, so that a use inside the type matches its declaration.</summary>
    private static FieldInfo Open(FieldInfo field) =>
        field.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } holder
            ? holder.GetGenericTypeDefinition().GetField(field.Name, Declared) ?? field
            : field;

    private static IEnumerable<Type> WithNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Where(IsGenerated)
            .SelectMany(WithNested)
            .Prepend(type);

    private static bool IsGenerated(Type type) => type.FullName is not { } name || name.Contains('<');

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>
    /// The initial values of the counted types' statics, as a process that has run nothing else would see them: their
    /// assemblies are loaded again apart from the running ones, so that no test run before decides a figure (settings
    /// that lock themselves at their first use, say).
    /// </summary>
    private sealed class FreshValues : IDisposable
    {
        private readonly Apart apart;

        /// <summary>The closed forms of each generic class that a counted type derives from.</summary>
        private readonly ILookup<Type, Type> closedForms;

        public FreshValues(IEnumerable<Assembly> counted, IEnumerable<Type> types)
        {
            apart = new Apart(
                counted
                    .Distinct()
                    .Where(assembly => !assembly.IsDynamic)
                    .ToDictionary(assembly => assembly.GetName().Name!, assembly => assembly.Location)
            );
            closedForms = types
                .SelectMany(BaseTypes)
                .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
                .Distinct()
                .ToLookup(type => type.GetGenericTypeDefinition());
        }

        /// <summary>
        /// The field's values apart, one for a plain class and one for each closed form of a generic one; none where
        /// no form is known or a class fails to start.
        /// </summary>
        public IReadOnlyList<object?> TryRead(FieldInfo field)
        {
            if (field.DeclaringType is not { } holder)
                return [];
            var forms = holder.IsGenericTypeDefinition ? [.. closedForms[holder]] : new[] { holder };
            var read = new List<object?>();
            foreach (var form in forms)
            {
                if (
                    (form.IsGenericType ? Copy(form) : Copy(form, apartOnly: true))?.GetField(field.Name, Statics)
                    is not { } copy
                )
                    return [];
                try
                {
                    read.Add(copy.GetValue(null));
                }
                catch (Exception failed) when (failed is TypeInitializationException or TargetInvocationException)
                {
                    return [];
                }
            }
            return read;
        }

        /// <summary>The type as the assemblies loaded apart declare it; none for an open one.</summary>
        private Type? Copy(Type type)
        {
            if (type.ContainsGenericParameters)
                return null;
            if (type.IsGenericType)
            {
                var arguments = type.GetGenericArguments().Select(Copy).ToArray();
                return
                    Copy(type.GetGenericTypeDefinition(), apartOnly: true) is { } definition
                    && arguments.All(argument => argument is not null)
                    ? definition.MakeGenericType(arguments!)
                    : null;
            }
            return Copy(type, apartOnly: false);
        }

        /// <summary>A type of a counted assembly as loaded apart; another, where it may, as it runs.</summary>
        private Type? Copy(Type type, bool apartOnly) =>
            type.FullName is not { } name ? null
            : apart.Copy(type.Assembly) is { } copy ? copy.GetType(name)
            : apartOnly || type.Assembly.IsDynamic ? null
            : type;

        private static IEnumerable<Type> BaseTypes(Type type)
        {
            for (var at = type.BaseType; at is not null; at = at.BaseType)
                yield return at;
        }

        public void Dispose() => apart.Unload();

        private sealed class Apart(Dictionary<string, string> paths)
            : System.Runtime.Loader.AssemblyLoadContext("census", isCollectible: true)
        {
            public Assembly? Copy(Assembly running) =>
                running.GetName().Name is { } name && paths.ContainsKey(name)
                    ? LoadFromAssemblyName(running.GetName())
                    : null;

            protected override Assembly? Load(AssemblyName name) =>
                name.Name is { } known && paths.TryGetValue(known, out var path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
