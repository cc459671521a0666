using BalloonGuard;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A person who sees each shape 0.4 to 0.5 s late and goes for it where it was seen, reading nothing of the scene but
/// where the shapes show, wins a middle and the last level on most tries.
/// </summary>
public sealed class BalloonLookingHandTests : BalloonGame
{
    private const int Tries = 6;

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_hand_that_only_looks_and_sees_late_wins_most_tries(int level)
    {
        var lost = new List<string>();
        for (int seed = 1; seed <= Tries; seed++)
        {
            Rng.Seed(seed);
            Begin(level);
            var hand = BalloonHand.Looking(seed);
            new BalloonPlayer(this, toWin: true, hand).Play(() => Verdict is not null);
            if (Verdict != true)
                lost.Add($"{hand.Lag:F2} s late at {Game._balloonMoveComponent?.balloonGo?.Position.Y:F1}");
            Entry.Close();
            Input.Feed.Release(Key.MouseLeft);
            Step();
            Reports.Clear();
        }
        Assert.True(lost.Count * 2 < Tries, $"lost {lost.Count} of {Tries}: {string.Join("; ", lost)}");
    }
}
