using BalloonGuard;
using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// From the third level on the shield is needed: one left to rise with the balloon, never moved, does not carry it
/// through, however the shapes' pictures fall.
/// </summary>
public sealed class BalloonStillShieldTests : BalloonGame
{
    public static TheoryData<int> FromTheThird => [.. Enumerable.Range(3, LevelTemplates.Count - 2)];

    [Theory]
    [MemberData(nameof(FromTheThird))]
    public void A_shield_that_only_rises_with_the_balloon_loses_a_late_level(int level)
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            Assert.False(PlayStill(level, seed), $"level {level} on seed {seed} was won by a shield that never moved");
            Assert.Equal(GameManager.TouchedLoss, Entry.LossReason);
            Again();
        }
    }

    private void Again()
    {
        Entry.Close();
        Step();
        Reports.Clear();
    }

    /// <summary>One tap on the shield starts the rise; the shield then rises with the balloon, just above it.</summary>
    private bool? PlayStill(int level, int seed)
    {
        Rng.Seed(seed);
        Open(level);
        var mover = Game._balloonMoveComponent!;
        var shield = mover.touchSprite!.Position;
        var pixel = mover.gameCamera!.WorldToScreenPoint(shield);
        Input.Feed.MoveMouse(new(pixel.X, pixel.Y));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        StepUntil(() => Verdict is not null, 120);
        return Verdict;
    }
}
