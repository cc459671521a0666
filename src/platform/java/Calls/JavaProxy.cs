using System.Reflection;

namespace Krin.Java;

/// <summary>
/// Implements a Java callback interface with the public methods of a subclass, which bear the Java names.
/// Java calls them on threads of its own choosing.
/// </summary>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>Delivers a call from the Java side.</summary>
    public void Invoke(string method, params object?[] args)
    {
        object?[] values = Array.ConvertAll(args, JavaValues.FromJava);
        MethodInfo target =
            GetType().GetMethods().FirstOrDefault(candidate => candidate.Name == method && Takes(candidate, values))
            ?? throw JavaValues.NoSuchMethod(interfaceName, method, values);
        target.Invoke(this, BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    private static bool Takes(MethodInfo method, object?[] args) =>
        JavaValues.Fit(Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType), args);
}
