using Krin.Battle;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

/// <summary>The actor HUD's low-hp blink, its shield over the hp and its lag bar.</summary>
public sealed class HudBarTests : EngineTest
{
    [Fact]
    public void Low_hp_blinks_the_chosen_graphics_and_clearing_gives_them_their_own_materials_back()
    {
        var hud = Hud(new BattleHudStyle { enableHpWarningBlink = true });
        var (own, given) = (BlinkReady("Own"), BlinkReady("Given"));
        var trigger = Graphic(hud, "Warning", own, active: false);
        var always = Graphic(hud, "Frame", own, active: true);
        hud.hpBlinkGraphics =
        [
            new()
            {
                showModel = BattleHud.ShowModel.Trigger,
                graphic = trigger,
                material = given,
            },
            new() { showModel = BattleHud.ShowModel.Always, graphic = always },
        ];

        hud.AnimateHp(-80, 0, 0, 0);
        Assert.True(hud.isHpBlinking);
        Assert.True(trigger.Owner.IsActive);
        Assert.Same(given, trigger.Material);
        var made = always.Material!;
        Assert.NotSame(own, made);
        Assert.Equal(
            (1f, true),
            (made.GetFloat(BattleHud.BlinkProperty), made.IsKeywordEnabled(BattleHud.BlinkKeyword))
        );

        hud.Clear();
        Step();
        Assert.Equal((false, own, own), (hud.isHpBlinking, trigger.Material, always.Material));
        Assert.False(made.IsAlive);

        hud.AnimateHp(0, 0, 0, 0);
        Assert.True(hud.isHpBlinking);
        hud.AnimateHp(50, 0, 0, 0);
        Assert.Equal((false, false, own), (hud.isHpBlinking, trigger.Owner.IsActive, always.Material));
    }

    private static Material BlinkReady(string name)
    {
        var material = new Material { Name = name };
        material.SetFloat(BattleHud.BlinkProperty, 0);
        return material;
    }

    private static Image Graphic(BattleHud hud, string name, Material material, bool active)
    {
        var image = new SceneObject(name, hud.Transform).AddComponent<Image>();
        image.Material = material;
        image.Owner.SetActive(active);
        return image;
    }

    private static BattleHud Hud(BattleHudStyle style)
    {
        var manager = new SceneObject("Huds").AddComponent<BattleHudManager>();
        manager.style = style;
        var hud = new SceneObject("Hud").AddComponent<BattleHud>();
        hud.manager = manager;
        manager.RegisterHud(hud);
        hud.SetData(
            new BattleHudData
            {
                hp = 100,
                hp_max = 100,
                mp_max = 100,
                sp_max = 100,
            }
        );
        return hud;
    }
}
