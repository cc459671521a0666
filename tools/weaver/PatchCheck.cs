/*
 * Builds the instructions that let a filled slot take over a method, and puts them before the
 * method's own code. Insert gathers them in the order they run: test the slot, begin the call,
 * pass the arguments, run it, store the outputs and return. The steps hand the call on over the
 * evaluation stack, so their order is fixed. ClassWeaver makes one instance for each method and
 * calls Insert once.
 */
namespace Krin.Weaver;

/// <summary>
/// The code at the head of a patchable method:
/// <c>if (slot != null) return new PatchCall(slot).With(this).With(a).Run(2).Store(2, out b).Return&lt;T&gt;();</c>
/// </summary>
internal sealed class PatchCheck(MethodDefinition method, FieldReference slot, PatchRuntime runtime)
{
    private readonly List<Instruction> code = [];

    /// <summary>
    /// Custom modifiers wrap a type and hide its kind: an init setter returns void under a modreq,
    /// which would not compare as void.
    /// </summary>
    public static TypeReference Unmodified(TypeReference type) =>
        type is IModifierType modified ? Unmodified(modified.ElementType) : type;

    public void Insert()
    {
        var instructions = method.Body.Instructions;
        var position = method.IsConstructor ? AfterChainedConstructor() : 0;

        code.Add(Instruction.Create(OpCodes.Ldsfld, slot));
        // An empty slot jumps to the instruction that stood here before, so the method runs as
        // written.
        code.Add(Instruction.Create(OpCodes.Brfalse, instructions[position]));
        code.Add(Instruction.Create(OpCodes.Ldsfld, slot));
        code.Add(Instruction.Create(OpCodes.Newobj, runtime.Begin));
        PassArguments();
        RunAndReturn();

        foreach (var instruction in code)
            instructions.Insert(position++, instruction);
    }

    /// <summary>A replaced constructor still gets its field initialisers and its base, or the object would be unsound.</summary>
    private int AfterChainedConstructor()
    {
        var owner = method.DeclaringType;
        // The chained call may go to this class or to its base. GetElementType drops generic
        // arguments, so a constructor of a closed generic base matches too.
        string[] chained = [owner.FullName, owner.BaseType.GetElementType().FullName];
        var call = method.Body.Instructions.First(instruction =>
            instruction.OpCode == OpCodes.Call
            && instruction.Operand is MethodReference { Name: ".ctor" } target
            && chained.Contains(target.DeclaringType.GetElementType().FullName)
        );
        return method.Body.Instructions.IndexOf(call) + 1;
    }

    private void PassArguments()
    {
        if (method.HasThis)
        {
            code.Add(Instruction.Create(OpCodes.Ldarg_0));
            code.Add(Instruction.Create(OpCodes.Call, runtime.With));
        }

        // An out parameter has no value to pass yet; ref and in parameters are read through their
        // address.
        foreach (var parameter in method.Parameters.Where(parameter => !(parameter.IsOut && IsByReference(parameter))))
        {
            var type = ValueType(parameter);
            code.Add(Instruction.Create(OpCodes.Ldarg_S, parameter));
            if (IsByReference(parameter))
                code.Add(Instruction.Create(OpCodes.Ldobj, type));
            // Boxing a generic parameter that turns out to be a reference type leaves the
            // reference as it is, so one path serves both.
            if (type.IsValueType || type.IsGenericParameter)
                code.Add(Instruction.Create(OpCodes.Box, type));
            code.Add(Instruction.Create(OpCodes.Call, runtime.With));
        }
    }

    private void RunAndReturn()
    {
        var returned = Unmodified(method.ReturnType);
        var results = returned.MetadataType == MetadataType.Void ? 0 : 1;
        // An in parameter is marked IsIn and takes no result, so ref and out parameters remain.
        var outputs = method.Parameters.Where(parameter => IsByReference(parameter) && !parameter.IsIn).ToList();
        code.Add(Number(results + outputs.Count));
        code.Add(Instruction.Create(OpCodes.Call, runtime.Run));

        foreach (var (index, parameter) in outputs.Index())
        {
            // Results count from 1 and a return value comes first: the first output is number 2 in
            // a method that returns a value, and 1 in a void one.
            code.Add(Number(results + index + 1));
            code.Add(Instruction.Create(OpCodes.Ldarg_S, parameter));
            code.Add(Instruction.Create(OpCodes.Call, Closed(runtime.Store, ValueType(parameter))));
        }
        code.Add(Instruction.Create(OpCodes.Call, results == 0 ? runtime.End : Closed(runtime.Return, returned)));
        code.Add(Instruction.Create(OpCodes.Ret));
    }

    private static bool IsByReference(ParameterDefinition parameter) =>
        Unmodified(parameter.ParameterType).IsByReference;

    private static TypeReference ValueType(ParameterDefinition parameter)
    {
        var type = Unmodified(parameter.ParameterType);
        return type is ByReferenceType reference ? reference.ElementType : type;
    }

    private static Instruction Number(int value) => Instruction.Create(OpCodes.Ldc_I4_S, (sbyte)value);

    private static GenericInstanceMethod Closed(MethodReference definition, TypeReference argument) =>
        new(definition) { GenericArguments = { argument } };
}
