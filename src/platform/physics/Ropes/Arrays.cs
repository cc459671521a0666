namespace Krin.Engine.Physics;

/// <summary>Arrays that a rope's step or view keeps from one use to the next, growing them only when they are short.</summary>
internal static class Arrays
{
    /// <summary>Makes room for at least <paramref name="count"/> items, keeping those already there.</summary>
    public static void Reserve<T>(ref T[] items, int count)
    {
        if (count > items.Length)
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
    }
}
