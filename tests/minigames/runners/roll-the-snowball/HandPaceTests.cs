using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The shipped levels raced at a person's pace, who reacts seconds late, on the race's own rules.</summary>
public class HandPaceTests : SnowballGame
{
    private static readonly int[] Seeds = [0, 1, 2];

    /// <summary>Heads out at once with whatever it picked up on the way, and stands a while once it has run dry.</summary>
    private static HandPace.Person Stranger(float refill) => new(firstFill: 0, refill, late: 5);

    private static HandPace.Person Steady() => new(firstFill: 9.9f, refill: 9.9f, late: 2);

    [Theory]
    [InlineData(3f)]
    [InlineData(9.9f)]
    public void A_stranger_who_runs_dry_and_stands_there_still_wins_the_first_level(float refill)
    {
        foreach (var seed in Seeds)
        {
            var race = HandPace.Run(PlanOf(1), 1, 1 + seed, Stranger(refill));
            Assert.True(
                race.Result == RaceResult.Won,
                $"seed {1 + seed}: {race.Result} at {race.manager.GameTime:0.0} s"
            );
        }
    }

    /// <summary>A person at real time also loses seconds to wrong lanes and late turns: a quarter to spare covers them.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_stranger_who_runs_dry_and_stands_there_has_time_to_spare_on_the_middle_and_last_levels(int level)
    {
        foreach (var seed in Seeds)
        {
            var person = HandPace.Run(PlanOf(level), level, level + seed, Stranger(9.9f));
            Assert.Equal(RaceResult.Won, person.Result);
            var rivals = HandPace.Run(PlanOf(level), level, level + seed, new HandPace.Person(0, 0, float.MaxValue));
            var spare = rivals.manager.GameTime / person.manager.GameTime;
            Assert.True(
                spare >= 1.25f,
                $"seed {level + seed}: rivals at {rivals.manager.GameTime:0.0} s, the person at {person.manager.GameTime:0.0} s"
            );
        }
    }

    [Fact]
    public void The_last_level_leaves_a_steady_person_room_but_less_than_the_middle_and_that_less_than_the_first()
    {
        float Lead(int level, int seed)
        {
            var person = HandPace.Run(PlanOf(level), level, seed, Steady());
            Assert.Equal(RaceResult.Won, person.Result);
            var rivals = HandPace.Run(PlanOf(level), level, seed, new HandPace.Person(0, 0, late: float.MaxValue));
            Assert.Equal(RaceResult.Lost, rivals.Result);
            return rivals.manager.GameTime / person.manager.GameTime;
        }
        var first = Seeds.Min(seed => Lead(1, 1 + seed));
        var middle = Seeds.Min(seed => Lead(6, 6 + seed));
        var last = Seeds.Min(seed => Lead(12, 12 + seed));
        Assert.True(1.3f <= last && last < middle && middle < first, $"leads {first:0.00}, {middle:0.00}, {last:0.00}");
    }
}
