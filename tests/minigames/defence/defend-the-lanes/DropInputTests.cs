using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A tap drops one of the picked kind; a drag drops one more every two units of the finger's way.</summary>
public sealed class DropInputTests : PlayTest
{
    private const float Depth = 4;

    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    [Fact]
    public void A_held_tap_drops_once_and_a_drag_drops_along_its_way_never_two_within_two_units()
    {
        StartPlaying("defend-the-lanes", 4);
        RuvGame.GetMgr<UIMgr>()!.GetCard(1).BuyClick();
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(true, 100);

        Pointer.Down(Ground(-4));
        Pointer.Wait(20);
        Pointer.Up(Ground(-4));
        Assert.Single(Battle.forceList);

        // The press of a drag drops as a tap does, then the drag drops along its way; nothing lands within two
        // units of another, moved aside when it would.
        Pointer.Drag(Ground(-2), Ground(4), frames: 40);
        var placed = Battle.forceList.Select(unit => unit.startPos).ToList();
        Assert.InRange(placed.Count, 4, 6);
        Assert.All(
            placed.SelectMany((one, index) => placed.Skip(index + 1).Select(other => Vector3.Distance(one, other))),
            apart => Assert.True(apart >= 2 - 0.01f, string.Join(", ", placed))
        );
    }

    /// <summary>A flick whose last stretch comes with the release still drops where the finger let go.</summary>
    [Fact]
    public void A_quick_drag_drops_at_the_end_of_its_way_too()
    {
        StartPlaying("defend-the-lanes", 4);
        RuvGame.GetMgr<UIMgr>()!.GetCard(1).BuyClick();
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(true, 100);

        Pointer.Down(Ground(-4));
        Pointer.Move(Ground(-3.5f));
        Pointer.Up(Ground(2));
        Pointer.Wait(2);

        Assert.Contains(Battle.forceList, unit => Math.Abs(unit.startPos.X - 2) < 0.5f);
    }

    [Fact]
    public void A_quick_tap_on_the_ground_drops_one()
    {
        StartPlaying("defend-the-lanes", 4);
        RuvGame.GetMgr<UIMgr>()!.GetCard(1).BuyClick();
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(true, 100);

        Pointer.Tap(Ground(-4));
        Pointer.Wait(2);
        Assert.Single(Battle.forceList);
    }

    [Fact]
    public void A_tap_off_the_ground_drops_nothing_and_warns_of_nothing()
    {
        StartPlaying("defend-the-lanes", 4);
        RuvGame.GetMgr<UIMgr>()!.GetCard(1).BuyClick();
        int warnings = 0;
        MessageCenter.Current!.RegisterListener(MessageType.EnergyWarning, _ => warnings++);

        Pointer.Tap(Pointer.PixelOf(RuvGame.GetMgr<CameraMgr>()!.camMain!, new Vector3(12, 0, Depth)));
        Pointer.Wait(2);

        Assert.Empty(Battle.forceList);
        Assert.Equal(0, warnings);
    }

    [Fact]
    public void A_card_dragged_onto_the_field_places_nothing_and_the_wave_tip_says_to_tap_it_first()
    {
        StartPlaying("defend-the-lanes", 4);
        var ui = RuvGame.GetMgr<UIMgr>()!;
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(true, 100);
        Pointer.Wait(240);
        Assert.False(ui.spawnTip!.Owner.IsActiveInTree);

        Pointer.Drag(Pointer.PixelOf((LayoutRect)ui.GetCard(2).Transform), Ground(0), frames: 20);
        Pointer.Wait(2);

        Assert.Empty(Battle.forceList);
        Assert.True(ui.spawnTip.Owner.IsActiveInTree);
        Assert.Equal(UIMgr.DraggedCardTip, ui.spawnTip.Text);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void The_first_wave_of_a_level_past_the_tutorials_tells_how_a_card_is_placed(int level)
    {
        StartPlaying("defend-the-lanes", level);
        Pointer.Wait(2);
        var tip = RuvGame.GetMgr<UIMgr>()!.spawnTip!;
        Assert.True(tip.Owner.IsActiveInTree);
        Assert.EndsWith("\n" + UIMgr.PlaceTip, tip.Text);
    }

    /// <summary>
    /// A drag spends a unit's price every two units of its way, so the tips that teach placing ask for the tap that
    /// lays one; a player told to drag emptied the bar with one stroke.
    /// </summary>
    [Theory]
    [InlineData(UIMgr.PlaceTip)]
    [InlineData(UIMgr.DraggedCardTip)]
    public void The_placing_tips_ask_for_a_tap_on_the_field(string tip)
    {
        Assert.Contains("tap the field", tip);
        Assert.DoesNotContain("drag", tip, StringComparison.OrdinalIgnoreCase);
    }

    private static Vector2 Ground(float x) =>
        Pointer.PixelOf(RuvGame.GetMgr<CameraMgr>()!.camMain!, new Vector3(x, 0, Depth));
}
