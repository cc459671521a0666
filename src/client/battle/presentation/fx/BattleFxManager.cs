using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>The lasting buff effects of every actor, one controller per actor.</summary>
public sealed class BattleFxManager : BattleComponent
{
    [NotSaved]
    public readonly Dictionary<uint, BuffFxController> controllers = [];

    public void AddBuffFx(uint id, int buffId, int level, SceneObject prefab)
    {
        if (player?.GetRole(id)?.node is not { } node)
            return;
        if (!controllers.TryGetValue(id, out var controller))
            controllers[id] = controller = new BuffFxController(node);
        controller.Add(buffId, level, prefab);
    }

    public void RemoveBuffFx(uint id, int buffId, int level) =>
        controllers.GetValueOrDefault(id)?.Remove(buffId, level);

    public int EffectCount => controllers.Values.Sum(controller => controller.Count);

    public override void Reset()
    {
        foreach (var controller in controllers.Values)
            controller.Clear();
        controllers.Clear();
    }

    public override void Clear() => Reset();

    public override void NotifyDead(uint id)
    {
        if (controllers.Remove(id, out var controller))
            controller.Clear();
    }
}

/// <summary>
/// One actor's lasting effects, each buff and level with an instance of its own. Two buffs may share a template;
/// keyed by the template they would share one instance, and removing either would take the other's effect away.
/// </summary>
public sealed class BuffFxController(BattleActorNode node)
{
    private readonly Dictionary<(int Buff, int Level), SceneObject> shown = [];

    public int Count => shown.Count;

    public void Add(int buffId, int level, SceneObject prefab)
    {
        if (shown.ContainsKey((buffId, level)))
            return;
        var instance = (SceneObject)PrefabObjectPool.Get(prefab);
        instance.Transform.SetParent(node.Transform, keepWorldPose: false);
        instance.Transform.LocalScale = prefab.Transform.LocalScale;
        if (instance.GetComponent<ParticleBuff>() is { } placement)
        {
            placement.Apply(node);
            placement.Play();
        }
        else
            instance.GetComponent<ParticleEmitter>()?.Play();
        shown[(buffId, level)] = instance;
    }

    public void Remove(int buffId, int level)
    {
        if (shown.Remove((buffId, level), out var instance))
            PrefabObjectPool.Release(instance);
    }

    public void Clear()
    {
        foreach (var instance in shown.Values)
            PrefabObjectPool.Release(instance);
        shown.Clear();
    }
}
