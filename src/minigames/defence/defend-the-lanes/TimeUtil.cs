namespace ZovoDeruzir;

/// <summary>Writes a duration as a clock does: hours, minutes and seconds, leaving out what is zero at the front.</summary>
public static class TimeUtil
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int HoursPerDay = 24;
    private const int LastOneDigit = 9;

    /// <summary>
    /// With hours, "h: m: s" without leading zeros; with minutes only, "m: ss"; with seconds only, "ss". Whole days
    /// are dropped.
    /// </summary>
    public static string ConvertSeconds(int seconds)
    {
        int hours = seconds / SecondsPerHour % HoursPerDay;
        int minutes = seconds % SecondsPerHour / SecondsPerMinute;
        int rest = seconds % SecondsPerMinute;
        if (hours >= 1)
            return $"{hours}: {minutes}: {rest}";
        if (minutes >= 1)
            return rest <= LastOneDigit ? $"{minutes}: 0{rest}" : $"{minutes}: {rest}";
        return rest <= LastOneDigit ? $"0{rest}" : $"{rest}";
    }
}
