/*
 * Holds one pooled copy and restarts or quiets its effects between uses. The constructor gathers
 * the moving parts once, and SetActive works from those arrays. Parts added to the copy later are
 * therefore not restarted.
 */
using Krin.Engine.Motion;

namespace GenericObjectPool;

/// <summary>A pooled copy with its moving parts, collected once so that a reused effect can start over.</summary>
[Patchable]
public sealed class GameObjectInfo(SceneObject gameObject)
{
    public SceneObject gameObject = gameObject;
    public ParticleEmitter[] particleSystemSet = gameObject.GetComponentsInChildren<ParticleEmitter>();
    public Animator[] animtors = gameObject.GetComponentsInChildren<Animator>();
    public ClipPlayer[] animations = gameObject.GetComponentsInChildren<ClipPlayer>();

    /// <summary>True restarts every part from its beginning; false only removes the particles.</summary>
    public void SetActive(bool active)
    {
        if (active)
            Restart();
        else
            Living(particleSystemSet).ForEach(emitter => emitter.Clear());
    }

    private void Restart()
    {
        // Parts destroyed since the constructor ran are still in the arrays, so each use filters
        // them out first.
        var (animators, emitters, players) = (Living(animtors), Living(particleSystemSet), Living(animations));
        emitters.ForEach(emitter => emitter.Stop());
        players.ForEach(player => player.Rewind());
        foreach (var part in animators.Concat<Component>(emitters).Concat(players))
            part.Owner.SetActive(true);

        // Needs the owners switched on above.
        emitters.ForEach(emitter => emitter.Simulate(0));
        // An animator below an inactive ancestor is skipped, although its own object was just
        // switched on.
        foreach (var animator in animators.Where(animator => animator.Owner.IsActiveInTree))
            animator.Play(animator.CurrentState.Name, 0);
        players.ForEach(player => player.Play());
    }

    private static List<T> Living<T>(T[] parts)
        where T : Component => [.. parts.Where(part => part != null)];
}
