using Dadoveridoz;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The last arena is crowded, yet its rivals do not run away with it before a newcomer has taken a look: with eight
/// rivals on an open floor, one of them swallowed its neighbours and their bodies within ten seconds of Go, past
/// twice the jelly's start in two openings of three, and then caught a jelly that had only begun to steer. Among
/// rocks, but on a floor as thick with drops as the arena before it, the keenest still did so in more than a quarter
/// of the openings.
/// </summary>
public sealed class BlobLastLevelTests : BlobGameTest
{
    private const int LastLevel = 12;
    private const int Openings = 24;
    private const int MostRunaways = Openings / 8;
    private const float FirstLookSeconds = 10;

    [Fact]
    public void No_rival_outgrows_the_jelly_twice_over_in_its_first_seconds_in_most_openings()
    {
        var runaways = new List<string>();
        for (int opening = 0; opening < Openings; opening++)
        {
            Reports.Clear();
            Battle(LastLevel);
            int start = StaticPool.Get<LevelStatic>().GetByKey(LastLevel)!.InitPoint;
            StepSeconds(FirstLookSeconds);
            int top = World.Enemies.Select(rival => rival.TotalScore).DefaultIfEmpty(0).Max();
            if (top > 2 * start)
                runaways.Add($"opening {opening}: a rival at {top} against a start of {start}");
            Entry.Close();
        }
        Assert.True(
            runaways.Count <= MostRunaways,
            $"{runaways.Count} of {Openings} openings ran away within {FirstLookSeconds} s: {string.Join("; ", runaways)}"
        );
    }
}
