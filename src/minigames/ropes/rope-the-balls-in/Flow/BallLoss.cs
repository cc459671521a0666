using System.Globalization;

namespace DaruRarEreva;

/// <summary>What the loss panel tells the player of how the level was lost.</summary>
public static class BallLoss
{
    public const string Swallowed = "The minus gate took every ball.";

    /// <summary>The balls of a stage before the last stopped and none reached the box that feeds the next.</summary>
    public const string BoxEmpty = "No ball reached the box for the next stage.";

    /// <summary>The balls of a stage before the last stopped with too few in the box that feeds the next.</summary>
    public static string BoxShort(int caught, int needed) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Only {0} of the {1} balls needed reached the box for the next stage.",
            caught,
            needed
        );

    /// <summary>The balls stopped with too few of them caught.</summary>
    public static string TooFew(int caught, int needed) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "The balls stopped with only {0} of the {1} needed caught.",
            caught,
            needed
        );
}
