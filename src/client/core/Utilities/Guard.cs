namespace Krin.Base;

/// <summary>For steps whose failure must not stop those that follow.</summary>
internal static class Guard
{
    /// <summary>Logs a failure as an error, after the prefix.</summary>
    /// <returns>Whether the step ran to its end.</returns>
    public static bool Run(Action step, string prefix = "")
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(prefix + failure);
            return false;
        }
    }
}
