using System.Globalization;

namespace DaruRarEreva;

/// <summary>What the loss panel tells the player of how the level was lost.</summary>
public static class BallLoss
{
    public const string Swallowed = "The minus gate took every ball.";

    /// <summary>The balls stopped with too few of them caught.</summary>
    public static string TooFew(int caught, int needed) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "The balls stopped with only {0} of the {1} needed caught.",
            caught,
            needed
        );
}
