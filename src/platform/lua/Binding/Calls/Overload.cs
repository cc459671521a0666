/*
 * Ranks and runs one callable member for MethodGroup. CostOf adds up what each argument costs to
 * convert, where lower is better and Cost.Impossible rules the member out. Invoke runs the thunk,
 * which is compiled at the first call and then kept.
 */
namespace Krin.Lua;

/// <summary>One way to use a member. It knows how well the arguments on the stack fit, and compiles when first chosen.</summary>
internal sealed class Overload
{
    private readonly Parameter[] parameters;
    private readonly Parameter? spread;
    private readonly Func<RawFunction> compile;
    private RawFunction? thunk;

    public Overload(MethodBase method, bool isVirtual = true)
    {
        var inputs = method.GetParameters().Where(Signature.IsInput).ToList();
        // The params array is held apart from the fixed parameters, as it can take any number of
        // arguments.
        if (inputs is [.., var last] && Signature.IsSpread(last))
        {
            spread = new Parameter(last.ParameterType.GetElementType()!);
            inputs.Remove(last);
        }
        var declared = inputs.Select(input => new Parameter(Signature.ValueType(input), input.HasDefaultValue));
        // The object of an instance method is stack position 1 and so counts as a parameter. A
        // constructor is not a MethodInfo and gets no such entry.
        parameters = method is MethodInfo { IsStatic: false }
            ? [new(method.DeclaringType!), .. declared]
            : [.. declared];
        compile = () => Thunks.Call(method, isVirtual);
    }

    public Overload(IEnumerable<Type> parameters, Func<RawFunction> compile)
    {
        this.parameters = [.. parameters.Select(type => new Parameter(type))];
        this.compile = compile;
    }

    public int MostArguments => spread == null ? parameters.Length : int.MaxValue;

    public int Invoke(LuaStack stack) => (thunk ??= compile())(stack);

    public bool AcceptsAt(LuaStack stack, int index) =>
        index <= parameters.Length && parameters[index - 1].Converter.CostOf(stack, index) < Cost.Impossible;

    /// <param name="skipped">A run of stack positions that holds type arguments rather than values.</param>
    public int CostOf(LuaStack stack, (int From, int Count) skipped = default)
    {
        var count = stack.Top - skipped.Count;
        if (count > MostArguments)
            return Cost.Impossible;

        // Starting at TieBreak lets an overload without a params array win when both fit equally.
        var cost = spread == null ? Cost.Exact : Cost.TieBreak;
        // Running to the larger of the two counts also charges for parameters that were left out.
        for (var i = 1; i <= Math.Max(count, parameters.Length) && cost < Cost.Impossible; i++)
        {
            // Steps over the type arguments. With (From 2, Count 1) and three values on the stack,
            // count is 2, and parameters 1 and 2 are read from positions 1 and 3.
            var index = i < skipped.From ? i : i + skipped.Count;
            if (i <= parameters.Length)
                cost += parameters[i - 1].CostOf(stack, index, isOmitted: i > count);
            else if (count > parameters.Length + 1 || !IsWholeArray(stack.ObjectAt(index)))
                cost += spread!.Converter.CostOf(stack, index);
        }
        return cost;
    }

    /// <summary>
    /// Matches the case in Arguments.Spread where a single trailing array is passed on whole, so it
    /// adds no cost.
    /// </summary>
    private bool IsWholeArray(object? value) =>
        value is Array && spread!.Type.IsAssignableFrom(value.GetType().GetElementType());

    private sealed record Parameter(Type Type, bool IsOptional = false)
    {
        public Converter Converter => field ??= Converters.For(Type);

        /// <summary>
        /// Nil for an optional parameter costs TieBreak without asking the converter. For a
        /// required one the converter judges the nil, and leaving it out adds Omitted.
        /// </summary>
        public int CostOf(LuaStack stack, int index, bool isOmitted) =>
            IsOptional && stack.IsNil(index)
                ? Cost.TieBreak
                : Converter.CostOf(stack, index) + (isOmitted ? Cost.Omitted : Cost.Exact);
    }
}
