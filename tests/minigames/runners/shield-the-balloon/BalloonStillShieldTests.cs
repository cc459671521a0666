using BalloonGuard;
using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// From the third level on the shield is needed: one that is never moved after the first touch, or is lifted once and
/// then held still with the finger down, rises with the balloon at a fixed height above it and does not carry it
/// through, however high below the leash it is held and however the shapes' pictures fall.
/// </summary>
public sealed class BalloonStillShieldTests : BalloonGame
{
    public static TheoryData<int> FromTheThird => [.. Enumerable.Range(3, LevelTemplates.Count - 2)];

    /// <summary>How far above where it starts the held shield is lifted, in units: from just above it to near the leash.</summary>
    private static readonly float[] Lifts = [0.5f, 1, 1.5f, 2, 2.5f, 3];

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

    [Theory]
    [MemberData(nameof(FromTheThird))]
    public void A_shield_lifted_once_and_held_still_loses_a_late_level(int level)
    {
        var won = new List<float>();
        foreach (float lift in Lifts)
        {
            if (PlayHeld(level, seed: 1, lift) != false)
                won.Add(lift);
            Again();
        }
        Assert.True(
            won.Count == 0,
            $"level {level} was won by a shield held still {string.Join(", ", won)} units higher"
        );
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
        var pixel = ShieldPixel();
        Input.Feed.MoveMouse(pixel);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        StepUntil(() => Verdict is not null, 120);
        return Verdict;
    }

    /// <summary>The shield is pressed, drawn straight up by <paramref name="lift"/> units, and held there until the end.</summary>
    private bool? PlayHeld(int level, int seed, float lift)
    {
        Rng.Seed(seed);
        Open(level);
        var mover = Game._balloonMoveComponent!;
        var from = ShieldPixel();
        var to = mover.gameCamera!.WorldToScreenPoint(mover.touchSprite!.Position + new Vector3(0, lift, 0));
        Input.Feed.MoveMouse(from);
        Input.Feed.Press(Key.MouseLeft);
        Step();
        const int steps = 10;
        for (int i = 1; i <= steps; i++)
        {
            Input.Feed.MoveMouse(Vector2.Lerp(from, new(to.X, to.Y), (float)i / steps));
            Step();
        }
        StepUntil(() => Verdict is not null, 120);
        Input.Feed.Release(Key.MouseLeft);
        return Verdict;
    }

    private static Vector2 ShieldPixel()
    {
        var mover = Game._balloonMoveComponent!;
        var pixel = mover.gameCamera!.WorldToScreenPoint(mover.touchSprite!.Position);
        return new(pixel.X, pixel.Y);
    }
}
