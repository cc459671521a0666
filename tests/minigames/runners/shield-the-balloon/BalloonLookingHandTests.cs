using BalloonGuard;
using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A person who reads nothing of the scene but where the shapes show wins a middle and the last level on most tries,
/// whether they sweep each shape off as they see it, 0.4 to 0.5 s late, or keep the shield between the balloon and
/// whatever comes at it first, 0.3 s late.
/// </summary>
public sealed class BalloonLookingHandTests : BalloonGame
{
    private const int Tries = 6;

    public static TheoryData<int, string> LevelsAndHands =>
        new()
        {
            { 6, "sweeping" },
            { 12, "sweeping" },
            { 6, "keeping" },
            { 12, "keeping" },
        };

    [Theory]
    [MemberData(nameof(LevelsAndHands))]
    public void A_hand_that_only_looks_and_sees_late_wins_most_tries(int level, string style)
    {
        var lost = Lost(level, Tries, seed => style == "keeping" ? BalloonHand.Keeping : BalloonHand.Looking(seed));
        Assert.True(lost.Count * 2 < Tries, $"lost {lost.Count} of {Tries}: {string.Join("; ", lost)}");
    }

    /// <summary>
    /// The last level leaves a keeping hand room past a quarter of a second: one that sees what the shapes do half a
    /// second late, or a little more, still carries the balloon through on most of ten tries.
    /// </summary>
    [Fact]
    public void A_keeper_half_a_second_late_wins_the_last_level_on_most_tries()
    {
        const int tries = 10;
        var lost = Lost(LevelTemplates.Count, tries, BalloonHand.HalfSecondKeeping);
        Assert.True(lost.Count * 2 < tries, $"lost {lost.Count} of {tries}: {string.Join("; ", lost)}");
    }

    // Where and how late the hand was on each try that it lost.
    private List<string> Lost(int level, int tries, Func<int, BalloonHand> handFor)
    {
        var lost = new List<string>();
        for (int seed = 1; seed <= tries; seed++)
        {
            Rng.Seed(seed);
            Begin(level);
            var hand = handFor(seed);
            new BalloonPlayer(this, toWin: true, hand).Play(() => Verdict is not null);
            if (Verdict != true)
                lost.Add($"{hand.Lag:F2} s late at {Game._balloonMoveComponent?.balloonGo?.Position.Y:F1}");
            Entry.Close();
            Input.Feed.Release(Key.MouseLeft);
            Step();
            Reports.Clear();
        }
        return lost;
    }
}
