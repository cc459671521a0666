/*
 * Checks how a boss's hp is split into stacked bar layers. The tests build a hud through the Boss
 * helper and read a layer and percent pair: target is where the hp stands now, while current is
 * the lag bar that Step lets run down after a loss. The count label is compared along with them.
 * When damage segments are given, the hp counts upward from zero instead, and its changes are
 * heard through a static handler that has to be cleared afterwards.
 */
using Krin.Battle;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

public sealed class BossHudTests : EngineTest
{
    [Fact]
    public void A_loss_drops_the_hp_layer_at_once_and_the_lag_layer_runs_down_to_it_within_the_longest_time()
    {
        // Five layers over 500 hp make 100 a layer, so 500 is the top of layer 4, and the label
        // counts from one: x5.
        var hud = Boss(images: 5, layers: 5, maxHp: 500, hp: 500);
        Assert.Equal((4, 1f), (hud.targetLayer, hud.targetPercent));
        Assert.Equal("x5", hud.layerText!.Text);

        // 500 - 150 = 350, which is layer 3 half full. From the top of layer 4 down to there is 5
        // - 3.5 = 1.5 layers, the same number hpSpeed takes.
        hud.AnimateHp(-150, 0, 0, 150);
        Assert.Equal((3, 0.5f), (hud.targetLayer, hud.targetPercent));
        Assert.Equal((4, 1f), (hud.currentLayer, hud.currentPercent));
        Assert.Equal("x4", hud.layerText.Text);
        Assert.Equal(1.5f, hud.hpSpeed, 4);
        Step(30);
        Assert.Equal(4, hud.currentLayer);
        Step(32);
        Assert.Equal((3, 0.5f), (hud.currentLayer, hud.currentPercent));

        // Once on one layer the hp image is drawn over the lag image.
        Assert.True(hud.bar[3].Transform.SiblingIndex > hud.bar_di[3].Transform.SiblingIndex);
        // The label has to stay the last sibling, or reordering the bars would draw one of them
        // over the count.
        Assert.Equal(hud.layerText.Transform.Parent!.ChildCount - 1, hud.layerText.Transform.SiblingIndex);

        // 350 + 120 = 470, layer 4 at 0.7. A gain has no lag: current equals target without a Step
        // between.
        hud.AnimateHp(120, 0, 0, 0);
        Assert.Equal((4, 0.7f), (hud.targetLayer, MathF.Round(hud.targetPercent, 4)));
        Assert.Equal((hud.targetLayer, hud.targetPercent), (hud.currentLayer, hud.currentPercent));
    }

    /// <summary>
    /// With 100 hp a layer, 200 could be layer 2 empty or layer 1 full; the hud must choose the
    /// full one. Zero hp has no layer below it and stays on layer 0, empty.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 1f, "x2")]
    [InlineData(0, 0, 0f, "x1")]
    [InlineData(250, 2, 0.5f, "x3")]
    public void A_layers_exact_top_shows_that_layer_full(double hp, int layer, float percent, string count)
    {
        var hud = Boss(images: 2, layers: 5, maxHp: 500, hp: hp);
        Assert.Equal((layer, percent), (hud.targetLayer, hud.targetPercent));
        Assert.Equal(count, hud.layerText!.Text);
        Assert.True(hud.GetHpBar(layer)!.Owner.IsActive);
        // Layer 5 lies beyond the two images and still gets one of them, while a negative layer
        // gets null.
        Assert.Same(hud.bar[1], hud.GetHpBar(5));
        Assert.Null(hud.GetHpBar(-1));
    }

    [Fact]
    public void A_boss_given_no_layers_shows_its_hp_as_one()
    {
        var hud = Boss(images: 2, layers: 0, maxHp: 500, hp: 250);
        Assert.Equal((0, 0.5f, "x1"), (hud.targetLayer, hud.targetPercent, hud.layerText!.Text));
    }

    [Fact]
    public void Damage_segments_count_upward_report_every_change_and_the_last_segment_shows_full()
    {
        List<(int Delta, double Hp)> heard = [];
        BattleEvent.OnBattleBossHpChange = (delta, hp, _) => heard.Add((delta, hp));
        var hud = Boss(images: 2, layers: 2, maxHp: 5000, hp: 5000, segments: [(0, 1000), (1000, 5000)]);
        // With segments the hud starts from 0, although the data holds 5000 hp.
        Assert.Equal(0, hud.hp);

        hud.AnimateHp(-400, 0, 0, 400);
        Assert.Equal((0, 0.4f), (hud.targetLayer, hud.targetPercent));
        Assert.Equal("", hud.layerText!.Text);
        hud.AnimateHp(100, 0, 0, 0);
        hud.AnimateHp(-700, 0, 0, 700);
        // totalDamage adds the sizes of the changes, 400 + 100 + 700 = 1200, while the hp went
        // 400, 300, 1000. That 1000 is where the last segment starts, and it shows full from there
        // on.
        Assert.Equal(1200, hud.totalDamage);
        Assert.Equal((1, 1f), (hud.targetLayer, hud.targetPercent));
        Assert.Equal("x1", hud.layerText.Text);

        hud.ModifyHp(0, 3000);
        Assert.Equal([(-400, 400), (100, 300), (-700, 1000), (0, 3000)], heard);
        Assert.Equal(1, hud.targetLayer);
        BattleEvent.OnBattleBossHpChange = null;
    }

    private static BattleHudBoss Boss(
        int images,
        int layers,
        double maxHp,
        double hp,
        (double Start, double End)[]? segments = null
    )
    {
        var panel = new SceneObject("Boss");
        panel.SetActive(false);
        var hud = panel.AddComponent<BattleHudBoss>();
        Image Layer(string name)
        {
            var image = new SceneObject(name).AddComponent<Image>();
            image.Transform.SetParent(panel.Transform);
            return image;
        }
        // Lag images are parented before hp images and the label comes last, which sets the
        // sibling order the hud starts from.
        hud.bar_di = [.. Enumerable.Range(0, images).Select(i => Layer($"Lag{i}"))];
        hud.bar = [.. Enumerable.Range(0, images).Select(i => Layer($"Hp{i}"))];
        hud.layerText = new SceneObject("Count").AddComponent<Label>();
        hud.layerText.Transform.SetParent(panel.Transform);
        var data = new BattleHudData
        {
            hp = hp,
            hp_max = maxHp,
            mp_max = 100,
            layerCount = layers,
        };
        data.bossHpData.isBoss = segments is not null;
        foreach (var (start, end) in segments ?? [])
            data.bossHpData.AddData(new BossHpData(start, end));
        hud.SetData(data);
        return hud;
    }
}
