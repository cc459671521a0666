namespace Krin.Lua;

/// <summary>How badly a Lua value fits a parameter. The overload with the lowest sum is called.</summary>
internal static class Cost
{
    public const int Exact = 0;

    /// <summary>One step to a base class or to a less natural number type.</summary>
    public const int Step = 2;

    /// <summary>Only breaks ties: a default value, a spread array or an inferred type argument.</summary>
    public const int TieBreak = 1;

    public const int Interface = 16;

    /// <summary>Something new is made of the value, as a list of a table.</summary>
    public const int Conversion = 20;

    public const int AnyObject = 24;

    /// <summary>The value changes its meaning or loses its fraction.</summary>
    public const int Lossy = 40;

    public const int Omitted = 100;
    public const int Impossible = 1 << 20;
}
