using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>
/// A generic method. A script gives its type arguments first, as in <c>go:GetComponent(typeof(T))</c>, or leaves them
/// to be inferred from the values.
/// </summary>
internal sealed class GenericMethod(MethodInfo definition)
{
    private readonly ConcurrentDictionary<Type[], Overload?> closed = new(
        EqualityComparer<Type[]>.Create((a, b) => a!.SequenceEqual(b!), types => types[0].GetHashCode())
    );
    private readonly int arity = definition.GetGenericArguments().Length;
    private readonly ParameterInfo[] inputs = [.. definition.GetParameters().Where(Signature.IsInput)];

    /// <summary>Where explicit type arguments begin: after the object, for whatever is called with a colon.</summary>
    private readonly int firstTypeArgument =
        !definition.IsStatic || definition.IsDefined(typeof(ExtensionAttribute)) ? 2 : 1;

    /// <summary>The method closed for the arguments on the stack, and the positions that hold its type arguments.</summary>
    public Overload? Close(LuaStack stack, out (int From, int Count) typeArguments)
    {
        var types = new Type[arity];
        var given = 0;
        while (given < arity && stack.ObjectAt(firstTypeArgument + given) is Type type)
            types[given++] = type;

        typeArguments = given == arity ? (firstTypeArgument, arity) : default;
        if (given < arity && !TryInfer(stack, types))
            return null;
        return closed.GetOrAdd(types, static (arguments, self) => self.Make(arguments), this);
    }

    private Overload? Make(Type[] arguments)
    {
        try
        {
            return new Overload(definition.MakeGenericMethod(arguments));
        }
        catch (ArgumentException)
        {
            // The types break a constraint, so this overload is not meant.
            return null;
        }
    }

    private bool TryInfer(LuaStack stack, Type?[] types)
    {
        Array.Clear(types);
        var first = definition.IsStatic ? 1 : 2;
        for (var i = 0; i < inputs.Length; i++)
        {
            if (NaturalType(stack, first + i) is { } actual)
                Unify(Signature.ValueType(inputs[i]), actual, types);
        }
        return !types.Contains(null);
    }

    private static Type? NaturalType(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Boolean => typeof(bool),
            LuaType.Number => typeof(double),
            LuaType.String => typeof(string),
            LuaType.Table => typeof(LuaTable),
            LuaType.Function => typeof(LuaFunction),
            _ => stack.ObjectAt(index)?.GetType(),
        };

    private static void Unify(Type declared, Type actual, Type?[] types)
    {
        if (declared.IsGenericMethodParameter)
            types[declared.GenericParameterPosition] ??= actual;
        else if (declared.IsArray && actual.IsArray)
            Unify(declared.GetElementType()!, actual.GetElementType()!, types);
        else if (declared.IsGenericType && Members.AsGeneric(actual, declared) is { } match)
        {
            foreach (var (inner, given) in declared.GetGenericArguments().Zip(match.GenericTypeArguments))
                Unify(inner, given, types);
        }
    }
}
