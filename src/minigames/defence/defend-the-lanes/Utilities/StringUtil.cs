namespace DezeveRera.ZovoDeruzir.Utilities;

public static class StringUtil
{
    /// <summary>The parts between occurrences of the whole separator, empty ones included.</summary>
    public static string[] Split(string text, string separator) => text.Split(separator);
}
