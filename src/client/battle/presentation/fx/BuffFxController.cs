using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>
/// One actor's lasting buff effects. An actor shows one copy of a template per placement class, however many buffs
/// use it; when the buff that shows it goes, another that still holds it takes the effect over.
/// </summary>
public sealed class BuffFxController(uint nodeId, BattlePlayer? player)
{
    private const string ReleaseError = "Buff 释放异常  nodeid = {0}    buffid =  {1} level =  {2}";

    public readonly Dictionary<int, BuffFxStack> stacks = [];
    public readonly uint nodeId = nodeId;
    public readonly BattlePlayer? player = player;
    public readonly Dictionary<BuffStyle, List<string>> playParticleRes = [];

    /// <summary>The record that listed each shown name, so that only its going takes the name off.</summary>
    private readonly Dictionary<(BuffStyle Style, string Name), BuffFxData> listedBy = [];

    /// <summary>The effects now shown on the actor.</summary>
    public int Count => Records().Count(data => data.instanceBuff is not null);

    public void AddBuff(int buffId, int level, SceneObject prefab)
    {
        if (!stacks.TryGetValue(buffId, out var stack))
            stacks[buffId] = stack = new BuffFxStack(buffId);
        stack.AddBuff(level, prefab);
        RefreshBuffFx(buffId, level);
    }

    public void RemoveBuff(int buffId, int level) => stacks.GetValueOrDefault(buffId)?.RemoveBuff(level, Release);

    public void RefreshBuffFx(int buffId, int level)
    {
        if (
            stacks.GetValueOrDefault(buffId)?.dataList.GetValueOrDefault(level) is not { } data
            || data.prefab is not { IsAlive: true } prefab
            || prefab.GetComponent<ParticleBuff>() is not { } config
        )
            return;
        var key = (config.m_style, prefab.Name);
        if (listedBy.ContainsKey(key))
            return;
        data.instanceBuff ??= PlayFx(prefab);
        if (!playParticleRes.TryGetValue(key.m_style, out var names))
            playParticleRes[key.m_style] = names = [];
        names.Add(key.Name);
        listedBy[key] = data;
    }

    public GameObjectInfo? PlayFx(SceneObject? prefab)
    {
        if (player?.GetRole(nodeId)?.node is not { } node || prefab is null || node.Card is not { } model)
            return null;
        var instance = GameObjectPool.GetPrefabPoolGameObject(prefab, PoolType.BuffFx, model.Transform);
        if (instance?.gameObject is not { IsAlive: true } shown)
            return null;
        shown.Transform.LocalPosition = Vector3.Zero;
        // A pooled copy keeps the scale of the actor it last stood on; the template carries this actor's.
        shown.Transform.LocalScale = prefab.Transform.LocalScale;
        if (shown.GetComponent<ParticleBuff>() is { } placement)
        {
            placement.Apply(node);
            if (shown.GetComponent<ParticleEmitter>() is not null)
                placement.Play();
        }
        return instance;
    }

    public void StopFx(GameObjectInfo? instance)
    {
        if (instance is not null)
            GameObjectPool.ReleasePrefabPoolGameObject(PoolType.BuffFx, instance);
    }

    public void Clear()
    {
        playParticleRes.Clear();
        listedBy.Clear();
        foreach (var data in Records())
            Stop(data);
        stacks.Clear();
    }

    private void Release(BuffFxData data)
    {
        if (data.count < 1)
        {
            Log.Error(string.Format(ReleaseError, nodeId, data.buffId, data.buffLevel));
            return;
        }
        if (data.count > 1 || data.prefab is not { IsAlive: true } prefab)
            return;
        if (prefab.GetComponent<ParticleBuff>() is not { } config)
        {
            Stop(data);
            return;
        }
        var key = (config.m_style, prefab.Name);
        if (listedBy.GetValueOrDefault(key) != data)
            return;
        Unlist(key);
        Stop(data);
        if (Successor(key, data) is { } next)
            RefreshBuffFx(next.buffId, next.buffLevel);
    }

    private void Stop(BuffFxData data)
    {
        StopFx(data.instanceBuff);
        data.instanceBuff = null;
    }

    private void Unlist((BuffStyle Style, string Name) key)
    {
        listedBy.Remove(key);
        if (!playParticleRes.TryGetValue(key.Style, out var names))
            return;
        names.Remove(key.Name);
        if (names.Count == 0)
            playParticleRes.Remove(key.Style);
    }

    /// <summary>Another held record that would show the same template in the same class.</summary>
    private BuffFxData? Successor((BuffStyle Style, string Name) key, BuffFxData leaving) =>
        Records()
            .FirstOrDefault(data =>
                data != leaving
                && data.prefab is { IsAlive: true } prefab
                && prefab.Name == key.Name
                && data.buffConfig?.m_style == key.Style
            );

    private IEnumerable<BuffFxData> Records() => stacks.Values.SelectMany(stack => stack.dataList.Values);
}
