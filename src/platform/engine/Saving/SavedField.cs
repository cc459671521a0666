using System.Reflection;
using System.Reflection.Emit;

namespace Krin.Engine;

/// <summary>One saved field of a class or of a boxed struct.</summary>
internal abstract class SavedField(string name)
{
    public string Name => name;

    public abstract void Copy(object source, object target, Cloner cloner);

    public abstract void Write(object source, SaveWriter writer);

    public abstract void Read(object target, SaveReader reader);
}

internal sealed class SavedField<T>(string name, FieldInfo field, Codec<T> codec) : SavedField(name)
{
    private readonly Accessor access = Compile(field);

    private delegate ref T Accessor(object owner);

    public override void Copy(object source, object target, Cloner cloner) =>
        access(target) = codec.Clone(access(source), cloner);

    public override void Write(object source, SaveWriter writer) => codec.Write(access(source), writer);

    public override void Read(object target, SaveReader reader) => access(target) = codec.Read(reader);

    private static Accessor Compile(FieldInfo field)
    {
        // The unused first parameter makes this a bound delegate, which is the faster kind to call.
        var method = new DynamicMethod(
            field.Name,
            typeof(T).MakeByRefType(),
            [typeof(object), typeof(object)],
            field.Module,
            skipVisibility: true
        );
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_1);
        if (field.DeclaringType!.IsValueType)
            code.Emit(OpCodes.Unbox, field.DeclaringType);
        code.Emit(OpCodes.Ldflda, field);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Accessor>(null);
    }
}
