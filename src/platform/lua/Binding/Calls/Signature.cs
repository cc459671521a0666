namespace Krin.Lua;

/// <summary>How parameters look from Lua: out parameters are not passed, and ref and out ones come back as results.</summary>
internal static class Signature
{
    public static bool IsInput(ParameterInfo parameter) => !(parameter.ParameterType.IsByRef && parameter.IsOut);

    public static bool IsOutput(ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;

    public static bool IsSpread(ParameterInfo parameter) =>
        parameter.ParameterType.IsArray && parameter.IsDefined(typeof(ParamArrayAttribute));

    public static Type ValueType(ParameterInfo parameter) => Dereferenced(parameter.ParameterType);

    public static Type Dereferenced(Type type) => type.IsByRef ? type.GetElementType()! : type;

    public static bool IsSupported(MethodBase method) =>
        method.GetParameters().All(parameter => Converters.Supports(parameter.ParameterType))
        && (method is not MethodInfo function || Converters.Supports(function.ReturnType));
}
