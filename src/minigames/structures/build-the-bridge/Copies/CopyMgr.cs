namespace VoVudeRozire;

/// <summary>Makes the render copies of flat pieces from pools of their own kind, and takes them back.</summary>
public sealed class CopyMgr : RuvMonoSingleton<CopyMgr>
{
    private const int WarmSize = 2;

    [NotSaved]
    public List<Copy2D> copies = [];

    /// <summary>An inactive holder, so that a piece copied for a pool template wakes none of its behaviour.</summary>
    [NotSaved]
    private SceneObject? templates;

    /// <summary>A copy of a renderer drawn with a material of its own; none when the holder has a live copy already.</summary>
    public Copy2D? CreateCopy2(string poolName, Renderer render, Material? mat, ref Copy2D? copy)
    {
        if (copy != null || Take(poolName, render) is not { } made)
            return null;
        if (mat != null && made.renderer != null)
            made.renderer.SharedMaterial = mat;
        return copy = Use(made, render, null);
    }

    /// <summary>A copy of a renderer drawn with the source's materials and the given overrides.</summary>
    public Copy2D? CreateCopy(string poolName, Renderer render, PropertyBlock? matBlock, ref Copy2D? copy) =>
        copy != null || Take(poolName, render) is not { } made ? null : copy = Use(made, render, matBlock);

    public void RemoveCopy(Copy2D copy)
    {
        copies.Remove(copy);
        copy.SetAsPool();
        Game?.GiveBack(copy.Owner);
    }

    private Copy2D? Take(string poolName, Renderer render)
    {
        if (Game?.Mgr<RuvPoolMgr>() is not { } pools)
            return null;
        if (!pools.prefabLookup.ContainsKey(poolName))
            pools.warmPool(poolName, PoolTemplate(poolName, render), WarmSize);
        var made = Game?.Spawn(poolName, Transform)?.GetComponent<Copy2D>();
        if (made != null && copies.Contains(made))
            Log.Error("重复");
        return made;
    }

    private Copy2D Use(Copy2D made, Renderer render, PropertyBlock? matBlock)
    {
        (made.isPool, made.targetRender, made.matBlock) = (false, render, matBlock);
        copies.Add(made);
        made.Owner.SetActive(true);
        if (made.renderer is MeshRenderer mesh && render is MeshRenderer source)
            mesh.Mesh = source.Mesh;
        return made;
    }

    /// <summary>The piece as it looks, with every part of its physics and its behaviour taken off.</summary>
    private SceneObject PoolTemplate(string poolName, Renderer render)
    {
        if (templates == null)
        {
            templates = new SceneObject("CopyTemplates", Transform);
            templates.SetActive(false);
        }
        var template = render.Owner.Instantiate(templates.Transform);
        template.Name = poolName;
        foreach (var view in template.GetComponentsInChildren<PressureBarView>(includeInactive: true))
            view.Owner.DestroyNow();
        foreach (var part in template.GetComponentsInChildren<Component>(includeInactive: true).Where(IsPhysics))
            part.DestroyNow();
        template.AddComponent(new Copy2D { isPool = true });
        template.SetActive(false);
        return template;
    }

    private static bool IsPhysics(Component part) =>
        part is Joint2D or Body2D or Collider2D or RopePart or Supports or GridPoint or PhysicObject2D;
}
