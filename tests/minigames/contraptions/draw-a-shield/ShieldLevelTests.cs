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
    /// Boxes of the first level's kind, legs standing on the hero's ground at his sides and a flat roof over him, from
    /// narrow to wide and from a low roof to one far above him: none of them holds the middle level. A wide one would
    /// tip its right leg onto the post, so its left leg stands off the hero's ground; a tall one closes round the stone.
    /// </summary>
    public static TheoryData<float, float, bool> TallBoxes()
    {
        var boxes = new TheoryData<float, float, bool>();
        foreach (float reach in (float[])[NarrowReach, UsualReach, 1.8f, 2.1f])
        foreach (float height in (float[])[2.3f, 3, 4.6f, 5.4f])
        foreach (bool fromLeft in (bool[])[true, false])
            boxes.Add(reach, height, fromLeft);
        return boxes;
    }

    [Theory]
    [MemberData(nameof(TallBoxes))]
    public void A_tall_box_of_the_first_levels_kind_loses_the_middle_level(float reach, float height, bool fromLeft)
    {
        const int Middle = 6;
        StartPlaying(Game, Middle);
        var plan = Krin.Content.DrawAShield.Levels.All[Middle - 1];
        float foot = plan.HeroFloor + 0.2f;
        float roof = plan.HeroFloor + height;
        Vector2[] box =
        [
            new(plan.HeroX - reach, foot),
            new(plan.HeroX - reach, roof),
            new(plan.HeroX + reach, roof),
            new(plan.HeroX + reach, foot),
        ];
        ShieldPlayer.Draw(Pointer, fromLeft ? box : [.. box.Reverse()]);
        Assert.False(AwaitVerdict().Won);
    }
}
