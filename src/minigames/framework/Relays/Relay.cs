namespace DezeveRera.RuvG;

/// <summary>How every relay passes an event on: typed handlers first, then plain ones, which read the stored argument.</summary>
internal static class Relay
{
    public static void Deliver<T>(Action<T>? typed, Action? plain, Action<T> store, T value)
    {
        typed?.Invoke(value);
        if (plain is null)
            return;
        store(value);
        plain();
    }
}
