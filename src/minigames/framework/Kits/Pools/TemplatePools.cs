using System.Diagnostics.CodeAnalysis;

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
    public IReadOnlyCollection<SceneObject> HandedOut => handedOut.Keys;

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

    /// <summary>A waiting copy of the key only; false, and nothing made, when none waits.</summary>
    public bool TryTakeWaiting(TKey key, [NotNullWhen(true)] out SceneObject? copy)
    {
        if (!Of(key).TryTakeWaiting(out copy))
            return false;
        HandOut(key, copy);
        return true;
    }

    /// <summary>
    /// Counts a copy that the caller made for the key as handed out, so that it comes back to the key's pool: for a
    /// user whose new copies are made in more than one way, such as under the parent of each call.
    /// </summary>
    public SceneObject Adopt(TKey key, SceneObject copy)
    {
        Of(key);
        return HandOut(key, copy);
    }

    /// <summary>The key that a copy handed out and not given back left; false for any other.</summary>
    public bool TryKeyOf(SceneObject copy, [MaybeNullWhen(false)] out TKey key) => handedOut.TryGetValue(copy, out key);

    /// <summary>Whether the copy waits in one of the pools.</summary>
    public bool IsWaiting(SceneObject copy) => pools.Values.Any(pool => pool.Contains(copy));

    /// <summary>Stops counting a copy as handed out without letting it wait, for one that is gone; false for one not out.</summary>
    public bool Forget(SceneObject copy) => handedOut.Remove(copy);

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
