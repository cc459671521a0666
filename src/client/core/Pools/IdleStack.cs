namespace Krin.Base;

/// <summary>What the stack-based pools ask of their idle elements.</summary>
internal static class IdleStack
{
    public const string ReleasedTwice = "Internal error. Trying to destroy object that is already released to pool.";

    public static bool HasOnTop<T>(this Stack<T> idle, T element)
        where T : class => idle.TryPeek(out var top) && ReferenceEquals(top, element);

    /// <summary>The topmost element that nobody has destroyed meanwhile; those above it are dropped.</summary>
    public static EngineObject? PopAlive(this Stack<EngineObject> idle)
    {
        while (idle.TryPop(out var element))
        {
            if (element.IsAlive)
                return element;
        }
        return null;
    }
}
