namespace Krin.Battle;

/// <summary>One line of a report's timetable: which record entry plays from when to when.</summary>
public sealed class BattleReportTimeData
{
    public int reportIndex;
    public double startTime;
    public double endTime;
}
