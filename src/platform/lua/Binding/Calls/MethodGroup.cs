namespace Krin.Lua;

/// <summary>The overloads that share a name. Each call takes the one that its arguments fit best, the first on a tie.</summary>
internal sealed class MethodGroup(string name, Overload[] overloads, GenericMethod[] generics)
{
    private readonly Overload? only = overloads is [var single] && generics is [] ? single : null;

    public MethodGroup(string name, Overload overload)
        : this(name, [overload], []) { }

    /// <summary>Null when none of the methods can be called from Lua.</summary>
    public static MethodGroup? Of(string name, IEnumerable<MethodBase> methods, bool isVirtual = true)
    {
        var usable = methods.Where(Signature.IsSupported).ToLookup(method => method.IsGenericMethodDefinition);
        if (usable.Count == 0)
            return null;
        return new MethodGroup(
            name,
            [.. usable[false].Select(method => new Overload(method, isVirtual))],
            [.. usable[true].Select(method => new GenericMethod((MethodInfo)method))]
        );
    }

    public int Invoke(LuaStack stack)
    {
        // With nothing to choose from, the thunk's own checks are enough.
        if (only != null && stack.Top <= only.MostArguments)
            return only.Invoke(stack);
        return TryInvoke(stack, out var results) ? results : throw NoOverload(stack);
    }

    public bool AcceptsAt(LuaStack stack, int index) => overloads.Any(overload => overload.AcceptsAt(stack, index));

    public bool TryInvoke(LuaStack stack, out int results)
    {
        var best = Choose(stack, out var typeArguments);
        for (var i = 0; i < typeArguments.Count; i++)
            lua_remove(stack.State, typeArguments.From);
        results = best?.Invoke(stack) ?? 0;
        return best != null;
    }

    private Overload? Choose(LuaStack stack, out (int From, int Count) typeArguments)
    {
        Overload? best = null;
        var lowest = Cost.Impossible;
        typeArguments = default;
        foreach (var overload in overloads)
        {
            var cost = overload.CostOf(stack);
            if (cost < lowest)
                (best, lowest) = (overload, cost);
        }

        foreach (var generic in generics)
        {
            // A plain overload that takes a type object is as good as closing a generic one, and far cheaper.
            if (lowest < Cost.Interface || generic.Close(stack, out var given) is not { } overload)
                continue;
            var cost = overload.CostOf(stack, given) + Cost.TieBreak;
            if (cost < lowest)
                (best, lowest, typeArguments) = (overload, cost, given);
        }
        return best;
    }

    private LuaException NoOverload(LuaStack stack) =>
        new(
            $"no overload of {name} takes ({string.Join(", ", Enumerable.Range(1, stack.Top).Select(stack.Describe))})"
        );
}
