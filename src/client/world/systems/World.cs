/*
 * Keeps one list of systems that the component's callbacks walk. AddSystem sorts it again through
 * SystemOrder at each addition, so the late frame only goes through it front to back, handing each
 * system the handle the one before returned. OnCreate sets Instance and the entity manager, and
 * systems reach the manager through Instance, so it must have run first.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Holds the entity manager and the world-map systems, and after every late step of the frame asks each system,
/// in dependency order, to schedule its jobs, each after the previous system's.
/// </summary>
[ExecutionOrder(LateOrder)]
public sealed class World : Component
{
    private const int LateOrder = 1000;

    private readonly List<SystemBase> systemBases = [];

    public static World? Instance { get; private set; }

    public EntityManager entityManager { get; private set; } = null!;

    public IReadOnlyList<SystemBase> Systems => systemBases;

    public SystemBase? GetOrCreateSystem(Type type)
    {
        // Matches the exact type, so a derived system does not answer for its base. The search
        // also keeps this path from adding a type twice, which Sort rejects.
        foreach (var system in systemBases)
            if (system.GetType() == type)
                return system;
        return Create(type) is { } created ? AddSystem(created) : null;
    }

    public T GetOrCreateSystem<T>()
        where T : SystemBase, new() => (T)GetOrCreateSystem(typeof(T))!;

    public SystemBase AddSystem(SystemBase system)
    {
        systemBases.Add(system);
        // When no order is found, the list stays as it was with the new system last, and that
        // system is still enabled and scheduled.
        if (SystemOrder.Sort(systemBases) is { } sorted)
        {
            systemBases.Clear();
            systemBases.AddRange(sorted);
        }
        else
            Log.Error(SystemOrder.CycleMessage);
        system.OnEnable();
        return system;
    }

    public void RemoveSystem(SystemBase? system)
    {
        if (system is null)
            return;
        system.OnDisable();
        system.OnDestroy();
        systemBases.Remove(system);
    }

    protected override void OnCreate()
    {
        Instance = this;
        entityManager = new EntityManager();
    }

    protected override void OnEnable() => ForEachSystem(static system => system.OnEnable());

    protected override void OnDisable() => ForEachSystem(static system => system.OnDisable());

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { Orthographic: false })
            return;
        JobHandle handle = default;
        // One system's fault is that system's frame lost, not every later system's.
        foreach (var system in systemBases)
        {
            try
            {
                // On a throw, handle keeps its earlier value: if the second of three systems
                // fails, the third waits for the first's jobs.
                handle = system.ScheduleUpdate(handle);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    protected override void OnDestroy()
    {
        // The systems go first, while the entity manager and Instance are still there for their
        // OnDestroy to use.
        ForEachSystem(static system => system.OnDestroy());
        entityManager.Dispose();
        if (Instance == this)
            Instance = null;
    }

    private void ForEachSystem(Action<SystemBase> step)
    {
        // The copy lets a step add or remove systems without breaking the loop.
        foreach (var system in systemBases.ToArray())
            Log.Guard(() => step(system));
    }

    private static SystemBase? Create(Type type)
    {
        if (
            !typeof(SystemBase).IsAssignableFrom(type)
            || type.IsAbstract
            || type.GetConstructor(Type.EmptyTypes) is null
        )
            return null;
        return (SystemBase)Activator.CreateInstance(type)!;
    }
}
