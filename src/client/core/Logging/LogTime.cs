namespace Krin.Base;

/// <summary>How the logs spell a moment, down to hundredths of a second.</summary>
internal static class LogTime
{
    public static string Format(DateTime moment) => moment.ToString("yyyy-MM-dd.HH-mm-ss-ff");
}
