using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>Finds what the application's static classes add to a type: methods, properties and operators.</summary>
internal static class ExtensionMembers
{
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The compiler records the receiver of an extension block as the parameter of a method of this name.</summary>
    private const string ReceiverMarker = "<Extension>$";

    /// <summary>The static methods that implement the member. Instance members take the receiver first.</summary>
    public static IEnumerable<MethodInfo> Find(Type type, string methodName, bool isStatic) =>
        from owner in TypeIndex.ExtensionClassesWith(methodName)
        from method in owner.GetMember(methodName, MemberTypes.Method, Static).Cast<MethodInfo>()
        where Extends(method, type, isStatic)
        select method;

    private static bool Extends(MethodInfo method, Type type, bool isStatic)
    {
        if (method.IsDefined(typeof(ExtensionAttribute)))
            return !isStatic && Receives(Signature.ValueType(method.GetParameters()[0]), type);

        // Other members of a block are plain static methods; a nested type of the class declares what they belong to.
        return method
            .DeclaringType!.GetNestedTypes()
            .Any(block =>
                ReceiverOf(block) is { } receiver && Receives(receiver, type) && Declares(block, method, isStatic)
            );
    }

    private static Type? ReceiverOf(Type block) =>
        block
            .GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Select(marker => marker.GetMethod(ReceiverMarker, Static | BindingFlags.NonPublic))
            .Select(method => method == null ? null : Signature.ValueType(method.GetParameters()[0]))
            .FirstOrDefault();

    private static bool Declares(Type block, MethodInfo implementation, bool isStatic)
    {
        var expected = ParameterTypes(implementation).Skip(isStatic ? 0 : 1);
        return block
            .GetMethods(Static | BindingFlags.Instance)
            .Any(declared =>
                declared.Name == implementation.Name
                && declared.IsStatic == isStatic
                && ParameterTypes(declared).SequenceEqual(expected)
            );
    }

    // By name, because the declaration and the implementation each have type parameters of their own.
    private static IEnumerable<string> ParameterTypes(MethodInfo method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType.ToString());

    private static bool Receives(Type receiver, Type type)
    {
        if (receiver.IsGenericParameter)
            return receiver.GetGenericParameterConstraints().All(constraint => Receives(constraint, type));
        if (!receiver.ContainsGenericParameters)
            return receiver.IsAssignableFrom(type);
        return receiver.IsArray ? type.IsArray : Members.AsGeneric(type, receiver) != null;
    }
}
