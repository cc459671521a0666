using GenericObjectPool;

namespace Krin.Battle;

/// <summary>One level of one buff on one actor: how often it is held, and the effect it shows.</summary>
public sealed class BuffFxData
{
    public int buffId;
    public int buffLevel;
    public int count;
    public SceneObject? prefab;
    public int priority;
    public ParticleBuff? buffConfig;
    public GameObjectInfo? instanceBuff;
}

/// <summary>The levels of one buff on one actor.</summary>
public sealed class BuffFxStack(int buffId)
{
    public delegate void RemoveFunction(BuffFxData data);

    public readonly int buffId = buffId;
    public readonly Dictionary<int, BuffFxData> dataList = [];

    public void AddBuff(int level, SceneObject prefab)
    {
        if (level < 0)
            return;
        if (dataList.TryGetValue(level, out var held))
            held.count++;
        else
            dataList[level] = CreateBuffExData(level, prefab);
    }

    /// <summary>The callback sees the record before its count drops; a level whose count reaches 0 is forgotten.</summary>
    public void RemoveBuff(int level, RemoveFunction callback)
    {
        if (!dataList.TryGetValue(level, out var held))
            return;
        callback(held);
        if (--held.count <= 0)
            dataList.Remove(level);
    }

    /// <summary>A template without placement gets the default one, which puts it at the model's buff head point.</summary>
    public BuffFxData CreateBuffExData(int level, SceneObject prefab)
    {
        var config = prefab.GetComponent<ParticleBuff>() ?? prefab.AddComponent<ParticleBuff>();
        return new BuffFxData
        {
            prefab = prefab,
            count = 1,
            buffId = buffId,
            buffLevel = level,
            buffConfig = config,
            priority = config.priority,
        };
    }
}
