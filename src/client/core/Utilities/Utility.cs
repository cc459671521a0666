namespace Krin.Base;

/// <summary>What fits nowhere else.</summary>
public static class Utility
{
    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
