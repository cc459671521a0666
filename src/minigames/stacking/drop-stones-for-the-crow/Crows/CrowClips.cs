namespace CrowDrinkWater;

/// <summary>The names of a crow's skeletal clips.</summary>
public static class CrowClips
{
    public const string Rest = "wuya_00";
    public const string Flying = "wuya_01";
    public const string Taking = "wuya_02";
    public const string Carrying = "wuya_03";

    /// <summary>Played once.</summary>
    public const string LettingGo = "wuya_04";

    /// <summary>Played once.</summary>
    public const string Trapped = "wuya_05";

    public static IReadOnlyList<string> All { get; } = [Rest, Flying, Taking, Carrying, LettingGo, Trapped];
}
