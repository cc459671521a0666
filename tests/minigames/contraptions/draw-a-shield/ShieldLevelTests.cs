using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>Every level is won by its shield and lost without one, so each is both solvable and a threat.</summary>
public sealed class ShieldLevelTests : PlayTest
{
    private const string Game = "draw-a-shield";

    public static TheoryData<int, bool> Plays()
    {
        var plays = new TheoryData<int, bool>();
        foreach (int level in Enumerable.Range(1, Krin.Content.DrawAShield.Levels.All.Count))
        {
            plays.Add(level, true);
            plays.Add(level, false);
        }
        return plays;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_level_is_won_with_its_shield_and_lost_without(int level, bool shielded)
    {
        StartPlaying(Game, level);
        var player = new ShieldPlayer(Pointer, level, () => IsDecided);
        if (shielded)
            player.Win();
        else
            player.Lose();
        Assert.Equal(shielded, AwaitVerdict().Won);
    }

    /// <summary>
    /// A plain box over the hero, the shape that wins the first level, loses the middle and the last level at every
    /// width, evenly or with one leg further out, up to the widest whose legs stay on the screen: there a leg finds
    /// no ground beside the hero, and on the last level the roof meets the cliff. It is drawn from its right foot,
    /// over the open side, and on the middle level also from its left.
    /// </summary>
    [Theory]
    [InlineData(6, NarrowReach, NarrowReach, true)]
    [InlineData(6, UsualReach, UsualReach, true)]
    [InlineData(6, 2, 2, true)]
    [InlineData(6, UsualReach, WideReach, true)]
    [InlineData(6, UsualReach, UsualReach, false)]
    [InlineData(6, 2.6f, 2.6f, false)]
    [InlineData(6, 3, 3, false)]
    [InlineData(6, UsualReach, WideReach, false)]
    [InlineData(12, NarrowReach, NarrowReach, false)]
    [InlineData(12, UsualReach, UsualReach, false)]
    [InlineData(12, 2, 2, false)]
    [InlineData(12, 3.3f, 3.3f, false)]
    [InlineData(12, WideReach, UsualReach, false)]
    [InlineData(12, UsualReach, WideReach, false)]
    public void A_box_over_the_hero_loses_a_later_level(int level, float left, float right, bool fromLeft)
    {
        StartPlaying(Game, level);
        var plan = Krin.Content.DrawAShield.Levels.All[level - 1];
        var box = Krin.Content.DrawAShield.Levels.Arch(plan.HeroX, plan.HeroFloor, left: left, right: right);
        ShieldPlayer.Draw(Pointer, fromLeft ? box : [.. box.Reverse()]);
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>Legs just clear of the hero's sides, the usual shield's legs, and a leg far out to one side.</summary>
    private const float NarrowReach = 0.62f;
    private const float UsualReach = 1.35f;
    private const float WideReach = 2.9f;

    /// <summary>
    /// Boxes of the first level's kind, feet at the hero's level and a flat roof over him, each leg at its own reach:
    /// close at his side, on the edge of his ground, over the gap beside the left gun man, at that gun man's front,
    /// and tipping onto the post or past it; with a low roof up to one far above the stone. None of them holds the
    /// middle level: a leg finds no corner to rest on, and a box that sinks or tips comes down on him. A stroke that
    /// the ground or a gun man refuses draws nothing, and nothing is won.
    /// </summary>
    public static TheoryData<float, float, float, bool> Boxes()
    {
        var boxes = new TheoryData<float, float, float, bool>();
        foreach (float left in (float[])[NarrowReach, UsualReach, 1.55f, 1.7f, 2, 2.2f])
        foreach (float right in (float[])[NarrowReach, UsualReach, 1.8f, 2.5f])
        foreach (float height in (float[])[2.3f, 2.8f, 3.3f, 4.6f])
        foreach (bool fromLeft in (bool[])[true, false])
            boxes.Add(left, right, height, fromLeft);
        return boxes;
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_of_the_first_levels_kind_loses_the_middle_level(
        float left,
        float right,
        float height,
        bool fromLeft
    )
    {
        const int Middle = 6;
        StartPlaying(Game, Middle);
        var plan = Krin.Content.DrawAShield.Levels.All[Middle - 1];
        float foot = plan.HeroFloor + 0.2f;
        float roof = plan.HeroFloor + height;
        Vector2[] box =
        [
            new(plan.HeroX - left, foot),
            new(plan.HeroX - left, roof),
            new(plan.HeroX + right, roof),
            new(plan.HeroX + right, foot),
        ];
        ShieldPlayer.Draw(Pointer, fromLeft ? box : [.. box.Reverse()]);
        for (int frame = 0; frame < VerdictFrames && !IsDecided; frame++)
            Pointer.Wait(1);
        Assert.False(Seat.Verdict?.Won == true, $"the box from {plan.HeroX - left} to {plan.HeroX + right} holds");
    }

    /// <summary>Long enough for a drawn box to fall, a hazard to strike and the survival to be counted.</summary>
    private const int VerdictFrames = 60 * 8;
}
