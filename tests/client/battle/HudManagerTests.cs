/*
 * Builds small scenes by hand and checks two behaviours of the battle HUD manager: where buff
 * icons land, and which HUD values survive a reset. The helper at the end gives both tests their
 * HUDs, registered with a manager and loaded with a record of 100 hp, so a later value of 100
 * means that the record was shown again.
 */
using Krin.Battle;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

/// <summary>The HUD manager's reset of its HUDs and the layout's buff-icon containers.</summary>
public sealed class HudManagerTests : EngineTest
{
    [Fact]
    public void Buff_icons_go_to_the_layouts_container_for_the_actors_position_else_to_the_huds_own_list()
    {
        // The canvas with its children is complete before the manager is added beside it, and no
        // step runs before the dictionary is read.
        var field = new SceneObject("Field");
        var canvas = new SceneObject("CanvasBuff", field.Transform);
        var third = new SceneObject("Buff_3", canvas.Transform).Transform;
        _ = new SceneObject("Buff_x", canvas.Transform);
        _ = new SceneObject("Plain", canvas.Transform);
        var manager = new SceneObject("Huds", field.Transform).AddComponent<BattleHudManager>();
        manager.style = new BattleHudStyle { buffTemplate = new Template("Icon").With(new Image(), new BuffIcon()) };
        // Buff_3 alone yields a key: Buff_x has no number after the underscore, and Plain lacks
        // the prefix.
        Assert.Equal([3u], manager.buffListDict!.Keys);

        var hud = Hud(manager);
        hud.buffList = new SceneObject("Own", hud.Transform).Transform;
        hud.AddBuff(new Role(null) { id = 1, position = 3 }, 10, "burn");
        hud.AddBuff(new Role(null) { id = 2, position = 4 }, 10, "burn");
        hud.AddBuffArray(new Role(null) { id = 1, position = -1 }, 11, "burn");
        // Position 3 has a container and takes one icon. Positions 4 and -1 have none, so those
        // two icons fall to the HUD's own list.
        Assert.Equal((1, 2), (third.ChildCount, hud.buffList.ChildCount));
    }

    [Fact]
    public void A_kept_hud_keeps_its_bars_through_a_reset_while_the_others_show_their_record_again()
    {
        var manager = new SceneObject("Huds").AddComponent<BattleHudManager>();
        var (kept, plain) = (Hud(manager), Hud(manager));
        kept.SetIsSkipResetHud(true);
        foreach (var hud in (BattleHud[])[kept, plain])
            (hud.hp, hud.negativeHp) = (25, 40);

        manager.Reset();
        // The kept HUD holds its 25 hp, yet its negativeHp of 40 is cleared to 0 like the other's.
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
