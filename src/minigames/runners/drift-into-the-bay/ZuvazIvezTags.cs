namespace ZuvazIvez;

/// <summary>The scene tags by which cars tell what they meet.</summary>
public static class ZuvazIvezTags
{
    public const string PlayerCar = "tag1";

    /// <summary>Kerbs, cones and bushes: a car glances off them and goes on.</summary>
    public const string Soft = "tag3";

    /// <summary>The ground and whatever else a car passes over without a thought.</summary>
    public const string Ignored = "tag4";

    public const string Traffic = "tag5";
    public const string Ramp = "tag6";
}
