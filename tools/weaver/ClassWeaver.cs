namespace Krin.Weaver;

/// <summary>Gives a class one static slot for each method. Overloads are numbered in the order of their declaration.</summary>
internal static class ClassWeaver
{
    private const string SlotMark = "__Makeup";

    public static bool IsWoven(TypeDefinition type) => type.Fields.Any(field => field.Name.Contains(SlotMark));

    public static void Weave(TypeDefinition type, PatchRuntime runtime)
    {
        foreach (var overloads in type.Methods.Where(IsWritten).GroupBy(method => method.Name))
        {
            foreach (var (number, method) in overloads.Index().Where(overload => CanReachLua(overload.Item)))
            {
                var name = method.IsConstructor ? $"_c{SlotMark}{number}_ctor" : $"{SlotMark}{number}_{method.Name}";
                var slot = new FieldDefinition(name, FieldAttributes.Public | FieldAttributes.Static, runtime.Slot);
                type.Fields.Add(slot);
                new PatchCheck(method, new FieldReference(name, runtime.Slot, Self(type)), runtime).Insert();
            }
        }
    }

    /// <summary>The class as its own code names it: a generic one with its own parameters as arguments.</summary>
    private static TypeReference Self(TypeDefinition type)
    {
        if (!type.HasGenericParameters)
            return type;
        var self = new GenericInstanceType(type);
        foreach (var parameter in type.GenericParameters)
            self.GenericArguments.Add(parameter);
        return self;
    }

    /// <summary>Leaves out the class initialiser, the finalizer, and the lambdas and local functions of other methods.</summary>
    private static bool IsWritten(MethodDefinition method) =>
        method.HasBody && method.Name is not (".cctor" or "Finalize") && !method.Name.Contains('<');

    private static bool CanReachLua(MethodDefinition method) =>
        !PatchCheck.Unmodified(method.ReturnType).IsByReference
        && CanBeBoxed(method.ReturnType)
        && method.Parameters.All(parameter => CanBeBoxed(parameter.ParameterType));

    private static bool CanBeBoxed(TypeReference type) =>
        PatchCheck.Unmodified(type) switch
        {
            ByReferenceType reference => CanBeBoxed(reference.ElementType),
            PointerType or FunctionPointerType => false,
            { IsValueType: true, IsPrimitive: false } value => !value
                .Resolve()
                .CustomAttributes.Any(attribute => attribute.AttributeType.Name == "IsByRefLikeAttribute"),
            _ => true,
        };
}
