using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The render settings that all entities of one mesh chunk share.</summary>
public sealed class RendererSharedComponent(Mesh? mesh, Material[] material, int layer)
{
    public Mesh? mesh = mesh;
    public Material[] material = material;
    public int layer = layer;
}

/// <summary>A chunk of meshes: each entity has a world matrix, a local bound and a transform.</summary>
public class MeshChunk : Chunk
{
    public Matrix4x4[]? localToWorldArr;
    public Bounds[]? localBoundArr;
    public TransformBatch? transformAccessArray;
    public bool noTransform;
    public RendererSharedComponent? rendererSharedComponent;

    public override void SetCapacity(int newCapacity)
    {
        transformAccessArray ??= new TransformBatch(newCapacity);
        ArrayExtensions.ResizeArray(ref entities, newCapacity);
        ArrayExtensions.ResizeArray(ref localToWorldArr, newCapacity);
        ArrayExtensions.ResizeArray(ref localBoundArr, newCapacity);
        capacity = newCapacity;
    }

    public override void RemoveAtSwapBack(int index)
    {
        ArrayExtensions.RemoveAtSwapBack(localToWorldArr!, index, count);
        ArrayExtensions.RemoveAtSwapBack(localBoundArr!, index, count);
        transformAccessArray!.RemoveAtSwapBack(index);
        RemoveEntityAtSwapBack(index);
    }

    public override void Dispose()
    {
        (entities, localToWorldArr, localBoundArr) = (null, null, null);
        transformAccessArray?.Clear();
        transformAccessArray = null;
        (count, capacity) = (0, 0);
    }

    /// <summary>Keeps the transform list parallel to the arrays: the newest slot appends its transform.</summary>
    internal void PlaceTransform(int slot, Transform transform)
    {
        if (transformAccessArray!.Count < count)
            transformAccessArray.Add(transform);
        else
            transformAccessArray[slot] = transform;
    }
}

/// <summary>A mesh chunk whose instances follow GPU-animated models.</summary>
public sealed class SkinMeshChunk : MeshChunk
{
    public Entity[]? animatorEntityArr;

    public override void SetCapacity(int newCapacity)
    {
        ArrayExtensions.ResizeArray(ref animatorEntityArr, newCapacity);
        base.SetCapacity(newCapacity);
    }

    public override void RemoveAtSwapBack(int index)
    {
        ArrayExtensions.RemoveAtSwapBack(animatorEntityArr!, index, count);
        base.RemoveAtSwapBack(index);
    }

    public override void Dispose()
    {
        animatorEntityArr = null;
        base.Dispose();
    }
}
