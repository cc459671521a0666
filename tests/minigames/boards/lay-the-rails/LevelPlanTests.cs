using Krin.Content.LayTheRails;
using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>Every level is won by its plan, played through the pointer; where a level has a wrong plan, that loses.</summary>
public sealed class LevelPlanTests : PlayTest
{
    private const string Game = "lay-the-rails";

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, LayTheRailsContent.Plans.Count)];

    public static TheoryData<int> WrongNumbers =>
        [
            .. Enumerable
                .Range(1, LayTheRailsContent.Plans.Count)
                .Where(n => LayTheRailsContent.Plans[n - 1].Wrong.Length > 0),
        ];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_plan_wins_the_level(int level)
    {
        StartPlaying(Game, level);
        new RailPlayer(Pointer, () => IsDecided, level).Win();
        Assert.True(AwaitVerdict().Won, string.Join("\n", Logged.TakeLast(30)));
    }

    /// <summary>
    /// Where a level asks for a rail to be taken away, going on from that rail's end around the boulders is no way to
    /// the train.
    /// </summary>
    [Fact]
    public void Going_on_from_the_rail_that_leads_nowhere_does_not_win()
    {
        StartPlaying(Game, 16);
        var player = new RailPlayer(Pointer, () => IsDecided, 16);
        player.AwaitReady();
        player.Drag([(3, 0), (4, 0), (4, 1), (4, 2), (4, 3)]);
        Pointer.Tap(RailPlayer.Pixel(ZoveRerar.ZoveRerarEnter.Instance.levelEnter!.mBattleView!.Btn_Ctrl!));
        Pointer.Wait(10 * 60);
        Assert.False(IsDecided && AwaitVerdict().Won, "Going on from the dead end won the level.");
    }

    [Theory]
    [MemberData(nameof(WrongNumbers))]
    public void The_wrong_plan_loses_the_level(int level)
    {
        StartPlaying(Game, level);
        new RailPlayer(Pointer, () => IsDecided, level).Lose();
        Assert.False(AwaitVerdict().Won);
    }
}
