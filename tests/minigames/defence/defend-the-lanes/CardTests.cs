using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>What the cards offer, how they swap and draw, and how they follow the energy and each other.</summary>
public sealed class CardTests : PlayTest
{
    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static DataMgr Energy => RuvGame.GetMgr<DataMgr>()!;
    private static UnitMgr Drop => RuvGame.GetMgr<UnitMgr>()!;

    /// <summary>The colour the card's face is drawn in: its own, under the button's tint.</summary>
    private static Color Drawn(BuyUnit card) => card.face!.Color * card.face.Tint;

    [Fact]
    public void Two_candidates_take_turns_and_a_selected_card_drops_its_new_kind_at_once()
    {
        // The fourth level allows two close fighters, one gun and the plain wall.
        StartPlaying("defend-the-lanes", 4);
        var card = Ui.GetCard(1);
        var first = card.currentType;
        Assert.Contains(first, new[] { UnitSkillType.Baton, UnitSkillType.AdvancedBaton });

        card.BuyClick();
        card.RefreshBtn();
        var second = card.currentType;
        card.RefreshBtn();

        Assert.NotEqual(first, second);
        Assert.Contains(second, new[] { UnitSkillType.Baton, UnitSkillType.AdvancedBaton });
        Assert.Equal((first, ButtonState.Selected), (card.currentType, card.currentState));
        Assert.Equal(first, Drop.currentUnitType);
        Assert.False(Ui.GetCard(3).refreshBtn!.Owner.IsActive);

        Ui.GetCard(4).BuyClick();
        Assert.Equal(ButtonState.Idle, card.currentState);
        Assert.Equal((UnitSkillType.None, RoadBlockType.NormalBlock), (Drop.currentUnitType, Drop.currentBlockType));
    }

    [Fact]
    public void A_price_equal_to_the_energy_is_paid_but_a_refresh_needs_more_than_its_fee()
    {
        StartPlaying("defend-the-lanes", 4);
        var wall = Ui.GetCard(4);
        Energy.SettlementEnergy(false, Energy.energy - wall.Price);

        Assert.Equal(ButtonState.Idle, wall.currentState);
        Assert.True(wall.btn!.Interactable);

        Energy.SettlementEnergy(false, Energy.energy - RuvGame.GetMgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy());
        Assert.False(wall.refreshBtn!.Interactable);
        Assert.Equal(ButtonState.CantAfford, wall.currentState);
        Assert.False(wall.btn.Interactable);
    }

    [Fact]
    public void A_card_that_cannot_be_paid_is_drawn_grey_whatever_its_rarity_even_after_it_was_hidden()
    {
        StartPlaying("defend-the-lanes", 4);
        Step(2);
        var paid = Ui.cards.Select(Drawn).ToList();

        // Cards 1, 3 and 4 go unaffordable while hidden, as the tutorials hide them; card 2 while it shows.
        Ui.LimitCard(2);
        Energy.SettlementEnergy(false, Energy.energy);
        StepSeconds(0.5f);
        Ui.ShowAllCard();
        StepSeconds(0.5f);

        var grey = Drawn(Ui.GetCard(1));
        Assert.All(Ui.cards, card => Assert.Equal((ButtonState.CantAfford, grey), (card.currentState, Drawn(card))));
        Assert.DoesNotContain(grey, paid);

        Energy.SettlementEnergy(true, Energy.energyLimit);
        StepSeconds(0.5f);
        Assert.Equal(paid, Ui.cards.Select(Drawn));
    }

    [Fact]
    public void A_card_with_nothing_to_draw_offers_the_first_fighter_and_a_block_card_begins_with_the_wall()
    {
        // The first level allows the baton fighter alone: no gun, no block.
        StartPlaying("defend-the-lanes", 1);

        Assert.Equal(UnitSkillType.Baton, Ui.GetCard(3).currentType);
        Assert.Equal(RoadBlockType.NormalBlock, Ui.GetCard(4).currentBlockType);
    }
}
