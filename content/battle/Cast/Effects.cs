/*
 * Maps effect names to the functions that make them. BattleContent walks All to bundle every
 * effect, while Of makes a single one by name.
 */
namespace Krin.Content.Battle;

/// <summary>The battle's effects, from the kit's particles, by the names the skills and scripts use.</summary>
public static class BattleEffects
{
    /// <summary>
    /// Holds functions rather than templates, so nothing is built until an effect is asked for.
    /// Each name appears again as the template's own name, and both must change together, along
    /// with the skills and scripts that use it.
    /// </summary>
    public static readonly (string Name, Func<Template> Make)[] All =
    [
        ("hit_spark", () => Effects.Burst("hit_spark", Palette.Yellow, 0.8f)),
        ("slash", () => Effects.Shockwave("slash", Palette.White, 0.7f, liesFlat: false)),
        ("arrow", () => Effects.Trail("arrow", Palette.Wood, 0.6f).Waiting()),
        ("fireball", () => Effects.Fire("fireball", 0.55f).Waiting()),
        ("explosion", () => Effects.Explosion("explosion", 1.1f)),
        ("heal_glow", () => Effects.Sparkle("heal_glow", Palette.Lime, 1.1f)),
        ("revive_light", () => Effects.Sparkle("revive_light", Palette.Gold, 1.5f)),
        ("bolt", () => Effects.Burst("bolt", Palette.Sky, 1.0f)),
        ("smoke", () => Effects.Smoke("smoke", Palette.Stone, 1.2f)),
        ("summon_puff", () => Effects.Puff("summon_puff", Palette.Purple, 1.4f)),
        ("shield_aura", () => Effects.Sparkle("shield_aura", Palette.Steel, 0.9f, loops: true).Waiting()),
        ("boss_aura", () => Effects.Sparkle("boss_aura", Palette.Red, 1.3f, loops: true).Waiting()),
        ("burn_aura", () => Effects.Fire("burn_aura", 0.4f).Waiting()),
        ("streak", () => Effects.Confetti("streak", 0.8f)),
        ("heal_beam", PlacedEffects.HealBeam),
        ("bolt_strike", PlacedEffects.BoltStrike),
        ("skill_common_shifang", () => Effects.Shockwave("skill_common_shifang", Palette.Gold, 1.4f)),
    ];

    /// <summary>
    /// Calls the maker on every request, and an unknown name throws because First finds no match.
    /// </summary>
    public static Template Of(string name) => All.First(effect => effect.Name == name).Make();
}
