using IxShadowTrick;

namespace RedeDudIrorevev;

public enum ObjectPoolKey
{
    BuilderBreakEffect = 0,
}

/// <summary>The level's pools by key, gathered from below it: the kit's pools with this game's habits.</summary>
public sealed class ObjectPoolManager : GlimmetPoolManager<ObjectPoolManager, DemolishHabits>
{
    public SceneObject? Spawn(ObjectPoolKey key) => Spawn(key.ToString());

    public void DeSpawn(ObjectPoolKey key, SceneObject target) => DeSpawn(key.ToString(), target);
}
