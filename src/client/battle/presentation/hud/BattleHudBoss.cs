namespace Krin.Battle;

/// <summary>The boss's bar at the top of the screen, in layers, with the boss's total damage.</summary>
public sealed class BattleHudBoss : BattleHud
{
    public double totalDamage;
    public Krin.Engine.UI.Label? layerText;

    public override void ResetHud()
    {
        base.ResetHud();
        totalDamage = 0;
        ShowLayers();
    }

    public override void AnimateHp(int deltaHp, uint from, uint caster, int dmg)
    {
        if (data is not { bossHpData.data.Count: > 0 })
        {
            base.AnimateHp(deltaHp, from, caster, dmg);
            return;
        }
        double before = hp;
        base.AnimateHp(deltaHp, from, caster, dmg);
        totalDamage += Math.Abs(hp - before);
        ShowLayers();
        BattleEvent.OnBattleBossHpChange?.Invoke(deltaHp, hp, data.hp_max);
    }

    private void ShowLayers()
    {
        if (data is null || layerText is null || data.layerCount <= 1)
            return;
        int left = (int)Math.Ceiling(hp / data.hp_max * data.layerCount);
        layerText.Text = "x" + left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
