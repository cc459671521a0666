using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>
/// A middle and the last level are won at the pace of a person's hand, on four runs of five: three seconds to read the
/// screen, then one card every 1.5 s, taken in turn and dragged across the way of the enemy seen 0.4 s before.
/// Buying nothing still loses them.
/// </summary>
public sealed class PersonPaceTests : PlayTest
{
    private const string Game = "defend-the-lanes";
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];
    private readonly List<string> reasons = [];

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void A_person_s_pace_wins_four_runs_of_five(int level)
    {
        var lost = Seeds
            .Where(seed => !Wins(level, seed, () => new LanesPlayer(Pointer, () => IsDecided, LanesPace.Person).Win()))
            .ToList();
        Assert.True(
            lost.Count <= 1,
            $"level {level} is lost at a person's pace on seeds {string.Join(", ", lost)}: {string.Join("; ", reasons)}"
        );
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void Buying_nothing_loses(int level) =>
        Assert.False(Wins(level, Seeds[0], () => new LanesPlayer(Pointer, () => IsDecided).Lose()));

    private bool Wins(int level, int seed, Action play)
    {
        QuitForAFirstRun();
        StartPlaying(Game, level);
        Rng.Seed(seed);
        try
        {
            play();
        }
        catch (Xunit.Sdk.XunitException)
        {
            return false;
        }
        bool won = AwaitVerdict().Won;
        reasons.Add($"{seed}: {Seat.LossReason}");
        return won;
    }
}
