/*
 * Adds up expected episode durations into a timetable for each stage type and answers lookups from
 * time to report index and back. ExecuteBattleDuration must run for a stage before its lookups can
 * give more than 0. The table also covers the prelude's length as an offset, and measured times
 * are collected separately as tab-separated text.
 */
using System.Globalization;

namespace Krin.Battle;

// The timetable of a report, from the expected durations of its loaded episodes, and the measured time.
public sealed partial class BattlePlayer
{
    public void ExecuteBattleDuration()
    {
        if (!reportTimeDataDic.TryGetValue(battleStageType, out var lines))
            reportTimeDataDic[battleStageType] = lines = [];
        // The stage's list is reused, so a second run replaces its lines instead of adding to
        // them.
        lines.Clear();
        double sum = prelude.Sum(episode => episode.GetDuration());
        foreach (var episode in episodes)
        {
            // Only the stored start is rounded; the running sum keeps full precision, so rounding
            // errors do not pile up. With a prelude of 2 and episodes of 1.5, 0 and 3, the lines
            // run from 2 to 3.5 and from 3.5 to 6.5, and the zero-length episode gets none.
            double start = Math.Round(sum, 2, MidpointRounding.ToEven),
                duration = episode.GetDuration();
            sum += duration;
            if (duration > 0)
                lines.Add(
                    new BattleReportTimeData
                    {
                        reportIndex = episode.reportIndex,
                        startTime = start,
                        endTime = sum,
                    }
                );
        }
        sum += postlude.Sum(episode => episode.GetDuration());
        battlePredictTimes[battleStageType] = sum;
    }

    public void SetNeedSaveTimeDataDic(bool value) => needSaveTimeDataDic = value;

    public double GetBattlePredictTime(int battleStageType) => battlePredictTimes.GetValueOrDefault(battleStageType);

    public double GetTimeByTargetReportIndex(int stageType, int reportIndex)
    {
        if (!reportTimeDataDic.TryGetValue(stageType, out var lines))
            return 0;
        if (lines.Find(line => line.reportIndex == reportIndex) is { } exact)
            return exact.startTime;
        // An index beyond the last line gets that line's start, and a gap in between gives 0. With
        // lines for 1, 2 and 4, index 9 yields the start of 4 and index 3 yields 0.
        return lines is [.., var last] && last.reportIndex < reportIndex ? last.startTime : 0;
    }

    public int GetReportIndexByTime(int stageType, double targetTime) =>
        reportTimeDataDic
            .GetValueOrDefault(stageType)
            ?.Find(line => line.startTime <= targetTime && line.endTime > targetTime)
            ?.reportIndex
        ?? 0;

    public void ClearMultipleBattleDatas()
    {
        reportTimeDataDic.Clear();
        battlePredictTimes.Clear();
    }

    public void WriteRealTimeData(
        string res,
        double duration,
        double startTime,
        double endTime,
        string typeName,
        int reportIndex
    ) =>
        realTimeDataOutPut +=
            string.Join(
                '\t',
                res,
                Number(duration),
                Number(startTime),
                Number(endTime),
                typeName,
                reportIndex.ToString(CultureInfo.InvariantCulture)
            ) + "\n";

    public double GetBttaleTime() => Time.Elapsed - startTime;

    /// <summary>
    /// Fifteen digits hide binary noise, so 0.1 + 0.2 is written as 0.3, and the invariant culture
    /// keeps the decimal point on every system.
    /// </summary>
    private static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Multi-hit texts start from their first hit again.</summary>
    private void ResetEpisodes()
    {
        foreach (var episode in episodes)
            if (episode is EpisodeAction skill)
                foreach (var text in skill.multiSegmentAction.OfType<EpisodeMultiSegmentFloatText>())
                    (text.curSegmentIdx, text.floatTextUUID) = (-1, -1);
    }
}
