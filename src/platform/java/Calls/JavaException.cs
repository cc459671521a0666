namespace Krin.Java;

/// <summary>A call into Java failed: the class or member is missing, or the method threw.</summary>
public sealed class JavaException(string message, Exception? cause = null) : Exception(message, cause);
