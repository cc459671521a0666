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
