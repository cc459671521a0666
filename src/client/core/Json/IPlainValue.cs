namespace Krin.Base;

/// <summary>An object that chooses its own stored form.</summary>
internal interface IPlainValue
{
    /// <summary>The stored members in their order, as a snapshot.</summary>
    Dictionary<string, object?> ToPlainValue();
}
