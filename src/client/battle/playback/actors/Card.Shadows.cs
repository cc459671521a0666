using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Battle;

// The model's shadow and standing effect. A model's shadow is drawn either by the shadow passes that its skinned
// renderers carry beside their own materials, or, when the report asks for simple shadows, by an object of its own.
public sealed partial class Card
{
    public const string ShadowMark = "Shadow";
    public const string StencilCompProperty = "_StencilComp";
    public const string GroundYProperty = "_GroundY";
    public const string ShadowRotatedProperty = "_Shadow_Rotated";
    public const string ShadowLengthProperty = "_Shadow_Length";
    public const string ShadowColorProperty = "_Shadow_Color";
    public const string StandEffectTag = "CardStandEffectPath";
    public const string SimpleShadowTag = "CardSimpleShadow";

    // Stencil comparisons as the shadow shader numbers them: never passes, passes where nothing was drawn.
    private const int StencilNever = 1;
    private const int StencilNotEqual = 6;
    private const float ShadowAlpha = 0.4f;

    public readonly List<Material> shadowMaterials = [];

    /// <summary>The material arrays of the renderers that simple shadows stripped, to put back on reset.</summary>
    public readonly Dictionary<SkinnedMeshRenderer, Material?[]> sourceMaterials = [];
    public SceneObject? simpleShadowObject;
    public BaseLoadGameObject_Loader? simpleShadowObj_Loader;
    public BaseLoadGameObject_Loader? standEffectObj_Loader;

    public static bool IsShadowPass(Material? material) => material?.Name.Contains(ShadowMark) == true;

    public void EnableSimpleShadow(bool enable)
    {
        isSimpleShadow = enable;
        if (!enable || sourceMaterials.Count > 0)
            return;
        foreach (var renderer in skinnedMeshes)
        {
            if (!renderer.IsAlive)
                continue;
            var own = renderer.SharedMaterials;
            sourceMaterials[renderer] = own;
            renderer.SharedMaterials = [.. own.Where(material => !IsShadowPass(material))];
        }
    }

    public void EnableShadow(bool enable)
    {
        enableShadow = enable;
        if (isSimpleShadow)
        {
            if (simpleShadowObject is { IsAlive: true } shadow)
                shadow.SetActive(enable);
            else if (enable)
                LoadSimpleShadow();
            return;
        }
        foreach (var material in shadowMaterials)
            material.SetInt(StencilCompProperty, enable ? StencilNotEqual : StencilNever);
        MarkResetting(CardResetting.Shadow);
    }

    /// <summary>Grounds the material shadow at the model's height; an angle or length of 0 or less leaves it as it is.</summary>
    public void SetupShadow(float angle = -1, float length = -1, float groundOffset = 0)
    {
        if (isSimpleShadow)
            return;
        foreach (var material in shadowMaterials)
        {
            if (!IsShadowPass(material))
                continue;
            material.SetFloat(GroundYProperty, Transform.Position.Y + groundOffset);
            if (angle > 0)
                material.SetFloat(ShadowRotatedProperty, angle);
            if (length > 0)
                material.SetFloat(ShadowLengthProperty, length);
        }
    }

    /// <summary>A whole model has a shadow of alpha 0.4 and a dissolved one none, unless the alpha is given outright.</summary>
    public void SetShadowAlpha(float dissolve, bool isOverried = false)
    {
        float shown = isOverried ? dissolve : (1 - dissolve) * ShadowAlpha;
        foreach (var material in shadowMaterials)
            material.SetColor(ShadowColorProperty, new Color(0, 0, 0, shown));
        MarkResetting(CardResetting.Shadow);
    }

    public void EnableRealTimeShadow(bool flag) => CardUtility.OpenRealTimeShadow(skinnedMeshes, flag);

    public void CreateLoader(bool setStandEff = true)
    {
        ref var loader = ref LoaderOf(setStandEff);
        if (loader is not null)
            loader.Dispose();
        else
            loader = new BaseLoadGameObject_Loader();
    }

    public void DisposeLoader(bool setStandEff = true, bool setLoderNull = true)
    {
        ref var loader = ref LoaderOf(setStandEff);
        loader?.Dispose();
        loader = null;
    }

    public void LoadSimpleShadow()
    {
        if (simpleShadowObject is { IsAlive: true })
            UnloadSimpleShadow();
        if (string.IsNullOrEmpty(simpleShadowRes))
            return;
        CreateLoader(false);
        if (!IsAlive)
        {
            DisposeLoader(false, true);
            return;
        }
        simpleShadowObj_Loader!.LoadResource(
            simpleShadowRes,
            null,
            OnSimpleShadowLoaded,
            Transform,
            SimpleShadowTag,
            true
        );
    }

    public void UnloadSimpleShadow()
    {
        if (simpleShadowObject is not { IsAlive: true })
            return;
        DisposeLoader(false, true);
        simpleShadowObject = null;
    }

    /// <summary>Shows the standing effect through the actor node above the model, loading it the first time.</summary>
    public void LoadStandEffect()
    {
        if (standEffectObject is { IsAlive: true } present)
        {
            if (GetComponentInParent<ActorNodeBase>() is { } shownBy)
            {
                present.SetActive(true);
                shownBy.PlayShowUIEffect(present);
            }
            return;
        }
        if (string.IsNullOrEmpty(config?.standEffectPath))
            return;
        CreateLoader(true);
        if (GetComponentInParent<ActorNodeBase>() is not { } node)
        {
            DisposeLoader(true, true);
            return;
        }
        standEffectObj_Loader!.LoadResource(
            config.standEffectPath,
            null,
            loaded => OnStandEffectLoaded(loaded, node),
            node.Transform,
            StandEffectTag,
            true
        );
    }

    public void UnloadStandEffect()
    {
        if (standEffectObject is { IsAlive: true } present)
            (present.GetComponent<SkillEffectConfig>() ?? present.GetComponentInParent<SkillEffectConfig>())?.Reset();
        DisposeLoader(true, true);
        standEffectObject = null;
    }

    /// <summary>Puts the lighter or the full mesh on every skinned part that the configuration lists.</summary>
    public void SetSimplifyMesh(bool useMeshSimplify)
    {
        if (config?.cardMeshSimplifys is not { } parts)
            return;
        foreach (var part in parts)
            part?.SetMeshSimplify(useMeshSimplify);
    }

    private ref BaseLoadGameObject_Loader? LoaderOf(bool standEffect) =>
        ref standEffect ? ref standEffectObj_Loader : ref simpleShadowObj_Loader;

    private void OnSimpleShadowLoaded(SceneObject loaded)
    {
        if (!IsAlive)
        {
            DisposeLoader(false, true);
            return;
        }
        simpleShadowObject = loaded;
        loaded.SetActive(enableShadow);
    }

    private void OnStandEffectLoaded(SceneObject loaded, ActorNodeBase node)
    {
        if (!IsAlive || !Owner.IsActive || !node.IsAlive)
        {
            DisposeLoader(true, true);
            return;
        }
        standEffectObject = loaded;
        loaded.SetActive(true);
        node.PlayShowUIEffect(loaded);
    }

    // Putting back what simple shadows stripped; the reset calls it.
    private void RestoreShadowPasses()
    {
        foreach (var (renderer, saved) in sourceMaterials)
            if (renderer.IsAlive)
                renderer.SharedMaterials = saved;
        sourceMaterials.Clear();
        (isSimpleShadow, enableShadow) = (false, true);
    }
}
