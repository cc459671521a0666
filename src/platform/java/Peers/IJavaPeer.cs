namespace Krin.Java;

/// <summary>One object or class as the device holds it. Other objects appear in its arguments and results as peers.</summary>
public interface IJavaPeer
{
    string ClassName { get; }

    object? Invoke(string method, object?[] args);

    object? GetField(string name);

    void SetField(string name, object? value);
}
