/*
 * Wraps a Dictionary so that threads can share it. The lock is held for one call at a time, so
 * after ContainsKey another thread may remove the key before it is read; TryGetValue does both in
 * one step. IterExe runs the caller's action inside the lock.
 */
using System.Diagnostics.CodeAnalysis;

namespace Krin.Base;

/// <summary>A map whose every operation runs under one lock.</summary>
[Patchable]
public sealed class SafeDictionary<TKey, TValue>(int capacity = 0)
    where TKey : notnull
{
    private readonly Lock _Padlock = new();
    private readonly Dictionary<TKey, TValue> _Dictionary = new(Math.Max(capacity, 0));

    public TValue this[TKey key]
    {
        get
        {
            lock (_Padlock)
                return _Dictionary[key];
        }
        set
        {
            lock (_Padlock)
                _Dictionary[key] = value;
        }
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        lock (_Padlock)
            return _Dictionary.TryGetValue(key, out value);
    }

    public bool ContainsKey(TKey key) => TryGetValue(key, out _);

    public void Remove(TKey key)
    {
        lock (_Padlock)
            _Dictionary.Remove(key);
    }

    public void Clear()
    {
        lock (_Padlock)
            _Dictionary.Clear();
    }

    /// <summary>Holds the lock for the whole walk; the action must not add entries.</summary>
    public void IterExe(Action<TKey, TValue> action)
    {
        // The lock is reentrant, so the action may read the map on this thread, while other
        // threads wait until the walk ends.
        lock (_Padlock)
        {
            foreach (var (key, value) in _Dictionary)
                action(key, value);
        }
    }
}
