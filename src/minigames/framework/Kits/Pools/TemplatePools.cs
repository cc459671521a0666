namespace DezeveRera.Kits;

/// <summary>
/// Copies of templates, one pool of the engine's for each key, and the key of every copy handed out, so that a copy
/// comes back to the pool it left. A pool is opened for a key the first time the key is used; what its copies are made
/// from, where they wait and what taking and giving back do to them is the opener's to say.
/// </summary>
public sealed class TemplatePools<TKey>(Func<TKey, Pool<SceneObject>> open)
    where TKey : notnull
{
    private readonly Dictionary<TKey, Pool<SceneObject>> pools = [];
    private readonly Dictionary<SceneObject, TKey> handedOut = [];

    /// <summary>The copies handed out and not given back.</summary>
    public IEnumerable<SceneObject> HandedOut => handedOut.Keys;

    public bool Has(TKey key) => pools.ContainsKey(key);

    /// <summary>The pool of the key, opened if it was not.</summary>
    public Pool<SceneObject> Of(TKey key)
    {
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = open(key);
        return pool;
    }

    /// <summary>A waiting copy of the key, or a new one.</summary>
    public SceneObject Take(TKey key) => HandOut(key, Of(key).Take());

    /// <summary>Whether the copy was handed out and not yet given back.</summary>
    public bool IsOut(SceneObject copy) => handedOut.ContainsKey(copy);

    /// <summary>Gives a copy back to the pool it left; false, and nothing done, for one that is not out.</summary>
    public bool GiveBack(SceneObject copy)
    {
        if (!handedOut.Remove(copy, out var key))
            return false;
        Of(key).GiveBack(copy);
        return true;
    }

    /// <summary>Forgets every pool and every copy handed out, after passing each copy, waiting or out, to the drop.</summary>
    public void Clear(Action<SceneObject> drop)
    {
        foreach (var copy in pools.Values.SelectMany(pool => pool).Concat(handedOut.Keys).ToList())
            drop(copy);
        foreach (var pool in pools.Values)
            pool.Forget();
        pools.Clear();
        handedOut.Clear();
    }

    private SceneObject HandOut(TKey key, SceneObject copy)
    {
        handedOut[copy] = key;
        return copy;
    }
}
