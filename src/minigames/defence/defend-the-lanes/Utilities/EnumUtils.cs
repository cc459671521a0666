namespace DezeveRera.ZovoDeruzir.Utilities;

/// <summary>Helpers for enumerations; the number of values of each type is counted once.</summary>
public static class EnumUtils
{
    private static readonly Dictionary<Type, int> Counts = [];

    /// <summary>The number of values of an enumeration; 0 for any other type.</summary>
    public static int GetCount<T>()
    {
        if (!typeof(T).IsEnum)
            return 0;
        if (!Counts.TryGetValue(typeof(T), out int count))
            Counts[typeof(T)] = count = Enum.GetValues(typeof(T)).Length;
        return count;
    }

    public static T[] GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The value that the text form names or numbers; a text that does neither fails.</summary>
    public static T Parse<T>(object value)
        where T : struct, Enum => Enum.Parse<T>(value.ToString() ?? "");

    /// <summary>Whether the name or number is a value the type defines.</summary>
    public static bool TryParse<T>(object value, out T result)
        where T : struct, Enum
    {
        result = default;
        bool defined = value switch
        {
            string name => Enum.IsDefined(typeof(T), name),
            T => Enum.IsDefined(typeof(T), value),
            _ when value.GetType() == Enum.GetUnderlyingType(typeof(T)) => Enum.IsDefined(typeof(T), value),
            _ => false,
        };
        if (!defined)
            return false;
        result = value is string text ? Enum.Parse<T>(text) : (T)Enum.ToObject(typeof(T), value);
        return true;
    }
}
