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

    /// <summary>The box that shields the hero on the first levels does not save it where a wall stands at its side.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void The_first_levels_box_loses_a_later_level(int level)
    {
        StartPlaying(Game, level);
        ShieldPlayer.Draw(
            Pointer,
            Krin.Content.DrawAShield.Levels.Arch(Krin.Content.DrawAShield.Levels.All[level - 1].HeroX)
        );
        Assert.False(AwaitVerdict().Won);
    }
}
