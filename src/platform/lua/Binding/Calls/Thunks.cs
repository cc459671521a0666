/*
 * Turns a method, constructor or field into a delegate that takes a LuaStack and returns how many
 * results it pushed. Emission follows the order of evaluation: the target object, the arguments,
 * the use of the member, then the results, with Finish last. The emitted code moves values through
 * the static helpers in Arguments. Default values travel in an object array that is bound to the
 * delegate.
 */
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>Compiles the code that reads one member's arguments off the stack, uses it and pushes the results.</summary>
internal sealed class Thunks
{
    private readonly DynamicMethod method;
    private readonly ILGenerator il;
    private readonly MemberInfo member;
    /// <summary>
    /// A value's index here is the index that the emitted code uses in the bound array.
    /// </summary>
    private readonly List<object?> constants = [];
    /// <summary>
    /// The Lua position of the next argument, from 1. The target and each value read advance it; an
    /// out parameter does not.
    /// </summary>
    private int nextArgument = 1;

    private Thunks(MemberInfo member)
    {
        this.member = member;
        // In the emitted code, argument 0 is the array of constants and argument 1 is the Lua
        // stack.
        method = Emit.NewMethod($"lua {member.Name}", typeof(int), [typeof(object[]), typeof(LuaStack)]);
        il = method.GetILGenerator();
    }

    /// <param name="isVirtual">False calls exactly this method, whatever overrides it.</param>
    public static RawFunction Call(MethodBase target, bool isVirtual)
    {
        var thunk = new Thunks(target);
        if (target is MethodInfo { IsStatic: false })
            thunk.LoadTarget();
        var outputs = thunk.LoadArguments(target.GetParameters());
        var results = thunk.Invoke(target, isVirtual);
        // Ref and out values follow the return value in declared order. An instance method bool
        // TryGet(string key, out int value) reads positions 1 and 2, pushes the bool and then the
        // int, and returns 2.
        foreach (var output in outputs)
        {
            thunk.il.Emit(OpCodes.Ldloc, output);
            thunk.PushResult(output.LocalType);
        }
        return thunk.Finish(results + outputs.Count);
    }

    public static RawFunction Read(FieldInfo field)
    {
        // A literal has no storage for Ldsfld to load, so its value is fetched once by reflection.
        if (field.IsLiteral)
            return Constant(field.GetValue(null));

        var thunk = new Thunks(field);
        if (!field.IsStatic)
            thunk.LoadTarget();
        thunk.il.Emit(field.IsStatic ? OpCodes.Ldsfld : OpCodes.Ldfld, field);
        thunk.PushResult(field.FieldType);
        return thunk.Finish(1);
    }

    public static RawFunction Write(FieldInfo field)
    {
        var thunk = new Thunks(field);
        if (!field.IsStatic)
            thunk.LoadTarget();
        thunk.LoadFromStack(nameof(Arguments.Read), field.FieldType);
        thunk.il.Emit(field.IsStatic ? OpCodes.Stsfld : OpCodes.Stfld, field);
        return thunk.Finish(0);
    }

    /// <summary>Pushes the value; a structure is copied each time.</summary>
    public static RawFunction Constant(object? value) =>
        stack =>
        {
            stack.Push(value);
            return 1;
        };

    /// <summary>Loads the first argument as <c>this</c>. A structure is changed in the box that Lua holds.</summary>
    private void LoadTarget()
    {
        var owner = member.DeclaringType!;
        var fits = il.DefineLabel();
        nextArgument++;
        il.Emit(OpCodes.Ldarg_1);
        il.Call(typeof(Arguments), nameof(Arguments.Target));
        // Isinst leaves the object, or null when it is missing or of another type. The copy made
        // by Dup is used up by the branch, so the object itself is still there at the label.
        il.Emit(OpCodes.Isinst, owner);
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Brtrue, fits);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Ldstr, $"{owner.Name}.{member.Name}");
        il.Call(typeof(Arguments), nameof(Arguments.WrongTarget));
        il.Emit(OpCodes.Throw);
        il.MarkLabel(fits);
        // Unbox gives a pointer into the box, which field access and Call accept as the target of
        // a structure's member.
        if (owner.IsValueType)
            il.Emit(OpCodes.Unbox, owner);
    }

    /// <summary>Returns the variables that receive the ref and out values.</summary>
    private List<LocalBuilder> LoadArguments(ParameterInfo[] parameters)
    {
        List<LocalBuilder> outputs = [];
        foreach (var parameter in parameters)
        {
            if (Signature.IsInput(parameter))
                LoadInput(parameter);
            if (!parameter.ParameterType.IsByRef)
                continue;

            // A by-reference parameter needs a variable whose address can be passed. A ref one is
            // filled from Lua and returned, an out one starts at its default and is returned, and
            // an in one is filled but not returned.
            var variable = il.DeclareLocal(Signature.ValueType(parameter));
            if (Signature.IsInput(parameter))
                il.Emit(OpCodes.Stloc, variable);
            il.Emit(OpCodes.Ldloca, variable);
            if (Signature.IsOutput(parameter))
                outputs.Add(variable);
        }
        return outputs;
    }

    private void LoadInput(ParameterInfo parameter)
    {
        // Spread takes everything from its position onwards, so it has to be the last read.
        var type = Signature.ValueType(parameter);
        if (Signature.IsSpread(parameter))
            LoadFromStack(nameof(Arguments.Spread), type.GetElementType()!);
        else if (parameter.HasDefaultValue)
            LoadFromStack(nameof(Arguments.Optional), type, () => LoadConstant(DefaultOf(parameter, type)));
        else
            LoadFromStack(nameof(Arguments.Read), type);
    }

    /// <summary>Reflection gives the default of a nullable enumeration as a bare number.</summary>
    private static object? DefaultOf(ParameterInfo parameter, Type type) =>
        parameter.DefaultValue is { } value && Nullable.GetUnderlyingType(type) is { IsEnum: true } enumeration
            ? Enum.ToObject(enumeration, value)
            : parameter.DefaultValue;

    /// <summary>
    /// The optional step runs just before the call, so what it loads becomes the reader's third
    /// parameter.
    /// </summary>
    private void LoadFromStack(string reader, Type type, Action? loadLastArgument = null)
    {
        PrepareConverter(type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Ldc_I4, nextArgument++);
        loadLastArgument?.Invoke();
        il.Call(typeof(Arguments), reader, type);
    }

    /// <summary>
    /// The index is emitted before the value is added, while Count still equals the place it will
    /// take.
    /// </summary>
    private void LoadConstant(object? value)
    {
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldc_I4, constants.Count);
        il.Emit(OpCodes.Ldelem_Ref);
        constants.Add(value);
    }

    /// <summary>
    /// Returns how many results it pushed, not counting ref and out values.
    /// </summary>
    private int Invoke(MethodBase target, bool isVirtual)
    {
        if (target is not MethodInfo function)
        {
            il.Emit(OpCodes.Newobj, (ConstructorInfo)target);
            PushResult(target.DeclaringType!);
            return 1;
        }

        // Callvirt expects an object reference, but a structure's target is a pointer, so its
        // methods use Call.
        var dispatches = isVirtual && !function.IsStatic && !function.DeclaringType!.IsValueType;
        il.Emit(dispatches ? OpCodes.Callvirt : OpCodes.Call, function);
        if (function.ReturnType == typeof(void))
            return 0;
        // A method that returns by reference leaves an address; Ldobj loads the value there, and
        // Lua receives that value.
        var result = Signature.Dereferenced(function.ReturnType);
        if (function.ReturnType.IsByRef)
            il.Emit(OpCodes.Ldobj, result);
        PushResult(result);
        return 1;
    }

    /// <summary>
    /// Expects the value on the evaluation stack already, since Push takes it before the Lua stack.
    /// </summary>
    private void PushResult(Type type)
    {
        PrepareConverter(type);
        il.Emit(OpCodes.Ldarg_1);
        il.Call(typeof(Arguments), nameof(Arguments.Push), type);
    }

    /// <summary>A thunk is compiled only once, so its converters must exist by then to be inlined.</summary>
    private static void PrepareConverter(Type type) =>
        RuntimeHelpers.RunClassConstructor(typeof(Converters.Of<>).MakeGenericType(type).TypeHandle);

    /// <summary>
    /// Must come after all emission, because ToArray copies the constants as they stand. Binding
    /// that array as the first argument leaves a delegate that takes just the LuaStack.
    /// </summary>
    private RawFunction Finish(int results)
    {
        il.Emit(OpCodes.Ldc_I4, results);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<RawFunction>(constants.ToArray());
    }
}
