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
    /// The box that shields the hero on the first levels, at its usual width or drawn as close round the hero as a
    /// hand can, does not save it where a pit opens at its side.
    /// </summary>
    [Theory]
    [InlineData(6, UsualReach)]
    [InlineData(12, UsualReach)]
    [InlineData(6, NarrowReach)]
    [InlineData(12, NarrowReach)]
    public void The_first_levels_box_loses_a_later_level(int level, float reach)
    {
        StartPlaying(Game, level);
        var heroX = Krin.Content.DrawAShield.Levels.All[level - 1].HeroX;
        ShieldPlayer.Draw(Pointer, Krin.Content.DrawAShield.Levels.Arch(heroX, reach: reach));
        Assert.False(AwaitVerdict().Won);
    }

    /// <summary>The usual shield's legs, and legs just clear of the hero's sides.</summary>
    private const float UsualReach = 1.35f;
    private const float NarrowReach = 0.62f;
}
