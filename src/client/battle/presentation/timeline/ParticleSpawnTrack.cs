/*
 * Shows an effect for the length of a timeline clip. When the clip plays, the behaviour takes one
 * instance of the prefab from the pool for each node, lets a part-listing component place it or
 * else places it by anchor, offset and size, and remembers it in instances. A pause merely stops
 * the emitters. The instances leave the scene when the graph stops, which also empties the list
 * for the next run.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Shows an effect on the caster or on each target of its segment for the length of the clip.</summary>
public sealed class ParticleSpawnTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return null;
    }
}

public sealed class ParticleSpawnClip : BattleClip<ParticleSpawnBehaviour>;

public sealed class ParticleSpawnBehaviour : BattleBehaviour
{
    public enum Anchor
    {
        Root = 0,
        Center = 1,
        Cast = 2,
        Hit = 3,
        Head = 4,
    }

    public SceneObject? prefab;
    public Anchor anchor = Anchor.Center;
    public Vector3 offset;
    public bool onTargets;
    public float size = 1;

    [NotSaved]
    public List<SceneObject> instances = [];

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        // Instances outlive a pause, so a clip played again before the graph stops spawns nothing
        // more.
        if (prefab is null || instances.Count > 0)
            return;
        // Without onTargets the list holds the caster alone, or nothing if the context has no
        // caster, and then no effect is shown.
        var nodes =
            onTargets ? skill.Targets
            : skill.CasterNode is { } caster ? [caster]
            : [];
        for (int index = 0; index < nodes.Count; index++)
        {
            var node = nodes[index];
            var shown = (SceneObject)PrefabObjectPool.Get(prefab);
            shown.SetActive(true);
            if (!PlaceParts(shown, index, node))
            {
                shown.Transform.Position = PointOf(node) + offset;
                // The scale starts from the prefab's and not from the instance's, so a reused
                // instance does not grow with each use. A prefab scale of 2, a size of 1.5 and a
                // thisOrderSize of 2 give 6; a missing card or a value of 0 or less counts as 1.
                shown.Transform.LocalScale =
                    prefab.Transform.LocalScale * size * (node.Card?.thisOrderSize is > 0 and var s ? s : 1);
            }
            shown.GetComponent<ParticleEmitter>()?.Restart();
            instances.Add(shown);
        }
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        foreach (var shown in instances)
            shown.GetComponent<ParticleEmitter>()?.Stop();
    }

    public override void OnGraphStop(ClipRun run)
    {
        // An instance marked needDestroy does not return to the pool, and neither does one that is
        // no longer alive.
        foreach (var shown in instances)
            if (shown.GetComponent<SkillEffectConfig>() is { needDestroy: true })
                shown.Destroy();
            else if (shown.IsAlive)
                PrefabObjectPool.Release(shown);
        instances.Clear();
    }

    /// <summary>
    /// An effect that lists its parts places them itself, between the caster and this target; the flat form wins
    /// when a template has both.
    /// </summary>
    private bool PlaceParts(SceneObject shown, int index, BattleActorNode target)
    {
        // Parts are laid out from the caster, so without one the caller falls back to the anchor.
        if (skill.CasterNode is not { } caster)
            return false;
        if (shown.GetComponent<ParticleConfig>() is { } flat)
        {
            // The instance comes from a pool and may carry state from an earlier use, so Reset
            // precedes Initialize and Tweak.
            flat.Reset();
            flat.Initialize(index == 0, caster);
            flat.Tweak(caster, target);
            return true;
        }
        if (shown.GetComponent<SkillEffectConfig>() is not { } parts)
            return false;
        parts.Reset();
        parts.Initialize(index, caster);
        parts.Tweak(caster, target);
        return true;
    }

    /// <summary>
    /// A node without a card gives its own position whatever the anchor; Root falls to the last
    /// case, the card's position.
    /// </summary>
    private Vector3 PointOf(BattleActorNode node) =>
        node.Card is not { } card
            ? node.Transform.Position
            : anchor switch
            {
                Anchor.Center => card.GetBuffCenterPoint(),
                Anchor.Cast => card.GetShifaPoint(),
                Anchor.Hit => card.GetShoujiPoint(),
                Anchor.Head => card.GetBuffHeadPoint(),
                _ => card.Transform.Position,
            };
}
