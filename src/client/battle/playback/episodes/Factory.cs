namespace Krin.Battle;

/// <summary>The player's pools of actors and episodes. Objects are cleared by their owner before they come back.</summary>
public sealed class Factory
{
    public readonly Stack<Role> rolePool = new();
    public readonly Dictionary<Type, Stack<Episode>> pools = [];

    public Role CreateRole(BattlePlayer? player)
    {
        var role = rolePool.TryPop(out var pooled) ? pooled : new Role(player);
        role.player = player;
        return role;
    }

    public void Destroy(Role role)
    {
        role.player = null;
        rolePool.Push(role);
    }

    public Stack<Episode> GetPool(Type type)
    {
        if (!pools.TryGetValue(type, out var pool))
            pools[type] = pool = new Stack<Episode>();
        return pool;
    }

    public T CreateEpisode<T>(BattlePlayer? player)
        where T : Episode, new()
    {
        var episode = GetPool(typeof(T)).TryPop(out var pooled) ? (T)pooled : new T();
        episode.player = player;
        return episode;
    }

    public void DestroyEpisode(Episode episode)
    {
        episode.player = null;
        GetPool(episode.GetType()).Push(episode);
    }

    /// <summary>How many objects wait in the pools, for checks that battles give back what they take.</summary>
    public int PooledCount => rolePool.Count + pools.Values.Sum(pool => pool.Count);
}
