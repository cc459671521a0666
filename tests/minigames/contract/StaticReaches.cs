using System.Reflection;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// How the compiled games reach state that is one for the whole process: each form of static accessor, read from
/// the code of every method (lambdas and routines too), the uses outside an accessor's own definition, the accessors
/// that hand out a sole instance, and the static fields that can be written.
/// </summary>
public static class StaticReaches
{
    /// <summary>The names by which a static hands out a manager or an instance.</summary>
    public static readonly string[] Forms = ["GetMgr", "Current", "Instance", "Getinstance", "instance", "Ins", "Inst"];

    private const BindingFlags Declared = ConcernSigns.Declared;

    public sealed record Figures(
        IReadOnlyDictionary<string, int> ByForm,
        int OutsideDefinitions,
        int SoleInstanceAccessors,
        int MutableFields,
        int PublicMutableFields
    )
    {
        public int Uses => ByForm.Values.Sum();

        public override string ToString() =>
            string.Join(", ", ByForm.Select(form => $"{form.Key} {form.Value}"))
            + $"; {Uses} uses, {OutsideDefinitions} outside a definition; {SoleInstanceAccessors} sole-instance accessors; "
            + $"{MutableFields} mutable static fields, {PublicMutableFields} public";
    }

    public static Figures Count(IEnumerable<Assembly> assemblies) =>
        Count(assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type)));

    /// <summary>The figures of these types, with the types that the compiler made inside them.</summary>
    public static Figures Count(IEnumerable<Type> chosen)
    {
        var types = chosen.SelectMany(WithNested).Distinct().ToList();
        var byForm = Forms.ToDictionary(form => form, _ => 0);
        int outside = 0;
        foreach (var method in types.SelectMany(Methods))
        foreach (var form in MethodCode.Of(method).Select(step => FormOf(step.Member)).OfType<string>())
        {
            byForm[form]++;
            if (!IsDefinition(method))
                outside++;
        }
        var mutable = types.Where(type => !IsGenerated(type)).SelectMany(MutableFields).ToList();
        return new Figures(
            byForm,
            outside,
            types.SelectMany(Methods).Count(IsSoleInstanceAccessor),
            mutable.Count,
            mutable.Count(IsPublic)
        );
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

    /// <summary>An accessor's own body, which hands on what another accessor hands out.</summary>
    private static bool IsDefinition(MethodBase method) =>
        method is MethodInfo { IsStatic: true } accessor && FormOf(accessor) is not null;

    private static bool IsSoleInstanceAccessor(MethodBase method) =>
        IsDefinition(method)
        && MethodCode
            .Of(method)
            .Any(step =>
                step.Member is MethodInfo { Name: "get_Current", DeclaringType: { IsGenericType: true } holder }
                && holder.GetGenericTypeDefinition() == typeof(xq.SoleInstance<>)
            );

    private static IEnumerable<FieldInfo> MutableFields(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Where(field =>
                !field.Name.StartsWith('<') || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            );

    /// <summary>A public field, or the backing field of a property that anyone may read.</summary>
    private static bool IsPublic(FieldInfo field) =>
        field.IsPublic
        || field.Name.StartsWith('<')
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.GetMethod?.IsPublic
                == true;

    private static IEnumerable<Type> WithNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Where(IsGenerated)
            .SelectMany(WithNested)
            .Prepend(type);

    private static bool IsGenerated(Type type) => type.FullName is not { } name || name.Contains('<');

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
}
