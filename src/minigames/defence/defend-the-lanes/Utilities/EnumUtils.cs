namespace DezeveRera.ZovoDeruzir.Utilities;

/// <summary>Helpers for enumerations.</summary>
public static class EnumUtils
{
    /// <summary>The number of values of an enumeration; 0 for any other type.</summary>
    public static int GetCount<T>() => typeof(T).IsEnum ? Enum.GetValues(typeof(T)).Length : 0;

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
