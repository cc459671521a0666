/*
 * Restores and adjusts the parts that the rest of the class lists through Parts. OnCreate feeds
 * CombineVisibleFlag and stores the poses read here, Initialize hides through ActiveEffect and
 * Tweak moves through UpdateEffect; Reset then undoes both the hiding and the placing. The helpers
 * accept a null part, so callers pass slots unchecked.
 */
namespace Krin.Battle;

// The small steps of placing and resetting the flat form's parts.
public sealed partial class ParticleConfig
{
    /// <summary>Brings every part back as the template has it: those that existed active, all at their start.</summary>
    public void Reset()
    {
        foreach (var (part, flag) in Parts())
            ResetVisible(part, (int)flag);
        foreach (var (part, _) in Parts())
            if (part != flyingEffect)
                ResetEffect(part);
        // Runs after the loop, which has just zeroed this part's local position; the other way
        // round, the saved position would be lost.
        ResetTransform(CenterFlipedName, centerFlipedEffect);
        ResetFlyingEffect(flyingEffect);
    }

    public void UpdateEffect(SceneObject? effect, Vector3 position) => effect?.Transform.Position = position;

    public void ResetEffect(SceneObject? effect) => effect?.Transform.LocalPosition = Vector3.Zero;

    public void ResetFlyingEffect(SceneObject? effect)
    {
        if (effect is null)
            return;
        var transform = effect.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (oriPos, oriQuat, oriScale);
    }

    public void ResetTransform(string name, SceneObject? effect)
    {
        if (string.IsNullOrEmpty(name) || effect is null || !effectTransformSet.TryGetValue(name, out var saved))
            return;
        var transform = effect.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (
            saved.localPosition,
            saved.localRotation,
            saved.localScale
        );
    }

    public void CombineVisibleFlag(SceneObject? effect, int flag)
    {
        if (effect is not null)
            visibleFlag |= flag;
    }

    /// <summary>
    /// A part is shown only when its bit was gathered: with visibleFlag 9, flag 8 gives active and
    /// flag 16 gives inactive.
    /// </summary>
    public void ResetVisible(SceneObject? effect, int flag) => effect?.SetActive((visibleFlag & flag) != 0);

    public void ActiveEffect(SceneObject? effect, int flag)
    {
        if (effect is not null && (cloneFlag & flag) == 0)
            effect.SetActive(false);
    }
}
