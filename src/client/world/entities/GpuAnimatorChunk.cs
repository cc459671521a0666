/*
 * Holds the GPU-animated models as parallel arrays, where one slot index addresses the same model
 * in each of them. GpuAnimatorSystemJob reads the controls and clip ranges, advances the states
 * and writes the shader vectors, which SkinMeshRenderSystem then reads by slot. The clips
 * themselves lie in a store that models refer to by range.
 */
namespace Krin.World;

/// <summary>The GPU-animated models: each one's playing state, clip range, control and the vector its shader reads.</summary>
public sealed class GpuAnimatorChunk : Chunk
{
    public Vector4[]? shaderParamArr;
    public GpuAnimatorStateComponent[]? animationStateArr;
    public IndexAndCount[]? animationDataIndexArr;
    public GpuAnimatorControl[]? animatorControlArr;
    public readonly GpuAnimationDataArray gpuAnimationDataArray = new();

    public override void SetCapacity(int newCapacity)
    {
        ArrayExtensions.ResizeArray(ref entities, newCapacity);
        ArrayExtensions.ResizeArray(ref shaderParamArr, newCapacity);
        ArrayExtensions.ResizeArray(ref animationStateArr, newCapacity);
        ArrayExtensions.ResizeArray(ref animationDataIndexArr, newCapacity);
        ArrayExtensions.ResizeArray(ref animatorControlArr, newCapacity);
        capacity = newCapacity;
    }

    /// <summary>
    /// The columns move with the same index and count before the entity's own removal, so the slots
    /// stay aligned. The model's clip range stays in the store, where it is kept by hash.
    /// </summary>
    public override void RemoveAtSwapBack(int index)
    {
        ArrayExtensions.RemoveAtSwapBack(shaderParamArr!, index, count);
        ArrayExtensions.RemoveAtSwapBack(animationStateArr!, index, count);
        ArrayExtensions.RemoveAtSwapBack(animationDataIndexArr!, index, count);
        ArrayExtensions.RemoveAtSwapBack(animatorControlArr!, index, count);
        RemoveEntityAtSwapBack(index);
    }

    public override void Dispose()
    {
        gpuAnimationDataArray.Dispose();
        (entities, shaderParamArr, animationStateArr, animationDataIndexArr, animatorControlArr) = (
            null,
            null,
            null,
            null,
            null
        );
        (count, capacity) = (0, 0);
    }
}
