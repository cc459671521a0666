using Krin.Content.MeltShapesOntoTheFoes;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>Every level stands, and the player wins it by melting slabs onto its enemies.</summary>
public sealed class MeltLevelTests : MeltGameTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, RaruzIvad3IEnter.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_melting_slabs_onto_its_enemies(int level)
    {
        OpenLevel(level);
        Player().Win();
        Assert.True(
            Verdict == true,
            $"level {level}: {Entry.LossReason ?? "undecided"}, {Manager.m_Enemys} enemies left"
        );
    }

    [Fact]
    public void The_last_level_needs_more_than_the_first_level_s_two_cuts()
    {
        OpenLevel(RaruzIvad3IEnter.LevelCount);
        var player = Player();
        player.MeltOnto(MeltPlayer.Enemies[0]);
        StepSeconds(6);
        Assert.True(Verdict is null, $"two cuts decided the last level: {Entry.LossReason ?? "won"}");
        Assert.True(Manager.m_Enemys > 0);
        player.Win();
        Assert.True(Verdict == true, Entry.LossReason ?? "undecided");
    }

    /// <summary>The level's tip shows on the first level alone, so the how-to must warn of the hostages that come later.</summary>
    [Fact]
    public void The_how_to_warns_of_the_hostages_that_the_second_level_brings()
    {
        OpenLevel(2);
        Assert.NotEmpty(Manager.HostagePC);
        Assert.Contains("hostage", RootTemplate.HowToPlay, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Nothing on the level counts the time down, so the how-to must say how long a level lasts.</summary>
    [Fact]
    public void A_level_left_alone_is_lost_when_the_time_the_how_to_names_runs_out()
    {
        OpenLevel(2);
        StepSeconds(RootTemplate.TimeLimit - 1);
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, 2);
        Assert.Equal((false, "The time ran out."), (Verdict, Entry.LossReason));
        Assert.Contains($"{RootTemplate.TimeLimit:0} seconds", RootTemplate.HowToPlay, StringComparison.Ordinal);
    }
}
