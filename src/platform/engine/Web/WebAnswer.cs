/*
 * Holds a response's head, from which WebCall picks the body's destination and the call's outcome.
 */
namespace Krin.Engine;

/// <summary>The head of an answer.</summary>
internal sealed record WebAnswer(int Status, string Reason, long? Length, Dictionary<string, string> Headers)
{
    private const int FirstErrorStatus = 400;

    public bool IsError => Status >= FirstErrorStatus;

    /// <summary>
    /// Names ignore case, so setting "content-type" replaces "Content-Type".
    /// </summary>
    public static Dictionary<string, string> NoHeaders() => new(StringComparer.OrdinalIgnoreCase);
}
