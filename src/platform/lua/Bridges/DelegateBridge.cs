/*
 * Turns a Lua function into a delegate of any requested type by generating a method for that type.
 * Create binds the generated method to one LuaFunction, which arrives as its hidden first
 * argument. When called, the method opens a stack scope, pushes the inputs, calls Lua, stores the
 * results and disposes the scope even if a step throws. Compile emits that frame, EmitCall the
 * part inside the try block, and the small methods at the end are what the emitted code calls.
 */
using System.Collections.Concurrent;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Krin.Lua;

/// <summary>Compiles, once for each delegate type, the method that passes its call on to a Lua function.</summary>
internal static class DelegateBridge
{
    /// <summary>
    /// The key is the delegate type alone, as the Lua function is bound later by CreateDelegate.
    /// Threads that race may both compile, but only one method is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, DynamicMethod> Methods = new();

    public static T Create<T>(LuaFunction function)
        where T : Delegate => (T)Methods.GetOrAdd(typeof(T), Compile).CreateDelegate(typeof(T), function);

    private static DynamicMethod Compile(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters();
        var method = Emit.NewMethod(
            $"lua {delegateType.Name}",
            invoke.ReturnType,
            [typeof(LuaFunction), .. parameters.Select(parameter => parameter.ParameterType)]
        );
        var il = method.GetILGenerator();
        var scope = il.DeclareLocal(typeof(StackScope));
        // Leaving a try block empties the evaluation stack, so the return value has to wait in a
        // local until after the finally block.
        var result = invoke.ReturnType == typeof(void) ? null : il.DeclareLocal(invoke.ReturnType);

        il.Emit(OpCodes.Ldarg_0);
        il.Call(typeof(DelegateBridge), nameof(Begin));
        il.Emit(OpCodes.Stloc, scope);
        // Begin runs before the try block, so a failure there does not dispose a scope that was
        // never opened.
        il.BeginExceptionBlock();
        EmitCall(il, scope, parameters, result);
        il.BeginFinallyBlock();
        il.Emit(OpCodes.Ldloca, scope);
        il.Call(typeof(StackScope), nameof(StackScope.Dispose));
        il.EndExceptionBlock();
        if (result != null)
            il.Emit(OpCodes.Ldloc, result);
        il.Emit(OpCodes.Ret);
        return method;
    }

    private static void EmitCall(ILGenerator il, LocalBuilder scope, ParameterInfo[] parameters, LocalBuilder? result)
    {
        var inputs = parameters.Where(Signature.IsInput).ToArray();
        var outputs = parameters.Where(Signature.IsOutput).ToArray();
        foreach (var input in inputs)
        {
            // Argument 0 is the LuaFunction, which shifts each parameter up by one. The cast
            // matters: ldarg takes a two-byte operand, and an int would emit four bytes.
            il.Emit(OpCodes.Ldarg, (short)(input.Position + 1));
            if (input.ParameterType.IsByRef)
                il.Emit(OpCodes.Ldobj, Signature.ValueType(input));
            // The scope follows the value because Push declares its parameters in that order.
            il.Emit(OpCodes.Ldloc, scope);
            il.Call(typeof(DelegateBridge), nameof(Push), Signature.ValueType(input));
        }

        il.Emit(OpCodes.Ldloc, scope);
        il.Emit(OpCodes.Ldc_I4, inputs.Length);
        // The return value counts as one more result, so a delegate that returns a value and has
        // two outputs asks Lua for 3.
        il.Emit(OpCodes.Ldc_I4, outputs.Length + (result == null ? 0 : 1));
        il.Call(typeof(DelegateBridge), nameof(Call));

        // Lua returns the return value first and then the outputs in parameter order. In the case
        // of three results they have positions 1, 2 and 3; without a return value the first output
        // takes position 1.
        var position = 0;
        if (result != null)
        {
            EmitResult(result.LocalType);
            il.Emit(OpCodes.Stloc, result);
        }
        foreach (var output in outputs)
        {
            // Stobj expects the address beneath the value, so the address is loaded before the
            // result is read.
            il.Emit(OpCodes.Ldarg, (short)(output.Position + 1));
            EmitResult(Signature.ValueType(output));
            il.Emit(OpCodes.Stobj, Signature.ValueType(output));
        }

        void EmitResult(Type type)
        {
            il.Emit(OpCodes.Ldloc, scope);
            il.Emit(OpCodes.Ldc_I4, ++position);
            il.Call(typeof(DelegateBridge), nameof(Result), type);
        }
    }

    // The steps stay calls: a bridge is compiled in full the first time its delegate is called, often in a frame of
    // play, and with its steps inlined it was ten times the code, while the call into Lua costs far more than a call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static StackScope Begin(LuaFunction function) => function.Enter();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Push<T>(T value, StackScope scope) => scope.Stack.Push(value);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Call(StackScope scope, int arguments, int results) => scope.Stack.Call(arguments, results);

    /// <summary>
    /// Positions start at 1 above the scope's base: with a base of 4, the first result is read from
    /// slot 5.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T? Result<T>(StackScope scope, int position) =>
        Arguments.Result<T>(scope.Stack, scope.Base + position);
}
