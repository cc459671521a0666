/*
 * Registers two HUDs with one manager, marks one to be skipped, changes the bars of both and
 * resets the manager. The skipped HUD should hold its current hp, the other should return to the
 * 100 hp of the record it got through SetData.
 */
using Krin.Battle;

namespace Krin.Client.Tests.Battle;

/// <summary>What a replay's reset does to the HUDs, and what it leaves to a HUD that the scripts keep.</summary>
public sealed class HudResetTests : EngineTest
{
    [Fact]
    public void A_kept_hud_keeps_its_bars_through_a_reset_while_the_others_show_their_record_again()
    {
        var manager = new SceneObject("Huds").AddComponent<BattleHudManager>();
        var (kept, plain) = (Hud(manager), Hud(manager));
        kept.SetIsSkipResetHud(true);
        foreach (var hud in (BattleHud[])[kept, plain])
            (hud.hp, hud.negativeHp) = (25, 40);

        manager.Reset();
        // From 25 and 40, the kept HUD goes to 25 and 0: skipping protects hp but not negativeHp.
        // The flag itself outlasts the reset.
        Assert.Equal((25, 0), (kept.hp, kept.negativeHp));
        Assert.Equal((100, 0), (plain.hp, plain.negativeHp));
        Assert.True(kept.GetIsSkipResetHud());
    }

    private static BattleHud Hud(BattleHudManager manager)
    {
        var hud = new SceneObject("Hud").AddComponent<BattleHud>();
        hud.manager = manager;
        manager.RegisterHud(hud);
        hud.SetData(
            new BattleHudData
            {
                hp = 100,
                hp_max = 100,
                mp_max = 100,
            }
        );
        return hud;
    }
}
