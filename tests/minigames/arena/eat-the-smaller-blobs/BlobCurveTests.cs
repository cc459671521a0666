using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// From the sixth arena to the last, none is easier for a person than the ones before it, and the last is the hardest
/// or close to it: one who looks at the screen once a second, moves a beat after the look and aims a little off the way
/// he meant wins no later arena more often than an earlier one, and none between the sixth and the last far less often
/// than the last. The arenas between once started the jelly at half the size of the last one's start among keener
/// rivals, and such a person won the last nearly always and the one before it in a quarter of the openings.
/// </summary>
public sealed class BlobCurveTests : BlobGameTest
{
    private const int Openings = 48;
    private const int FirstLevel = 6;
    private const int LastLevel = 12;

    /// <summary>
    /// How far two arenas as hard as each other may part in wins by the openings' own scatter alone: near three times
    /// the spread of the difference of two such counts, so that among the many pairs none parts this far by chance.
    /// </summary>
    private const int Scatter = Openings / 4;

    private const float FirstLookSeconds = 3;
    private const float LookEverySeconds = 1;
    private const float ReactionSeconds = 0.4f;
    private const float AimDegrees = 20;

    [Fact]
    public void A_person_wins_each_later_arena_no_more_often_than_the_ones_before_it()
    {
        var levels = Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1).ToArray();
        var wins = levels.ToDictionary(level => level, Wins);
        string told = $"won {string.Join(", ", wins.Select(won => $"{won.Key}: {won.Value}"))} of {Openings}";
        foreach (int earlier in levels)
        foreach (int later in levels.Where(later => later > earlier))
            Assert.True(wins[later] <= wins[earlier] + Scatter, $"{later} is won more often than {earlier}: {told}");
        foreach (int between in levels.Where(level => level is > FirstLevel and < LastLevel))
            Assert.True(
                wins[between] >= wins[LastLevel] - Scatter,
                $"{between} is won far less often than the last: {told}"
            );
    }

    private int Wins(int level)
    {
        int wins = 0;
        for (int opening = 0; opening < Openings; opening++)
        {
            Reports.Clear();
            Rng.Seed(opening + 1);
            Battle(level);
            new ScreenBlobPlayer(
                new Pointer(this),
                () => Verdict is not null,
                FirstLookSeconds,
                LookEverySeconds,
                ReactionSeconds,
                aimDegrees: AimDegrees,
                aimSeed: opening
            ).Win();
            StepUntil(() => Verdict is not null, seconds: 10);
            wins += Verdict == true ? 1 : 0;
            Entry.Close();
        }
        return wins;
    }
}
