namespace Krin.Java;

/// <summary>The far side of the Java calls.</summary>
public interface IJavaDevice
{
    /// <summary>The static side of a class; a <see cref="JavaException"/> when the device has no such class.</summary>
    IJavaPeer FindClass(string name);
}
