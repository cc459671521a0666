/*
 * Lets callers query a cancellation source that may be null; IsOK and IsCancel are exact
 * opposites.
 */
namespace DezeveRera.RuvG;

public class RuvCancellationTokenSource : CancellationTokenSource;

/// <summary>Questions that a missing source answers as never cancelled.</summary>
public static class RuvCancellationTokenSourceEX
{
    public static bool IsOK(this CancellationTokenSource? source) => source is null || !source.IsCancellationRequested;

    public static bool IsCancel(this CancellationTokenSource? source) => source is { IsCancellationRequested: true };

    /// <summary>
    /// A disposed source still throws here, since its Token can no longer be read.
    /// </summary>
    public static CancellationToken GetToken(this CancellationTokenSource? source) =>
        source?.Token ?? CancellationToken.None;
}
