namespace Krin.Java;

/// <summary>A handle of a Java class: its calls and fields are the class's static ones.</summary>
public sealed class JavaClass(IJavaPeer peer) : JavaObject(peer)
{
    /// <summary>The method name under which a class offers its constructors.</summary>
    public const string Constructor = "<init>";

    public JavaObject New(params object?[]? args) => Ask(Constructor, args);
}
