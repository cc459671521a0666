namespace VoVudeRozire;

/// <summary>Marks a 2D object that has a copy in the 3D world; <see cref="onDestro"/> runs when the copy is struck.</summary>
public sealed class PhysicObject2D : RuvMono
{
    [NotSaved]
    public Action? onDestro;
}

/// <summary>The 3D copy of a 2D object, which follows it every physics step so that 3D hazards can strike it.</summary>
public sealed class PhysicObject3D : RuvMono
{
    /// <summary>The tag of the copies of supports and rope parts; a car's own copy is tagged as the player.</summary>
    public const string SupportTag = "Respawn";

    public Collider? col;
    public Vector3 offset;

    [NotSaved]
    public PhysicObject2D? p2d;

    [NotSaved]
    public Physic3DWorldMgr? worldMgr;

    [NotSaved]
    public bool isLinked;

    public void Destro()
    {
        if (p2d != null)
            worldMgr?.Destro(p2d);
    }

    public void DestroCar()
    {
        if (worldMgr != null && worldMgr.dict.FirstOrDefault(pair => pair.Value == this) is { Value: not null } entry)
            worldMgr.DestroCar(entry.Key);
    }

    protected override void OnPhysicsStep()
    {
        if (!isLinked)
            return;
        if (p2d == null)
        {
            isLinked = false;
            Game?.GiveBack(Owner);
            return;
        }
        var source = p2d.Transform;
        col?.Owner.SetActive(p2d.Owner.IsActive);
        Transform.Position = source.Position + offset;
        Transform.Rotation = source.Rotation;
        var parentScale = source.Parent?.LocalScale ?? Vector3.One;
        Transform.LocalScale = source.LocalScale * parentScale;
    }
}

/// <summary>The registry of 3D copies, by the id of the 2D object each one follows.</summary>
public sealed class Physic3DWorldMgr : RuvMonoSingleton<Physic3DWorldMgr>
{
    [NotSaved]
    public Dictionary<int, PhysicObject3D> dict = [];

    [NotSaved]
    private readonly Dictionary<int, PhysicObject2D> sources = [];

    private const int WarmSize = 2;

    /// <summary>An inactive holder for the pools' templates, so that none of them takes part in the world.</summary>
    [NotSaved]
    private SceneObject? templates;

    /// <summary>
    /// Makes (or replaces) the copy of a 2D object from the pool of its kind, which is made on first use with a
    /// collider of the given type, off until a run.
    /// </summary>
    public PhysicObject3D? CreateNew3DPhyObject(
        string poolName,
        PhysicObject2D p2d,
        Type colliderType,
        Vector3 offset,
        int layer
    )
    {
        if (Game?.Mgr<RuvPoolMgr>() is { } pools && !pools.prefabLookup.ContainsKey(poolName))
            Game?.Warm(poolName, PoolTemplate(poolName, colliderType), WarmSize);
        Remove(p2d);
        if (Game?.Spawn(poolName, Transform)?.GetComponent<PhysicObject3D>() is not { } copy)
            return null;
        copy.Owner.Layer = layer;
        (copy.offset, copy.p2d, copy.worldMgr, copy.isLinked) = (offset, p2d, this, true);
        dict[p2d.Id] = copy;
        sources[p2d.Id] = p2d;
        return copy;
    }

    private SceneObject PoolTemplate(string poolName, Type colliderType)
    {
        if (templates == null)
        {
            templates = new SceneObject("P3DTemplates", Transform);
            templates.SetActive(false);
        }
        var template = new SceneObject(poolName, templates.Transform) { Tag = PhysicObject3D.SupportTag };
        var collider = (Collider)template.AddComponent(colliderType);
        collider.Enabled = false;
        template.AddComponent(new PhysicObject3D { col = collider });
        template.SetActive(false);
        return template;
    }

    /// <summary>Registers a copy that is part of its source, such as a car's.</summary>
    public void AddP3D(PhysicObject2D p2d, PhysicObject3D p3d)
    {
        p3d.worldMgr = this;
        dict[p2d.Id] = p3d;
        sources[p2d.Id] = p2d;
        p3d.col?.Enabled = false;
    }

    public void OnBeginRun()
    {
        foreach (var copy in dict.Values)
            if (copy != null)
                copy.col?.Enabled = true;
    }

    public void Remove(PhysicObject2D? p2d)
    {
        if (p2d == null || !dict.Remove(p2d.Id, out var copy))
            return;
        sources.Remove(p2d.Id);
        if (copy != null && copy.isLinked)
            Release(copy);
    }

    private static void Release(PhysicObject3D copy)
    {
        copy.isLinked = false;
        copy.p2d = null;
        copy.GameOf()?.GiveBack(copy.Owner);
    }

    /// <summary>A struck support or rope part: its copy goes, and its source hears of it.</summary>
    public void Destro(PhysicObject2D p2d)
    {
        if (!dict.Remove(p2d.Id, out var copy))
            return;
        sources.Remove(p2d.Id);
        if (copy != null)
            Release(copy);
        p2d.onDestro?.Invoke();
    }

    /// <summary>A struck car: its registration goes (its copy is part of the car), and the car hears of it.</summary>
    public void DestroCar(int id)
    {
        if (!dict.Remove(id, out _))
            return;
        if (sources.Remove(id, out var p2d) && p2d != null)
            p2d.onDestro?.Invoke();
    }
}
