/*
 * Sets the position to the target's plus a world-space offset each frame, leaving rotation alone;
 * without a target the effect stays put.
 */
namespace ZovoDeruzir;

/// <summary>Keeps an effect on a moving target.</summary>
public sealed class EffectFollow : Component
{
    [NotSaved]
    public Transform? target;

    [NotSaved]
    public Vector3 offset;

    public void SetTarget(Transform? followed, Vector3 by) => (target, offset) = (followed, by);

    protected override void OnFrame()
    {
        if (target != null)
            Transform.Position = target.Position + offset;
    }
}
