/*
 * Plays the shop as a player would: a test sets money and levels on the game manager, refreshes
 * the buttons, lets the layout run and taps a button. Results are then read from two sides, the
 * manager's balance and level, and the shop's price, mask, label and colour. Manager and Ui look
 * up the current instance at each use, so they work only once a level has been opened.
 */
using JetpackJump;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The upgrade shop on the start screen: prices, masks and labels as money and levels change.</summary>
public sealed class JetpackJumpShopTests : HostedGameTest<JetpackJumpEnter>
{
    private const int LayoutFrames = 20;

    private static JetpackJumpGameManager Manager => JetpackJumpGameManager.Ins!;

    private static JetpackJump_UIManager Ui => Manager.uIManager!;

    /// <summary>
    /// In these rows the price is 50 times the current level. At level 23 a purchase takes 1150
    /// from 1199, leaving 49, and level 24 reads MAX although the price field still shows 1200. The
    /// mask is on when the balance is below the shown price: 50 against 100, but not 9750 against
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 50, 2, "100", true, " 2")]
    [InlineData(1199, 23, 49, 24, "1200", true, " MAX")]
    [InlineData(40, 1, 40, 1, "50", true, " 1")]
    [InlineData(10000, 5, 9750, 6, "300", false, " 6")]
    public void A_purchase_pays_its_price_and_shows_what_the_next_level_costs(
        float money,
        float level,
        float moneyAfter,
        float levelAfter,
        string price,
        bool masked,
        string label
    )
    {
        OpenWith(money, level);
        Buy(Ui.UpJump);
        Assert.Equal((moneyAfter, levelAfter), (Manager.money, Manager.jumpLevel));
        Assert.Equal(price, Ui.UpJumpMoney!.Text);
        Assert.Equal(masked, Ui.UpJumpMask!.IsActive);
        Assert.Equal(JetpackJumpPrompts.LvText + label, Ui.JumpLevelText!.Text);
    }

    [Fact]
    public void A_maxed_upgrade_stays_red_and_further_clicks_change_nothing()
    {
        OpenWith(money: 1199, jumpLevel: 23);
        Buy(Ui.UpJump);
        var red = Ui.JumpLevelText!.Color;
        Buy(Ui.UpJump);
        Assert.Equal((49f, 24f), (Manager.money, Manager.jumpLevel));
        Assert.True(red.R > 0.5f && red.G < 0.5f, $"{red}");
        Assert.Equal(JetpackJumpPrompts.LvText + " MAX", Ui.JumpLevelText.Text);
    }

    [Fact]
    public void The_stores_answer_writes_the_labels_without_a_blank_and_the_shop_puts_it_back()
    {
        OpenWith(money: 500, jumpLevel: 3);
        Entry.RefreshUI();
        Assert.Equal(JetpackJumpPrompts.LvText + "3", Ui.JumpLevelText!.Text);
        Ui.SetLevelBtn();
        Assert.Equal(JetpackJumpPrompts.LvText + " 3", Ui.JumpLevelText.Text);
    }

    private void OpenWith(float money, float jumpLevel)
    {
        Open(3);
        Manager.Take(money, jumpLevel, jet: 1, level: 3);
        Ui.SetLevelBtn();
        // Buy aims at the button's rectangle, so the layout gets its frames before the first tap.
        Step(LayoutFrames);
    }

    private void Buy(Button? button)
    {
        var pointer = new Pointer(this);
        pointer.Tap(Pointer.PixelOf((LayoutRect)button!.Transform));
        pointer.Wait(2);
    }

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
