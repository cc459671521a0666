using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// A middle arena and the last are hard but fair to a person: one who takes it in for a moment, then looks at the screen
/// every two seconds and steers by what it shows, wins each in a fair share of openings. The first forgives, and such a
/// person wins it in nearly every opening: with three rivals, one of them often swallowed the other two within the first
/// quarter of a minute and outgrew a newcomer before he had learnt the stick.
/// </summary>
public sealed class BlobFairLevelTests : BlobGameTest
{
    private const int Openings = 24;
    private const int FairShare = 16;
    private const int NearlyEvery = 22;
    private const float FirstLookSeconds = 3;
    private const float LookEverySeconds = 2;

    /// <summary>
    /// The arenas ask more as they go: a hand half a second late that only grazes the drops, never hunting nor fleeing,
    /// wins the first nearly always, the middle one less often, and the last less often still.
    /// </summary>
    [Fact]
    public void A_hand_that_only_grazes_wins_less_the_later_the_arena()
    {
        int[] wins = [.. new[] { 1, 6, 12 }.Select(level => Wins(level, LateGrazer, GrazingOpenings))];
        string told = $"won 1, 6 and 12 in {string.Join(", ", wins)} of {GrazingOpenings}";
        Assert.True(wins[0] >= GrazingOpenings * NearlyEvery / Openings, told);
        Assert.True(wins[0] > wins[1] && wins[1] > wins[2], told);
    }

    private const int GrazingOpenings = 48;
    private const float LateSeconds = 0.5f;

    private ScreenBlobPlayer LateGrazer() =>
        new(
            new Pointer(this),
            () => Verdict is not null,
            FirstLookSeconds,
            lookEverySeconds: 1,
            reactionSeconds: LateSeconds,
            hunts: false
        );

    private int Wins(int level, Func<ScreenBlobPlayer> hand, int openings)
    {
        int wins = 0;
        for (int opening = 0; opening < openings; opening++)
        {
            Reports.Clear();
            Battle(level);
            hand().Win();
            StepUntil(() => Verdict is not null, seconds: 10);
            wins += Verdict == true ? 1 : 0;
            Entry.Close();
        }
        return wins;
    }

    [Theory]
    [InlineData(1, NearlyEvery)]
    [InlineData(6, FairShare)]
    [InlineData(12, FairShare)]
    public void A_person_steering_by_the_screen_wins_the_arena_often_enough(int level, int winsAtLeast)
    {
        var results = new List<string>();
        for (int opening = 0; opening < Openings; opening++)
        {
            Reports.Clear();
            Battle(level);
            new ScreenBlobPlayer(
                new Pointer(this),
                () => Verdict is not null,
                FirstLookSeconds,
                LookEverySeconds
            ).Win();
            StepUntil(() => Verdict is not null, seconds: 10);
            results.Add(Verdict == true ? "won" : $"lost ({Entry.LossReason})");
            Entry.Close();
        }
        Assert.True(
            results.Count(result => result == "won") >= winsAtLeast,
            $"won {results.Count(result => result == "won")} of {Openings}: {string.Join("; ", results)}"
        );
    }
}
