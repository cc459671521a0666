/*
 * Lets an author tune a hero on a UI screen and store the outcome in a config. ChangeShadow
 * compares the three public shadow values with the last pushed ones and writes the differences
 * into the hero's shadow materials. SaveData copies those values and the colours and rotations of
 * the chosen light group into the config. The hero comes from uiActorObj, taken on the first frame
 * or on the first shadow change.
 */
using Krin.Battle;
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>An authoring aid for a hero shown on a screen: its shadow, its lights and a trial material.</summary>
[Patchable]
public sealed class UIHeroHelper : Component
{
    private const string ShadowMaterial = "Shadow";
    /// <summary>
    /// The starting value of the three tempValue fields. The default alpha of 0.6 differs from -1,
    /// so the first ChangeShadow pushes it; the second finds 0.6 equal to 0.6 and skips it.
    /// </summary>
    private const float NotPushed = -1;

    public LightController? controller;
    public int lightGroupIndex = 2;
    public Card? uiActorObj;
    public UIActorNode? node;
    public UIActorNodeConfig? config;
    public SkillEffectConfig? bodyEffect;
    public SceneObject? obj;
    public Card? objCard;
    public float ShadowAngle;
    public float ShadowLength;
    public float ShadowAlpha = 0.6f;
    public float tempValue_angle = NotPushed;
    public float tempValue_length = NotPushed;
    public float tempValue_alpha = NotPushed;
    public SkinnedMeshRenderer? meshRender;
    public Material? targetMat;

    protected override void OnFirstFrame()
    {
        if (obj is null || objCard is null)
            TakeHero();
    }

    public void PlayAnimator()
    {
        if (node is null)
            return;
        // Without keeping its world pose, the effect takes its place relative to the node.
        bodyEffect?.Transform.SetParent(node.Transform, keepWorldPose: false);
        if (obj is not null)
            node.AttachActor(obj, needLoadEffect: true, useMeshSimplify: false);
    }

    /// <summary>Pushes each shadow value that changed since the last push into the hero's shadow materials.</summary>
    public void ChangeShadow()
    {
        if (uiActorObj is null)
            return;
        if (obj is null || objCard is null || meshRender is null)
        {
            // The renderer is searched for again whenever one of the three references is missing,
            // so one assigned by hand is kept only if the other two are set as well.
            TakeHero();
            meshRender = uiActorObj.GetComponentInChildren<SkinnedMeshRenderer>();
        }
        if (Changed(ShadowAngle, ref tempValue_angle))
            OnShadows(material => material.SetFloat("_Shadow_Rotated", ShadowAngle));
        if (Changed(ShadowLength, ref tempValue_length))
            OnShadows(material => material.SetFloat("_Shadow_Length", ShadowLength));
        if (Changed(ShadowAlpha, ref tempValue_alpha))
            OnShadows(material => material.SetColor("_Shadow_Color", new Color(0, 0, 0, ShadowAlpha)));
    }

    public void SaveData()
    {
        if (config is null)
            return;
        // A missing controller or an index outside the groups gives null. The light fields of the
        // config then keep their old values, while the shadow values are still saved.
        var group = controller?.lightGroup.ElementAtOrDefault(lightGroupIndex);
        if (group?.mainLight is { } main)
            (config.m_mainLightColor, config.m_mainLightRota) = (main.Color, main.Transform.Rotation);
        if (group?.subLight is { } sub)
            (config.m_subLightColor, config.m_subLightRota) = (sub.Color, sub.Transform.Rotation);
        (config.m_shadowAlpha, config.m_shadowLength, config.m_shadowAngle) = (ShadowAlpha, ShadowLength, ShadowAngle);
    }

    public void ChangeMat() => objCard?.SetupTempMaterial(targetMat);

    public void ResumeOriginMaterial() => objCard?.RestoreOriginMaterial();

    /// <summary>
    /// Records the value as it reports the change, so a caller must act on a true answer: the next
    /// call with the same value answers false.
    /// </summary>
    private static bool Changed(float value, ref float pushed)
    {
        if (value == pushed)
            return false;
        pushed = value;
        return true;
    }

    private void TakeHero() => (obj, objCard) = (uiActorObj?.Owner, uiActorObj);

    private void OnShadows(Action<Material> change)
    {
        if (meshRender is null)
            return;
        // The match is case-sensitive and may lie anywhere in the name: "Hero_Shadow" is changed,
        // "hero_shadow" is not.
        foreach (var material in meshRender.Materials)
            if (material.Name.Contains(ShadowMaterial, StringComparison.Ordinal))
                change(material);
    }
}
