/*
 * Returns the parts that a placement moved to their resting pose, body and source parts to local
 * zero and the others to their saved pose, skipping parts that are already gone.
 */
namespace Krin.Battle;

// Undoing a placement before the instance is used again.
public sealed partial class SkillEffectConfig
{
    public void Reset()
    {
        foreach (var node in bodyEffects)
            ResetEffect(node.m_Effect);
        foreach (var node in sourceEffects)
            ResetEffect(node.m_Effect);
        // OnCreate saves a pose only for the destination parts that flip by side, so only these
        // have one to restore.
        foreach (var node in destEffects.Where(node => node.flipBySide))
            ResetFestEffect(node);
        foreach (var node in flyEffects)
            ResetFlyingEffect(node);
        // OnFrame does nothing from here until the next Tweak sets this again.
        IsInit = false;
        (targetBodyTrans, targetNode) = (null, null);
    }

    public void ResetEffect(SceneObject? effect) => effect?.Transform.LocalPosition = Vector3.Zero;

    public void ResetFestEffect(DestEffectNode node) =>
        Restore(node.m_Effect, node.oriPos, node.oriQuat, node.oriScale);

    public void ResetFlyingEffect(FlyEffectNode node) =>
        Restore(node.m_Effect, node.oriPos, node.oriQuat, node.oriScale);

    private static void Restore(SceneObject? effect, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (effect is null)
            return;
        var transform = effect.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (position, rotation, scale);
    }
}
