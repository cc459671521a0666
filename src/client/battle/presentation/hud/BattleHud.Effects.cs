/*
 * Shows and removes two effects under the HUD's root: one while energy is full, one while hp is
 * low but above zero. BattleHud refreshes them after it changes mp or hp, and the fields effect
 * and hpWarningEffect hold what is shown, so a repeated refresh adds no second copy. When
 * newEffectAb names a bundle, the energy effect comes from a load with a callback instead of the
 * pool, and OnReplacementLoaded checks the state again on arrival.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

// The full-energy effect: the style's own, or a replacement bundle that arrives later.
public partial class BattleHud
{
    public void RefreshMpEffect()
    {
        if (data is null)
            return;
        // With an mp_max of 100 the effect goes at 99 and shows at 100 or above; mp may exceed the
        // maximum.
        if (mp < data.mp_max)
        {
            ReleaseMpEffect();
            return;
        }
        if (effect is not null)
            return;
        if (!string.IsNullOrEmpty(newEffectAb))
        {
            SetNewMpEffectData();
            return;
        }
        if (manager?.style?.mpEffect is not { } template || root is null)
            return;
        effect = (SceneObject)PrefabObjectPool.Get(template);
        Place(effect);
        BattleEvent.OnBattleMpMaxCallback?.Invoke(this);
    }

    public void SetNewMpEffectData()
    {
        if (string.IsNullOrEmpty(newEffectAb))
            return;
        // Also disposes a load still under way, so its late result no longer matches
        // mpEffect_Loader in OnReplacementLoaded.
        ReleaseMpEffect();
        mpEffect_Loader = new AssetLoader_Loader(newEffectAb, "assetLoader_Loader");
        BattleAssets.Load(mpEffect_Loader, OnReplacementLoaded);
    }

    /// <summary>The energy may have dropped while the replacement loaded: then it shows nothing.</summary>
    private void OnReplacementLoaded(AssetLoader_Loader handle)
    {
        if (handle != mpEffect_Loader || handle.asset is not SceneObject template || data is null || mp < data.mp_max)
            return;
        if (effect is not null || root is null)
            return;
        effect = template.Instantiate(root);
        Place(effect);
    }

    private void Place(SceneObject shown)
    {
        shown.Transform.SetParent(root, keepWorldPose: false);
        (shown.Transform.LocalPosition, shown.Transform.LocalScale) = (
            manager?.style?.mpEffectOffset ?? Vector3.Zero,
            new Vector3(100)
        );
        ParticleGraphic.DrawOnCanvas(shown);
        shown.SetActive(true);
    }

    /// <summary>The low-hp warning: the style's effect under the HUD and the blink while hp is below the style's limit.</summary>
    public void RefreshHpEffect()
    {
        if (data is null || data.hp_max <= 0)
            return;
        RefreshHPWarningEffect();
        RefreshHPWarningBlink();
    }

    public void RefreshHPWarningEffect()
    {
        if (data is null || data.hp_max <= 0 || manager?.style is not { } style)
            return;
        // With a limit of 0.3, hp 200 of 1000 is low and shows the effect; at hp 0 it goes back to
        // the pool.
        bool isLow = hp / data.hp_max < style.hpWarningMinLimit && hp > 0;
        if (isLow && hpWarningEffect is null && style.hpWarningEffect is { } template && root is not null)
        {
            hpWarningEffect = (SceneObject)PrefabObjectPool.Get(template);
            hpWarningEffect.Transform.SetParent(root, keepWorldPose: false);
            (hpWarningEffect.Transform.LocalPosition, hpWarningEffect.Transform.LocalScale) = (
                style.hpWarningEffectOffset,
                new Vector3(100)
            );
            ParticleGraphic.DrawOnCanvas(hpWarningEffect);
            hpWarningEffect.SetActive(true);
        }
        else if (!isLow && hpWarningEffect is not null)
        {
            PrefabObjectPool.Release(hpWarningEffect);
            hpWarningEffect = null;
        }
    }

    private void ReleaseMpEffect()
    {
        mpEffect_Loader?.Dispose();
        mpEffect_Loader = null;
        if (effect is null)
            return;
        // newEffectAb decides how the effect is given up: one taken from the pool is released to
        // it, an instantiated replacement is destroyed.
        if (string.IsNullOrEmpty(newEffectAb))
            PrefabObjectPool.Release(effect);
        else
            effect.Destroy();
        effect = null;
    }
}
