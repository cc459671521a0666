/*
 * Checks the timetable that BattlePlayer works out from the durations of prelude, episodes and
 * postlude, with Lasting as an episode of a fixed length. The lists must be filled before
 * ExecuteBattleDuration, and the queries then read the result by the key given to BattleBegin.
 */
using Krin.Battle;

namespace Krin.Client.Tests.Battle;

public sealed class TimingTests : EngineTest
{
    private readonly BattlePlayer player;

    public TimingTests() => player = new SceneObject("Player").AddComponent<BattlePlayer>();

    public override void Dispose()
    {
        // Both members are static and would carry this player into the next test.
        BattlePlayer.activeList.Clear();
        BattlePlayer.Instance = null;
        base.Dispose();
    }

    [Fact]
    public void The_timetable_rounds_starts_to_even_hundredths_and_answers_both_ways()
    {
        player.prelude.Add(new Lasting(1.5));
        player.episodes.AddRange([new Lasting(2.125, 10), new Lasting(0, 11), new Lasting(3, 12)]);
        player.postlude.Add(new Lasting(1));
        player.BattleBegin(0, 3);
        player.ExecuteBattleDuration();

        // The total is 1.5 + 2.125 + 0 + 3 + 1. Episode 12 begins at 3.625, rounded to 3.62, but
        // ends at the unrounded 6.625; episode 11 lasts no time and gets no line.
        Assert.Equal(7.625, player.GetBattlePredictTime(3));
        Assert.Equal(
            [(10, 1.5, 3.625), (12, 3.62, 6.625)],
            player.reportTimeDataDic[3].Select(line => (line.reportIndex, line.startTime, line.endTime))
        );
        // 3.622 lies in both lines and the earlier one wins; an end no longer belongs to its line.
        Assert.Equal([10, 12, 0], new[] { 3.622, 3.625, 7 }.Select(time => player.GetReportIndexByTime(3, time)));
        Assert.Equal(
            [3.62, 0, 3.62, 0],
            new[] { 12, 11, 20, 5 }.Select(index => player.GetTimeByTargetReportIndex(3, index))
        );
        Assert.Equal(0, player.GetTimeByTargetReportIndex(4, 12));
    }

    private sealed class Lasting : Episode
    {
        private readonly double seconds;

        public Lasting(double seconds, int index = 0) => (this.seconds, reportIndex) = (seconds, index);

        public Lasting()
            : this(0) { }

        public override double GetDuration() => seconds;
    }
}
