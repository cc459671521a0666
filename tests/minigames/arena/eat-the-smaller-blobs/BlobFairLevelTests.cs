using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// A middle arena and the last are hard but fair to a person: one who takes it in for a moment, then looks at the screen
/// every two seconds and steers by what it shows, wins each in a fair share of openings.
/// </summary>
public sealed class BlobFairLevelTests : BlobGameTest
{
    private const int Openings = 24;
    private const int WinsAtLeast = 16;
    private const float FirstLookSeconds = 3;
    private const float LookEverySeconds = 2;

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_person_steering_by_the_screen_wins_the_arena_in_a_fair_share_of_openings(int level)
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
            results.Count(result => result == "won") >= WinsAtLeast,
            $"won {results.Count(result => result == "won")} of {Openings}: {string.Join("; ", results)}"
        );
    }
}
