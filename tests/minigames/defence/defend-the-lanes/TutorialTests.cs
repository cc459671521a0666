using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>
/// Energy comes back only from defeated enemies, who wait for the tutorial: a step that the energy left cannot pay
/// hands the board back, so that the waves come and the level reaches its result.
/// </summary>
public sealed class TutorialTests : PlayTest
{
    private const string Game = "defend-the-lanes";
    private const float HandBackSeconds = 1;
    private const float VerdictSeconds = 150;

    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static SimpleTut Tutorial => Ui.tutorial!;
    private static DataMgr Energy => RuvGame.GetMgr<DataMgr>()!;
    private static Camera Camera => RuvGame.GetMgr<CameraMgr>()!.camMain!;

    [Fact]
    public void Batons_dropped_past_the_price_of_the_gun_in_level_2_hand_the_board_back()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(10);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)Ui.GetCard(2).Transform));
        Pointer.Wait(5);
        // One long drag across the field: a baton every two units, until the series is full.
        Pointer.Drag(Ground(-4.5f), Ground(4.5f), frames: 40);
        Pointer.Wait(2);
        Assert.True(Energy.Energy < Ui.GetCard(3).Price, $"the drag left {Energy.Energy} energy");

        StepUntil(() => !Tutorial.Owner.IsActive, HandBackSeconds, "the tutorial hands the board back");

        Assert.True(Ui.GetCard(2).Owner.IsActive && Ui.GetCard(3).Owner.IsActive, "cards 2 and 3 show");
        AwaitVerdict(VerdictSeconds);
    }

    /// <summary>Level, and the step at which the energy is gone: a drop, a tap on a card, a refresh.</summary>
    public static TheoryData<int, int> SpentAt =>
        new()
        {
            { 1, 1 },
            { 2, 3 },
            { 3, 0 },
            { 3, 1 },
        };

    [Theory]
    [MemberData(nameof(SpentAt))]
    public void A_step_that_the_energy_left_cannot_pay_ends_the_tutorial(int level, int step)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        var player = new LanesPlayer(Pointer, () => IsDecided);
        while (Tutorial.StepIndex < step)
            player.TakeTutorialStep();
        Assert.True(Tutorial.Owner.IsActive, "the tutorial waits at its step");

        Energy.SettlementEnergy(false, Energy.Energy);

        StepUntil(() => !Tutorial.Owner.IsActive, HandBackSeconds, "the tutorial hands the board back");
        Assert.False(RuvGame.GetMgr<ZovoDeruzirGameMgr>()!.isTutProgress);
        AwaitVerdict(VerdictSeconds);
    }

    [Fact]
    public void The_refresh_step_says_what_the_round_arrow_does_and_what_it_costs()
    {
        StartPlaying(Game, 3);
        Pointer.Wait(10);
        var player = new LanesPlayer(Pointer, () => IsDecided);
        while (!Tutorial.CheckTutType(TutType.ClickRefresh))
            player.TakeTutorialStep();

        string hint = Tutorial.hint!.Text;
        int price = RuvGame.GetMgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy();
        Assert.Contains("arrow", hint);
        Assert.Contains($"{price} energy", hint);
    }

    /// <summary>
    /// The tutorial's own input lays a fighter only along a drag, one every two units of the finger's way, and a long
    /// drag spends the energy on a row. Its drop step asks for the short stroke that lays one, as the battle's tips ask
    /// for one tap, and says what a long drag does.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_drop_step_asks_for_a_short_stroke_which_lays_one_fighter_and_ends_the_step(int level)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        var player = new LanesPlayer(Pointer, () => IsDecided);
        player.TakeTutorialStep();
        string hint = Tutorial.hint!.Text;
        Assert.DoesNotContain("Drag over the field", hint);
        Assert.Contains("short", hint);
        Assert.Contains("row", hint);

        int step = Tutorial.StepIndex;
        int units = Fighters();
        Pointer.Drag(Ground(0), Ground(0.5f), frames: 6);
        Pointer.Wait(5);
        Assert.Equal(units + 1, Fighters());
        Assert.True(Tutorial.StepIndex != step || !Tutorial.Owner.IsActive, "the short stroke did not end the step");
    }

    /// <summary>The player's units on the field; the enemies stand under the same parent.</summary>
    private static int Fighters()
    {
        var parent = RuvGame.GetMgr<ZovoDeruzirGameMgr>()!.unitParent!;
        return Enumerable
            .Range(0, parent.ChildCount)
            .Count(i => parent.GetChild(i).Owner.GetComponent<BaseUnit>() is { Side: UnitType.Force });
    }

    private static Vector2 Ground(float x) => Pointer.PixelOf(Camera, new Vector3(x, 0, 7));
}
