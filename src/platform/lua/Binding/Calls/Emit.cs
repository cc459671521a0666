/*
 * Creates the dynamic methods that thunks are written into and emits their calls to helpers found
 * by name.
 */
using System.Reflection.Emit;

namespace Krin.Lua;

/// <summary>Small steps shared by the code generators.</summary>
internal static class Emit
{
    private const BindingFlags Any =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    public static DynamicMethod NewMethod(string name, Type returnType, Type[] parameters) =>
        new(name, returnType, parameters, typeof(Emit).Module, skipVisibility: true);

    /// <summary>
    /// The name must belong to a single method of the owner, since GetMethod throws on an ambiguous
    /// one.
    /// </summary>
    public static void Call(this ILGenerator il, Type owner, string name, Type? typeArgument = null)
    {
        var method = owner.GetMethod(name, Any)!;
        il.Emit(OpCodes.Call, typeArgument == null ? method : method.MakeGenericMethod(typeArgument));
    }
}
