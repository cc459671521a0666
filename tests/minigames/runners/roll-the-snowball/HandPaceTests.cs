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

    [Fact]
    public void The_last_level_leaves_a_steady_person_room_but_less_than_the_first()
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
        var last = Seeds.Min(seed => Lead(12, 12 + seed));
        Assert.InRange(last, 1.3f, first);
    }
}
